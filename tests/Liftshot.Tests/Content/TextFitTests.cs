/*
 * Runs each screen for 150 frames and inspects the text commands in the renderer's last draw list.
 * Each line of a text is checked for missing glyphs, then measured and placed with PixelText to
 * see that it fits the screen's width.
 */
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Text;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Content;

public class TextFitTests
{
    [Theory]
    [InlineData("Titlescreen")]
    [InlineData("Controls")]
    [InlineData("Credits")]
    [InlineData("GameOver")]
    [InlineData("Floor")]
    [InlineData("ClassicFloor")]
    [InlineData("Jumper")]
    public void Every_text_a_screen_draws_has_its_glyphs_and_stays_on_the_screen(string scene)
    {
        using var dir = new DataDir();
        using var run = new GameRun(scene, dir.Path);
        run.Frames(150);
        var list = run.Runtime.Renderer.Last;
        var seen = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            // Skips what cannot be seen: empty or fully transparent text, and text positioned
            // above or below the screen.
            if (cmd.Kind != DrawKind.Text || string.IsNullOrEmpty(cmd.Text) || !(cmd.Color.a > 0) || cmd.Position.Y < 0 || cmd.Position.Y > ScreenSpace.Height)
            {
                continue;
            }
            seen++;
            foreach (var line in cmd.Text.Split('\n'))
            {
                Assert.All(line, c => Assert.True(PixelGlyphs.Has(c), $"no glyph for '{c}' in \"{line}\""));
                // Measure works in unscaled font units, so the width is multiplied by the scale
                // for this font size before it is compared with the screen.
                var width = PixelText.Measure(line) * PixelText.Scale(cmd.FontSize);
                var left = PixelText.LineLeft(cmd.Position.X, width, cmd.Align);
                Assert.True(left >= 0 && left + width <= ScreenSpace.Width, $"\"{line}\" runs off the screen ({left}..{left + width})");
            }
        }
        // Guards against a pass in which every command was skipped.
        Assert.True(seen > 0, "no text drawn");
    }
}
