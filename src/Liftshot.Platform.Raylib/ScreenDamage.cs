using System.Numerics;
using Liftshot.Platform.Rendering;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Where the commands over the base layer drew, this frame and the one before, as cells of a
/// coarse grid over the screen. Everywhere else the screen still shows the layer, so putting
/// the layer back over the last frame's cells rubs that frame out: a fraction of the copy of a
/// whole screen, which is most of what the floor's moving sprites cost.
/// </summary>
internal sealed class ScreenDamage
{
    /// <summary>Side of a cell in screen pixels: few enough copies, little copied for nothing.</summary>
    public const int Cell = 32;

    /// <summary>
    /// Bounds are widened by this much before they are turned into cells: the rasteriser only
    /// fills pixels whose centres are inside a shape, so a pixel is plenty.
    /// </summary>
    private const float Margin = 2;

    private static readonly int Columns = (int)MathF.Ceiling(ScreenSpace.Width / Cell);
    private static readonly int Rows = (int)MathF.Ceiling(ScreenSpace.Height / Cell);

    private bool[] now = new bool[Columns * Rows];
    private bool[] before = new bool[Columns * Rows];
    private readonly Area[] areas = new Area[Columns * Rows];
    private bool beforeKnown;
    private bool nowKnown;
    private int spanLeft;
    private int spanTop;
    private int spanRight = -1;
    private int spanBottom = -1;

    /// <summary>Whether the last frame's drawing over the layer is known (else the layer goes down whole).</summary>
    public bool LastFrameKnown => beforeKnown;

    /// <summary>A new frame is drawn over the layer: what the last one drew is what must be rubbed out.</summary>
    public void NextFrame()
    {
        (before, now) = (now, before);
        beforeKnown = nowKnown;
        Array.Clear(now);
        nowKnown = true;
    }

    /// <summary>The screen no longer shows the layer under what was marked (drawn without it, kept, or lost).</summary>
    public void Forget()
    {
        beforeKnown = false;
        nowKnown = false;
    }

    /// <summary>Marks the cells a shape within these bounds (screen pixels, any order) may have drawn on.</summary>
    public void Mark(float left, float top, float right, float bottom)
    {
        if (!(float.IsFinite(left) && float.IsFinite(top) && float.IsFinite(right) && float.IsFinite(bottom)))
        {
            MarkAll();
            return;
        }
        var x0 = CellOf(MathF.Min(left, right) - Margin, Columns);
        var x1 = CellOf(MathF.Max(left, right) + Margin, Columns);
        var y0 = CellOf(MathF.Min(top, bottom) - Margin, Rows);
        var y1 = CellOf(MathF.Max(top, bottom) + Margin, Rows);
        for (var y = y0; y <= y1; y++)
        {
            Fill(x0, x1, y);
        }
    }

    /// <summary>
    /// Marks the cells a thick segment may have drawn on, row by row of cells, so a long slanted
    /// line (the laser across the screen) takes a band of cells, not the box around it.
    /// </summary>
    public void MarkSegment(Vector2 start, Vector2 end, float reach)
    {
        if (!(float.IsFinite(start.X) && float.IsFinite(start.Y) && float.IsFinite(end.X) && float.IsFinite(end.Y) && float.IsFinite(reach)))
        {
            MarkAll();
            return;
        }
        var grow = reach + Margin;
        var y0 = CellOf(MathF.Min(start.Y, end.Y) - grow, Rows);
        var y1 = CellOf(MathF.Max(start.Y, end.Y) + grow, Rows);
        var dy = end.Y - start.Y;
        for (var y = y0; y <= y1; y++)
        {
            // The part of the segment within reach of this row, found along its length.
            var from = 0f;
            var to = 1f;
            if (MathF.Abs(dy) > 1e-3f)
            {
                var a = ((y * Cell) - grow - start.Y) / dy;
                var b = (((y + 1) * Cell) + grow - start.Y) / dy;
                from = Math.Clamp(MathF.Min(a, b), 0, 1);
                to = Math.Clamp(MathF.Max(a, b), 0, 1);
            }
            var xa = start.X + ((end.X - start.X) * from);
            var xb = start.X + ((end.X - start.X) * to);
            var x0 = CellOf(MathF.Min(xa, xb) - grow, Columns);
            var x1 = CellOf(MathF.Max(xa, xb) + grow, Columns);
            Fill(x0, x1, y);
        }
    }

