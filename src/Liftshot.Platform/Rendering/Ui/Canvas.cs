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
}
