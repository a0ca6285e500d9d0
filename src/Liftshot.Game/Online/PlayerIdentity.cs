using System.Security.Cryptography;

namespace Liftshot.Game.Online;

/// <summary>A player's key pair (ECDSA P-256): the private half signs, the public half is registered.</summary>
public sealed class PlayerIdentity : IDisposable
{
    public PlayerIdentity(ECDsa key)
    {
        Key = key;
        PublicKey = key.ExportSubjectPublicKeyInfo();
    }

    public ECDsa Key { get; }

    /// <summary>The public key as SubjectPublicKeyInfo, as the server stores it.</summary>
    public byte[] PublicKey { get; }

    public static PlayerIdentity Create() => new(ECDsa.Create(ECCurve.NamedCurves.nistP256));

    public void Dispose() => Key.Dispose();
}
