namespace Liftshot.Platform.Timing;

/// <summary>
/// What a real window's frame may last, for the game and for whoever checks its recordings: the
/// game never steps more than <see cref="Longest"/> at once (a longer stall is cut to it), and a
/// window that keeps its focus draws its frames within <see cref="Steady"/>, but for a few
/// hitches (a collection, the disk, another program) that the rule counts.
/// </summary>
public static class FrameStepBounds
{
    /// <summary>The longest step the game takes, seconds: a stall or a paused window is cut to this.</summary>
    public const float Longest = 0.1f;

    /// <summary>The longest step of a focused window's steady frames, seconds (20 frames a second).</summary>
    public const float Steady = 0.05f;

    /// <summary>Of a run's focused frames, the share that may be hitches between <see cref="Steady"/> and <see cref="Longest"/>.</summary>
    public const double HitchShare = 0.02;

    /// <summary>Hitches any run may have, however short.</summary>
    public const int HitchesAlways = 30;
}
