namespace Liftshot.Platform.Scenes;

/// <summary>
/// A behaviour that can start a second life in a clone used again: it keeps what its builder
/// gave it and puts exactly that back, so the clone is what a fresh build would have made. A
/// template keeps its destroyed clones only if every behaviour on them is one of these.
/// </summary>
public interface IRecyclable
{
    /// <summary>Called once, on the fresh build, before it is spawned.</summary>
    void KeepBuiltState();

    /// <summary>Called on a destroyed clone before it is spawned again.</summary>
    void RestoreBuiltState();
}
