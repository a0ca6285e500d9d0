namespace Liftshot.Server.Tests.Client;

/// <summary>
/// The in-process server's handler, made to answer before it returns: each request is served to
/// its end, body and all, while the caller waits. With the game's immediate connection the whole
/// request then runs on the thread that made it, so its answer is in the service's inbox when
/// the call returns and the next pump applies it, on every machine however loaded. The server
/// still does its real work (its store, real SQLite or PostgreSQL) on its own threads.
/// </summary>
internal sealed class AnsweredInPlace(HttpMessageHandler server) : DelegatingHandler(server)
{
    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken) =>
        Task.FromResult(Send(request, cancellationToken));

    protected override HttpResponseMessage Send(HttpRequestMessage request, CancellationToken cancellationToken) =>
        // Off the caller's context, so waiting here cannot hold up the server's own continuations.
        Task.Run(() => Served(request, cancellationToken), cancellationToken).GetAwaiter().GetResult();

    private async Task<HttpResponseMessage> Served(HttpRequestMessage request, CancellationToken cancel)
    {
        var response = await base.SendAsync(request, cancel);
        await response.Content.LoadIntoBufferAsync(cancel);
        return response;
    }
}
