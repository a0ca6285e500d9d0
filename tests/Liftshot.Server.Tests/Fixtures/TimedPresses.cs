using Liftshot.Game.Hub;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>
/// Plays the one-gun floor headless, pressing Space a chosen delay after the first frame a
/// shot could hit (as the server's witness sees it): zero frames is a perfect script, a delay
/// drawn from <see cref="HumanReactions"/> is a person reacting. The run is recorded as the game
/// records it, seeded as a ticket says.
/// </summary>
public static class TimedPresses
{
    private static readonly Lazy<ContentHeadStart> Content = new(ContentHeadStart.Begin);

    /// <summary>The run with <paramref name="seed"/>, pressing <paramref name="delayFrames"/>() frames into each window, until it ends or <paramref name="frames"/> pass.</summary>
    public static RecordedRun Play(int seed, Func<int> delayFrames, int frames = 3600)
    {
        using var folder = new TempFolder();
        var options = new GameOptions { Headless = true, Scene = "Floor", Seed = seed, DataDir = folder.Path };
        Replay? recorded = null;
        using (var host = new GameHost(options, new HeadlessBackend(), new Log(TextWriter.Null), Content.Value))
        {
            host.RunRecorded += replay => recorded ??= replay;
            host.Boot();
            var presser = new Presser(host.Runtime, delayFrames);
            for (var i = 0; i < frames && recorded == null; i++)
            {
                host.Runtime.Tick(1f / 60f);
                presser.AfterFrame();
            }
            host.Recorder!.Finish();
        }
        return new RecordedRun(recorded!, ReplayFile.Write(recorded!));
    }

    private sealed class Presser(Runtime runtime, Func<int> delayFrames)
    {
        private readonly LaserTarget target = new(runtime.Layers.IndexOf("hitbox"));
        private int shotsSeen;
        private int pressIn = -1;
        private EnemyV2? aimedAt;
        private int aimedLife;
        private EnemyV2? shotAt;
        private int shotAtLife;

        public void AfterFrame()
        {
            var stats = runtime.Objects.FindFirst<RunStats>();
            if (stats != null && stats.shotsFired != shotsSeen)
            {
                shotsSeen = stats.shotsFired;
                pressIn = -1;
                (shotAt, shotAtLife) = (aimedAt, aimedLife);
            }
            if (pressIn < 0 && Covered() is { } enemy && !(enemy == shotAt && enemy.Object.Life == shotAtLife))
            {
                (aimedAt, aimedLife) = (enemy, enemy.Object.Life);
                pressIn = delayFrames();
            }
            if (pressIn == 0)
            {
                runtime.Input.Injected.Add(Key.Space);
                pressIn = int.MaxValue;
            }
            else if (pressIn > 0 && pressIn != int.MaxValue)
            {
                pressIn--;
            }
        }

        private EnemyV2? Covered()
        {
            var aimer = runtime.Objects.FindFirst<AimIndicatorV2>();
            return aimer != null && !aimer.holstered && aimer.lr is LineRenderer laser && laser.Enabled ? target.Find(runtime, laser)?.enemy : null;
        }
    }
}

/// <summary>
/// Simple visual reaction times as people show them: log-normal with a median of 250 ms and a
/// log-spread of 0.25 (half of all times between about 210 and 295 ms, a long right tail),
/// never under the 100 ms reflex floor (a draw below it is drawn again). Seeded, so a test's
/// presses are the same every run.
/// </summary>
public sealed class HumanReactions(int seed, double medianMs = 250, double logSpread = 0.25)
{
    private readonly Random random = new(seed);

    public double NextMs()
    {
        while (true)
        {
            // Box-Muller: a standard normal from two uniforms.
            var u = 1 - random.NextDouble();
            var v = random.NextDouble();
            var normal = Math.Sqrt(-2 * Math.Log(u)) * Math.Cos(2 * Math.PI * v);
            var ms = medianMs * Math.Exp(logSpread * normal);
            if (ms >= 100)
            {
                return ms;
            }
        }
    }

    /// <summary>A draw as whole frames of 60 a second: the press lands on the frame the time falls in.</summary>
    public int NextFrames() => (int)(NextMs() / (1000.0 / 60));
}
