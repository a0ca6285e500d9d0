using Liftshot.Platform.Rendering;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Content;

public class TitleMotionTests
{
    [Fact]
    public void The_gunman_sweeps_his_laser_and_breathes_while_the_title_waits()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        run.Frames(60);
        var before = (Arm: Find(run, "gunman arm"), Laser: Find(run, "laser"), Body: Find(run, "gunman"));
        run.Frames(30);
        var after = (Arm: Find(run, "gunman arm"), Laser: Find(run, "laser"), Body: Find(run, "gunman"));
        Assert.NotEqual(before.Arm.Rotation, after.Arm.Rotation);
        Assert.NotEqual(before.Laser.End, after.Laser.End);
        Assert.NotEqual(before.Body.Size.Y, after.Body.Size.Y);
        // The laser leaves from the gun, wherever the arm points.
        Assert.True(after.Laser.Position.X > after.Arm.Position.X);
    }

    [Fact]
    public void The_sweep_turns_at_both_ends_and_never_leaves_its_arc()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        var angles = new List<float>();
        for (var i = 0; i < 600; i++)
        {
            run.Frames(1);
            angles.Add(-Find(run, "gunman arm").Rotation);
        }
        Assert.InRange(angles.Min(), -28.01f, -27.99f);
        Assert.InRange(angles.Max(), 41.99f, 42.01f);
        var steps = angles.Zip(angles.Skip(1), (a, b) => MathF.Sign(b - a)).Where(d => d != 0).ToList();
        var turns = steps.Zip(steps.Skip(1), (a, b) => a != b).Count(turned => turned);
        Assert.True(turns >= 4, turns + " turns in 10 s");
    }

    [Fact]
    public void The_lift_s_lamp_stutters_now_and_then_and_comes_back_on()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        var dark = 0;
        for (var i = 0; i < 600; i++)
        {
            run.Frames(1);
            dark += Find(run, "elevator back").Color.r < 0.9f ? 1 : 0;
        }
        // A few short drops in ten seconds: seen, but the lamp is on almost all the time.
        Assert.InRange(dark, 3, 60);
        Assert.Equal(1f, Find(run, "elevator back").Color.r, 3);
    }

    [Fact]
    public void Ten_seconds_of_the_title_s_motion_allocate_nothing()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        run.Frames(120);

        // The runtime may do a moment's work of its own on this thread (recompiling hot code on a
        // loaded machine): ten seconds that allocate are measured again, and the title's own
        // allocation would show in every ten seconds.
        var made = new long[3];
        var stretch = 0;
        for (; stretch < made.Length; stretch++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            run.Frames(600);
            made[stretch] = GC.GetAllocatedBytesForCurrentThread() - before;
            if (made[stretch] == 0)
            {
                break;
            }
        }

        Assert.True(stretch < made.Length, "each ten seconds of the title allocated: " + string.Join(", ", made) + " bytes");
    }

    private static DrawCommand Find(GameRun run, string name)
    {
        var list = run.Runtime.Renderer.Last;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ObjectName == name)
            {
                return list[i];
            }
        }
        throw new InvalidOperationException(name + " is not drawn");
    }
}
