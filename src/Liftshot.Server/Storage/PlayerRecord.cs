namespace Liftshot.Server.Storage;

/// <summary>A registered player: the number runs refer to, the key's identity and bytes, and the name shown.</summary>
public sealed record PlayerRecord(long Id, string KeyId, byte[] PublicKey, string Name);
