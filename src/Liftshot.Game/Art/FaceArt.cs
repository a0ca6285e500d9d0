/*
 * Draws each expression from a small text picture in which every letter stands for one pixel's
 * colour. The public methods supply only rows, and Face looks the letters up in the shared colour
 * table and places them on a 15×16 canvas. Everything outside the strokes stays clear, so the head
 * beneath shows through.
 */
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>The thug's expressions, drawn to sit on his 15×16 head with the background clear.</summary>
internal static class FaceArt
{
    public const float PixelsPerUnit = 32f;

    /// <summary>
    /// This field hides the palette colour of the same name inside this class. A dot has no entry
    /// because it marks a pixel to leave clear; any new letter used in a picture needs one here.
    /// </summary>
    private static readonly Dictionary<char, Color> Ink = new()
    {
        ['b'] = C(58, 36, 30),
        ['e'] = C(28, 20, 24),
        ['w'] = White,
        ['n'] = C(184, 124, 92),
        ['m'] = C(110, 34, 38),
        ['t'] = C(246, 242, 236),
        ['r'] = C(220, 90, 100),
        ['c'] = C(120, 190, 250),
        ['x'] = C(28, 20, 24),
    };

    public static Sprite Neutral(string name) => Face(name,
    [
        "...bbb...bbb...",
        "...............",
        "....ee...ee....",
        "....ew...ew....",
        ".......n.......",
        "...............",
        ".....mmmmm.....",
    ]);

    /// <summary>
    /// Starting a row higher puts the eyes on rows 8 and 9, against 9 and 10 for Neutral, and
    /// leaves room for the open mouth.
    /// </summary>
    public static Sprite Happy(string name) => Face(name,
    [
        "...bbb...bbb...",
        "...............",
        "....ee...ee....",
        "....ew...ew....",
        ".......n.......",
        "....m.....m....",
        ".....mtttm.....",
        "......mmm......",
    ], top: 6);

    public static Sprite Sad(string name) => Face(name,
    [
        ".....b...b.....",
        "...bb.....bb...",
        "....ee...ee....",
        "....ew...ew....",
        "....c..n.......",
        "....c..........",
        "......mmm......",
        ".....m...m.....",
    ]);

    public static Sprite Mad(string name) => Face(name,
    [
        "...b.......b...",
        "....bb...bb....",
        ".....b...b.....",
        "....ee...ee....",
        ".......n.......",
        "...............",
        ".....mmmmm.....",
        "....mtttttm....",
    ]);

    public static Sprite Dead(string name) => Face(name,
    [
        "...............",
        "...x.x...x.x...",
        "....x.....x....",
        "...x.x...x.x...",
        ".......n.......",
        "...............",
        ".....mmmmm.....",
        ".......rr......",
    ]);

    /// <summary>
    /// Rows should be 15 letters wide. From the default top of 7, nine rows fit before the canvas
    /// ends at row 15.
    /// </summary>
    private static Sprite Face(string name, string[] rows, int top = 7)
    {
        var c = new PixelCanvas(15, 16);
        c.Blit(0, top, rows, Ink);
        return c.ToSprite(name, PixelsPerUnit);
    }
}
