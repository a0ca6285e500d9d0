/*
 * Checks when scene objects wake, start, update, go inactive and are destroyed, and what lookups
 * see meanwhile. Recorder behaviours write tagged entries to a journal, which is compared whole so
 * that a missing, extra or misplaced call fails. Spawning and activation act at once, whereas
 * starts, updates and the end of destroyed objects need a frame to run.
 */
using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Scenes;

public class LifecycleTests
{
    [Fact]
    public void Hooks_run_in_order_and_start_waits_for_the_next_frame()
    {
        var w = new TestWorld();
        var journal = new List<string>();
        w.Spawn("a", new Recorder { Journal = journal, Tag = "a" });
        // No frame has run yet, so both calls came from within Spawn.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, journal);
        w.Frames(2);
        Assert.Equal(new[] { "a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.Update" }, journal);
    }

    [Fact]
    public void A_clone_made_during_update_starts_next_frame_before_its_first_update()
    {
        var w = new TestWorld();
        var journal = new List<string>();
        var template = new Template("child", () =>
        {
            var o = new SceneObject("child");
            o.Add(new Recorder { Journal = journal, Tag = "c" });
            return o;
        });
        // Update runs again in the second frame, and without this flag it would make another clone
        // and add its entries to the journal.
        var cloned = false;
        w.Spawn("spawner", new Recorder
        {
            Journal = journal,
            Tag = "s",
            OnUpdate = r =>
            {
                if (!cloned)
                {
                    cloned = true;
                    r.Runtime.Instantiate(template, new Vector3(1, 2, 0));
                }
            },
        });
        w.Frames(1);
        // The clone wakes inside the spawner's update but is neither started nor updated in that
        // frame.
        Assert.Equal(new[] { "s.Awake", "s.OnEnable", "s.Start", "s.Update", "c.Awake", "c.OnEnable" }, journal);
        journal.Clear();
        w.Frames(1);
        // Waiting starts run before any update, so the clone starts ahead of the older spawner yet
        // updates after it.
        Assert.Equal(new[] { "c.Start", "s.Update", "c.Update" }, journal);
    }

    [Fact]
    public void Destroy_takes_effect_at_the_end_of_the_frame_and_references_can_tell()
    {
        var w = new TestWorld();
        var journal = new List<string>();
        var victim = w.Spawn("victim", new Recorder { Journal = journal, Tag = "v" });
        var cached = victim.Get<Recorder>()!;
        var child = new SceneObject("child", victim);
        // Destroy only marks the object: it still exists until the frame ends, but lookups by name
        // already pass over it.
        w.Runtime.Objects.Destroy(victim);
        Assert.True(victim.Exists);
        Assert.Null(w.Runtime.Objects.FindActive("victim"));
        w.Frames(1);
        Assert.False(victim.Exists);
        Assert.False(cached.Alive());
        // The child was never destroyed by name; it goes with its parent.
        Assert.False(child.Exists);
        Assert.Contains("v.OnDestroy", journal);
        w.Frames(1);
        // One update is expected, from the frame in which the object was still waiting to go, and
        // none from the frame after.
        Assert.Single(journal, j => j == "v.Update");
    }

    [Fact]
    public void Deactivation_disables_the_subtree_and_reactivation_does_not_start_again()
    {
        var w = new TestWorld();
        var journal = new List<string>();
        var root = new SceneObject("root");
        root.Add(new Recorder { Journal = journal, Tag = "r" });
        var leaf = new SceneObject("leaf", root);
        leaf.Add(new Recorder { Journal = journal, Tag = "l" });
        w.Runtime.Spawn(root);
        w.Frames(1);
        journal.Clear();
        root.SetActive(false);
        Assert.False(leaf.ActiveInHierarchy);
        // The calls are made within SetActive, parent before child, though only the root was
        // switched off.
        Assert.Equal(new[] { "r.OnDisable", "l.OnDisable" }, journal);
        w.Frames(1);
        // Still just the two disable entries, so the frame updated neither object.
        Assert.Equal(2, journal.Count);
        root.SetActive(true);
        w.Frames(1);
        // Reactivation enables both again, but there is no second Start entry.
        Assert.Equal(new[] { "r.OnDisable", "l.OnDisable", "r.OnEnable", "l.OnEnable", "r.Update", "l.Update" }, journal);
    }

    [Fact]
    public void An_object_created_inactive_wakes_at_its_first_activation()
    {
        var w = new TestWorld();
        var journal = new List<string>();
        var o = new SceneObject("sleeper");
        o.Add(new Recorder { Journal = journal, Tag = "s" });
        // Switched off before it is spawned, so spawning and a whole frame must leave the journal
        // empty.
        o.SetActive(false);
        w.Runtime.Spawn(o);
        w.Frames(1);
        Assert.Empty(journal);
        o.SetActive(true);
        // The delayed wake happens within SetActive itself, while Start still waits for a frame.
        Assert.Equal(new[] { "s.Awake", "s.OnEnable" }, journal);
        w.Frames(1);
        Assert.Equal(new[] { "s.Awake", "s.OnEnable", "s.Start", "s.Update" }, journal);
    }

    [Fact]
    public void A_throwing_hook_is_logged_with_its_object_and_the_frame_goes_on()
    {
        var w = new TestWorld();
        var journal = new List<string>();
        w.Spawn("bad", new Recorder { Journal = journal, Tag = "b", OnUpdate = _ => throw new InvalidOperationException("boom") });
        // Spawned after the throwing object, so its updates come later in the frame and would be
        // lost if the exception ended it.
        w.Spawn("good", new Recorder { Journal = journal, Tag = "g" });
        w.Frames(2);
        // Two updates in two frames: the exception stopped neither frame.
        Assert.Equal(2, journal.Count(j => j == "g.Update"));
        // One single log line must name the object, the behaviour's type and the exception's
        // message.
        Assert.Contains(w.Log.Lines, l => l.Contains("bad", StringComparison.Ordinal) && l.Contains("Recorder", StringComparison.Ordinal) && l.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void Lookups_find_active_objects_and_behaviours_in_creation_order()
    {
        var w = new TestWorld();
        var first = w.Spawn("twin", new Recorder { Tag = "1" });
        var second = w.Spawn("twin", new Recorder { Tag = "2" });
        Assert.Same(first, w.Runtime.Objects.FindActive("twin"));
        // The older twin comes first while active; switched off, it is skipped by all three kinds
        // of lookup and the second takes its place.
        first.SetActive(false);
        Assert.Same(second, w.Runtime.Objects.FindActive("twin"));
        Assert.Equal("2", w.Runtime.Objects.FindFirst<Recorder>()!.Tag);
        var all = new List<Recorder>();
        w.Runtime.Objects.FindAll(all);
        Assert.Single(all);
    }
}
