using System.Security.Cryptography;

namespace Liftshot.Protocol;

/// <summary>How a public key travels and is known: its SubjectPublicKeyInfo bytes, named by their SHA-256.</summary>
public static class PlayerKey
{
    /// <summary>The key's identity: the SHA-256 of its SubjectPublicKeyInfo, in hex.</summary>
    public static string Id(ReadOnlySpan<byte> publicKey) => Convert.ToHexStringLower(SHA256.HashData(publicKey));

    /// <summary>An ECDSA key over P-256 from its SubjectPublicKeyInfo; null when the bytes are anything else.</summary>
    public static ECDsa? Import(ReadOnlySpan<byte> publicKey)
    {
        var key = ECDsa.Create();
        try
        {
            key.ImportSubjectPublicKeyInfo(publicKey, out var read);
            if (read == publicKey.Length && key.KeySize == 256 && IsP256(key))
            {
                return key;
            }
        }
        catch (CryptographicException)
        {
        }
        key.Dispose();
        return null;
    }

    private static bool IsP256(ECDsa key)
    {
        var curve = key.ExportParameters(false).Curve;
        return curve.IsNamed && (curve.Oid.Value == "1.2.840.10045.3.1.7" || curve.Oid.FriendlyName is "nistP256" or "ECDSA_P256");
    }
}
