namespace Liftshot.Game.Sounds;

/// <summary>
/// How loud each sound is made: its peak before its source's volume. The effects stand 4 to 8 LU
/// over the song, as a player expects on a PC, and the master limiter keeps the sum of any moment
/// at or under full scale on every output, mono included (tests measure both from the clips).
/// </summary>
internal static class Levels
{
    /// <summary>The whole mix: with the master limiter behind it, it sits near −18 LUFS.</summary>
    public const float Trim = 0.56f;

    public const float Song = 0.7f * Trim;
    public const float Gunshot = 0.93f * Trim;
    public const float ThugDeath = 1.38f * Trim;
    public const float Headshot = 0.8f * Trim;

    /// <summary>The ding a little under the shots, so it never outshouts the first of them.</summary>
    public const float ElevatorDing = 0.6f * 0.5623f * 1.27f * Trim;

    public const float UiClick = 0.5f * Trim;

    public const float Jump = 0.94f * Trim;
    public const float Pound = 0.88f * Trim;
    public const float Land = 1.44f * Trim;
    public const float Bounce = 0.84f * Trim;
    public const float SpeedUp = 0.53f * Trim;
    public const float NewBest = 0.55f * Trim;
    public const float Miss = 0.53f * Trim;
    public const float GameOver = 0.77f * Trim;
    public const float ClassicKill = 0.97f * Trim;
}