    /// <summary>The whole screen may have been drawn on.</summary>
    public void MarkAll()
    {
        for (var y = 0; y < Rows; y++)
        {
            Fill(0, Columns - 1, y);
        }
    }

    /// <summary>From here, <see cref="Span"/> gathers the box around the cells marked.</summary>
    public void StartSpan()
    {
        spanLeft = Columns;
        spanTop = Rows;
        spanRight = -1;
        spanBottom = -1;
    }

    /// <summary>The box around the cells marked since <see cref="StartSpan"/>, in screen pixels (no width: none).</summary>
    public Area Span => spanRight < 0 ? default : ToPixels(new Area(spanLeft, spanTop, spanRight - spanLeft + 1, spanBottom - spanTop + 1));

    /// <summary>What share of the screen's cells this frame has marked (0 to 1).</summary>
    public float ThisFrameShare()
    {
        var marked = 0;
        for (var i = 0; i < now.Length; i++)
        {
            marked += now[i] ? 1 : 0;
        }
        return marked / (float)now.Length;
    }

    /// <summary>This frame's cells as rectangles in screen pixels, as <see cref="LastFrameAreas"/> gives the last frame's.</summary>
    public ReadOnlySpan<Area> ThisFrameAreas() => AreasOf(now);

    private void Fill(int x0, int x1, int y)
    {
        Array.Fill(now, true, (y * Columns) + x0, x1 - x0 + 1);
        spanLeft = Math.Min(spanLeft, x0);
        spanRight = Math.Max(spanRight, x1);
        spanTop = Math.Min(spanTop, y);
        spanBottom = Math.Max(spanBottom, y);
    }

    /// <summary>
    /// The last frame's cells as rectangles in screen pixels (top-left origin), runs along a row
    /// joined with the same runs in the rows below; valid until the next call.
    /// </summary>
    public ReadOnlySpan<Area> LastFrameAreas() => AreasOf(before);

    private ReadOnlySpan<Area> AreasOf(bool[] cells)
    {
        var count = 0;
        var open = 0;
        for (var y = 0; y < Rows; y++)
        {
            var rowStart = count;
            for (var x = 0; x < Columns; x++)
            {
                if (!cells[(y * Columns) + x])
                {
                    continue;
                }
                var end = x;
                while (end + 1 < Columns && cells[(y * Columns) + end + 1])
                {
                    end++;
                }
                if (!Extend(open, rowStart, x, end, y))
                {
                    areas[count++] = new Area(x, y, end - x + 1, 1);
                }
                x = end;
            }
            open = KeepOpen(open, count, y);
        }
        for (var i = 0; i < count; i++)
        {
            areas[i] = ToPixels(areas[i]);
        }
        return areas.AsSpan(0, count);
    }

    /// <summary>Lengthens a rectangle that reached the row above with exactly this run, if there is one.</summary>
    private bool Extend(int from, int to, int x0, int x1, int y)
    {
        for (var i = from; i < to; i++)
        {
            ref var a = ref areas[i];
            if (a.X == x0 && a.Width == x1 - x0 + 1 && a.Y + a.Height == y)
            {
                a = a with { Height = a.Height + 1 };
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Rectangles that reached this row stay open for the next; the rest are closed, moved before
    /// them so the open ones stay together at the end. Returns where the open ones start.
    /// </summary>
    private int KeepOpen(int open, int count, int y)
    {
        var closedEnd = open;
        for (var i = open; i < count; i++)
        {
            if (areas[i].Y + areas[i].Height != y + 1)
            {
                (areas[closedEnd], areas[i]) = (areas[i], areas[closedEnd]);
                closedEnd++;
            }
        }
        return closedEnd;
    }

    private static Area ToPixels(Area cells)
    {
        var x = cells.X * Cell;
        var y = cells.Y * Cell;
        var w = Math.Min(cells.Width * Cell, (int)ScreenSpace.Width - x);
        var h = Math.Min(cells.Height * Cell, (int)ScreenSpace.Height - y);
        return new Area(x, y, w, h);
    }

    private static int CellOf(float pixel, int cells) => Math.Clamp((int)MathF.Floor(pixel / Cell), 0, cells - 1);

    /// <summary>A rectangle of the screen, in cells or in pixels.</summary>
    internal readonly record struct Area(int X, int Y, int Width, int Height)
    {
        public bool Overlaps(Area other) =>
            Width > 0 && other.Width > 0 && X < other.X + other.Width && other.X < X + Width && Y < other.Y + other.Height && other.Y < Y + Height;
    }
}
