/*
 * Checks that labels over the hallway walls are drawn with their plates, and that the space above
 * the lift keeps its own colours. The tests run a floor headless and ask the renderer's last draw
 * list which named objects it shows. The going-up test samples each frame of an autoplay run,
 * because that line comes and goes.
 */
namespace Liftshot.Tests.Runs;

/// <summary>The floor labels that sit on light walls read on dark plates that come and go with them.</summary>
public class HudPlateTests
{
    [Theory]
    [InlineData("ClassicFloor", "floor caption plate")]
    [InlineData("ClassicFloor", "floor indicator plate")]
    [InlineData("Floor", "caption plate")]
    public void A_floor_label_on_the_wall_has_its_plate(string scene, string plate)
    {
        using var dir = new DataDir();
        using var run = new GameRun(scene, dir.Path);
        run.Frames(120);
        Assert.True(run.Runtime.Renderer.Last.Shows(plate));
    }

    [Fact]
    public void The_going_up_plate_shows_only_with_its_line()
    {
        using var dir = new DataDir();
        // The bot has to clear floors for the line to appear, so this run is on autoplay with a
        // fixed seed.
        using var run = new GameRun("ClassicFloor", dir.Path, input: null, autoplay: true, seed: 9);
        var lineWithoutPlate = 0;
        var sawPlateWithoutLine = false;
        var both = 0;
        for (var i = 0; i < 1500; i++)
        {
            run.Frames(1);
            var list = run.Runtime.Renderer.Last;
            var (line, plate) = (list.Shows("going up"), list.Shows("going up plate"));
            lineWithoutPlate += line && !plate ? 1 : 0;
            sawPlateWithoutLine |= plate && !line;
            both += line && plate ? 1 : 0;
        }
        // Without this check, a run in which the line never came would be reported as a fade
        // problem instead of a missing line.
        Assert.True(both > 0);
        // The plate follows the line's fade a frame behind: only each fade's first frames are bare.
        Assert.True(lineWithoutPlate * 10 < both, lineWithoutPlate + " bare frames, " + both + " with the plate");
        // The tolerance runs one way only. The line may lead its plate briefly, but a plate
        // without its line is not accepted in a single frame.
        Assert.False(sawPlateWithoutLine);
    }

    [Fact]
    public void The_one_gun_floor_has_a_ceiling_windows_and_lamps_above_the_lift_in_their_own_colours()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        run.Frames(60);
        Assert.True(run.Runtime.Renderer.Last.Shows("upper hallway"));
        // White leaves a sprite's own colours as they are, so this shows that the random hallway
        // tint is not applied up here.
        var upper = run.Runtime.Objects.FindActive("upper hallway")!.Get<Liftshot.Platform.Rendering.SpriteRenderer>()!;
        Assert.Equal(Liftshot.Platform.Color.white, upper.Color);
    }
}
