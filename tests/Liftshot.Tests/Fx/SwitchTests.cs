using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Tests.Fx;

public class SwitchTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EnableGameObject_switches_its_object_after_the_delay(bool enable)
    {
        var w = new FxWorld();
        // The target begins in the opposite state, so the switch is visible in both cases. It
        // falls in frame 61: 60 frames of delay after the starting frame.
        var target = w.Spawn("banner", active: !enable);
        var s = w.Add("switch", new EnableGameObject { obj = target, enable = enable, delay = 1 });

        w.Frames(60);
        Assert.Equal(!enable, target.ActiveSelf);
        Assert.False(s.isDone);
        w.Frames(1);
        Assert.Equal(enable, target.ActiveSelf);
        Assert.True(s.isDone);
    }

    [Fact]
    public void EnableGameObject_may_switch_off_its_own_object()
    {
        var w = new FxWorld();
        var o = w.Spawn("hint");
        var s = o.Add(new EnableGameObject { enable = false, delay = 0.5f });
        // The target is the switch's own object, set before the first frame runs. isDone must
        // still come out true although the switch turns its own object off.
        s.obj = o;

        w.Frames(31);
        Assert.False(o.ActiveSelf);
        Assert.True(s.isDone);
    }

    [Fact]
    public void EnableGameObject_deactivated_while_waiting_never_switches_even_when_back_on()
    {
        var w = new FxWorld();
        var target = w.Spawn("banner", active: false);
        var o = w.Spawn("switch");
        var s = o.Add(new EnableGameObject { obj = target, delay = 1 });

        w.Frames(30);
        o.SetActive(false);
        w.Frames(30);
        o.SetActive(true);
        // 120 frames are twice the full delay, so neither a resumed nor a restarted wait could
        // still be pending when the target is checked.
        w.Frames(120);
        Assert.False(target.ActiveSelf);
        Assert.False(s.isDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnableDisableShootButtons_drifts_to_x_1_then_disables_both_whatever_enable_says(bool enable)
    {
        var w = new FxWorld();
        var b1 = w.Add("left", new UiImage());
        var b2 = w.Add("right", new UiImage());
        var o = w.Spawn("buttons");
        o.Transform.Position = new Vector3(5, 2, 0);
        o.Add(new EnableDisableShootButtons { b1 = b1, b2 = b2, enable = enable, delay = 2 });

        // Halfway through the 2 s the object is between x 5 and x 1 and both images are still on.
        // Frame 121 brings the exact end position, with y and z kept, and disables both images for
        // either value of enable.
        w.Frames(60);
        Assert.InRange(o.Transform.Position.X, 1.01f, 4.99f);
        Assert.True(b1.Enabled && b2.Enabled);
        w.Frames(61);
        Assert.Equal(new Vector3(1, 2, 0), o.Transform.Position);
        Assert.False(b1.Enabled);
        Assert.False(b2.Enabled);
    }

    /// <summary>
    /// A time of 0 shows the button in the very first frame. For 1 s the cases take frames 59 and
    /// 61 and leave the boundary frame 60 open.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, true)]
    [InlineData(1f, 59, false)]
    [InlineData(1f, 61, true)]
    public void IntermissionReadyButton_shows_the_button_once_its_time_is_up(float showAfter, int frames, bool shown)
    {
        var w = new FxWorld();
        var ready = w.Spawn("ready", active: false);
        w.Add("intermission", new IntermissionReadyButton { showAfter = showAfter, readybutton = ready });

        w.Frames(frames);
        Assert.Equal(shown, ready.ActiveSelf);
    }

    [Fact]
    public void IntermissionReadyButton_counts_only_while_its_object_is_on()
    {
        var w = new FxWorld();
        var ready = w.Spawn("ready", active: false);
        var o = w.Spawn("intermission");
        o.Add(new IntermissionReadyButton { showAfter = 1, readybutton = ready });

        w.Frames(30);
        o.SetActive(false);
        w.Frames(120);
        o.SetActive(true);
        // 30 frames before the pause and 29 after it make 59, just short of 1 s; the 120 frames
        // spent off add nothing. Two more frames reach 61.
        w.Frames(29);
        Assert.False(ready.ActiveSelf);
        w.Frames(2);
        Assert.True(ready.ActiveSelf);
    }

    [Fact]
    public void InvokeEvent_runs_its_calls_in_order_at_start()
    {
        var w = new FxWorld();
        var calls = new List<string>();
        var e = new InvokeEvent();
        e.StartEvent.Add(() => calls.Add("music"));
        e.StartEvent.Add(() => calls.Add("sign in"));
        w.Add("start events", e);
        Assert.Empty(calls);

        // Exactly two entries after three frames show that the calls run once, not in every frame.
        w.Frames(3);
        Assert.Equal(new[] { "music", "sign in" }, calls);
    }

    [Fact]
    public void SetBackgroundToRandomColor_always_gives_a_dark_opaque_colour_no_channel_above_0_3()
    {
        var w = new FxWorld(seed: 7);
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < 500; i++)
        {
            var sr = w.Add("bg", new SpriteRenderer());
            w.Add("tint", new SetBackgroundToRandomColor { sr = sr });
            renderers.Add(sr);
        }

        w.Frames(1);
        var brightest = new List<float>();
        foreach (var sr in renderers)
        {
            var c = sr.Color;
            Assert.Equal(1, c.a);
            Assert.All(new[] { c.r, c.g, c.b }, channel => Assert.InRange(channel, 0f, SetBackgroundToRandomColor.MaxValue + 1e-6f));
            brightest.Add(MathF.Max(c.r, MathF.Max(c.g, c.b)));
        }
        // The whole range of brightness is drawn, from black to the brightest dark colour.
        Assert.True(brightest.Min() < 0.01f && brightest.Max() > SetBackgroundToRandomColor.MaxValue - 0.01f);
    }

    [Fact]
    public void FollowObject_keeps_over_its_target_at_depth_minus_10()
    {
        var w = new FxWorld();
        var target = w.Spawn("player");
        target.Transform.Position = new Vector3(1, 2, 7);
        var follower = w.Spawn("camera rig");
        follower.Add(new FollowObject { target = target.Transform });

        w.Frames(2);
        Assert.Equal(new Vector3(1, 2, -10), follower.Transform.Position);
        // The target's depth goes from 7 to -40 while the follower stays at -10: only x and y are
        // copied.
        target.Transform.Position = new Vector3(-3, 0.5f, -40);
        w.Frames(1);
        Assert.Equal(new Vector3(-3, 0.5f, -10), follower.Transform.Position);

        // With its target destroyed the follower must stay where it was last, and no exception may
        // reach the log.
        w.Runtime.Objects.Destroy(target);
        w.Frames(2);
        Assert.Equal(new Vector3(-3, 0.5f, -10), follower.Transform.Position);
        Assert.True(w.Clean);
    }
}
