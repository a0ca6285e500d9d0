using Liftshot.Platform.Scenes;
using Liftshot.Platform.Timing;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Tests.Tweens;

/// <summary>Tweens and waits that say so run on wall time, on through a pause of game time.</summary>
public class UnscaledClockTests
{
    private sealed class Owner : Behaviour
    {
    }

    /// <summary>Begins a one-second value tween once, in its first Update or (as a frame hook) after the frame's tweens.</summary>
    private sealed class Beginner(bool fromThisFrame, Action<float> set) : Behaviour, IFrameHook
    {
        private bool begun;

        public FrameStage Stage => FrameStage.AfterUpdates;

        protected internal override void Update() => Begin();

        public void BeforeInput(Runtime runtime)
        {
        }

        public void AfterUpdate(Runtime runtime) => Begin();

        private void Begin()
        {
            if (begun)
            {
                return;
            }
            begun = true;
            var tween = Runtime.Tweens.Value(this, 0, 1, 1, set);
            if (fromThisFrame)
            {
                tween.FromThisFrame();
            }
        }
    }

    [Theory]
    // Game time stands still while paused: the tween waits where it was begun.
    [InlineData(false, 0f)]
    // Wall time runs on: after 30 of 60 frames the eased value is 1 - (1 - 0.5)^2.
    [InlineData(true, 0.75f)]
    public void A_value_tween_drives_its_setter_on_the_clock_it_asked_for(bool unscaled, float expected)
    {
        var w = new TestWorld();
        var owner = w.Spawn("o").Add(new Owner());
        var seen = 0f;
        var tween = w.Runtime.Tweens.Value(owner, 0, 1, 1, v => seen = v);
        if (unscaled)
        {
            tween.OnUnscaledTime();
        }
        w.Runtime.Time.Paused = true;
        w.Frames(30);
        Assert.Equal(expected, seen, 3);
    }

    [Fact]
    public void A_value_tween_ends_on_its_end_value_completes_and_dies_with_its_target()
    {
        var w = new TestWorld();
        var owner = w.Spawn("o").Add(new Owner());
        var seen = new List<float>();
        var done = false;
        w.Runtime.Tweens.Value(owner, 10, 20, 0.1f, seen.Add).OnComplete(() => done = true);
        w.Frames(10);
        Assert.True(done);
        Assert.Equal(20f, seen[^1]);
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First));
        w.Runtime.Tweens.Value(owner, 0, 1, 1, seen.Add);
        Assert.Equal(1, w.Runtime.Tweens.Kill(owner));
    }

    [Theory]
    // Begun in an Update, a tween that counts its first frame has moved by that frame's end:
    // 1 - (1 - 1/60)^2 after it, 1 - (1 - 2/60)^2 after the next.
    [InlineData(true, true, 0.0331f, 0.0656f)]
    [InlineData(true, false, 0f, 0.0331f)]
    // Begun after the frame's tweens have had their turn, it first moves on the next frame either way.
    [InlineData(false, true, 0f, 0.0331f)]
    [InlineData(false, false, 0f, 0.0331f)]
    public void A_tween_that_counts_its_first_frame_moves_in_it_only_when_begun_before_the_tweens_turn(bool inUpdate, bool fromThisFrame, float afterFirst, float afterSecond)
    {
        var w = new TestWorld();
        var seen = 0f;
        var beginner = new Beginner(fromThisFrame, v => seen = v);
        w.Spawn("o").Add(beginner).Enabled = inUpdate;
        w.Runtime.FrameHooks.Add(beginner);
        w.Frames(1);
        Assert.Equal(afterFirst, seen, 4);
        w.Frames(1);
        Assert.Equal(afterSecond, seen, 4);
    }

    private static IEnumerator<Wait> Waits(Wait wait, List<string> log)
    {
        yield return wait;
        log.Add("resumed");
    }

    [Theory]
    [InlineData(true, 31, true)]
    [InlineData(true, 29, false)]
    [InlineData(false, 120, false)]
    public void A_wait_on_wall_time_resumes_while_game_time_is_paused(bool unscaled, int frames, bool resumed)
    {
        var w = new TestWorld();
        var log = new List<string>();
        w.Runtime.Time.Paused = true;
        w.Spawn("o").Add(new Owner()).StartSequence(Waits(unscaled ? Wait.UnscaledSeconds(0.5f) : Wait.Seconds(0.5f), log));
        w.Frames(frames);
        Assert.Equal(resumed, log.Count == 1);
    }
}
