/*
 * Draws the haircuts from text pictures, one letter per pixel. Each cut passes one base colour to
 * Shades, which builds a fresh letter table from it, and Hair then places the rows on a canvas the
 * size of the head. All gathers the finished sprites into one array, in the order listed there.
 */
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>The thugs' haircuts, each in the head's 15×16 box so it sits on top of the head.</summary>
internal static class HairArt
{
    public const float PixelsPerUnit = 32f;

    /// <summary>Each haircut is named after the set and its cut ("hair mohawk").</summary>
    public static Sprite[] All(string name) =>
    [
        Buzz(name + " buzz"),
        Mohawk(name + " mohawk"),
        SlickBack(name + " slick"),
        Afro(name + " afro"),
        Cap(name + " cap"),
        Ginger(name + " curly"),
    ];

    private static Sprite Buzz(string name) => Hair(name, Shades(C(60, 48, 44)),
    [
        "...............",
        "...............",
        "....ddddddd....",
        "...dhlhhhhhd...",
        "..dhhhhhhhhhd..",
        "..dh.......hd..",
        "..d.........d..",
    ]);

    /// <summary>
    /// The sides use the fixed s colour, so they keep the same brown whatever colour the crest is
    /// given.
    /// </summary>
    private static Sprite Mohawk(string name) => Hair(name, Shades(C(40, 170, 90)),
    [
        "......dld......",
        ".....dlhhd.....",
        ".....dlhhd.....",
        ".....dlhhd.....",
        "...ssdlhhdss...",
        "..sssdhhhdsss..",
        "..ss.......ss..",
        "..s.........s..",
    ]);

    private static Sprite SlickBack(string name) => Hair(name, Shades(C(36, 30, 36)),
    [
        "...............",
        "...............",
        "....ddddddd....",
        "...dhlllhhhd...",
        "..dhhhhllhhhd..",
        "..dhlhhhhlhhd..",
        "..dhd.....dhd..",
        "..dd.......dd..",
        "..d.........d..",
    ]);

    /// <summary>
    /// The only cut that fills the box from column 0 to 14, so it has no room to grow sideways.
    /// </summary>
    private static Sprite Afro(string name) => Hair(name, Shades(C(44, 30, 24)),
    [
        "....dhhdhhd....",
        "..dhhlhhhlhhd..",
        ".dhlhhhhhhhlhd.",
        "dhhhhhlhhhhhhhd",
        "dhlhhhhhhhlhhhd",
        "dhhhhhhhhhhhhhd",
        "dhhh.......hhhd",
        "dhh.........hhd",
        ".dh.........hd.",
        ".dd.........dd.",
    ]);

    private static Sprite Cap(string name) => Hair(name, Shades(C(40, 70, 190)),
    [
        "...............",
        "...............",
        "......lll......",
        "....dhhhhhd....",
        "...dhlhhhhhd...",
        "..dhhhhhhhhhd..",
        "..dhhhhwhhhhd..",
        ".ddddddddddddd.",
        "..s.........s..",
    ]);

    private static Sprite Ginger(string name) => Hair(name, Shades(C(196, 92, 40)),
    [
        "...............",
        "...............",
        "....dhdhdhd....",
        "...dhlhlhlhd...",
        "..dhhhhhhhhhd..",
        "..dlhlhhhlhld..",
        "..dhd.....dhd..",
        "..dh.......hd..",
        "...............",
    ]);

    /// <summary>
    /// Derives the highlight and the dark edge from the base, so recolouring a cut takes one
    /// change. For the cap's 40, 70, 190, d is 24, 42, 114 and l is about 115, 135, 213. The s and
    /// w entries ignore the base.
    /// </summary>
    private static Dictionary<char, Color> Shades(Color hair) => new()
    {
        ['h'] = hair,
        ['l'] = Color.Lerp(hair, White, 0.35f),
        ['d'] = hair.Scale(0.6f),
        ['s'] = C(90, 70, 62),
        ['w'] = White,
    };

    /// <summary>
    /// Rows start at canvas row 1, so the blank rows at the top of a picture set its height on the
    /// head: the mohawk begins on row 1 and the buzz cut on row 3. Removing them would shift the
    /// hair up.
    /// </summary>
    private static Sprite Hair(string name, Dictionary<char, Color> palette, string[] rows)
    {
        var c = new PixelCanvas(15, 16);
        c.Blit(0, 1, rows, palette);
        return c.ToSprite(name, PixelsPerUnit);
    }
}
