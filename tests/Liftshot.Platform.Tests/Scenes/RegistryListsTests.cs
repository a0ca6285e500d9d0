/*
 * Checks that per-frame calls and type lookups in the object registry follow creation order, using
 * small behaviours spawned in a TestWorld. Counter counts its updates, Special must also be found
 * as a Counter, and Quiet overrides no hook, so it matters only for lookups and as something to
 * step over. The tests run frames and then check what was called or found; some also change the
 * world on the way, so that a list built earlier would show if it went stale.
 */
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Scenes;

/// <summary>The registry's per-need lists keep the order and the answers of a walk over everything.</summary>
public sealed class RegistryListsTests
{
    private interface IMark
    {
    }

    private class Counter : Behaviour, IMark
    {
        public int Updates { get; private set; }

        public int FixedUpdates { get; private set; }

        protected internal override void Update() => Updates++;

        protected internal override void FixedUpdate() => FixedUpdates++;
    }

    private sealed class Special : Counter
    {
    }

    private sealed class Quiet : Behaviour, IMark
    {
    }

    [Fact]
    public void Updates_keep_creation_order_with_quiet_behaviours_between_and_one_added_later()
    {
        var world = new TestWorld();
        var journal = new List<string>();
        var holder = world.Spawn("a", new Recorder { Journal = journal, Tag = "a" }, new Quiet());
        world.Spawn("b", new Quiet(), new Recorder { Journal = journal, Tag = "b" });
        world.Frames(2);
        // The new behaviour joins the object spawned first, yet its updates come after b's: the
        // order follows when a behaviour was added, not which object holds it.
        holder.Add(new Recorder { Journal = journal, Tag = "late" });
        world.Frames(2);

        var updates = journal.Where(l => l.EndsWith(".Update", StringComparison.Ordinal)).ToList();

        Assert.Equal(["a.Update", "b.Update", "a.Update", "b.Update", "a.Update", "b.Update", "late.Update", "a.Update", "b.Update", "late.Update"], updates);
    }

    [Fact]
    public void A_behaviour_with_an_update_is_called_every_frame_and_every_step_after_quiet_ones_leave_the_lists()
    {
        var world = new TestWorld();
        var counter = new Counter();
        // The quiet behaviours come first, so dropping them from the lists must not skip the
        // counter behind them.
        world.Spawn("quiet", new Quiet(), new Quiet());
        world.Spawn("counter", counter);

        world.Frames(10);

        Assert.Equal(10, counter.Updates);
        // One world frame runs one fixed step here, hence the same ten.
        Assert.Equal(10, counter.FixedUpdates);
    }

    [Fact]
    public void Lookups_by_type_see_subclasses_and_interfaces_in_creation_order_and_objects_spawned_after_the_first_lookup()
    {
        var world = new TestWorld();
        var first = new Counter();
        world.Spawn("first", first);
        // Looking up Counter before the other spawns means that anything remembered from this call
        // must still take in special, which is a Counter too.
        Assert.Same(first, world.Runtime.Objects.FindFirst<Counter>());

        var special = new Special();
        var quiet = new Quiet();
        world.Spawn("special", special);
        world.Spawn("quiet", quiet);
        var marks = new List<IMark>();
        world.Runtime.Objects.FindAll(marks);
        Assert.Equal<IMark>([first, special, quiet], marks);
        Assert.Same(special, world.Runtime.Objects.FindFirst<Special>());

        world.Runtime.Objects.Destroy(first.Object);
        special.Object.SetActive(false);
        world.Frames(1);

        // With first destroyed and special inactive, the plain lookups pass over both: IMark falls
        // through to quiet and Counter to null, while the lookup that includes inactive objects
        // still gives special.
        Assert.Same(quiet, world.Runtime.Objects.FindFirst<IMark>());
        Assert.Null(world.Runtime.Objects.FindFirst<Counter>());
        var all = new List<Counter>();
        world.Runtime.Objects.FindAllIncludingInactive(all);
        Assert.Equal([special], all);
    }

    [Fact]
    public void The_main_camera_is_found_among_cameras_spawned_after_others_and_left_when_destroyed()
    {
        var world = new TestWorld();
        var other = new Camera2D { IsMain = false };
        // Relies on IsMain being true unless set, as only the other camera clears it.
        var main = new Camera2D();
        world.Spawn("other", other);
        world.Spawn("main", main);
        world.Frames(1);
        Assert.Same(main, world.Runtime.Renderer.MainCamera());

        world.Runtime.Objects.Destroy(main.Object);
        world.Frames(1);

        Assert.Null(world.Runtime.Renderer.MainCamera());
    }
}
