namespace Liftshot.Platform.Timing;

/// <summary>
/// What a timed sequence waits for. A value type, so yielding one allocates nothing.
/// </summary>
public readonly struct Wait
{
    internal enum Kind : byte
    {
        Frame,
        Seconds,
        UnscaledSeconds,
        Load,
        Nested,
    }

    private Wait(Kind kind, float seconds, LoadHandle? load, IEnumerator<Wait>? nested)
    {
        What = kind;
        Duration = seconds;
        Load = load;
        Nested = nested;
    }

    internal Kind What { get; }

    internal float Duration { get; }

    internal LoadHandle? Load { get; }

    internal IEnumerator<Wait>? Nested { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Resume once this many seconds of game time have passed.</summary>
    public static Wait Seconds(float seconds) => new(Kind.Seconds, seconds, null, null);

    /// <summary>Resume once this many seconds of wall time have passed: it runs on while game time is paused.</summary>
    public static Wait UnscaledSeconds(float seconds) => new(Kind.UnscaledSeconds, seconds, null, null);

    /// <summary>Resume once the load is done (checked once a frame).</summary>
    public static Wait For(LoadHandle? load) => load == null ? default : new(Kind.Load, 0, load, null);

    /// <summary>Run another sequence inside this one and resume when it ends.</summary>
    public static Wait Run(IEnumerator<Wait> nested) => new(Kind.Nested, 0, null, nested);
}
