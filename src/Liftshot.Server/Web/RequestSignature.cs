using System.Globalization;
using System.Security.Cryptography;
using Liftshot.Protocol;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Web;

/// <summary>
/// The checks every signed request passes, cheapest first: a moment within the window of the
/// server's clock, a well-formed nonce, a signature by the key, and a nonce not seen before.
/// Null when all pass; otherwise the problem to answer with.
/// </summary>
public sealed class RequestSignature(NonceTable nonces, TimeProvider clock)
{
    /// <summary>A header's moment: null unless it is a plain decimal number.</summary>
    public static long? Moment(string? text) =>
        long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var moment) ? moment : null;

    public long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Within the window either side of the server's clock. Compared against the window's two
    /// ends, never by subtracting the moment, so no moment a client sends can overflow.
    /// </summary>
    public bool IsFresh(long moment)
    {
        var now = Now;
        var window = (long)SignedRequest.Window.TotalSeconds;
        return moment >= now - window && moment <= now + window;
    }

    public async Task<IResult?> CheckAsync(ECDsa key, string keyId, long? moment, string? nonce, string? signature, Func<long, byte[]> message, CancellationToken cancel)
    {
        if (moment == null)
        {
            return Problems.Unauthorized("unsigned", "A signed request carries its moment in Unix seconds.");
        }
        if (!IsFresh(moment.Value))
        {
            return Problems.Unauthorized("stale", "The request's moment is more than five minutes from the server's clock.");
        }
        if (!SignedRequest.IsWellFormedNonce(nonce))
        {
            return Problems.Unauthorized("unsigned", "A signed request carries a nonce of 16 to 64 hex digits.");
        }
        if (!SignedRequest.Verify(key, message(moment.Value), signature))
        {
            return Problems.Unauthorized("bad-signature", "The signature does not match the player's key.");
        }
        if (!await nonces.TryUseAsync(keyId, nonce!.ToLowerInvariant(), Now, cancel))
        {
            return Problems.Unauthorized("replayed", "This signed request has been received before.");
        }
        return null;
    }
}
