using System.Numerics;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Tweens;

namespace Liftshot.Platform.Rendering.Ui;

/// <summary>
/// The runtime's kept picture (<see cref="KeptPicture"/>) as a UI rectangle, the whole screen by
/// default, tinted by its colour (a grey darkens it). Where no picture is held it draws
/// nothing, so what lies under it (the camera's background) shows as it would without it.
/// Never pressed.
/// </summary>
public sealed class KeptPictureImage : Behaviour, IColorTarget
{
    internal override BehaviourFamily Family => BehaviourFamily.Renderer;

    public Color Color { get; set; } = Color.white;

    /// <summary>Width and height in logical pixels at scale 1.</summary>
    public Vector2 Size { get; set; } = new(ScreenSpace.Width, ScreenSpace.Height);

    public int SortingOrder { get; set; }
}
