using System.Numerics;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>The hotel hallway the elevator opens on: wall, carpet and skirting.</summary>
internal static class HallwayArt
{
    public const float PixelsPerUnit = 32f;

    // 6 × 10 units; every pattern repeats each 32 px so the wall tiles side by side.
    private const int WallWidth = 192;
    private const int WallHeight = 320;
    private const int RailTop = 214;
    private const int FloorLine = 250;

    /// <summary>Neutral greys only, so the game can tint each floor its own dim colour.</summary>
    public static Sprite Wall(string name)
    {
        var c = new PixelCanvas(WallWidth, WallHeight);
        DrawWallpaper(c);
        DrawCrown(c);
        DrawRail(c);
        DrawWainscot(c);
        return c.ToSprite(name, PixelsPerUnit);
    }

    /// <summary>A 192×38 px carpet strip whose top edge is the floor line.</summary>
    public static Sprite Floor(string name)
    {
        var c = new PixelCanvas(WallWidth, 38);
        for (var y = 0; y < 38; y++)
        {
            var depth = 1f - (0.35f * y / 37f);
            for (var x = 0; x < WallWidth; x++)
            {
                var cell = Diamond(x, y);
                var col = cell ? CarpetLight : Carpet;
                if (Paint.Grain(x, y, 5) > 0.8f)
                {
                    col = col.Scale(0.92f);
                }
                c.Set(x, y, col.Scale(depth));
            }
        }
        c.HLine(0, 0, WallWidth, CarpetDark);
        c.HLine(0, 3, WallWidth, Gold.Scale(0.7f));
        c.HLine(0, 34, WallWidth, Gold.Scale(0.45f));
        return c.ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 1f));
    }

    /// <summary>
    /// The lobby's carpet from the floor line to the foot of the screen, 192×160 px: the
    /// hallway's border, then the same pattern running on toward the viewer, darker as it nears
    /// (the lamps are behind) and toward both sides.
    /// </summary>
    public static Sprite LobbyFloor(string name)
    {
        const int h = 160;
        var c = new PixelCanvas(WallWidth, h);
        for (var y = 0; y < h; y++)
        {
            var depth = 1f - (0.55f * MathF.Pow(y / (h - 1f), 0.8f));
            for (var x = 0; x < WallWidth; x++)
            {
                var col = Diamond(x, y) ? CarpetLight : Carpet;
                if (Paint.Grain(x, y, 5) > 0.8f)
                {
                    col = col.Scale(0.92f);
                }
                var fromMiddle = MathF.Abs((x - (WallWidth / 2f)) / (WallWidth / 2f));
                var side = 1f - (0.25f * fromMiddle * fromMiddle);
                c.Set(x, y, col.Scale(depth * side));
            }
        }
        c.HLine(0, 0, WallWidth, CarpetDark);
        c.HLine(0, 3, WallWidth, Gold.Scale(0.7f));
        return c.ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 1f));
    }

    /// <summary>A 192×6 px wooden skirting board that sits on the floor line.</summary>
    public static Sprite Trim(string name)
    {
        var c = new PixelCanvas(WallWidth, 6);
        c.Fill(0, 0, WallWidth, 6, WoodDark);
        c.HLine(0, 0, WallWidth, Ink);
        c.HLine(0, 1, WallWidth, Wood);
        c.HLine(0, 5, WallWidth, C(70, 40, 24));
        for (var x = 0; x < WallWidth; x += 32)
        {
            c.VLine(x, 2, 3, C(90, 52, 30));
        }
        return c.ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 0f));
    }

    private static bool Diamond(int x, int y)
    {
        var px = x % 16;
        var py = y % 12;
        return Math.Abs(px - 8) + Math.Abs(py - 6) * 4 / 3 == 4;
    }

    private static void DrawWallpaper(PixelCanvas c)
    {
        for (var y = 0; y < RailTop; y++)
        {
            for (var x = 0; x < WallWidth; x++)
            {
                var px = x % 16;
                var v = px is 0 or 8 ? 0.9f : 0.97f;
                if (Damask(x % 32, y % 40))
                {
                    v = 0.88f;
                }
                c.Set(x, y, Grey(v));
            }
        }
        // A soft shade toward the ceiling and toward the floor, like light from sconces.
        for (var y = 0; y < RailTop; y++)
        {
            var t = MathF.Abs((y - 120f) / 120f);
            c.Shade(0, y, WallWidth, 1, Color.black.WithAlpha(0.12f * t * t));
        }
    }

    private static bool Damask(int x, int y)
    {
        var dx = Math.Abs(x - 16);
        var dy = Math.Abs(y - 20);
        return (dx * 2) + dy == 10 || (dx <= 1 && dy <= 1) || ((dx * 2) + dy == 16 && dy > 3);
    }

    private static void DrawCrown(PixelCanvas c)
    {
        c.Fill(0, 0, WallWidth, 8, Grey(0.8f));
        c.HLine(0, 2, WallWidth, Grey(1f));
        c.HLine(0, 5, WallWidth, Grey(0.62f));
        c.HLine(0, 8, WallWidth, Grey(0.55f));
    }

    private static void DrawRail(PixelCanvas c)
    {
        c.Fill(0, RailTop, WallWidth, 6, Grey(0.82f));
        c.HLine(0, RailTop, WallWidth, Grey(1f));
        c.HLine(0, RailTop + 3, WallWidth, Grey(0.7f));
        c.HLine(0, RailTop + 5, WallWidth, Grey(0.5f));
    }

    private static void DrawWainscot(PixelCanvas c)
    {
        var top = RailTop + 6;
        c.Fill(0, top, WallWidth, WallHeight - top, Grey(0.74f));
        for (var x0 = 0; x0 < WallWidth; x0 += 32)
        {
            // A raised panel: light top-left edge, dark bottom-right edge.
            var px = x0 + 4;
            var py = top + 5;
            var w = 24;
            var h = FloorLine - py - 6;
            c.Fill(px, py, w, h, Grey(0.8f));
            c.HLine(px, py, w, Grey(0.92f));
            c.VLine(px, py, h, Grey(0.92f));
            c.HLine(px, py + h - 1, w, Grey(0.55f));
            c.VLine(px + w - 1, py, h, Grey(0.55f));
        }
        c.Fill(0, FloorLine, WallWidth, WallHeight - FloorLine, Grey(0.6f));
    }

    private static Color Grey(float v) => new(v, v, v, 1f);
}
