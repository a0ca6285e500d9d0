/*
 * Gives tests a Runtime that moves only when Frames is called, so time is counted in frames and 60
 * of them make one second. Objects enter through Spawn, and messages from the runtime end up in
 * Log, where a test can read them.
 */
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests;

/// <summary>A headless runtime with a captured log, stepped at a fixed 1/60 s.</summary>
internal sealed class TestWorld
{
    public const float Dt = 1f / 60f;

    public TestWorld(int seed = 1)
    {
        Log = new Log(TextWriter.Null, captureLines: true);
        Runtime = new Runtime(new HeadlessBackend(), seed, Log);
    }

    public Runtime Runtime { get; }

    public Log Log { get; }

    public SceneObject Spawn(string name, params Behaviour[] behaviours)
    {
        var o = new SceneObject(name);
        // Behaviours are attached before the object enters the runtime, so it arrives complete.
        foreach (var b in behaviours)
        {
            o.Add(b);
        }
        return Runtime.Spawn(o);
    }

    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Tick(Dt);
        }
    }
}
