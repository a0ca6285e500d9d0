namespace Liftshot.Game.Sounds;

/// <summary>
/// How loud each sound is made: its peak before its source's volume. Every sound sits under one
/// trim that leaves headroom, so that the loudest moment of a floor (a head shot's three sounds
/// over the song at its loudest) stays under full scale on a mono output, where nothing halves
/// the mix (a test keeps it so); the balance between the sounds is set by the factors beside it.
/// </summary>
internal static class Levels
{
    /// <summary>The whole mix, about 5 dB under where it was: the player's volume makes up for it, and nothing clips.</summary>
    public const float Trim = 0.56f;

    public const float Song = 0.7f * Trim;
    public const float Gunshot = 1f * Trim;
    public const float ThugDeath = 0.8f * Trim;
    public const float Headshot = 0.5f * Trim;

    /// <summary>The ding about 5 dB below the rest of the mix, so it no longer outshouts the first shots.</summary>
    public const float ElevatorDing = 0.6f * 0.5623f * Trim;

    public const float UiClick = 0.5f * Trim;
}
