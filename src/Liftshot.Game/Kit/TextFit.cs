using Liftshot.Platform.Rendering.Text;

namespace Liftshot.Game.Kit;

/// <summary>
/// A label's size that keeps its text within a width: the size asked for where it fits, else the
/// largest whole-pixel size that does (down to the font's smallest), so a name of sixteen wide
/// letters, a ten-figure score or a long notice never leaves its column or its panel.
/// </summary>
internal static class TextFit
{
    public static float Size(string text, float fontSize, float width)
    {
        var measured = PixelText.Measure(text);
        for (var scale = PixelText.Scale(fontSize); scale > 1; scale--)
        {
            if (measured * scale <= width)
            {
                return scale == PixelText.Scale(fontSize) ? fontSize : scale * PixelGlyphs.CapRows;
            }
        }
        return PixelGlyphs.CapRows;
    }

    /// <summary>The style with its size fitted to <paramref name="width"/> for <paramref name="text"/>.</summary>
    public static TextStyle Within(this TextStyle style, string text, float width) => style with { Size = TextFit.Size(text, style.Size, width) };
}
