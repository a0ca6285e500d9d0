using Liftshot.Protocol;
using Liftshot.Server.Storage;

namespace Liftshot.Server.Web;

/// <summary>
/// Who made a signed request: the registered player named in its headers, once the signature
/// over <c>subject</c> checks out. Shared by every signed request but sign-in and runs, which
/// keep their own order of checks.
/// </summary>
public sealed class SignedCaller(PlayerTable players, RequestSignature signature)
{
    public delegate byte[] Message(string player, long unixSeconds, string nonce);

    /// <summary>The player, or the problem to answer with.</summary>
    public async Task<(PlayerRecord? Player, IResult? Refused)> CheckAsync(IHeaderDictionary headers, Message message, CancellationToken cancel)
    {
        var name = headers[SignedRequest.PlayerHeader].ToString();
        if (PlayerNameRule.Check(name) != null)
        {
            return (null, Problems.Unauthorized("unsigned", "A signed request names its registered player in " + SignedRequest.PlayerHeader + "."));
        }
        var player = await players.ByNameAsync(PlayerNameRule.Key(name), cancel);
        if (player == null)
        {
            return (null, Problems.NotFound("unknown-player", "No player of that name is registered."));
        }
        using var key = PlayerKey.Import(player.PublicKey)!;
        var nonce = headers[SignedRequest.NonceHeader].ToString();
        var refused = await signature.CheckAsync(key, player.KeyId, RequestSignature.Moment(headers[SignedRequest.TimeHeader]), nonce,
            headers[SignedRequest.SignatureHeader], moment => message(player.Name, moment, nonce), cancel);
        return refused == null ? (player, null) : (null, refused);
    }
}
