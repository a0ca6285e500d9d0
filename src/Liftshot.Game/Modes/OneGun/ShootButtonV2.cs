using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>The on-screen shoot button: a press fires the player's gun while he is there.</summary>
public sealed class ShootButtonV2 : Behaviour
{
    public TheCleanerV2? c;

    protected override void OnPointerDown()
    {
        if (c.Alive() && c.Object.ActiveInHierarchy)
        {
            c.Shoot();
        }
    }
}
