/*
 * Takes a signed request to register, rename or confirm a player, and settles which by looking up
 * the key, not the name. HandleAsync runs the checks that need no key: the address's allowance,
 * the body's size, its JSON and the name's rule. RegisterAsync then imports the key and checks the
 * signature before it reads or changes any player, and hands over to AddAsync for an unknown key
 * or ConfirmAsync for a known one. Each failed step returns its own answer and ends the request.
 */
using System.Text.Json;
using Liftshot.Protocol;
using Liftshot.Server.Storage;
using Liftshot.Server.Web;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Players;

/// <summary>
/// POST /v1/players: signs a player in. A new key is registered under the name; a known key
/// with another name is renamed; a known key with its own name is simply confirmed. A name is
/// refused when it breaks the rule or is someone else's.
/// </summary>
public sealed class RegisterPlayer(PlayerTable players, RequestSignature signature, PlayerAllowance allowance, IOptions<ServerLimits> limits, ILogger<RegisterPlayer> log)
{
    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web);

    public async Task<IResult> HandleAsync(HttpRequest request, CancellationToken cancel)
    {
        var address = (request.HttpContext.Connection.RemoteIpAddress ?? System.Net.IPAddress.None).ToString();
        // Taken before the body is read, so malformed and refused requests use up the allowance
        // too.
        if (allowance.TryTakeRegistration(address) is { } wait)
        {
            return Problems.TooMany(request.HttpContext, wait, "registrations", "Too many sign-ins from this address; try again after the time in Retry-After.");
        }
        var body = await BoundedBody.ReadAsync(request, limits.Value.MaxJsonBytes, cancel);
        if (body == null)
        {
            return Problems.TooLarge(limits.Value.MaxJsonBytes);
        }
        // Null covers both broken JSON and a body that is the literal null. Missing fields pass
        // this step as nulls and are caught by the later checks.
        var registration = Parse(body);
        if (registration == null)
        {
            return Problems.BadRequest("bad-request", "The body is a JSON object with name, publicKey, time, nonce and signature.");
        }
        if (PlayerNameRule.Check(registration.Name) is { } nameProblem)
        {
            return Problems.BadRequest("bad-name", nameProblem);
        }
        return await RegisterAsync(registration, registration.Name!, cancel);
    }

    private async Task<IResult> RegisterAsync(Registration registration, string name, CancellationToken cancel)
    {
        var publicKey = Decode(registration.PublicKey);
        // A missing key, bad Base64 and bytes that do not import all leave this null and get the
        // same answer; using accepts null.
        using var key = publicKey == null ? null : PlayerKey.Import(publicKey);
        if (key == null)
        {
            return Problems.BadRequest("bad-key", "The public key is an ECDSA P-256 key as SubjectPublicKeyInfo in Base64.");
        }
        var keyId = PlayerKey.Id(publicKey);
        // The signed content is built from the name, the time, the nonce and the key's bytes, so a
        // signature made for one name does not fit another.
        var refused = await signature.CheckAsync(key, keyId, registration.Time, registration.Nonce, registration.Signature,
            moment => SignedRequest.ForRegistration(name, moment, registration.Nonce!, publicKey), cancel);
        if (refused != null)
        {
            return refused;
        }
        var known = await players.ByKeyAsync(keyId, cancel);
        return known == null ? await AddAsync(keyId, publicKey!, name, cancel) : await ConfirmAsync(known, name, cancel);
    }

    private async Task<IResult> AddAsync(string keyId, byte[] publicKey, string name, CancellationToken cancel)
    {
        // The name is stored with its key form, and a null answer is reported as a name already
        // taken.
        var added = await players.AddAsync(keyId, publicKey, name, PlayerNameRule.Key(name), signature.Now, cancel);
        if (added == null)
        {
            return NameTaken();
        }
        log.LogInformation("Registered player {Name}", LogText.Escape(name));
        return Results.Created("/v1/players/" + Uri.EscapeDataString(name), new PlayerAnswer(name, true, false));
    }

    private async Task<IResult> ConfirmAsync(PlayerRecord known, string name, CancellationToken cancel)
    {
        // An exact comparison, so changing only the case of a name counts as a rename.
        if (known.Name == name)
        {
            return Results.Ok(new PlayerAnswer(name, false, false));
        }
        if (!await players.RenameAsync(known.Id, name, PlayerNameRule.Key(name), cancel))
        {
            return NameTaken();
        }
        log.LogInformation("Renamed player {Old} to {Name}", LogText.Escape(known.Name), LogText.Escape(name));
        return Results.Ok(new PlayerAnswer(name, false, true));
    }

    private static IResult NameTaken() => Problems.Conflict("name-taken", "Another player has this name already; choose another.");

    private static Registration? Parse(byte[] body)
    {
        try
        {
            return JsonSerializer.Deserialize<Registration>(body, Json);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static byte[]? Decode(string? base64)
    {
        // The length limit bounds the buffer below. A P-256 key in its usual 91-byte form takes
        // 124 characters, well within it.
        if (base64 == null || base64.Length > 1024)
        {
            return null;
        }
        // Base64 decodes to at most three bytes for four characters, so a buffer as long as the
        // text is enough; the slice then drops the unused tail, which would otherwise change the
        // key's bytes.
        var bytes = new byte[base64.Length];
        return Convert.TryFromBase64String(base64, bytes, out var length) ? bytes[..length] : null;
    }
}
