/*
 * Checks Trig's sine, cosine and arc tangent in two ways. Fixed inputs are compared bit by bit
 * with stored results, and a sweep of inputs is compared with the double-precision Math functions,
 * allowing for one step between neighbouring floats. Further tests cover signed zeros, infinities
 * and NaN. A change to Trig can stay accurate enough for the sweep and still fail the stored bits.
 */
using Liftshot.Platform.Numerics;

namespace Liftshot.Platform.Tests.Numerics;

/// <summary>
/// The sine, cosine and arc tangent that decide hits give these exact bits on every machine;
/// a change here changes what replays recorded elsewhere do.
/// </summary>
public class TrigTests
{
    /// <summary>
    /// The bits include rounding that must stay as it is: the cosine of 60 degrees is one step
    /// below 0.5 (0x3EFFFFFF, not 0x3F000000), and that of 90 degrees is a tiny negative number,
    /// because the angle in radians is itself rounded.
    /// </summary>
    [Theory]
    [InlineData(0f, 0x00000000u, 0x3F800000u)]
    [InlineData(1f, 0x3C8EF859u, 0x3F7FF605u)]
    [InlineData(30f, 0x3F000000u, 0x3F5DB3D7u)]
    [InlineData(45f, 0x3F3504F3u, 0x3F3504F3u)]
    [InlineData(60f, 0x3F5DB3D8u, 0x3EFFFFFFu)]
    [InlineData(90f, 0x3F800000u, 0xB33BBD2Eu)]
    [InlineData(123.456f, 0x3F55954Eu, 0xBF0D21C3u)]
    [InlineData(180f, 0xB3BBBD2Eu, 0xBF800000u)]
    [InlineData(-75f, 0xBF7746EAu, 0x3E8483EFu)]
    [InlineData(270f, 0xBF800000u, 0x324CDE2Eu)]
    [InlineData(359.9f, 0xBAE4CA1Au, 0x3F7FFFE6u)]
    [InlineData(1000.5f, 0xBF7BB699u, 0x3E3A9BE6u)]
    [InlineData(-4321f, 0xBC8EFE8Au, 0x3F7FF604u)]
    public void Sine_and_cosine_of_an_angle_in_degrees_are_these_bits(float degrees, uint sinBits, uint cosBits)
    {
        var (sin, cos) = Trig.SinCos(degrees * Trig.DegToRad);
        Assert.Equal((sinBits, cosBits), (BitConverter.SingleToUInt32Bits(sin), BitConverter.SingleToUInt32Bits(cos)));
        // Sin and Cos called alone must agree with the pair from SinCos, so callers may use
        // either.
        Assert.Equal(sin, Trig.Sin(degrees * Trig.DegToRad));
        Assert.Equal(cos, Trig.Cos(degrees * Trig.DegToRad));
    }

    [Theory]
    [InlineData(1f, 1f, 0x3F490FDBu)]
    [InlineData(0.5f, -2f, 0x40396220u)]
    [InlineData(-3f, 0.25f, 0xBFBE6B7Bu)]
    [InlineData(-1f, -1f, 0xC016CBE4u)]
    [InlineData(2f, 0.001f, 0x3FC8FF78u)]
    [InlineData(0f, -1f, 0x40490FDBu)]
    public void The_arc_tangent_of_a_point_is_these_bits(float y, float x, uint bits) =>
        Assert.Equal(bits, BitConverter.SingleToUInt32Bits(Trig.Atan2(y, x)));

    /// <summary>Within one ulp of the true value over the angles a sweep, a box and a shake meet.</summary>
    [Fact]
    public void Every_result_is_the_nearest_float_or_the_one_beside_it()
    {
        // Covers -200 to 200 radians, many turns both ways, in steps of 0.007.
        for (var i = -200000; i <= 200000; i += 7)
        {
            // Rounded to float before both calculations, so the rounding of the angle does not
            // count as an error of Trig.
            var x = i * 0.001f;
            var (sin, cos) = Trig.SinCos(x);
            AssertWithinAnUlp(Math.Sin(x), sin);
            AssertWithinAnUlp(Math.Cos(x), cos);
            // The remainder keeps the sign of i, so y runs between about -370 and 370 and changes
            // sign with x.
            var y = (i % 1000) * 0.37f;
            AssertWithinAnUlp(Math.Atan2(y, x), Trig.Atan2(y, x));
        }
    }

    private static void AssertWithinAnUlp(double truth, float got)
    {
        var nearest = (float)truth;
        // Neighbouring floats of one sign have bit patterns that differ by 1, as 0x3F800000 and
        // 0x3F800001 do at 1, so this difference counts the steps between them.
        var apart = Math.Abs(BitConverter.SingleToInt32Bits(nearest) - BitConverter.SingleToInt32Bits(got));
        // Near zero the sign may differ between two neighbours of 0; compare by distance there.
        Assert.True(apart <= 1 || Math.Abs(truth - got) <= 1e-7 * Math.Max(1e-30, Math.Abs(truth)) || Math.Abs(truth) < 1e-6 && Math.Abs(truth - got) < 1e-12,
            "got " + got + " for " + truth);
    }

    [Fact]
    public void The_arc_tangent_of_signed_zeros_is_that_of_the_usual_one()
    {
        // Compared as bits because 0f and -0f are equal as numbers, and a lost sign would go
        // unseen.
        Assert.Equal(0u, BitConverter.SingleToUInt32Bits(Trig.Atan2(0f, 0f)));
        Assert.Equal(BitConverter.SingleToUInt32Bits(-0f), BitConverter.SingleToUInt32Bits(Trig.Atan2(-0f, 0f)));
        Assert.Equal(MathF.PI, Trig.Atan2(0f, -0f));
        Assert.Equal(-MathF.PI, Trig.Atan2(-0f, -0f));
    }

    [Theory]
    [InlineData(1f, 0f, MathF.PI / 2)]
    [InlineData(-1f, 0f, -MathF.PI / 2)]
    [InlineData(float.PositiveInfinity, 1f, MathF.PI / 2)]
    public void The_arc_tangent_keeps_the_signs_and_edges_of_the_usual_one(float y, float x, float expected) =>
        Assert.Equal(BitConverter.SingleToUInt32Bits(expected), BitConverter.SingleToUInt32Bits(Trig.Atan2(y, x)));

    [Fact]
    public void What_is_not_a_number_gives_no_number()
    {
        // NaN is not equal to itself under ==, so IsNaN is asked instead. An infinite angle has no
        // cosine and gives NaN too.
        Assert.True(float.IsNaN(Trig.Sin(float.NaN)));
        Assert.True(float.IsNaN(Trig.Cos(float.PositiveInfinity)));
        Assert.True(float.IsNaN(Trig.Atan2(float.NaN, 1)));
    }
}
