using System.Globalization;

namespace Liftshot.Platform.Backends;

/// <summary>
/// How the player wants the window: the largest that fits the screen's work area, a whole or
/// half multiple of the base size (360 × 640, the game's shape), or full screen. Kept as a short
/// text ("fit", "full", "1.5") so a stored choice reads back whatever the screen is now.
/// </summary>
public sealed record WindowChoice(WindowChoice.Kind Mode, float Scale)
{
    public const int BaseWidth = 360;
    public const int BaseHeight = 640;

    public static readonly WindowChoice Fit = new(Kind.Fit, 0);
    public static readonly WindowChoice FullScreen = new(Kind.FullScreen, 0);

    /// <summary>The scales offered, smallest first; only those whose window fits the work area are shown.</summary>
    public static readonly float[] Scales = [1f, 1.5f, 2f, 2.5f, 3f];

    public enum Kind
    {
        Fit,
        Scaled,
        FullScreen,
    }

    public string Text => Mode switch
    {
        Kind.Fit => "fit",
        Kind.FullScreen => "full",
        _ => Scale.ToString("0.#", CultureInfo.InvariantCulture),
    };

    /// <summary>What the settings screen shows for it.</summary>
    public string Caption => Mode switch
    {
        Kind.Fit => "Window: fit",
        Kind.FullScreen => "Full screen",
        _ => "Window: " + Scale.ToString("0.#", CultureInfo.InvariantCulture) + "x",
    };

    public static WindowChoice Scaled(float scale) => new(Kind.Scaled, scale);

    /// <summary>A stored choice; null for anything it does not know (so the caller keeps its default).</summary>
    public static WindowChoice? Parse(string text) => text switch
    {
        "fit" => Fit,
        "full" => FullScreen,
        _ when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) && Array.IndexOf(Scales, s) >= 0 => Scaled(s),
        _ => null,
    };

    /// <summary>The window's size for a work area: a scale as asked (never past the area), or the largest of the game's shape that fits.</summary>
    public (int Width, int Height) SizeIn(int areaWidth, int areaHeight)
    {
        var fit = Math.Min(areaWidth / (float)BaseWidth, areaHeight / (float)BaseHeight);
        var scale = Mode == Kind.Scaled ? Math.Min(Scale, fit) : fit;
        return ((int)(BaseWidth * scale), (int)(BaseHeight * scale));
    }

    /// <summary>Every choice the work area allows, in the order the settings screen steps through them.</summary>
    public static List<WindowChoice> Offered(int areaWidth, int areaHeight)
    {
        var list = new List<WindowChoice> { Fit };
        foreach (var s in Scales)
        {
            if (BaseWidth * s <= areaWidth && BaseHeight * s <= areaHeight)
            {
                list.Add(Scaled(s));
            }
        }
        list.Add(FullScreen);
        return list;
    }
}
