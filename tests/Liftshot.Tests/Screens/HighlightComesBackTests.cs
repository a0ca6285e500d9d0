using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Screens;

/// <summary>
/// Closing an overlay with the keys or the pad gives the highlight back to the button that
/// opened it, so the next arrow goes on from there (and never lands on the sound switch).
/// </summary>
public sealed class HighlightComesBackTests
{
    [Theory]
    // Four down from Play is Settings; Up from it is Leaderboard, not the sound switch.
    [InlineData("Titlescreen", "60 DOWN|61 DOWN|62 DOWN|63 DOWN|64 ENTER|80 ESCAPE", false, "settings", "leaderboard")]
    [InlineData("Titlescreen", "60 DOWN|61 DOWN|62 DOWN|63 DOWN|64 ENTER", true, "settings", "leaderboard")]
    [InlineData("Titlescreen", "60 DOWN|61 DOWN|62 DOWN|63 ENTER|80 ESCAPE", false, "leaderboard", "jumper")]
    [InlineData("Titlescreen", "60 DOWN|61 DOWN|62 DOWN|63 ENTER", true, "leaderboard", "jumper")]
    // The pause's Settings, then back on the pause: Up is Resume.
    [InlineData("Floor", "30 ESCAPE|40 DOWN|41 ENTER|80 ESCAPE", false, "settings", "resume")]
    public void Closing_an_overlay_lights_the_button_that_opened_it(string scene, string script, bool padCloses, string lit, string upFromIt)
    {
        using var dir = new DataDir();
        using var run = new GameRun(scene, dir.Path, autoplay: false, script.Split('|'));
        run.Frames(70);
        var open = Lit(run);
        if (padCloses)
        {
            Pad(run, PadButton.East);
        }
        run.Frames(20);
        var back = Lit(run);
        Press(run, Key.Up);
        var after = Lit(run);

        Assert.NotEqual([lit], open);
        Assert.Equal([lit], back);
        Assert.Equal([upFromIt], after);
    }

    /// <summary>The names of the lit controls (one, or none).</summary>
    private static string[] Lit(GameRun run) =>
        run.Runtime.Objects.Controls.Where(c => c is IUiControl { Highlighted: true }).Select(c => c.Object.Name).ToArray();

    private static void Press(GameRun run, Key key)
    {
        run.Runtime.Input.Injected.Add(key);
        run.Frames(2);
    }

    private static void Pad(GameRun run, PadButton button)
    {
        var once = new PadOnce(button);
        run.Runtime.FrameHooks.Add(once);
        run.Frames(1);
        run.Runtime.FrameHooks.Remove(once);
    }

    private sealed class PadOnce(PadButton button) : IFrameHook
    {
        public FrameStage Stage => FrameStage.BeforeInput;

        public void BeforeInput(Runtime runtime) => runtime.Input.Frame.PadPressed.Add(button);

        public void AfterUpdate(Runtime runtime)
        {
        }
    }
}
