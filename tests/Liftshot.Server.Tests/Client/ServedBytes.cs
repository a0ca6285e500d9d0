using System.Net;

namespace Liftshot.Server.Tests.Client;

/// <summary>A server that answers every replay fetch with the bytes given (or 404 for none), counting the fetches: a hostile or broken world board.</summary>
internal sealed class ServedBytes(byte[]? body) : HttpMessageHandler
{
    public int Fetches { get; private set; }

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        Fetches++;
        var response = body == null
            ? new HttpResponseMessage(HttpStatusCode.NotFound) { Content = new StringContent("{}") }
            : new HttpResponseMessage(HttpStatusCode.OK) { Content = new ByteArrayContent(body) };
        return Task.FromResult(response);
    }
}
