/*
 * Exercises scene loading in a TestWorld whose scenes each build one named object. LoadNow builds
 * at once, while LoadAsync returns a handle and leaves the work to the end of the next frame. The
 * tests therefore ask, run a frame, and then check the handle, the objects, LoadCount and the log.
 * LoadNow is counted and logged like an asynchronous load, which is why the expected totals
 * include the opening scene "One".
 */
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Scenes;

public class SceneLoadTests
{
    private static TestWorld WorldWithScenes()
    {
        var w = new TestWorld();
        w.Runtime.Scenes.Register(new SceneDefinition("One", b => b.Add("one-thing")));
        w.Runtime.Scenes.Register(new SceneDefinition("Two", b => b.Add("two-thing")));
        return w;
    }

    [Fact]
    public void A_load_keeps_the_survivors_and_replaces_the_rest_on_the_next_frame()
    {
        var w = WorldWithScenes();
        w.Runtime.Scenes.LoadNow("One");
        var hub = w.Spawn("hub");
        // Set before the second load, since a load drops objects that lack this flag, as happens
        // to one-thing below.
        hub.SurvivesSceneLoads = true;
        w.Frames(1);
        var handle = w.Runtime.Scenes.LoadAsync("Two");
        Assert.NotNull(handle);
        Assert.False(handle!.IsDone);
        // The request alone changes nothing in the world: one-thing stays active until a frame has
        // run.
        Assert.NotNull(w.Runtime.Objects.FindActive("one-thing"));
        w.Frames(1);
        Assert.True(handle.IsDone);
        Assert.Null(w.Runtime.Objects.FindActive("one-thing"));
        Assert.NotNull(w.Runtime.Objects.FindActive("two-thing"));
        Assert.True(hub.Exists);
        Assert.Equal("Two", w.Runtime.Scenes.Current);
        Assert.Equal(new[] { "Loaded scene One", "Loaded scene Two" }, w.Log.Lines);
    }

    [Fact]
    public void The_same_scene_asked_twice_in_one_frame_is_built_once_and_both_askers_see_it_done()
    {
        var w = WorldWithScenes();
        w.Runtime.Scenes.LoadNow("One");
        w.Frames(1);

        // Both twin-gun aimers ending in the same frame each ask for the game-over screen.
        var first = w.Runtime.Scenes.LoadAsync("Two");
        var second = w.Runtime.Scenes.LoadAsync("Two");
        w.Frames(1);

        Assert.True(first!.IsDone);
        Assert.True(second!.IsDone);
        // One for LoadNow and one for both requests together; the two handles finish on the same
        // build.
        Assert.Equal(2, w.Runtime.Scenes.LoadCount);
        Assert.Single(w.Log.Lines, l => l == "Loaded scene Two");
        Assert.Single(w.Runtime.Objects.All, o => o.Name == "two-thing");
    }

    [Fact]
    public void The_same_scene_asked_in_two_frames_is_loaded_twice_as_asked()
    {
        var w = WorldWithScenes();
        w.Runtime.Scenes.LoadNow("One");
        w.Frames(1);

        w.Runtime.Scenes.LoadAsync("Two");
        w.Frames(1);
        w.Runtime.Scenes.LoadAsync("Two");
        w.Frames(1);

        // One load of "One" plus two of "Two": requests are merged only within a frame, so asking
        // for the scene that is already current loads it again in full.
        Assert.Equal(3, w.Runtime.Scenes.LoadCount);
        Assert.Equal(2, w.Log.Lines.Count(l => l == "Loaded scene Two"));
    }

    [Fact]
    public void Two_different_scenes_asked_in_one_frame_both_load_in_the_order_asked()
    {
        var w = WorldWithScenes();
        w.Runtime.Scenes.LoadNow("One");
        w.Frames(1);

        w.Runtime.Scenes.LoadAsync("Two");
        w.Runtime.Scenes.LoadAsync("One");
        w.Frames(1);

        // The later request does not cancel the earlier one: "Two" is loaded first, then "One"
        // replaces it in the same frame and stays current.
        Assert.Equal(new[] { "Loaded scene One", "Loaded scene Two", "Loaded scene One" }, w.Log.Lines);
        Assert.Equal("One", w.Runtime.Scenes.Current);
    }

    [Fact]
    public void An_unknown_scene_starts_no_load_and_logs_one_line()
    {
        var w = WorldWithScenes();
        w.Runtime.Scenes.LoadNow("One");
        // The handle is null for an unknown name, so callers must check it. The three frames that
        // follow show that nothing loads late and that the log line is not repeated.
        Assert.Null(w.Runtime.Scenes.LoadAsync("Nowhere"));
        w.Frames(3);
        Assert.Equal("One", w.Runtime.Scenes.Current);
        Assert.Single(w.Log.Lines, l => l.Contains("Nowhere", StringComparison.Ordinal));
    }

    [Fact]
    public void The_frame_a_scene_arrives_in_is_marked_unstarted_so_a_window_shows_the_last_picture_once_more()
    {
        var w = new TestWorld();
        w.Runtime.Scenes.Register(new SceneDefinition("One", b => b.Add("one-thing")));
        w.Runtime.Scenes.Register(new SceneDefinition("Two", b => b.Add("two-thing").Add(new TintAtStart())));
        w.Runtime.Scenes.LoadNow("One");
        w.Frames(1);
        // LoadNow built "One" before the frame began, so its Start calls fit into that frame and
        // the picture is not marked.
        Assert.False(w.Runtime.Renderer.Last.Unstarted);

        // Asked between two frames: the next frame's end builds it.
        w.Runtime.Scenes.LoadAsync("Two");
        w.Frames(1);
        Assert.Equal("Two", w.Runtime.Scenes.Current);
        // "Two" was built at the end of this frame, after the point where Start runs. The next
        // frame runs Start, which clears the mark and turns two-thing red.
        Assert.True(w.Runtime.Renderer.Last.Unstarted);
        w.Frames(1);
        Assert.False(w.Runtime.Renderer.Last.Unstarted);
        Assert.Equal(Color.red, w.Runtime.Objects.FindActive("two-thing")!.Get<SpriteRenderer>()!.Color);
    }

    /// <summary>A picture that takes its colour when it starts, as a floor's hallway does.</summary>
    private sealed class TintAtStart : Behaviour
    {
        /// <summary>
        /// White is what a picture taken between building and starting would show.
        /// </summary>
        protected internal override void Awake() => Object.Add(new SpriteRenderer { Color = Color.white });

        protected internal override void Start() => Object.Get<SpriteRenderer>()!.Color = Color.red;
    }
}
