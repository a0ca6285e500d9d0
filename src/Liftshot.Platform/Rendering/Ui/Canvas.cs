using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// Marks the root of screen-space UI: everything under it is placed in logical screen pixels,
/// origin at the centre of the 540×960 screen, y up, and drawn on top of the world.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>Higher canvases draw on top of lower ones (overlays over the floor's UI).</summary>
    public int SortingOrder { get; set; }

    /// <summary>The nearest canvas at or above the object, or null for an object of the world.</summary>
    internal static Canvas? Of(SceneObject o)
    {
        for (var p = o; p != null; p = p.Parent)
        {
            var c = p.Get<Canvas>();
            if (c != null)
            {
                return c;
            }
        }
        return null;
    }
}
