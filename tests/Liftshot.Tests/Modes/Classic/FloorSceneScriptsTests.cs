/*
 * Tests the floor's delayed screen tint and its scene changes without a player or hub. Floor
 * builds a small FxWorld with a registered GameOver scene, a fader and the scripts; each test runs
 * one frame so the scripts have started, begins a sequence and counts frames around the moment it
 * should act.
 */
using Liftshot.Game.Modes.Classic;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fx;

namespace Liftshot.Tests.Modes.Classic;

public class FloorSceneScriptsTests
{
    private static (FxWorld World, FloorSceneScripts Scripts, SpriteRenderer Fader) Floor()
    {
        var w = new FxWorld();
        // Registered so that the name can be found when loading; a name missing from the register
        // loads nothing, as the last test shows.
        w.Runtime.Scenes.Register(new SceneDefinition("GameOver", b => b.Add("game over")));
        var o = w.Spawn("scene scripts");
        var bg = o.Add(new SpriteRenderer());
        var fader = new SpriteRenderer { Color = Color.clear };
        w.Spawn("fader").Add(fader);
        var scripts = o.Add(new FloorSceneScripts { bg = bg, fader = fader });
        return (w, scripts, fader);
    }

    [Fact]
    public void The_fader_keeps_its_colour_through_the_delay_then_takes_the_new_one_in_one_step()
    {
        var (w, scripts, fader) = Floor();
        w.Frames(1);
        scripts.SetSceneFaderColor(Color.red, 2);

        // At 60 frames a second a delay of 2 is 120 frames, so the colour must change on exactly
        // the 120th.
        w.Frames(119);
        Assert.Equal(Color.clear, fader.Color);
        w.Frames(1);
        Assert.Equal(Color.red, fader.Color);
    }

    [Fact]
    public void A_second_tint_before_the_first_has_happened_replaces_it()
    {
        var (w, scripts, fader) = Floor();
        w.Frames(1);
        scripts.SetSceneFaderColor(Color.red, 1);
        w.Frames(30);
        scripts.SetSceneFaderColor(Color.white, 1);

        // The red tint was due at frame 60 and the white one, begun at frame 30, at frame 90.
        // Frame 75 still being clear proves the red was dropped, and frame 95 shows the white.
        w.Frames(45);
        Assert.Equal(Color.clear, fader.Color);
        w.Frames(20);
        Assert.Equal(Color.white, fader.Color);
    }

    [Fact]
    public void GotoGameOverScene_loads_GameOver_after_the_delay()
    {
        var (w, scripts, _) = Floor();
        w.Frames(1);
        scripts.GotoGameOverScene(3);

        // The 3 seconds take 180 frames and the scene is current one frame later, unlike the tint,
        // which lands on the last frame of its delay.
        w.Frames(180);
        Assert.Null(w.Runtime.Scenes.Current);
        w.Frames(1);
        Assert.Equal("GameOver", w.Runtime.Scenes.Current);
        // Loading the new scene removes the floor's objects, the scripts among them.
        Assert.False(scripts.Exists);
    }

    [Fact]
    public void An_unknown_scene_name_loads_nothing_and_the_floor_goes_on()
    {
        var (w, scripts, _) = Floor();
        w.Frames(1);
        // The sequence is started directly with a delay of 0, so five frames are ample for a load
        // to show if there were one.
        scripts.StartSequence(scripts.LoadYourAsyncScene("Penthouse", 0));

        w.Frames(5);
        Assert.Null(w.Runtime.Scenes.Current);
        Assert.True(scripts.Exists);
        Assert.True(w.Clean);
    }
}
