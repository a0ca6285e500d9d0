using System.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Text;
using Liftshot.Platform.Rendering.Ui;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Text in the game's own pixel font, baked into one small texture when the window opens:
/// each glyph is a copy of its cell at a whole-pixel scale, so drawing text allocates nothing
/// and stays crisp at every size.
/// </summary>
internal sealed class RaylibText
{
    private Texture2D atlas;

    public RaylibText()
    {
        atlas = Bake();
    }

    public void Draw(in DrawCommand cmd)
    {
        if (!Drawable(cmd, out var scale))
        {
            return;
        }
        var color = RaylibColors.ToRaylib(cmd.Color);
        var lines = new PixelTextLines(cmd.Text!, cmd.Position.Y, scale);
        while (lines.MoveNext())
        {
            DrawLine(lines.Line, cmd.Position.X, lines.Top, scale, cmd.Align, color);
        }
    }

    /// <summary>Marks where <see cref="Draw"/> draws the text: each line's row of glyphs.</summary>
    public void MarkDrawn(in DrawCommand cmd, ScreenDamage damage)
    {
        if (!Drawable(cmd, out var scale))
        {
            return;
        }
        var lines = new PixelTextLines(cmd.Text!, cmd.Position.Y, scale);
        while (lines.MoveNext())
        {
            var width = PixelText.Measure(lines.Line) * scale;
            var left = PixelText.LineLeft(cmd.Position.X, width, cmd.Align);
            // A glyph's advance runs a column past its ink; the last one's is counted in too.
            damage.Mark(left, lines.Top, left + width + scale, lines.Top + (PixelGlyphs.Rows * scale));
        }
    }

    private bool Drawable(in DrawCommand cmd, out int scale)
    {
        scale = PixelText.Scale(cmd.FontSize);
        return !string.IsNullOrEmpty(cmd.Text) && scale != 0 && atlas.Id != 0;
    }

    public void Unload()
    {
        if (atlas.Id != 0)
        {
            Raylib.UnloadTexture(atlas);
            atlas = default;
        }
    }

    private void DrawLine(ReadOnlySpan<char> line, float x, float top, int scale, TextAlign align, Raylib_cs.Color color)
    {
        if (line.IsEmpty)
        {
            return;
        }
        var pen = PixelText.LineLeft(x, PixelText.Measure(line) * scale, align);
        for (var i = 0; i < line.Length; i++)
        {
            var glyph = PixelGlyphs.Get(line[i]);
            var source = new Rectangle(glyph.AtlasX, 0, glyph.Width, PixelGlyphs.Rows);
            var dest = new Rectangle(pen, top, glyph.Width * scale, PixelGlyphs.Rows * scale);
            Raylib.DrawTexturePro(atlas, source, dest, Vector2.Zero, 0, color);
            pen += (glyph.Width + 1) * scale;
        }
    }

    /// <summary>Every glyph side by side in white on clear; the label's colour tints it when drawn.</summary>
    private static Texture2D Bake()
    {
        var image = Raylib.GenImageColor(PixelGlyphs.AtlasWidth, PixelGlyphs.Rows, Raylib_cs.Color.Blank);
        foreach (var ch in PixelGlyphs.Characters)
        {
            var glyph = PixelGlyphs.Get(ch);
            for (var y = 0; y < PixelGlyphs.Rows; y++)
            {
                for (var x = 0; x < glyph.Width; x++)
                {
                    if (glyph.IsSet(x, y))
                    {
                        Raylib.ImageDrawPixel(ref image, glyph.AtlasX + x, y, Raylib_cs.Color.White);
                    }
                }
            }
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Point);
        return texture;
    }
}
