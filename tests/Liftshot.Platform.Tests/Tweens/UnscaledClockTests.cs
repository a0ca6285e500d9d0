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
