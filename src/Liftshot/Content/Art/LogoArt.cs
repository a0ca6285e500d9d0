/*
 * Draws the title by itself and a poster that contains it. Both go through DrawLogo, which takes
 * an offset, so a change there shows in both pictures. The poster is built strictly back to front:
 * rim, background, rays, title, elevator car, then the words at the bottom. Each step paints over
 * the ones before, so moving one changes what it hides.
 */
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Content.Art.Palette;

namespace Liftshot.Content.Art;

/// <summary>The title art and the house card that advertises the game itself.</summary>
internal static class LogoArt
{
    public static Sprite Logo()
    {
        var c = new PixelCanvas(440, 160);
        DrawLogo(c, 0, 0);
        return c.ToSprite("logo", 1f);
    }

    /// <summary>A 480×720 poster: the title, the gunman in a lit elevator, and a call to go up.</summary>
    public static Sprite HouseCard(Sprite gunman, Sprite arm)
    {
        var c = new PixelCanvas(480, 720);
        c.RoundRect(0, 0, 480, 720, 24, Palette.Ink);
        // The background is inset by 4 pixels with a corner radius of 20, that is 24 less 4, so an
        // even ink rim stays visible round the corners too.
        for (var y = 4; y < 716; y++)
        {
            var t = y / 720f;
            var bg = Color.Lerp(C(40, 30, 70), C(120, 24, 48), t);
            for (var x = 4; x < 476; x++)
            {
                if (Paint.InRound(x - 4, y - 4, 472, 712, 20))
                {
                    c.Set(x, y, bg);
                }
            }
        }
        DrawRays(c);
        // The logo is 440 wide on a 480 card, so an offset of 20 centres it.
        DrawLogo(c, 20, 14);
        DrawCar(c, gunman, arm);
        PixelFont.DrawBold(c, 240, 612, "GO UP!", Gold, Palette.Ink, 8, shadow: 6, ring: 5);
        PixelFont.DrawBold(c, 240, 680, "ONE TAP  ONE SHOT", White, Palette.Ink, 2, shadow: 2, ring: 2);
        return c.ToSprite("house card", 1f);
    }

    private static void DrawLogo(PixelCanvas c, int ox, int oy)
    {
        // Up and down lamps of an elevator hall, the up one lit.
        c.RoundRect(ox + 180, oy + 4, 80, 40, 12, Palette.Ink);
        c.RoundRect(ox + 184, oy + 8, 72, 32, 10, Brass);
        c.RoundRect(ox + 188, oy + 12, 64, 24, 8, C(40, 30, 30));
        c.Polygon([ox + 194f, oy + 32f, ox + 206f, oy + 16f, ox + 218f, oy + 32f], Amber);
        c.Polygon([ox + 198f, oy + 30f, ox + 206f, oy + 20f, ox + 214f, oy + 30f], C(255, 230, 150));
        c.Polygon([ox + 222f, oy + 16f, ox + 246f, oy + 16f, ox + 234f, oy + 32f], C(90, 60, 50));
        // The name, big.
        var word = new PixelCanvas(440, 160);
        // The word gets its own clear canvas because Shade tints only pixels already drawn: here
        // that means the letters alone. Shaded directly on the poster, whose background is opaque,
        // the tint would show as full-width bands.
        PixelFont.Draw(word, 32, 60, "LIFTSHOT", Gold, 8);
        word.Shade(0, 60, 440, 24, C(255, 240, 170).WithAlpha(0.6f));
        word.Shade(0, 100, 440, 16, GoldDark.WithAlpha(0.8f));
        var shadow = new PixelCanvas(440, 160);
        PixelFont.Draw(shadow, 32, 68, "LIFTSHOT", RedDark, 8);
        // The first pass skips diagonals and the next four include them, thickening the ink round
        // the red copy. That copy sits 8 pixels lower than the gold word and must be stamped
        // first, to lie beneath it.
        for (var i = 0; i < 5; i++)
        {
            shadow.Outline(Palette.Ink, diagonals: i > 0);
        }
        c.Stamp(shadow, ox, oy);
        c.Stamp(word, ox, oy);
        // The aim laser under the word, ending in its dot.
        c.Fill(ox + 40, oy + 138, 340, 4, Laser);
        c.Fill(ox + 40, oy + 139, 340, 2, C(255, 140, 140));
        c.Disc(ox + 388f, oy + 140f, 8f, Laser);
        c.Disc(ox + 388f, oy + 140f, 4f, C(255, 220, 220));
    }

    private static void DrawRays(PixelCanvas c)
    {
        for (var y = 180; y < 600; y++)
        {
            for (var x = 4; x < 476; x++)
            {
                // The angle about (240, 400), shifted to 0..2π and multiplied by 8/π, runs from 0
                // to 16: sixteen sectors of 22.5°, of which the even ones are lightened. Straight
                // right gives angle 0, hence sector 8, which is lit.
                var a = MathF.Atan2(y - 400f, x - 240f);
                if (((int)MathF.Floor((a + MathF.PI) * 8f / MathF.PI)) % 2 == 0 && c.IsOpaque(x, y))
                {
                    c.Blend(x, y, White.WithAlpha(0.05f));
                }
            }
        }
    }

    private static void DrawCar(PixelCanvas c, Sprite gunman, Sprite arm)
    {
        // Steel surround and a warm doorway, the gunman five times life size inside.
        c.Fill(110, 200, 260, 400, SteelDeep);
        c.Fill(116, 206, 248, 394, Steel);
        c.Fill(140, 236, 200, 364, Glow.Scale(0.85f));
        c.Gradient(140, 236, 200, 364, Glow, Wood);
        c.Fill(140, 236, 200, 6, White);
        c.Fill(110, 596, 260, 6, Palette.Ink);
        const int scale = 5;
        var bodyX = 240 - (gunman.Width * scale / 2);
        // The bottom of the body picture lands on y 596, the top of the ink floor line, whatever
        // the picture's height.
        var bodyY = 596 - (gunman.Height * scale);
        c.StampScaled(gunman, bodyX, bodyY, scale);
        var shoulderX = bodyX + (PlayerArt.ShoulderX * scale);
        var shoulderY = bodyY + (PlayerArt.ShoulderY * scale);
        // Pixel (2, 5) of the arm picture is laid on the body's shoulder; at scale 5 that moves
        // the arm 10 left and 25 up. If either picture's joint moves, these numbers must follow.
        c.StampScaled(arm, shoulderX - (2 * scale), shoulderY - (5 * scale), scale);
    }
}
