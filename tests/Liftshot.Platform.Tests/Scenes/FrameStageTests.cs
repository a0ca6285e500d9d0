/*
 * Checks the order in which frame hooks are called and that a removed one is left out. Recording
 * hooks write to one shared list, so the order of its entries is the order of the calls.
 */
namespace Liftshot.Platform.Tests.Scenes;

public class FrameStageTests
{
    /// <summary>
    /// The stage only sorts the hook among the others; both of its methods are called in a frame,
    /// whatever the stage.
    /// </summary>
    private sealed class Recording(string name, FrameStage stage, List<string> calls) : IFrameHook
    {
        public FrameStage Stage => stage;

        public void BeforeInput(Runtime runtime) => calls.Add("before " + name);

        public void AfterUpdate(Runtime runtime) => calls.Add("after " + name);
    }

    [Fact]
    public void Hooks_run_stage_by_stage_whatever_order_they_were_added_in_and_in_order_within_a_stage()
    {
        var w = new TestWorld();
        var calls = new List<string>();
        // The hook added first belongs to the last stage, so adding order alone would fail. Board
        // and card share a stage and must keep the order they were added in.
        w.Runtime.FrameHooks.Add(new Recording("navigator", FrameStage.Navigation, calls));
        w.Runtime.FrameHooks.Add(new Recording("board", FrameStage.Overlays, calls));
        w.Runtime.FrameHooks.Add(new Recording("card", FrameStage.Overlays, calls));
        w.Runtime.FrameHooks.Add(new Recording("pump", FrameStage.AfterUpdates, calls));
        w.Runtime.FrameHooks.Add(new Recording("script", FrameStage.BeforeInput, calls));
        w.Frames(1);
        Assert.Equal(
            new[]
            {
                "before script", "before pump", "before board", "before card", "before navigator",
                "after script", "after pump", "after board", "after card", "after navigator",
            },
            calls);
    }

    [Fact]
    public void A_removed_hook_runs_no_more()
    {
        var w = new TestWorld();
        var calls = new List<string>();
        var once = new Recording("once", FrameStage.BeforeInput, calls);
        w.Runtime.FrameHooks.Add(once);
        w.Frames(1);
        Assert.True(w.Runtime.FrameHooks.Remove(once));
        w.Frames(1);
        // Two frames ran but only the first left entries.
        Assert.Equal(new[] { "before once", "after once" }, calls);
        Assert.Equal(0, w.Runtime.FrameHooks.Count);
    }
}
