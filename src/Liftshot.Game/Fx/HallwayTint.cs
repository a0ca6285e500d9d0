using Liftshot.Platform;

namespace Liftshot.Game.Fx;

/// <summary>
/// The hallway's tints: dim, opaque colours of any hue whose lightness stays in one narrow
/// band, so that every thug's shirt (black, white, light blue, cyan) stands out on every wall.
/// A tint is a grey of the band's lightness plus some of the hue's colour, which leaves the
/// lightness as it is.
/// </summary>
public static class HallwayTint
{
    /// <summary>The band of lightness (Rec. 709 luma of the colour's own values) every tint lies in.</summary>
    public const float MinLuma = 0.28f;
    public const float MaxLuma = 0.36f;

    /// <summary>How much of the hue a fully saturated draw adds to the grey: muted, never loud.</summary>
    private const float MaxChroma = 0.35f;

    /// <summary>The top of the lightness draw: the draws stay those of a plain dark tint.</summary>
    public const float ValueDrawMax = 0.3f;

    public static float Luma(Color c) => (0.2126f * c.r) + (0.7152f * c.g) + (0.0722f * c.b);

    /// <summary>
    /// A tint from three draws: <paramref name="hue"/> and <paramref name="saturation"/> in
    /// [0, 1], <paramref name="value"/> in [0, <see cref="ValueDrawMax"/>] picking the lightness.
    /// </summary>
    public static Color FromDraws(float hue, float saturation, float value)
    {
        var luma = MinLuma + ((MaxLuma - MinLuma) * Math.Clamp(value / ValueDrawMax, 0, 1));
        var pure = Color.FromHsv(hue, 1, 1);
        var pureLuma = Luma(pure);
        var (dr, dg, db) = (pure.r - pureLuma, pure.g - pureLuma, pure.b - pureLuma);
        var k = MathF.Min(Math.Clamp(saturation, 0, 1) * MaxChroma, MathF.Min(Room(luma, dr), MathF.Min(Room(luma, dg), Room(luma, db))));
        return new Color(luma + (k * dr), luma + (k * dg), luma + (k * db), 1);
    }

    /// <summary>How far along a channel's share of the hue the grey can go before leaving 0..1.</summary>
    private static float Room(float luma, float d) => d > 0 ? (1 - luma) / d : d < 0 ? luma / -d : float.MaxValue;
}
