/*
 * Checks that a toggle reports changes of state rather than assignments, and that random ranges
 * include both of their ends.
 */
using Liftshot.Platform.Rendering.Ui;

namespace Liftshot.Platform.Tests.Ui;

public class ToggleAndRandomTests
{
    [Fact]
    public void A_toggle_tells_its_listeners_only_when_its_state_changes()
    {
        var w = new TestWorld();
        var toggle = w.Spawn("t").Add(new Toggle());
        var heard = new List<bool>();
        toggle.OnValueChanged(heard.Add);
        // A new toggle is off, so this assignment changes nothing and is not heard.
        toggle.IsOn = false;
        toggle.IsOn = true;
        toggle.IsOn = true;
        toggle.IsOn = false;
        Assert.Equal(new[] { true, false }, heard);
    }

    [Fact]
    public void Random_ranges_reach_their_ends_as_the_game_expects()
    {
        var r = new GameRandom(7);
        Assert.Equal(3, r.Range(3, 3));
        var ints = new HashSet<int>();
        var lowFloat = false;
        var highFloat = false;
        for (var i = 0; i < 20000; i++)
        {
            ints.Add(r.Range(0, 3));
            // The bounds are neighbouring floats, so a result rounded past either end falls
            // outside the range check below.
            var f = r.Range(2f, 2.0000002f);
            Assert.InRange(f, 2f, 2.0000002f);
            var v = r.Value;
            Assert.InRange(v, 0f, 1f);
        }
        Assert.Equal(new HashSet<int> { 0, 1, 2 }, ints);
        var edge = new GameRandom(1);
        // The seed is fixed, so the draws repeat from run to run; the loop stops once both exact
        // ends have come up.
        for (var i = 0; i < 50_000_000 && !(lowFloat && highFloat); i++)
        {
            var v = edge.Value;
            lowFloat |= v == 0f;
            highFloat |= v == 1f;
        }
        Assert.True(lowFloat && highFloat);
    }
}
