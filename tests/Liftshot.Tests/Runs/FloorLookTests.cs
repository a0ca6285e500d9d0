/*
 * Runs the floor headless and inspects the renderer's last draw list, where a later index is drawn
 * over an earlier one. The tests step to chosen frames, then look commands up by object name to
 * check draw order, the first hallway colour shown and a thug's opacity. Index and Drawn take the
 * last command of a name, while Pictures gathers the quads of a thug and his children.
 */
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Runs;

/// <summary>What a player sees of the floor as it starts and as thugs come.</summary>
public class FloorLookTests
{
    [Fact]
    public void The_gunman_and_his_laser_are_drawn_in_front_of_the_doors_while_they_shut_and_fade()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        // Shut, opening, open, shutting, fading, and in the game-over zoom after the unshot sweep.
        foreach (var frame in new[] { 2, 30, 100, 140, 160, 330 })
        {
            // The listed frames are absolute, so just the difference is run: from 2 to 30 it is 28
            // ticks.
            run.Frames(frame - (int)run.Runtime.Time.FrameCount);
            var list = run.Runtime.Renderer.Last;
            var doors = Math.Max(Index(list, "left door"), Index(list, "right door"));
            Assert.True(doors >= 0, "no doors drawn at frame " + frame);
            Assert.True(Index(list, "player") > doors, "the gunman is behind the doors at frame " + frame);
            Assert.True(Index(list, "gun arm") > doors);
            Assert.True(Index(list, "laser") > doors);
        }
    }

    [Fact]
    public void A_floor_loaded_from_another_screen_is_first_shown_with_its_hallway_colour()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Controls", dir.Path);
        run.Frames(10);
        run.Runtime.Input.Injected.Add(Key.Enter);
        // Stops on the very frame the floor becomes current, since the checks below need that
        // frame's draw list.
        for (var i = 0; i < 5 && run.Runtime.Scenes.Current != "Floor"; i++)
        {
            run.Frames(1);
        }
        Assert.Equal("Floor", run.Runtime.Scenes.Current);
        // The frame the floor is built in it has not started: the window keeps the last picture.
        Assert.True(run.Runtime.Renderer.Last.Unstarted);
        var wall = run.Runtime.Objects.FindActive("wall")!.Get<SpriteRenderer>()!;
        // Read before the floor's first started frame, so it still holds the colour the scene was
        // built with.
        var authored = wall.Color;
        run.Frames(1);
        Assert.False(run.Runtime.Renderer.Last.Unstarted);
        Assert.NotEqual(authored, wall.Color);
        Assert.Equal(wall.Color, Drawn(run.Runtime.Renderer.Last, "wall"));
    }

    [Fact]
    public void A_thug_is_clear_in_the_frame_he_is_placed_and_then_fades_in()
    {
        using var dir = new DataDir();
        using var run = new GameRun("Floor", dir.Path);
        var thugs = new List<EnemyV2>();
        // Ends on the first frame with a thug, while the last draw list is still the one where his
        // alpha must be 0.
        for (var frame = 0; frame < 600 && thugs.Count == 0; frame++)
        {
            run.Frames(1);
            run.Runtime.Objects.FindAll(thugs);
        }
        var thug = Assert.Single(thugs);
        Assert.All(Pictures(run.Runtime.Renderer.Last, thug), c => Assert.Equal(0f, c.Color.a));
        run.Frames(40);
        Assert.All(Pictures(run.Runtime.Renderer.Last, thug), c => Assert.Equal(1f, c.Color.a));
    }

    /// <summary>
    /// Matches commands against the names in the thug's object tree. The non-empty check matters
    /// because Assert.All passes on an empty list.
    /// </summary>
    private static IEnumerable<DrawCommand> Pictures(DrawList list, EnemyV2 thug)
    {
        var names = new HashSet<string>(Names(thug.Object));
        var found = new List<DrawCommand>();
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ObjectName is { } name && names.Contains(name) && list[i].Kind == DrawKind.Quad)
            {
                found.Add(list[i]);
            }
        }
        Assert.NotEmpty(found);
        return found;
    }

    private static IEnumerable<string> Names(Platform.Scenes.SceneObject o)
    {
        yield return o.Name;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            foreach (var n in Names(o.Transform.GetChild(i).Object))
            {
                yield return n;
            }
        }
    }

    /// <summary>
    /// Overwrites earlier matches, so a name drawn at 3 and 7 gives 7. A name not drawn gives -1,
    /// which fails the callers' greater-than checks.
    /// </summary>
    private static int Index(DrawList list, string name)
    {
        var at = -1;
        for (var i = 0; i < list.Count; i++)
        {
            at = list[i].ObjectName == name ? i : at;
        }
        return at;
    }

    private static Color Drawn(DrawList list, string name) => list[Index(list, name)].Color;
}
