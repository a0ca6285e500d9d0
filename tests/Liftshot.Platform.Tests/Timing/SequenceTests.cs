/*
 * Checks sequences: iterators that yield a Wait and are resumed by the runtime when that wait is
 * over. StartSequence runs the body up to its first yield at once, and later steps happen inside
 * the ticks made by TestWorld.Frames. The iterators write to a list as they go, so its length
 * shows how far each one got. A sequence belongs to the behaviour that started it and ends when
 * that object is switched off or destroyed.
 */
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;

namespace Liftshot.Platform.Tests.Timing;

public class SequenceTests
{
    /// <summary>
    /// Empty because the tests need nothing from it but a behaviour to start sequences on.
    /// </summary>
    private sealed class Owner : Behaviour
    {
    }

    /// <summary>
    /// Logs before, between and after its two waits, so one, two or three entries tell which wait
    /// it has passed.
    /// </summary>
    private static IEnumerator<Wait> Steps(List<string> log, float seconds)
    {
        log.Add("begin");
        yield return Wait.Seconds(seconds);
        log.Add("after wait");
        yield return Wait.Frame;
        log.Add("after frame");
    }

    [Fact]
    public void A_sequence_runs_to_its_first_wait_at_once_and_resumes_on_time()
    {
        var w = new TestWorld();
        var owner = w.Spawn("o").Add(new Owner());
        var log = new List<string>();
        owner.StartSequence(Steps(log, 1f));
        Assert.Equal(new[] { "begin" }, log);
        // 59 frames are 59/60 s, just short of the one-second wait; the 60th completes it, and
        // Wait.Frame then takes one frame more.
        w.Frames(59);
        Assert.Single(log);
        w.Frames(1);
        Assert.Equal(2, log.Count);
        w.Frames(1);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void Deactivating_the_owner_ends_the_sequence_for_good()
    {
        var w = new TestWorld();
        var obj = w.Spawn("o");
        var owner = obj.Add(new Owner());
        var log = new List<string>();
        var seq = owner.StartSequence(Steps(log, 0.5f));
        obj.SetActive(false);
        // No frame has run since the object was switched off, so the sequence ends within
        // SetActive itself.
        Assert.False(seq.IsRunning);
        obj.SetActive(true);
        // Two seconds, well past the half-second wait, so a sequence that woke up again with its
        // object would show in the log.
        w.Frames(120);
        Assert.Equal(new[] { "begin" }, log);
    }

    [Fact]
    public void A_destroyed_owner_ends_its_sequence()
    {
        var w = new TestWorld();
        var obj = w.Spawn("o");
        var log = new List<string>();
        var seq = obj.Add(new Owner()).StartSequence(Steps(log, 0.1f));
        w.Runtime.Objects.Destroy(obj);
        w.Frames(30);
        Assert.False(seq.IsRunning);
        Assert.Single(log);
    }

    private static IEnumerator<Wait> Outer(List<string> log)
    {
        log.Add("outer");
        // The outer iterator stays at this yield until the inner one has run to its end.
        yield return Wait.Run(Steps(log, 0.25f));
        log.Add("outer done");
    }

    [Fact]
    public void A_nested_sequence_runs_inside_and_the_outer_resumes_when_it_ends()
    {
        var w = new TestWorld();
        var log = new List<string>();
        w.Spawn("o").Add(new Owner()).StartSequence(Outer(log));
        Assert.Equal(new[] { "outer", "begin" }, log);
        // The 0.25 s wait is over at frame 15, and the inner sequence ends at frame 16. The outer
        // one goes on in that same frame, with no frame lost in between.
        w.Frames(16);
        Assert.Equal(new[] { "outer", "begin", "after wait", "after frame", "outer done" }, log);
    }

    private static IEnumerator<Wait> WaitForLoad(LoadHandle? handle, List<string> log)
    {
        yield return Wait.For(handle);
        log.Add("loaded");
    }

    [Fact]
    public void A_wait_for_a_load_resumes_once_it_is_done()
    {
        var w = new TestWorld();
        w.Runtime.Scenes.Register(new SceneDefinition("Next", b =>
        {
            var keeper = b.Add("keeper");
            keeper.SurvivesSceneLoads = true;
        }));
        var host = w.Spawn("host");
        // The host must outlive the scene swap; otherwise its sequence would end with it and
        // "loaded" would never be logged.
        host.SurvivesSceneLoads = true;
        var log = new List<string>();
        host.Add(new Owner()).StartSequence(WaitForLoad(w.Runtime.Scenes.LoadAsync("Next"), log));
        w.Frames(1);
        Assert.Empty(log);
        w.Frames(1);
        Assert.Equal(new[] { "loaded" }, log);
    }

    private static IEnumerator<Wait> LoadThenLog(Runtime runtime, string scene, List<string> log)
    {
        yield return runtime.Scenes.LoadThenWait(scene);
        log.Add("after " + runtime.Scenes.Current);
    }

    [Theory]
    // A scene that is registered: begun in the first frame, swapped in at its end, resumed in the second.
    [InlineData("Next", 2, "after Next")]
    // A name nobody registered: nothing to wait for, the sequence goes on in the next frame.
    [InlineData("Nowhere", 1, "after ")]
    public void Load_then_wait_begins_the_load_and_resumes_once_it_is_done(string scene, int frames, string line)
    {
        var w = new TestWorld();
        // Registered for both rows, so in the "Nowhere" row it is the name alone that makes the
        // difference.
        w.Runtime.Scenes.Register(new SceneDefinition("Next", _ => { }));
        var host = w.Spawn("host");
        host.SurvivesSceneLoads = true;
        var log = new List<string>();
        host.Add(new Owner()).StartSequence(LoadThenLog(w.Runtime, scene, log));
        // For "Nowhere" this is zero frames, which shows that even with nothing to load the
        // sequence does not run on within StartSequence.
        w.Frames(frames - 1);
        Assert.Empty(log);
        w.Frames(1);
        Assert.Equal(new[] { line }, log);
    }

    [Fact]
    public void A_sequence_cannot_be_rewound()
    {
        var routine = Steps(new List<string>(), 1);
        // Iterators generated by the C# compiler do not support Reset and throw this exception, so
        // running a sequence again takes a new iterator.
        Assert.Throws<NotSupportedException>(() => routine.Reset());
    }

    [Fact]
    public void A_steady_frame_of_waiting_sequences_allocates_nothing()
    {
        var w = new TestWorld();
        var owner = w.Spawn("o").Add(new Owner());
        for (var i = 0; i < 20; i++)
        {
            // A wait of 100 s is far longer than the 70 frames run here, so all twenty are still
            // waiting while memory is counted.
            owner.StartSequence(Steps(new List<string>(), 100f));
        }
        // Lets one-time allocations happen before the count begins.
        w.Frames(10);
        // Counts the current thread alone, which suits ticks run directly by the test and leaves
        // out tests running in parallel.
        var before = GC.GetAllocatedBytesForCurrentThread();
        w.Frames(60);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static IEnumerator<Wait> SwitchOwnObjectOff(SceneObject obj)
    {
        yield return Wait.Frame;
        // Runs while the runtime is stepping this very sequence, so the sequence is ended from
        // inside its own step.
        obj.SetActive(false);
    }

    [Fact]
    public void A_sequence_that_deactivates_its_own_object_ends_cleanly()
    {
        var w = new TestWorld();
        var obj = w.Spawn("self");
        obj.Add(new Owner()).StartSequence(SwitchOwnObjectOff(obj));
        w.Frames(3);
        Assert.False(obj.ActiveSelf);
        // An exception that was caught and logged would not fail the test by itself, so the log is
        // searched as well.
        Assert.DoesNotContain(w.Log.Lines, l => l.Contains("Exception", StringComparison.Ordinal));
    }
}
