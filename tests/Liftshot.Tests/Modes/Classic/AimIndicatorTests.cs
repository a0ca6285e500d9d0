/*
 * Runs the twin-gun floor's swinging aimers frame by frame and pins down when a sweep counts as
 * having passed its end, and what that does to the run. Most cases go through Sweep, which sets up
 * the left aimer on a ClassicFixture before any frame runs, then step time with Fixture and read
 * the aimer's fields, the hub's state and the log. The last test leaves both aimers running to
 * show that each ends the run on its own account.
 */
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

public class AimIndicatorTests
{
    private const string Reason = "A true professional never misses!";

    /// <summary>The left aimer under test; the right one stands holstered.</summary>
    private static ClassicFixture Sweep(Fixture f, float start, float end, float speed)
    {
        var floor = new ClassicFixture(f);
        floor.Left.startAngle = start;
        floor.Left.endAngle = end;
        floor.Left.speed = speed;
        floor.Right.holstered = true;
        return floor;
    }

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 0, -1)]
    public void Landing_exactly_on_the_end_angle_sweeps_on_and_only_passing_it_ends_the_run(float start, float end, float speed)
    {
        // Half-second frames keep the angles exact in floating point, so the end is hit precisely:
        // 0, 0.5, 1 after two frames, and 1.5 on the third. The second row mirrors this down to
        // -0.5.
        var f = new Fixture(dt: 0.5f);
        var floor = Sweep(f, start, end, speed);
        f.Frames(2);
        Assert.Equal(end, floor.Left.currentAngle);
        Assert.False(floor.Left.holstered);
        Assert.Equal(0, f.Count("GameState TriggerGameOverSequence"));
        f.Frames(1);
        Assert.True(floor.Left.holstered);
        Assert.Equal(new[] { "GameState SetGameOverReason", "GameState TriggerGameOverSequence" }, f.Log.Lines.Where(l => l.StartsWith("GameState", StringComparison.Ordinal)));
        Assert.Equal(Reason, floor.Hub.State.gameOverReason);
        // The frame that ended the run still shows the angle that passed the end, laser on.
        Assert.Equal(end + (end - start) / 2, floor.LeftArm.EulerZ, 3);
        Assert.True(floor.Left.lr!.Enabled);
    }

    [Theory]
    [InlineData(0, 10, true)]
    [InlineData(10, 0, false)]
    [InlineData(5, 5, false)]
    public void A_still_sweep_ends_the_run_on_its_first_frame_only_when_it_starts_below_its_end(float start, float end, bool ends)
    {
        // With zero speed the rows fit a falling sweep, which has passed its end once it is below
        // it: 0 is below 10, but 10 is not below 0 and 5 is not below 5.
        var f = new Fixture();
        var floor = Sweep(f, start, end, 0);
        f.Frames(30);
        Assert.Equal(start, floor.Left.currentAngle);
        Assert.Equal(ends ? 1 : 0, f.Count("GameState TriggerGameOverSequence"));
    }

    [Fact]
    public void The_arm_and_the_laser_follow_the_sweep_and_the_laser_shows_on_the_first_moving_frame()
    {
        var f = new Fixture();
        var floor = Sweep(f, 200, 100, -30);
        floor.Left.pauseTime = 0.5f;
        // The half-second pause is still running after 29 frames, so neither the angle nor the
        // laser has changed; two more frames carry the sweep past it.
        f.Frames(29);
        Assert.False(floor.Left.lr!.Enabled);
        Assert.Equal(200, floor.Left.currentAngle);
        f.Frames(2);
        Assert.True(floor.Left.lr.Enabled);
        Assert.Equal(floor.Left.currentAngle, floor.LeftArm.EulerZ, 3);
        Assert.Equal(floor.Left.startTransform!.Position, floor.Left.lr.GetPosition(0));
        Assert.Equal(floor.Left.gunTarget!.Position, floor.Left.lr.GetPosition(1));
    }

    [Fact]
    public void Reversing_turns_only_the_speed_round()
    {
        var f = new Fixture();
        var floor = Sweep(f, 250, 150, -40);
        floor.Left.ReverseDirection();
        Assert.Equal((250f, 150f, 40f), (floor.Left.startAngle, floor.Left.endAngle, floor.Left.speed));
    }

    [Fact]
    public void After_one_aimer_ends_the_run_the_other_sweeps_on_and_ends_it_again_if_it_passes_its_own_end_first()
    {
        var f = new Fixture(dt: 0.1f);
        // One frame turns each aimer by 10 * 0.1 = 1 degree. The left goes from 250 to 249, past
        // 249.5, at once; the right goes from -70.6 to -69.6, short of -69.5, and passes it only
        // on the second frame.
        var floor = new ClassicFixture(f, speed: 10);
        floor.Left.endAngle = 249.5f;
        floor.Right.endAngle = -69.5f;
        floor.Right.startAngle = -70.6f;
        f.Frames(1);
        Assert.Equal(1, f.Count("GameState TriggerGameOverSequence"));
        Assert.True(floor.Left.holstered);
        Assert.False(floor.Right.holstered);
        f.Frames(1);
        Assert.Equal(2, f.Count("GameState TriggerGameOverSequence"));
        Assert.True(floor.Right.holstered);
    }
}
