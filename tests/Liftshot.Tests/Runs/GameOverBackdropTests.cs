/*
 * Checks the picture of the finished floor that the game-over screen lays under its panel, and the
 * placing of that panel's buttons. Runs are played unshot until the scene changes, and the last
 * draw list is then searched by object name. One test instead watches the flag that asks for the
 * shown picture to be kept, which has to be set in a single frame, the one in which the fader
 * turns red.
 */
using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Runs;

/// <summary>The game-over panel over a darkened picture of the floor as it stood when the run ended.</summary>
public class GameOverBackdropTests
{
    private const string Picture = "floor picture";

    /// <summary>
    /// The flag says whether a kept picture is expected, so the last row covers its absence.
    /// </summary>
    public static TheoryData<string, bool> Starts => new()
    {
        { "Floor", true },
        { "ClassicFloor", true },
        // Opened by name: no floor came before, so the plain backdrop shows.
        { "GameOver", false },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_panel_stands_on_the_floor_the_run_ended_on_or_on_the_plain_backdrop(string scene, bool kept)
    {
        using var dir = new DataDir();
        using var run = new GameRun(scene, dir.Path);
        PlayIntoGameOver(run);

        var list = run.Runtime.Renderer.Last;
        var picture = IndexOf(list, Picture);
        Assert.Equal(kept, picture >= 0);
        Assert.Equal(Color.FromBytes(42, 6, 18), list.Background);
        if (kept)
        {
            ref var cmd = ref list[picture];
            Assert.Equal(DrawKind.KeptPicture, cmd.Kind);
            // The position is half the size on both axes, so a picture pivoted at its centre
            // covers 0 to 540 by 0 to 960.
            Assert.Equal((new Vector2(270, 480), new Vector2(540, 960)), (cmd.Position, cmd.Size));
            Assert.True(cmd.Color.r < 0.5f && cmd.Color.g < 0.5f && cmd.Color.b < 0.5f && cmd.Color.a == 1, "darkened, not faded");
            Assert.True(picture < IndexOf(list, "panel"), "beneath the panel");
        }
    }

    [Fact]
    public void The_picture_is_the_floor_kept_in_the_frame_its_fader_turns_red_so_the_red_is_not_in_it()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        var fader = run.Runtime.Objects.FindActive(ObjectNames.SceneScripts)!.Get<FloorV2Api>()!.fader!;
        var keeps = new List<(int Frame, bool Red)>();
        for (var f = 0; f < 1500 && run.Runtime.Scenes.Current != "GameOver"; f++)
        {
            // Read before the tick, this is the fader's colour in the picture already shown, which
            // is the one a keep preserves.
            var redBefore = fader.Color.Equals(GameState.GameOverFaderColor);
            run.Frames(1);
            if (run.Runtime.Renderer.Last.KeepShownPicture)
            {
                keeps.Add((f, redBefore));
            }
            // Exists is asked before the new colour is read because the tick may have changed
            // scene and removed the fader.
            if (!redBefore && fader.Exists && fader.Color.Equals(GameState.GameOverFaderColor))
            {
                Assert.True(run.Runtime.Renderer.Last.KeepShownPicture, "kept in the frame the fader turned, before it is drawn");
            }
        }
        var keep = Assert.Single(keeps);
        Assert.False(keep.Red);
    }

    [Fact]
    public void Every_button_of_the_screen_sits_inside_its_panel()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        PlayIntoGameOver(run);

        var list = run.Runtime.Renderer.Last;
        var panel = Bounds(list[IndexOf(list, "panel")]);
        foreach (var button in new[] { "Play again button", "Menu button", "Watch button" })
        {
            var i = IndexOf(list, button);
            Assert.True(i >= 0, button + " is shown");
            var b = Bounds(list[i]);
            Assert.True(b.Left >= panel.Left && b.Right <= panel.Right && b.Top >= panel.Top && b.Bottom <= panel.Bottom, button + " lies inside the panel");
        }
    }

    /// <summary>
    /// Leaves the run unshot for up to 1500 frames, 25 seconds. A run already on GameOver skips the
    /// loop, and the 3 closing frames let that screen be drawn.
    /// </summary>
    private static void PlayIntoGameOver(GameRun run)
    {
        for (var f = 0; f < 1500 && run.Runtime.Scenes.Current != "GameOver"; f++)
        {
            run.Frames(1);
        }
        Assert.Equal("GameOver", run.Runtime.Scenes.Current);
        run.Frames(3);
    }

    /// <summary>
    /// Pivot Y counts from the bottom while screen Y grows downwards, hence 1 - Pivot.Y. With
    /// position (270, 100), pivot (0.5, 1) and size (200, 50) the box runs from (170, 100) to (370,
    /// 150).
    /// </summary>
    private static (float Left, float Top, float Right, float Bottom) Bounds(in DrawCommand cmd)
    {
        var left = cmd.Position.X - (cmd.Pivot.X * cmd.Size.X);
        var top = cmd.Position.Y - ((1 - cmd.Pivot.Y) * cmd.Size.Y);
        return (left, top, left + cmd.Size.X, top + cmd.Size.Y);
    }

    /// <summary>
    /// Returns the first match in draw order, or -1 for a name that was not drawn.
    /// </summary>
    private static int IndexOf(DrawList list, string name)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ObjectName == name)
            {
                return i;
            }
        }
        return -1;
    }
}
