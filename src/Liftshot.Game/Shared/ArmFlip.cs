using Liftshot.Platform.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>Mirrors the gun arm top to bottom while it points left, so the pistol is never upside down.</summary>
public sealed class ArmFlip : Behaviour
{
    public Transform? arm;

    protected override void Update()
    {
        if (arm == null)
        {
            return;
        }
        var left = Trig.Cos(arm.EulerZ * Trig.DegToRad) < 0;
        var scale = arm.LocalScale;
        var y = left ? -1f : 1f;
        if (scale.Y != y)
        {
            arm.LocalScale = new(scale.X, y, scale.Z);
        }
    }
}
