/*
 * Paints two pictures on pixel canvases and turns each into a sprite at one pixel per unit: the
 * title word and a 480×720 poster. Later calls cover earlier ones, so the order of the drawing
 * calls is the layering. HouseCard reads finished sprites from the art library, the logo among
 * them, so Logo has to be made and stored there before HouseCard runs. The private helpers paint
 * straight into the canvas they are given, except that DrawWord builds its letters on layers of
 * its own first.
 */
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>The title art and the house card that advertises the game itself.</summary>
internal static class LogoArt
{
    private const int CardWidth = 480;
    private const int CardHeight = 720;

    /// <summary>"LIFTSHOT" in fat gold letters under a lit elevator up-lamp, the aim laser beneath.</summary>
    public static Sprite Logo(string name)
    {
        var c = new PixelCanvas(440, 160);
        DrawLamp(c, 220, 2);
        // At scale 8 the word is 376 px wide plus 4 px of widening, so it covers x 30 to 409; with
        // extrusion and ring it ends above the laser at y 136.
        DrawWord(c, "LIFTSHOT", 220, 50, 8);
        // The beam runs from x 40 to 373 and the dot's dark disc begins at 384 - 10 = 374, so the
        // two meet without a gap. Move one and the other must follow.
        c.Fill(40, 136, 334, 5, Palette.Ink);
        c.Fill(40, 137, 334, 3, Laser);
        c.HLine(40, 138, 334, C(255, 150, 150));
        c.Disc(384f, 138.5f, 10f, Palette.Ink);
        c.Disc(384f, 138.5f, 8f, Laser);
        c.Disc(384f, 138.5f, 4f, C(255, 225, 225));
        return c.ToSprite(name, 1f);
    }

    /// <summary>A 480×720 poster: the title, the gunman stepping out of a lit elevator, and a call to go up.</summary>
    public static Sprite HouseCard(string name, ArtLibrary art)
    {
        var c = new PixelCanvas(CardWidth, CardHeight);
        for (var y = 0; y < CardHeight; y++)
        {
            // The cast keeps the division in floats; as integers y / CardHeight would be 0 on
            // every row and the gradient would vanish.
            var bg = Color.Lerp(C(40, 30, 70), C(120, 24, 48), y / (float)CardHeight);
            c.HLine(0, y, CardWidth, bg);
        }
        DrawRays(c);
        DrawCar(c, art);
        // The logo is 440 px wide, so x 20 centres it on the 480 px card. It goes on after the car
        // and covers whatever of the car reaches that high.
        c.StampScaled(art.Logo, 20, 10, 1);
        PixelFont.DrawBold(c, 240, 614, "GO UP!", Gold, Palette.Ink, 8, shadow: 6, ring: 5);
        PixelFont.DrawBold(c, 240, 686, "ONE TAP  ONE SHOT", White, Palette.Ink, 2, shadow: 2, ring: 2);
        // Runs last because it clears the corners through everything painted before it.
        DrawBorder(c);
        return c.ToSprite(name, 1f);
    }

    private static void DrawLamp(PixelCanvas c, int cx, int top)
    {
        c.RoundRect(cx - 48, top, 96, 42, 14, Palette.Ink);
        c.RoundRect(cx - 44, top + 4, 88, 34, 11, Brass);
        c.HLine(cx - 34, top + 6, 68, C(255, 230, 150));
        c.RoundRect(cx - 38, top + 9, 76, 24, 8, C(40, 28, 30));
        // Canvas y grows downward, so this apex at top + 12 points up: the lit arrow. The dull one
        // on the right has its apex at top + 29 and points down.
        c.Polygon([cx - 30f, top + 29f, cx - 15f, top + 12f, cx + 0f, top + 29f], Amber);
        c.Polygon([cx - 25f, top + 27f, cx - 15f, top + 16f, cx - 5f, top + 27f], C(255, 232, 150));
        c.Polygon([cx + 4f, top + 13f, cx + 30f, top + 13f, cx + 17f, top + 29f], C(96, 60, 50));
    }

