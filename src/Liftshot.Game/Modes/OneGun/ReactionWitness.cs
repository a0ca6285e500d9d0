using Liftshot.Game.Hub;
using Liftshot.Game.Replays;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// Watches a run played again on the one-gun floor and times its presses. After each frame it
/// looks along the laser: the first frame after a shot (or the run's start) at whose end the
/// laser lies on a living thug not yet shot at opens a window, since a press reaching the next
/// frame would hit him.
/// A shot fired later is timed from there, in the frames' own seconds. It reads the game and
/// changes nothing in it, so the run plays exactly as it would unwatched.
/// </summary>
public sealed class ReactionWitness : IFrameHook
{
    private readonly List<double> reactionsMs = [];
    private readonly List<int> reactionFrames = [];
    private LaserTarget? target;
    private AimIndicatorV2? aimer;
    private RunStats? stats;
    private int shotsSeen;
    private int presses;
    private double clock;
    private long frame;
    private double openedAt = -1;
    private long openedFrame;
    private EnemyV2? windowTarget;
    private int windowLife;
    private EnemyV2? shotAt;
    private int shotAtLife;

    public FrameStage Stage => FrameStage.AfterUpdates;

    public void BeforeInput(Runtime runtime)
    {
    }

    public void AfterUpdate(Runtime runtime)
    {
        var dt = runtime.Time.UnscaledDeltaTime;
        clock += dt;
        frame++;
        stats ??= runtime.Objects.FindFirst<RunStats>();
        if (stats != null && stats.shotsFired != shotsSeen)
        {
            Pressed(stats.shotsFired - shotsSeen, dt);
            shotsSeen = stats.shotsFired;
        }
        if (openedAt < 0 && Covered(runtime) is { } enemy && !(enemy == shotAt && enemy.Object.Life == shotAtLife))
        {
            openedAt = clock;
            openedFrame = frame + 1;
            windowTarget = enemy;
            windowLife = enemy.Object.Life;
        }
    }

    /// <summary>The figures so far: the run's head shots and hits, and its length, come from the caller.</summary>
    public PlayFigures Figures(int headShots, int hits, int frames, double seconds) =>
        PlayFigures.Of(presses, reactionsMs, reactionFrames, headShots, hits, frames, seconds);

    private void Pressed(int shots, float dt)
    {
        presses += shots;
        if (openedAt >= 0)
        {
            // The press came in this frame; the window opened at the end of the frame before its first.
            reactionsMs.Add(Math.Max(0, (clock - dt - openedAt) * 1000));
            reactionFrames.Add((int)(frame - openedFrame));
            // The bullet is on its way to him: until he falls he opens no new window.
            shotAt = windowTarget;
            shotAtLife = windowLife;
        }
        openedAt = -1;
    }

    /// <summary>The living thug the laser lies on, if any.</summary>
    private EnemyV2? Covered(Runtime runtime)
    {
        if (!aimer.Alive())
        {
            aimer = runtime.Objects.FindFirst<AimIndicatorV2>();
            target = null;
        }
        if (aimer == null || aimer.holstered || aimer.lr is not LineRenderer laser || !laser.Enabled)
        {
            return null;
        }
        target ??= new LaserTarget(runtime.Layers.IndexOf("hitbox"));
        return target.Find(runtime, laser)?.enemy;
    }
}
