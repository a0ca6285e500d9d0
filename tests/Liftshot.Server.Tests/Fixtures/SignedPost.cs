using System.Globalization;
using System.Net.Http.Headers;
using System.Security.Cryptography;
using Liftshot.Protocol;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>A run post built by hand, so a test can get any one part of it wrong.</summary>
public sealed class SignedPost
{
    public required string Player { get; init; }

    public required byte[] Replay { get; init; }

    public required ECDsa Key { get; init; }

    public long Time { get; init; } = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    public string Nonce { get; init; } = SignedRequest.NewNonce();

    /// <summary>Signed over this replay instead of <see cref="Replay"/> when set.</summary>
    public byte[]? SignedReplay { get; init; }

    public string? Signature { get; init; }

    public HttpRequestMessage Build()
    {
        var content = new ByteArrayContent(Replay);
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        var request = new HttpRequestMessage(HttpMethod.Post, "v1/runs") { Content = content };
        request.Headers.Add(SignedRequest.PlayerHeader, Player);
        request.Headers.Add(SignedRequest.TimeHeader, Time.ToString(CultureInfo.InvariantCulture));
        request.Headers.Add(SignedRequest.NonceHeader, Nonce);
        request.Headers.Add(SignedRequest.SignatureHeader,
            Signature ?? SignedRequest.Sign(Key, SignedRequest.ForRun(Player, Time, Nonce, SignedReplay ?? Replay)));
        return request;
    }
}
