/*
 * Draws ReplayMarks into a list and reads the commands back, to check that the owner's text is
 * split at WhoseBreak and stays on its plate, and that the plate keeps to the screen and below the
 * score.
 */
using Liftshot.Game.Replays;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Text;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Tests.Replays;

public sealed class ReplayMarksTests
{
    [Theory]
    [InlineData("Ace - world #1")]
    [InlineData("WWWWWWWWWWWWWWWW - world #1234567")]
    [InlineData("MMMM MMMM MMMM M - today #999999")]
    public void Whose_run_it_is_shows_on_a_plate_that_holds_its_text_and_keeps_clear_of_the_score(string whose)
    {
        var list = new DrawList();
        new ReplayMarks { Whose = whose }.DrawOver(list);
        var commands = list.AsSpan().ToArray();
        // Commands are picked by their order: the last quad is taken as the plate, and the first
        // text is not one of the owner's lines. The plate's position is its centre, so an edge
        // lies half a size away.
        var plate = commands.Where(c => c.Kind == DrawKind.Quad).Last();
        var lines = commands.Where(c => c.Kind == DrawKind.Text).Skip(1).ToList();
        var plateLeft = plate.Position.X - (plate.Size.X / 2);

        Assert.Equal(whose.Split(ReplayMarks.WhoseBreak), lines.Select(l => l.Text));
        foreach (var line in lines)
        {
            // The text is aligned right, so a line that is too long would stick out at its left
            // edge.
            var width = PixelText.Measure(line.Text) * PixelText.Scale(line.FontSize);
            var left = PixelText.LineLeft(line.Position.X, width, TextAlign.Right);
            Assert.InRange(left, plateLeft, plate.Position.X + (plate.Size.X / 2));
            Assert.InRange(line.Position.Y, plate.Position.Y - (plate.Size.Y / 2), plate.Position.Y + (plate.Size.Y / 2));
        }
        // The floor's score stands at the top's centre, 72 high around y 90.
        Assert.True(plate.Position.Y - (plate.Size.Y / 2) >= 90 + 36, "the plate's top is at " + (plate.Position.Y - (plate.Size.Y / 2)));
        Assert.True(plateLeft >= 0);
        Assert.True(plate.Position.X + (plate.Size.X / 2) <= ScreenSpace.Width);
    }
}
