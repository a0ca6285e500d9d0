/*
 * Draws one strip for each possible count of loaded shots, so the count itself indexes the array,
 * and paints each strip slot by slot as a full round or a faint empty one.
 */
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>The twin-gun ammunition strip: six shots in a row, from none to all six.</summary>
internal static class AmmoArt
{
    public const int Shots = 6;

    /// <summary>Each strip is named after the set and its count of shots ("ammo 3").</summary>
    public static Sprite[] All(string name)
    {
        var strips = new Sprite[Shots + 1];
        for (var n = 0; n <= Shots; n++)
        {
            strips[n] = Strip(name + " " + n, n);
        }
        return strips;
    }

    private static Sprite Strip(string name, int loaded)
    {
        var c = new PixelCanvas(160, 40);
        for (var i = 0; i < Shots; i++)
        {
            // Slots are 16 wide and 25 apart: x goes from 7 to 132, and the last ends at 148 of
            // 160.
            var x = 7 + (i * 25);
            if (i < loaded)
            {
                Round(c, x);
            }
            else
            {
                c.RoundRect(x, 3, 16, 35, 5, Palette.Ink.WithAlpha(0.7f));
                c.RoundRect(x + 2, 5, 12, 31, 4, White.WithAlpha(0.16f));
            }
        }
        return c.ToSprite(name, 1f);
    }

    private static void Round(PixelCanvas c, int x)
    {
        c.RoundRect(x, 3, 16, 35, 5, Palette.Ink);
        c.RoundRect(x + 2, 5, 12, 12, 5, C(214, 120, 70));
        // Squares off the rounded tip where it meets the case; row 17 stays ink, parting the two.
        c.Fill(x + 2, 12, 12, 5, C(214, 120, 70));
        c.Fill(x + 2, 18, 12, 18, Gold);
        // Shading goes over the gold, so it must be painted after it.
        c.Fill(x + 11, 18, 3, 18, GoldDark);
        c.Fill(x + 3, 18, 2, 18, Flash);
        c.Fill(x + 4, 7, 2, 8, C(248, 176, 128));
        c.HLine(x + 2, 31, 12, GoldDark);
    }
}
