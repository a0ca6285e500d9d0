/*
 * Draws the lift as separate sprites to be layered: the car's inside, the surround, one door at a
 * time, a soft shadow and the floor panel. Back and Frame share the doorway constants and a
 * bottom-centre pivot, so they line up when placed at the same point, and Frame leaves the doorway
 * unpainted so that what lies behind shows through. Each public method fills its own canvas, and
 * the private helpers paint onto the canvas they are given, later strokes covering earlier ones.
 */
using System.Numerics;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>The elevator car: its lit inside, the steel surround, the sliding doors and the floor panel.</summary>
internal static class ElevatorArt
{
    public const float PixelsPerUnit = 32f;

    // The car is 102 px (3.2 units) square; the doorway is 64 px wide and 96 px tall, bottom-centred.
    private const int Size = 102;
    /// <summary>
    /// Left and right are both inclusive columns, so a width is right - left + 1: 82 - 19 + 1 = 64,
    /// exactly two 32 px doors.
    /// </summary>
    private const int OpenLeft = 19;
    private const int OpenRight = 82;
    private const int OpenTop = 6;
    private const int FrameWidth = 130;

    // The inner back wall in perspective.
    private const int BackLeft = 30;
    /// <summary>
    /// Also inclusive, like the doorway's columns; the polygons below add 1 wherever they need the
    /// outer edge of the last column or row.
    /// </summary>
    private const int BackRight = 71;
    private const int BackTop = 16;
    private const int BackBottom = 88;

