using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>
/// Slides its object up into place each time it comes on. The place is wherever the object
/// stands at that moment, so re-enabling mid-slide settles it short of where it was laid out.
/// </summary>
public sealed class MoveUiUpOnEnable : Behaviour
{
    public float moveTime = 0.5f;
    public float displacement = 50;

    protected override void OnEnable()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y - displacement, p.Z);
        Tweens.LocalMoveY(Transform, p.Y, moveTime);
    }
}
