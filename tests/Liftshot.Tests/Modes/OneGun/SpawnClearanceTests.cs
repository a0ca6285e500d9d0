using System.Globalization;
using Liftshot.Game.Modes.OneGun;

namespace Liftshot.Tests.Modes.OneGun;

/// <summary>A new thug's spot along his side, 1 to 3 here, beside bodies "min..max" (torso or head).</summary>
public class SpawnClearanceTests
{
    [Theory]
    // Nothing on the floor, or the body far away: he stands where drawn.
    [InlineData(2.0f, "", 2.0f)]
    [InlineData(2.0f, "-1..0", 2.0f)]
    // A body over the drawn spot: the nearest clear spot, just past its edge (half his width is 0.32).
    [InlineData(2.0f, "1.8..2.3", 1.48f)]
    [InlineData(2.2f, "1.8..2.3", 2.62f)]
    // The clear spot is nearer at the side's end than past the body's far edge.
    [InlineData(1.2f, "1.4..2.4", 1.08f)]
    // Two bodies: the gap between them fits him.
    [InlineData(2.0f, "1.0..1.6|2.3..3.0", 1.98f)]
    // The gap is too narrow: clear at the side's end past both.
    [InlineData(2.0f, "1.0..1.9|2.2..2.6", 2.92f)]
    // No clear spot at all: where he stands in the least of them (0.42 at the end, 0.54 in the gap).
    [InlineData(2.0f, "0.9..1.7|1.8..3.1", 1.0f)]
    // A drawn spot outside the side is brought inside it.
    [InlineData(3.4f, "", 3.0f)]
    public void He_stands_at_the_nearest_spot_clear_of_the_bodies(float drawn, string bodies, float expected)
    {
        var taken = bodies.Length == 0 ? [] : bodies.Split('|').Select(Span).ToArray();
        Assert.Equal(expected, SpawnClearance.Place(drawn, 1, 3, taken), 2);
    }

    private static (float, float) Span(string text)
    {
        var ends = text.Split("..");
        return (float.Parse(ends[0], CultureInfo.InvariantCulture), float.Parse(ends[1], CultureInfo.InvariantCulture));
    }
}
