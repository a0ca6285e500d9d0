/*
 * Converts each press from screen to UI coordinates, then scans the registry's renderers for the
 * image with the highest draw-order key whose box holds the point. Presses that hit nothing are
 * only counted, so the caller can use them elsewhere.
 */
using System.Numerics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Input;

/// <summary>Hands each pointer press to the topmost pressable UI image under it.</summary>
internal sealed class UiPointerRouter
{
    private readonly ObjectRegistry objects;

    public UiPointerRouter(ObjectRegistry objects)
    {
        this.objects = objects;
    }

    /// <summary>Delivers the presses; returns how many landed on no UI element.</summary>
    public int Route(IReadOnlyList<Vector2> screenPresses)
    {
        var unclaimed = 0;
        for (var i = 0; i < screenPresses.Count; i++)
        {
            var target = HitTest(ScreenSpace.ScreenToUi(screenPresses[i]));
            if (target == null)
            {
                unclaimed++;
            }
            else
            {
                // The press counts as claimed whatever the object does with it. The next press is
                // hit-tested only after this call.
                objects.Press(target);
            }
        }
        return unclaimed;
    }

    public SceneObject? HitTest(Vector2 ui)
    {
        SceneObject? best = null;
        var bestKey = long.MinValue;
        var all = objects.Renderers;
        for (var i = 0; i < all.Count; i++)
        {
            if (all[i] is not UiImage img || !img.RaycastTarget || !img.IsActiveAndEnabled)
            {
                continue;
            }
            var canvas = Canvas.Of(img.Object);
            if (canvas == null || !Contains(img, ui))
            {
                continue;
            }
            // Canvas order outranks image order, which outranks list index, so on a tie the later
            // renderer wins. Adding 32768 keeps orders from -32768 to 32767 non-negative within
            // their 16 bits: -1 becomes 32767, below 0's 32768.
            var key = ((long)canvas.SortingOrder << 40) | ((long)(img.SortingOrder + 32768) << 24) | (uint)i;
            if (key > bestKey)
            {
                bestKey = key;
                best = img.Object;
            }
        }
        return best;
    }

    private static bool Contains(UiImage img, Vector2 ui)
    {
        var p = img.Transform.Position;
        var s = img.Transform.LossyScale;
        // Abs keeps a mirrored image hittable: width 100 at scale -1 still gives 50.
        var hw = MathF.Abs(img.Size.X * s.X) / 2;
        var hh = MathF.Abs(img.Size.Y * s.Y) / 2;
        return ui.X >= p.X - hw && ui.X <= p.X + hw && ui.Y >= p.Y - hh && ui.Y <= p.Y + hh;
    }
}
