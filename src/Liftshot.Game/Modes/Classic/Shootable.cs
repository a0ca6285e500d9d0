using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>A hidden thug's hit box: the head's or the body's.</summary>
public sealed class Shootable : Behaviour, IShootable
{
    public Enemy? enemy;
    public bool isHead;

    public void GotHit() => enemy?.GotHit(isHead);
}
