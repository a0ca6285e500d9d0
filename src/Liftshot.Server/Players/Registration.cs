namespace Liftshot.Server.Players;

/// <summary>A registration or a rename, signed by the key it registers.</summary>
public sealed record Registration(string? Name, string? PublicKey, long? Time, string? Nonce, string? Signature);

/// <summary>The player as the server now knows them.</summary>
public sealed record PlayerAnswer(string Name, bool Created, bool Renamed);
