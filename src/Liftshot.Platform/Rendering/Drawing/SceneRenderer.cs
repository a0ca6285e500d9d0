/*
 * Builds a frame's draw commands in stages: Collect resolves the camera, Gather filters the
 * registry's renderers and packs each one's place in the drawing order into a 64-bit key, and Emit
 * turns them, once sorted, into screen-space commands. Gather, Push and the sort share two
 * parallel arrays, keys and order, filled up to count. Each Collect refills and returns the same
 * DrawList, so a caller that wants to hold a frame must copy it before the next call.
 */
using System.Numerics;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Rendering.Drawing;

/// <summary>
/// Turns the scene's visible renderers into a draw list: the world through the main camera,
/// then every canvas on top, each sorted by its sorting order (ties keep creation order). It sits
/// above both what the world is drawn with and the canvases' pieces, which know nothing of it.
/// </summary>
public sealed class SceneRenderer
{
    private readonly ObjectRegistry objects;
    private readonly KeptPicture kept;
    private long[] keys = new long[512];
    private Behaviour[] order = new Behaviour[512];
    private int count;

    internal SceneRenderer(ObjectRegistry objects, KeptPicture kept)
    {
        this.objects = objects;
        this.kept = kept;
    }

    /// <summary>The last frame drawn (the headless backend keeps nothing else).</summary>
    public DrawList Last { get; } = new();

