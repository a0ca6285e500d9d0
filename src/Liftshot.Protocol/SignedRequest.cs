using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Liftshot.Protocol;

/// <summary>
/// What a player's key signs. Each message names its purpose, the player, the moment it was
/// made (Unix seconds) and a fresh nonce, then the SHA-256 of what it vouches for: the replay's
/// bytes for a run, the public key for a registration. A signature therefore cannot be moved to
/// another replay, another player or another purpose, and the server refuses one it has seen
/// before or one made too long ago. Signatures are ECDSA P-256 over SHA-256 in the fixed
/// 64-byte form (r then s), sent in Base64.
/// </summary>
public static class SignedRequest
{
    public const string PlayerHeader = "Liftshot-Player";

    public const string TimeHeader = "Liftshot-Time";

    public const string NonceHeader = "Liftshot-Nonce";

    public const string SignatureHeader = "Liftshot-Signature";

    /// <summary>How far a request's moment may be from the server's clock, either way.</summary>
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(5);

    public static byte[] ForRun(string player, long unixSeconds, string nonce, ReadOnlySpan<byte> replay) =>
        Message("liftshot run v1", player, unixSeconds, nonce, replay);

    /// <summary>A request for a ticket: the body is the JSON naming the mode.</summary>
    public static byte[] ForTicket(string player, long unixSeconds, string nonce, ReadOnlySpan<byte> body) =>
        Message("liftshot ticket v1", player, unixSeconds, nonce, body);

    /// <summary>A report of a run: the body is the JSON naming the run and the reason.</summary>
    public static byte[] ForReport(string player, long unixSeconds, string nonce, ReadOnlySpan<byte> body) =>
        Message("liftshot report v1", player, unixSeconds, nonce, body);

    /// <summary>A player's own view of a board (their held run with it): the subject is the request's path and query.</summary>
    public static byte[] ForOwnView(string player, long unixSeconds, string nonce, string pathAndQuery) =>
        Message("liftshot own view v1", player, unixSeconds, nonce, Encoding.UTF8.GetBytes(pathAndQuery));

    public static byte[] ForRegistration(string name, long unixSeconds, string nonce, ReadOnlySpan<byte> publicKey) =>
        Message("liftshot player v1", name, unixSeconds, nonce, publicKey);

    /// <summary>A nonce of 16 random bytes as 32 lower-case hex digits.</summary>
    public static string NewNonce() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));

    /// <summary>A nonce as the server accepts it: 16 to 64 hex digits.</summary>
    public static bool IsWellFormedNonce(string? nonce) =>
        nonce is { Length: >= 16 and <= 64 } && nonce.All(char.IsAsciiHexDigit);

    public static string Sign(ECDsa key, byte[] message) =>
        Convert.ToBase64String(key.SignData(message, HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation));

    /// <summary>False for a signature that is not Base64, not 64 bytes, or not made by <paramref name="key"/>.</summary>
    public static bool Verify(ECDsa key, byte[] message, string? signature)
    {
        if (signature == null || signature.Length > 128)
        {
            return false;
        }
        Span<byte> raw = stackalloc byte[96];
        if (!Convert.TryFromBase64String(signature, raw, out var length) || length != 64)
        {
            return false;
        }
        return key.VerifyData(message, raw[..length], HashAlgorithmName.SHA256, DSASignatureFormat.IeeeP1363FixedFieldConcatenation);
    }

    private static byte[] Message(string purpose, string player, long unixSeconds, string nonce, ReadOnlySpan<byte> subject)
    {
        var text = purpose + "\n" + player + "\n" + unixSeconds.ToString(CultureInfo.InvariantCulture) + "\n" + nonce + "\n"
            + Convert.ToHexStringLower(SHA256.HashData(subject));
        return Encoding.UTF8.GetBytes(text);
    }
}
