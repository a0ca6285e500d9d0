using Liftshot.Platform;
using Liftshot.Platform.Backends;

namespace Liftshot.Tests.Fixtures;

/// <summary>
/// A headless runtime with a captured log, stepped at a fixed frame time. Every test world is
/// built on it and adds only what its own tests need.
/// </summary>
internal class HeadlessWorld
{
    public const float Dt = 1f / 60f;

    public HeadlessWorld(int seed = 1, float dt = Dt)
    {
        FrameTime = dt;
        Log = new Log(TextWriter.Null, captureLines: true);
        Runtime = new Runtime(new HeadlessBackend(dt), seed, Log);
    }

    public float FrameTime { get; }

    public Runtime Runtime { get; }

    public Log Log { get; }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Tick(FrameTime);
            AfterFrame();
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds / FrameTime));

    /// <summary>What a world does after each of its frames, beyond the runtime's own work.</summary>
    protected virtual void AfterFrame() { }
}