    /// <summary>
    /// The first active main camera in registry order wins; with none, null, and Collect falls back
    /// to a black view centred on the origin.
    /// </summary>
    public Camera2D? MainCamera()
    {
        var all = objects.Cameras;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is Camera2D c && c.IsMain && c.IsActiveAndEnabled)
            {
                return c;
            }
        }
        return null;
    }

    internal DrawList Collect()
    {
        var list = Last;
        // Resets only the count: Unstarted and KeepShownPicture stay as they were last set.
        list.Clear();
        var cam = MainCamera();
        // DrawOffset joins only this local centre, so canvas pieces, placed without it, hold still
        // while the world shifts.
        var camPos = cam == null ? Vector2.Zero : new Vector2(cam.Transform.Position.X, cam.Transform.Position.Y) + cam.DrawOffset;
        var size = cam?.OrthographicSize ?? 5f;
        list.Background = cam?.BackgroundColor ?? Color.black;
        Gather();
        Array.Sort(keys, order, 0, count);
        for (var i = 0; i < count; i++)
        {
            Emit(list, order[i], camPos, size);
        }
        // Drops the references, so this array does not keep destroyed objects alive between
        // frames.
        Array.Clear(order, 0, count);
        return list;
    }

    private void Gather()
    {
        count = 0;
        var all = objects.Renderers;
        for (var i = 0; i < all.Count; i++)
        {
            var b = all[i];
            int sorting;
            // Emit relies on this filter: it reads a sprite's size without a null check. A UiImage
            // passes without a sprite, since it then draws as a plain rectangle.
            switch (b)
            {
                case SpriteRenderer sr when sr.Sprite != null: sorting = sr.SortingOrder; break;
                case LineRenderer lr: sorting = lr.SortingOrder; break;
                case TextLabel tl when tl.Text.Length > 0: sorting = tl.SortingOrder; break;
                case UiImage ui: sorting = ui.SortingOrder; break;
                case KeptPictureImage kp when kept.IsHeld: sorting = kp.SortingOrder; break;
                default: continue;
            }
            if (!b.IsActiveAndEnabled)
            {
                continue;
            }
            var canvas = Canvas.Of(b.Object);
            // World things get layer 0 and canvases 1 to 4001, so even a canvas of order -1000 or
            // lower (layer 1) lands above the world.
            var layer = canvas == null ? 0L : 1L + Math.Clamp(canvas.SortingOrder + 1000, 0, 4000);
            // Array.Sort is not stable, so the registry index in the low 32 bits breaks ties.
            // Canvas order 0, sorting 5, index 7 packs as 1001, 32773, 7.
            var key = (layer << 48) | ((long)Math.Clamp(sorting + 32768, 0, 65535) << 32) | (uint)i;
            Push(key, b);
        }
    }

    private void Push(long key, Behaviour b)
    {
        // Both arrays must grow together, as the sort pairs them by index.
        if (count == keys.Length)
        {
            Array.Resize(ref keys, count * 2);
            Array.Resize(ref order, count * 2);
        }
        keys[count] = key;
        order[count++] = b;
    }

    private static void Emit(DrawList list, Behaviour b, Vector2 cam, float size)
    {
        var inUi = Canvas.Of(b.Object) != null;
        var t = b.Transform;
        var p3 = t.Position;
        var pos = inUi ? ScreenSpace.UiToScreen(new Vector2(p3.X, p3.Y)) : ScreenSpace.WorldToScreen(new Vector2(p3.X, p3.Y), cam, size);
        var scale = t.LossyScale;
        var ppu = inUi ? 1f : ScreenSpace.PixelsPerUnit(size);
        // This ref points into the list's array, which another Add may replace: fill the command
        // before adding the next.
        ref var cmd = ref list.Add();
        cmd.ObjectName = b.Object.Name;
        cmd.Position = pos;
        // Transforms turn counter-clockwise and draw commands clockwise, so 30 becomes -30.
        cmd.Rotation = -t.EulerZ;
        switch (b)
        {
            case SpriteRenderer sr:
                var ws = sr.Sprite!.WorldSize;
                cmd.Kind = DrawKind.Quad;
                cmd.Sprite = sr.Sprite;
                cmd.Size = new Vector2(MathF.Abs(ws.X * scale.X), MathF.Abs(ws.Y * scale.Y)) * ppu;
                cmd.Pivot = sr.Sprite.Pivot;
                cmd.Color = sr.Color;
                // The size is made absolute, so mirroring survives only here; a negative scale and
                // a set FlipX cancel out.
                cmd.FlipX = (scale.X < 0) ^ sr.FlipX;
                cmd.FlipY = scale.Y < 0;
                break;
            case UiImage ui:
                cmd.Kind = DrawKind.Quad;
                cmd.Sprite = ui.Sprite;
                cmd.Size = new Vector2(MathF.Abs(ui.Size.X * scale.X), MathF.Abs(ui.Size.Y * scale.Y));
                cmd.Pivot = new Vector2(0.5f, 0.5f);
                cmd.Color = ui.Color;
                cmd.Highlight = (b.Object.Get<Button>()?.Highlighted ?? false) || (b.Object.Get<Toggle>()?.Highlighted ?? false);
                break;
            case KeptPictureImage kp:
                cmd.Kind = DrawKind.KeptPicture;
                cmd.Size = new Vector2(MathF.Abs(kp.Size.X * scale.X), MathF.Abs(kp.Size.Y * scale.Y));
                cmd.Pivot = new Vector2(0.5f, 0.5f);
                cmd.Color = kp.Color;
                break;
            case LineRenderer lr:
                var a = lr.GetPosition(0);
                var e = lr.GetPosition(1);
                cmd.Kind = DrawKind.Line;
                // Replaces the position set above: a line runs between its own two points, and its
                // transform's scale and rotation play no part.
                cmd.Position = ScreenSpace.WorldToScreen(new Vector2(a.X, a.Y), cam, size);
                cmd.End = ScreenSpace.WorldToScreen(new Vector2(e.X, e.Y), cam, size);
                cmd.Width = lr.Width * ScreenSpace.PixelsPerUnit(size);
                cmd.Color = lr.Color;
                cmd.Rotation = 0;
                break;
            case TextLabel tl:
                cmd.Kind = DrawKind.Text;
                cmd.Text = tl.Text;
                cmd.FontSize = tl.FontSize * ppu * MathF.Abs(scale.Y);
                cmd.Align = tl.Alignment;
                cmd.Color = tl.Color;
                // Text stays upright however its transform is turned.
                cmd.Rotation = 0;
                break;
        }
    }
}
