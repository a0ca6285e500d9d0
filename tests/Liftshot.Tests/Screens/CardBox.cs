using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Text;

namespace Liftshot.Tests.Screens;

/// <summary>The screen rectangle (origin top-left, y down) a drawn quad or line of pixel text covers.</summary>
internal readonly record struct CardBox(float Left, float Top, float Right, float Bottom)
{
    public static CardBox Of(in DrawCommand cmd) => cmd.Kind == DrawKind.Text ? OfText(cmd) : OfQuad(cmd);

    public bool Inside(CardBox outer, float margin) =>
        Left >= outer.Left + margin && Right <= outer.Right - margin && Top >= outer.Top + margin && Bottom <= outer.Bottom - margin;

    /// <summary>Whether the two come closer than <paramref name="gap"/> pixels.</summary>
    public bool Near(CardBox other, float gap) =>
        Left < other.Right + gap && other.Left < Right + gap && Top < other.Bottom + gap && other.Top < Bottom + gap;

    public override string ToString() => $"[{Left},{Top} .. {Right},{Bottom}]";

    private static CardBox OfQuad(in DrawCommand cmd)
    {
        var topLeft = cmd.Position - (cmd.Pivot * cmd.Size);
        return new CardBox(topLeft.X, topLeft.Y, topLeft.X + cmd.Size.X, topLeft.Y + cmd.Size.Y);
    }

    // One line: its capitals are centred on the position, its descenders hang below.
    private static CardBox OfText(in DrawCommand cmd)
    {
        var scale = PixelText.Scale(cmd.FontSize);
        var width = PixelText.Measure(cmd.Text) * scale;
        var left = PixelText.LineLeft(cmd.Position.X, width, cmd.Align);
        var top = PixelText.FirstCapTop(cmd.Position.Y, 1, scale);
        return new CardBox(left, top, left + width, top + (PixelGlyphs.Rows * scale));
    }
}