    /// <summary>Fat letters: each stroke widened by half a font pixel, a deep red extrusion and a dark ring.</summary>
    private static void DrawWord(PixelCanvas c, string word, int cx, int top, int scale)
    {
        // Integer half of the scale: 4 px at scale 8, but 0 at scale 1, where the letters would
        // not get fatter.
        var bold = scale / 2;
        var width = PixelFont.Measure(word, scale) + bold;
        var x = cx - (width / 2);
        var depth = scale;
        // The word gets its own layer so that the outline below rings the letters alone and not
        // the lamp already on the canvas.
        var layer = new PixelCanvas(c.Width, c.Height);
        for (var d = depth; d > 0; d--)
        {
            PixelFont.Draw(layer, x, top + d, word, RedDark, scale);
            PixelFont.Draw(layer, x + bold, top + d, word, RedDark, scale);
        }
        // The face starts white and is then coloured in strips as wide as the canvas, which relies
        // on Shade leaving empty pixels empty.
        var face = new PixelCanvas(c.Width, c.Height);
        PixelFont.Draw(face, x, top, word, White, scale);
        PixelFont.Draw(face, x + bold, top, word, White, scale);
        var height = PixelFont.GlyphHeight * scale;
        for (var y = top; y < top + height; y++)
        {
            // With a height of 56, rows 0 to 6 are pale Flash, rows 7 to 30 are Gold, and rows 31
            // to 55 slide from Gold towards Amber.
            var t = (y - top) / (float)height;
            var col = t < 0.12f ? Flash : t < 0.55f ? Gold : Color.Lerp(Gold, Amber, (t - 0.55f) / 0.45f);
            face.Shade(0, y, c.Width, 1, col);
        }
        layer.Stamp(face, 0, 0);
        // Each pass thickens the ring by a pixel, four in all; the first skips diagonal
        // neighbours, which softens the corners.
        for (var i = 0; i < 4; i++)
        {
            layer.Outline(Palette.Ink, diagonals: i > 0);
        }
        c.Stamp(layer, 0, 0);
    }

    private static void DrawRays(PixelCanvas c)
    {
        for (var y = 150; y < 610; y++)
        {
            for (var x = 0; x < CardWidth; x++)
            {
                // The angle around (240, 420) is scaled to 0..16, giving sixteen wedges of 22.5
                // degrees, and the even ones are lightened. A pixel directly right of the centre
                // has angle 0, lands in wedge 8 and is lit.
                var a = MathF.Atan2(y - 420f, x - 240f);
                if (((int)MathF.Floor((a + MathF.PI) * 8f / MathF.PI)) % 2 == 0)
                {
                    c.Blend(x, y, White.WithAlpha(0.05f));
                }
            }
        }
    }

    /// <summary>The game's own elevator four times life size, doors half open, the gunman in front.</summary>
    private static void DrawCar(PixelCanvas c, ArtLibrary art)
    {
        const int scale = 4;
        // The y on which everything stands: each picture's scaled height is subtracted from it, so
        // feet, doors and frame share one ground line.
        const int floor = 604;
        var back = art.ElevatorBack;
        c.StampScaled(back, 240 - (back.Width * scale / 2), floor - (back.Height * scale), scale);
        var door = art.ElevatorDoorLeft;
        // Taken from the left door and used for both, so the two doors must be equally tall. Their
        // inner edges stand 80 px either side of the centre, a 160 px opening.
        var doorTop = floor - (door.Height * scale);
        c.StampScaled(art.ElevatorDoorLeft, 240 - (door.Width * scale) - 80, doorTop, scale);
        c.StampScaled(art.ElevatorDoorRight, 240 + 80, doorTop, scale);
        var frame = art.ElevatorFrame;
        c.StampScaled(frame, 240 - (frame.Width * scale / 2), floor - (frame.Height * scale), scale);
        c.Fill(0, floor, CardWidth, 4, Palette.Ink);
        var body = art.GunmanBody;
        var bodyX = 240 - (body.Width * scale / 2);
        var bodyY = floor - (body.Height * scale);
        c.StampScaled(body, bodyX, bodyY, scale);
        var shoulderX = bodyX + (PlayerArt.ShoulderX * scale);
        var shoulderY = bodyY + (PlayerArt.ShoulderY * scale);
        // Steps back 2 and 5 art pixels from the shoulder so that the arm's own shoulder end, not
        // its corner, lands there. With a 36×60 body the shoulder is at (276, 452) and the arm's
        // corner at (268, 432).
        c.StampScaled(art.GunmanArm, shoulderX - (2 * scale), shoulderY - (5 * scale), scale);
    }

    /// <summary>Rounds the card's corners and rings it in dark ink.</summary>
    private static void DrawBorder(PixelCanvas c)
    {
        for (var y = 0; y < CardHeight; y++)
        {
            for (var x = 0; x < CardWidth; x++)
            {
                if (!Shapes.InRound(x, y, CardWidth, CardHeight, 24))
                {
                    // The inner shape is inset by 4 px with radius 24 - 4 = 20, which keeps the
                    // ring equally thick round the corners. The plain edge tests mark the outer 4
                    // px whatever InRound answers for coordinates outside its box.
                    c.Set(x, y, Clear);
                }
                else if (!Shapes.InRound(x - 4, y - 4, CardWidth - 8, CardHeight - 8, 20) || x < 4 || y < 4 || x >= CardWidth - 4 || y >= CardHeight - 4)
                {
                    c.Set(x, y, Palette.Ink);
                }
            }
        }
    }
}
