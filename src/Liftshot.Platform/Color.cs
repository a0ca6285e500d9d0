/*
 * Holds a colour as an immutable value and makes new ones by fading, blending or converting;
 * nothing here clamps, so out-of-range inputs carry through.
 */
namespace Liftshot.Platform;

/// <summary>A colour of four floats in 0..1; the alpha of a picture or label is its alpha channel.</summary>
public readonly record struct Color(float r, float g, float b, float a)
{
    public static readonly Color white = new(1, 1, 1, 1);
    public static readonly Color black = new(0, 0, 0, 1);
    public static readonly Color red = new(1, 0, 0, 1);
    public static readonly Color clear = new(0, 0, 0, 0);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Blends alpha like the other channels, so white to clear at t 0.5 gives 0.5 in all four; t
    /// beyond 0..1 extrapolates.
    /// </summary>
    public static Color Lerp(Color from, Color to, float t) => new(
        from.r + ((to.r - from.r) * t),
        from.g + ((to.g - from.g) * t),
        from.b + ((to.b - from.b) * t),
        from.a + ((to.a - from.a) * t));

    /// <summary>From 0..255 channels, as art is usually written.</summary>
    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Standard hue/saturation/value conversion, each in 0..1.</summary>
    public static Color FromHsv(float h, float s, float v, float a = 1)
    {
        if (s <= 0)
        {
            return new Color(v, v, v, a);
        }
        // Hue 1 is red again, like 0; unwrapped it would give sector 6 and come out magenta
        // through the default arm.
        var hh = (h >= 1 ? 0 : h) * 6f;
        var sector = (int)hh;
        var f = hh - sector;
        var p = v * (1 - s);
        var q = v * (1 - (s * f));
        var t = v * (1 - (s * (1 - f)));
        // Hue 0.5 at full s and v gives sector 3, f 0, p 0, q 1: cyan (0, 1, 1).
        return sector switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }
}
