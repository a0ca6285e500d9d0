/*
 * Checks how the title's buttons answer the player: by colour when highlighted and by a sound when
 * pressed. Both tests run the real title scene and find its controls by object name, the first
 * comparing each face with UiKit's colours through SameHue, the second counting how often the
 * click sound was played.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Screens;

public class ButtonAnswerTests
{
    private static readonly string[] MenuButtons = ["play", "classic", "jumper", "leaderboard", "credits"];

    [Theory]
    [InlineData("", "play")]
    [InlineData("40 DOWN", "classic")]
    [InlineData("40 DOWN|41 DOWN|42 DOWN", "leaderboard")]
    [InlineData("40 UP", "sound toggle")]
    public void Exactly_one_control_of_the_title_is_lit_and_it_is_the_highlighted_one(string keys, string lit)
    {
        using var dir = new DataDir();
        // Splitting an empty string would give one empty step; RemoveEmptyEntries makes it no
        // steps, which leaves the highlight on Play.
        using var run = new GameRun("Titlescreen", dir.Path, autoplay: false, keys.Split('|', StringSplitOptions.RemoveEmptyEntries));
        run.Frames(90);
        var faces = MenuButtons.Append("music toggle").Append("sound toggle")
            .Select(n => (Name: n, Face: run.Runtime.Objects.FindActive(n)!.Get<UiImage>()!))
            .ToList();
        var gold = faces.Where(f => SameHue(f.Face.Color, UiKit.Gold)).Select(f => f.Name).ToList();
        Assert.Equal([lit], gold);
        // Every other control must have the resting colour itself; not being gold is not enough.
        Assert.All(faces.Where(f => f.Name != lit), f => Assert.True(SameHue(f.Face.Color, UiKit.Plain), f.Name + " is not at rest"));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_press_ticks_only_while_sound_effects_are_on(bool sfxOn, int ticks)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        run.Frames(2);
        var api = run.Runtime.Objects.FindActive("GlobalApi")!.Get<GlobalApi>()!;
        if (sfxOn)
        {
            api.SetSfxOn();
        }
        else
        {
            api.SetSfxOff();
        }
        run.Frames(1);
        var click = run.Runtime.Objects.FindActive("GlobalApi")!.Get<Sfx>()!.uiClick!;
        // Only the difference is compared, so clicks played before the press do not matter.
        var before = click.PlayCount;
        run.Runtime.Objects.FindActive("leaderboard")!.Get<Button>()!.Press();
        run.Frames(2);
        Assert.Equal(ticks, click.PlayCount - before);
    }

    /// <summary>
    /// Compares red, green and blue within 0.01 and leaves out alpha, so 0.800 and 0.805 count as
    /// the same.
    /// </summary>
    private static bool SameHue(Platform.Color a, Platform.Color b) =>
        MathF.Abs(a.r - b.r) < 0.01f && MathF.Abs(a.g - b.g) < 0.01f && MathF.Abs(a.b - b.b) < 0.01f;
}
