/*
 * Checks the tweens, which change a value of a target over time as TestWorld.Frames ticks the
 * runtime. A tween is begun through Runtime.Tweens, may be given a delay and a completion
 * callback, and ends by finishing, by Kill, or when its target's object is destroyed. Where a
 * tween should have finished, most tests run a frame or more beyond its length, so rounding in the
 * summed frame times does not matter.
 */
using System.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Tests.Tweens;

public class TweenTests
{
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    public void The_default_easing_is_out_quad_clamped(float t, float expected)
    {
        // The curve is 1 - (1 - t)², so 0.5 gives 1 - 0.25 = 0.75; t is first held between 0 and
        // 1.
        Assert.Equal(expected, Ease.Default(t), 5);
    }

    [Fact]
    public void Kill_stops_exactly_the_target_without_completing()
    {
        var w = new TestWorld();
        var a = w.Spawn("a").Add(new SpriteRenderer());
        var b = w.Spawn("b").Add(new SpriteRenderer());
        var completed = 0;
        w.Runtime.Tweens.Alpha(a, 0, 1).OnComplete(() => completed++);
        w.Runtime.Tweens.Alpha(b, 0, 1).OnComplete(() => completed++);
        // Its target is the Transform, not the renderer, so Kill(a) below must leave this move
        // running although both belong to one object.
        w.Runtime.Tweens.MoveX(a.Transform, 5, 1);
        w.Frames(10);
        w.Runtime.Tweens.Kill(a);
        w.Frames(60);
        // Only b's fade completes. A kill that also completed its tween would make this 2 and
        // bring a's alpha to 0.
        Assert.Equal(1, completed);
        Assert.True(a.Color.a > 0.1f);
        Assert.Equal(0, b.Color.a);
        Assert.Equal(5, a.Transform.Position.X, 4);
    }

    [Fact]
    public void Where_two_tweens_drive_one_value_the_later_begun_stands()
    {
        var w = new TestWorld();
        var sr = w.Spawn("s").Add(new SpriteRenderer { Color = new Color(0, 0, 0, 1) });
        w.Runtime.Tweens.Color(sr, new Color(1, 1, 1, 1), 1);
        // Both tweens drive alpha, the first towards 1 and this one towards 0. The later one wins
        // there, while red, green and blue still follow the first.
        w.Runtime.Tweens.Alpha(sr, 0, 1);
        w.Frames(30);
        Assert.True(sr.Color.r > 0.5f && sr.Color.a < 0.5f);
        w.Frames(31);
        Assert.Equal(new Color(1, 1, 1, 0), sr.Color);
    }

    [Fact]
    public void A_delayed_zero_length_tween_lands_in_one_step_after_its_delay()
    {
        var w = new TestWorld();
        var fader = w.Spawn("f").Add(new SpriteRenderer { Color = Color.clear });
        var done = false;
        w.Runtime.Tweens.Color(fader, Color.red, 0).SetDelay(2).OnComplete(() => done = true);
        // The two-second delay is 120 frames, so nothing may change up to 119, and the next frame
        // both sets the colour and completes.
        w.Frames(119);
        Assert.Equal(Color.clear, fader.Color);
        Assert.False(done);
        w.Frames(1);
        Assert.Equal(Color.red, fader.Color);
        Assert.True(done);
    }

    /// <summary>
    /// From 10 to 350 is +340, which is shorter as -20; from -20 to 200 is +220, shorter as -140.
    /// </summary>
    [Theory]
    [InlineData(10f, 350f, -20f)]
    [InlineData(350f, 10f, 20f)]
    [InlineData(-20f, 200f, -140f)]
    [InlineData(0f, 70f, 70f)]
    public void Rotation_turns_the_shortest_way(float from, float to, float expectedTurn)
    {
        var w = new TestWorld();
        var t = w.Spawn("arm").Transform;
        t.EulerZ = from;
        w.Runtime.Tweens.RotateZ(t, to, 1);
        w.Frames(61);
        // The angle is not wrapped to 0–360: turning from 350 to 10 ends at 370.
        Assert.Equal(from + expectedTurn, t.EulerZ, 3);
    }

    [Fact]
    public void A_shake_moves_about_the_start_and_returns_to_it()
    {
        var w = new TestWorld();
        var t = w.Spawn("p").Transform;
        t.Position = new Vector3(1, 2, 0);
        w.Runtime.Tweens.ShakePosition(t, 0.5f, 0.05f, 10, 90, false, true);
        w.Frames(10);
        var d = Vector3.Distance(t.Position, new Vector3(1, 2, 0));
        // Ten frames are about 0.17 s into a shake of 0.5 s. The lower bound shows that it moves
        // at all, the upper that it stays within the 0.05 asked for, with a little slack.
        Assert.InRange(d, 0.0001f, 0.0501f);
        w.Frames(30);
        // Compared exactly, so offsets must not add up into a drift from the start.
        Assert.Equal(new Vector3(1, 2, 0), t.Position);
    }

    [Fact]
    public void Tweens_of_a_destroyed_object_stop_silently()
    {
        var w = new TestWorld();
        var o = w.Spawn("o");
        var sr = o.Add(new SpriteRenderer());
        var completed = false;
        w.Runtime.Tweens.Alpha(sr, 0, 0.5f).OnComplete(() => completed = true);
        w.Runtime.Objects.Destroy(o);
        w.Frames(60);
        Assert.False(completed);
        // The tween must be gone from the list, not merely idle, or tweens of destroyed objects
        // would pile up.
        Assert.Equal(0, w.Runtime.Tweens.Count);
    }
}
