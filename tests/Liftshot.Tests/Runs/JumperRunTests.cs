/*
 * Tests the bird's own moves in the shaft: jumping, sticking, sliding, bouncing, pounding, landing
 * and leaving. Each test gives JumperRun a script of keys and clicks by frame number, runs past
 * the last of them and reads the bird's state or the log. JumperRun cuts the link from the top to
 * the result screen, so a run can go on after the climb. The route in ClimbToTheTop is also used
 * by the other jumper tests, which pick their presses from it.
 */
using Liftshot.Game.Fx;
using Liftshot.Game.Modes.Jumper;
using Liftshot.Platform.Rendering.Ui;
using static Liftshot.Game.Modes.Jumper.Bird;

namespace Liftshot.Tests.Runs;

/// <summary>
/// The presses are frame numbers tuned to the bird's movement and the shaft's walls, so a change to
/// either can break the route and the tests built on it.
/// </summary>
public sealed class JumperRunTests
{
    // A climb to the top: a press as the bird meets each wall, up the shaft and across under the
    // lid; the last jump ends beside the top right ledge, its box a hair short of the corner.
    internal static readonly int[] ClimbToTheTop =
    [
        30, 54, 84, 113, 139, 169, 199, 229, 259, 289, 319, 349, 379, 409, 439,
        469, 499, 529, 559, 589, 619, 649, 694, 723, 768, 797, 826, 855, 896,
    ];

    [Fact]
    public void A_bird_that_climbed_to_the_top_and_is_let_go_comes_down_and_lands()
    {
        using var run = new JumperRun(ClimbToTheTop.Select(f => $"{f} SPACE").ToArray());
        // One frame beyond the last press, so that the press at 896 is played before the height is
        // read.
        run.Frames(ClimbToTheTop[^1] + 1);
        Assert.True(run.Bird.Transform.Position.Y > JumperTop, $"the climb ended at {run.Bird.Transform.Position}");
        // Landings during the climb are in the same log, so only a count above this one shows a
        // landing after the bird was let go.
        var landings = run.Log.Lines.Count(l => l == "Bird landed");

        run.Frames(300);

        Assert.Equal(State.Grounded, run.Bird.currentState);
        Assert.True(run.Log.Lines.Count(l => l == "Bird landed") > landings, "it never landed");
        Assert.Equal(System.Numerics.Vector2.Zero, run.Bird.rb!.Velocity);
    }

    private const float JumperTop = 55;

    [Fact]
    public void Two_jumps_stick_the_bird_to_both_walls_and_it_slides_down_onto_the_first_ledge()
    {
        using var run = new JumperRun("30 SPACE", "70 SPACE");

        // Leaves 170 frames after the second jump for the bird to meet the wall, slide down and
        // come to rest.
        run.Frames(240);

        Assert.Equal(2, run.Log.Lines.Count(l => l == "Bird stuck to a wall"));
        Assert.Equal(State.Grounded, run.Bird.currentState);
        Assert.InRange(run.Bird.Transform.Position.Y, 3f, 5f);
    }

    [Fact]
    public void Up_jumps_and_down_pounds_in_mid_air_with_the_trail()
    {
        using var run = new JumperRun("30 SPACE", "70 UP", "80 DOWN");

        // Only ten frames after the pound starts, so the bird is still in the air and its trail
        // has not gone.
        run.Frames(90);

        Assert.Equal(State.Pound, run.Bird.currentState);
        var images = new List<FadeOutImage>();
        run.Runtime.Objects.FindAll(images);
        Assert.NotEmpty(images);
    }

    [Fact]
    public void The_bounce_switch_makes_the_bird_bounce_off_the_wall_instead_of_sticking()
    {
        // The click on the switch comes ten frames before the jump, so the bird already bounces
        // when it meets the wall.
        using var run = new JumperRun("20 click 405 60", "30 SPACE");

        run.Frames(60);

        Assert.True(run.Bird.bouncesOffWalls);
        Assert.Contains("BOUNCE: ON", run.Runtime.Objects.All.Select(o => o.Get<TextLabel>()?.Text));
        Assert.Equal(State.Jumping, run.Bird.currentState);
        Assert.Equal(Direction.Left, run.Bird.facingDirection!.direction);
        Assert.DoesNotContain("Bird stuck to a wall", run.Log.Lines);
    }

    [Theory]
    [InlineData("20 ESCAPE")]
    [InlineData("20 click 75 60")]
    public void Escape_and_the_back_button_go_back_to_the_title(string press)
    {
        using var run = new JumperRun(press);

        run.Frames(25);

        Assert.Equal("Titlescreen", run.Runtime.Scenes.Current);
    }
}