    /// <summary>
    /// The back wall comes first and the surfaces around it follow. The ceiling and floor must come
    /// after the side walls, whose glow is laid over a plain rectangle that also takes in the
    /// corners those two cover.
    /// </summary>
    public static Sprite Back(string name)
    {
        var c = new PixelCanvas(Size, Size);
        DrawBackWall(c);
        DrawSideWalls(c);
        DrawCeiling(c);
        DrawCarFloor(c);
        return c.ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 0f));
    }

    /// <summary>
    /// The surround is wider than the car (130 px, about 4.06 units) so that its side cladding
    /// hides the doors when they have slid fully open to x = ±1.5.
    /// </summary>
    public static Sprite Frame(string name)
    {
        var c = new PixelCanvas(FrameWidth, Size);
        // Moves the car's columns onto the wider canvas: (130 - 102) / 2 = 14, so the doorway
        // becomes columns 33 to 96. That leaves 33 px on each side, 12 of post and 21 of cladding,
        // enough to cover a 32 px door.
        var inset = (FrameWidth - Size) / 2;
        var openLeft = OpenLeft + inset;
        var openRight = OpenRight + inset;
        DrawCladding(c, 0, openLeft - 13);
        DrawCladding(c, openRight + 13, FrameWidth - 1);
        DrawPost(c, openLeft - 12, openLeft - 1);
        DrawPost(c, openRight + 1, openRight + 12);
        // The header goes over the tops of the posts and cladding, which were drawn at full
        // height, so it has to follow them.
        c.Fill(0, 0, FrameWidth, OpenTop, Steel);
        c.HLine(0, 1, FrameWidth, SteelLight);
        c.HLine(0, 3, FrameWidth, SteelDark);
        // Two columns wider than the 64 px doorway, so that it meets the vertical gap lines at
        // both ends.
        c.HLine(openLeft - 1, OpenTop - 1, openRight - openLeft + 3, SteelDeep);
        // A thin dark gap where the doors meet the surround.
        c.VLine(openLeft - 1, OpenTop, Size - OpenTop, SteelDeep);
        c.VLine(openRight + 1, OpenTop, Size - OpenTop, SteelDeep);
        c.VLine(0, 0, Size, SteelDeep);
        c.VLine(FrameWidth - 1, 0, Size, SteelDeep);
        c.HLine(0, 0, FrameWidth, SteelDeep);
        DrawCallButton(c, openRight + 17, 56);
        return c.ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 0f));
    }

    /// <summary>One 32×96 px door; the left door's seam is on its right edge, the right door's on its left.</summary>
    public static Sprite Door(string name, bool right)
    {
        var c = new PixelCanvas(32, 96);
        for (var x = 0; x < 32; x++)
        {
            // The row is fixed at 0, so a whole column shares one streak, like brushed metal. The
            // finer grain below divides y by 3 and so changes only every three rows.
            var streak = (Paint.Grain(x, 0, 7) - 0.5f) * 0.08f;
            for (var y = 0; y < 96; y++)
            {
                var fine = (Paint.Grain(x, y / 3, 11) - 0.5f) * 0.03f;
                // Apart from the grain, brightness falls from 1.0 at the top row to about 0.92 at
                // the bottom.
                var light = 0.92f + streak + fine + (0.08f * (1f - (y / 96f)));
                c.Set(x, y, Steel.Scale(light));
            }
        }
        // A soft diagonal sheen, as if lit from the hallway.
        for (var y = 0; y < 96; y++)
        {
            for (var x = 0; x < 32; x++)
            {
                // The band leans left as it goes down: on row 0 it covers x 13 to 19, and it
                // leaves the door's left edge after row 57.
                var d = x + (y * 0.35f);
                if (d is > 12 and < 20)
                {
                    c.Blend(x, y, White.WithAlpha(0.12f));
                }
            }
        }
        // Edges and the groove are drawn after the sheen so that it does not lighten them.
        c.VLine(30, 0, 96, SteelLight);
        c.VLine(31, 0, 96, SteelDeep);
        c.VLine(0, 0, 96, SteelDark);
        c.HLine(0, 0, 32, SteelDark);
        c.HLine(0, 95, 32, SteelDeep);
        c.HLine(2, 60, 27, SteelDark);
        c.HLine(2, 61, 27, SteelLight);
        // The art is drawn as the left door. Flipping the finished canvas moves the seam from
        // columns 30 and 31 to 1 and 0, and mirrors streaks and sheen too, so the pair is
        // symmetrical.
        var sprite = right ? c.Mirrored(flipX: true, flipY: false) : c;
        return sprite.ToSprite(name, PixelsPerUnit);
    }

    public static Sprite Shadow(string name)
    {
        var c = new PixelCanvas(70, 13);
        for (var y = 0; y < 13; y++)
        {
            for (var x = 0; x < 70; x++)
            {
                // Half a pixel is added to measure from pixel centres, and dividing by the
                // half-size makes d equal 1 on the ellipse's rim.
                var dx = (x + 0.5f - 35f) / 35f;
                var dy = (y + 0.5f - 6.5f) / 6.5f;
                var d = MathF.Sqrt((dx * dx) + (dy * dy));
                if (d < 1f)
                {
                    // Rounding to quarters gives flat bands instead of a smooth fade. At the
                    // middle alpha is 0.55, at d = 0.5 it is 0.275, and beyond d = 0.875 it rounds
                    // to 0.
                    var a = MathF.Round((1f - d) * 4f) / 4f * 0.55f;
                    c.Set(x, y, Ink.WithAlpha(a));
                }
            }
        }
        return c.ToSprite(name, PixelsPerUnit);
    }

    public static Sprite FloorNumberPanel(string name)
    {
        var c = new PixelCanvas(29, 14);
        c.RoundRect(0, 0, 29, 14, 2, SteelDeep);
        c.RoundRect(1, 1, 27, 12, 2, Brass);
        c.HLine(2, 12, 25, BrassDark);
        c.Fill(2, 2, 25, 10, Panel);
        c.HLine(3, 2, 23, C(40, 20, 26));
        // The upper arrow is bright and the lower one dim. No number is drawn here; the panel to
        // their right stays plain.
        c.Polygon([4f, 5f, 6f, 3f, 8f, 5f], Amber);
        c.Polygon([4f, 9f, 8f, 9f, 6f, 11f], C(70, 40, 30));
        return c.ToSprite(name, PixelsPerUnit);
    }

    private static void DrawBackWall(PixelCanvas c)
    {
        for (var y = BackTop; y <= BackBottom; y++)
        {
            // Runs from 0 at the top row to 1 at the bottom, taking the wood from 1.12 down to
            // 0.77 of its brightness. The cast keeps the division from truncating to 0.
            var t = (y - BackTop) / (float)(BackBottom - BackTop);
            var wood = WoodLight.Scale(1.12f - (0.35f * t));
            c.HLine(BackLeft, y, BackRight - BackLeft + 1, wood);
        }
        for (var x = BackLeft + 10; x < BackRight; x += 10)
        {
            c.VLine(x, BackTop, BackBottom - BackTop, WoodDark.WithAlpha(0.6f));
        }
        for (var y = BackTop; y <= BackBottom; y++)
        {
            for (var x = BackLeft; x <= BackRight; x++)
            {
                // Dividing y by 4 stretches each fleck into a short upright run, like wood grain.
                // This comes before the handrail, so the brass stays unflecked.
                if (Paint.Grain(x, y / 4, 3) > 0.86f)
                {
                    c.Blend(x, y, WoodDark.WithAlpha(0.25f));
                }
            }
        }
        // Brass handrail at waist height.
        c.HLine(BackLeft, 62, BackRight - BackLeft + 1, Brass);
        c.HLine(BackLeft, 63, BackRight - BackLeft + 1, BrassDark);
        c.Fill(BackLeft, BackTop, BackRight - BackLeft + 1, 2, Glow.WithAlpha(0.6f));
    }

    private static void DrawSideWalls(PixelCanvas c)
    {
        c.Polygon([OpenLeft, OpenTop, BackLeft, BackTop, BackLeft, BackBottom + 1, OpenLeft, Size], Wood);
        c.Polygon([BackRight + 1, BackTop, OpenRight + 1, OpenTop, OpenRight + 1, Size, BackRight + 1, BackBottom + 1], WoodDark);
        c.Shade(OpenLeft, OpenTop, BackLeft - OpenLeft, Size - OpenTop, Glow.WithAlpha(0.1f));
        // Each side rail drops from row 62 at the back wall to row 66 at the doorway, so it joins
        // the back handrail and follows the perspective.
        c.Line(OpenLeft, 66, BackLeft - 1, 62, Brass);
        c.Line(BackRight + 1, 62, OpenRight, 66, BrassDark);
    }

    private static void DrawCeiling(PixelCanvas c)
    {
        c.Polygon([OpenLeft, OpenTop, OpenRight + 1, OpenTop, BackRight + 1, BackTop, BackLeft, BackTop], C(92, 70, 52));
        c.Polygon([34f, 8f, 68f, 8f, 64f, 13f, 38f, 13f], Glow);
        c.HLine(38, 12, 27, White);
    }

    private static void DrawCarFloor(PixelCanvas c)
    {
        c.Polygon([BackLeft, BackBottom + 1, BackRight + 1, BackBottom + 1, OpenRight + 1, Size, OpenLeft, Size], C(64, 44, 40));
        for (var y = BackBottom + 1; y < Size; y++)
        {
            for (var x = OpenLeft; x <= OpenRight; x++)
            {
                // Integer division makes blocks of 6 by 4 px, and every other one is darkened. At
                // y = 92, x = 30 gives 5 + 23 = 28, even and dark; x = 36 gives 29 and stays
                // plain.
                if (((x / 6) + (y / 4)) % 2 == 0 && c.IsOpaque(x, y))
                {
                    c.Blend(x, y, Ink.WithAlpha(0.18f));
                }
            }
        }
        c.HLine(BackLeft, BackBottom + 1, BackRight - BackLeft + 1, WoodDark);
        // The steel sill covers the last three rows, after the checks so that they do not show on
        // it.
        c.Fill(OpenLeft, Size - 3, OpenRight - OpenLeft + 1, 3, SteelDark);
        c.HLine(OpenLeft, Size - 3, OpenRight - OpenLeft + 1, SteelLight);
    }

    /// <summary>Darker brushed panels either side of the posts, behind which the doors slide.</summary>
    private static void DrawCladding(PixelCanvas c, int x0, int x1)
    {
        for (var x = x0; x <= x1; x++)
        {
            // Only x varies, so each column is one flat shade between brushed neighbours.
            var grain = 0.78f + (0.06f * Paint.Grain(x, 3, 21));
            c.VLine(x, 0, Size, Steel.Scale(grain));
        }
        c.VLine(x0, 0, Size, SteelDark);
        c.VLine(x1, 0, Size, SteelDark);
        c.HLine(x0, Size - 4, x1 - x0 + 1, SteelDark);
    }

    private static void DrawCallButton(PixelCanvas c, int x, int y)
    {
        c.RoundRect(x, y, 7, 14, 2, SteelDeep);
        c.RoundRect(x + 1, y + 1, 5, 12, 2, Brass);
        c.Disc(x + 3.5f, y + 4f, 1.6f, Amber);
        c.Disc(x + 3.5f, y + 9.5f, 1.6f, BrassDark);
        c.Set(x + 3, y + 3, White);
    }

    private static void DrawPost(PixelCanvas c, int x0, int x1)
    {
        for (var x = x0; x <= x1; x++)
        {
            // Math.Max keeps a one-column post from dividing by zero. The sine then brightens the
            // middle to about 1.08 against 0.9 at both edges, which makes the flat strip look
            // round.
            var t = (x - x0) / (float)Math.Max(1, x1 - x0);
            var shade = Steel.Scale(0.9f + (0.18f * MathF.Sin(t * MathF.PI)));
            c.VLine(x, 0, Size, shade);
        }
        c.VLine(x0 + 3, OpenTop, Size - OpenTop, SteelLight);
        c.VLine(x1 - 3, OpenTop, Size - OpenTop, SteelDark);
    }
}
