using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>A thug's hit box: the head's or the body's.</summary>
public sealed class ShootableV2 : Behaviour, IRecyclable, IShootable
{
    public EnemyV2? enemy;
    public bool isHead;

    public void GotHit() => enemy?.GotHit(isHead);

    // Its thug and side never change.
    void IRecyclable.KeepBuiltState() { }

    void IRecyclable.RestoreBuiltState() { }
}
