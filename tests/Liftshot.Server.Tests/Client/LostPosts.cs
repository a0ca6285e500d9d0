namespace Liftshot.Server.Tests.Client;

/// <summary>How a run's post fails on the way: never reaching the server, or reaching it and its answer lost.</summary>
public enum PostFault
{
    None,
    Unsent,
    AnswerLost,
}

/// <summary>Stands between the game and the server and fails run posts as told; every other request goes through.</summary>
internal sealed class LostPosts(HttpMessageHandler server, PostFault fault) : DelegatingHandler(server)
{
    public int Lost { get; private set; }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var isRun = request.Method == HttpMethod.Post && request.RequestUri!.AbsolutePath.EndsWith("/v1/runs", StringComparison.Ordinal);
        if (!isRun || fault == PostFault.None)
        {
            return await base.SendAsync(request, cancellationToken);
        }
        Lost++;
        if (fault == PostFault.AnswerLost)
        {
            using var answered = await base.SendAsync(request, cancellationToken);
            await answered.Content.LoadIntoBufferAsync(cancellationToken);
        }
        throw new HttpRequestException("the connection dropped");
    }
}
