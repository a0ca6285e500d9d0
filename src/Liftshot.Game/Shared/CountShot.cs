using Liftshot.Game.Hub;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>On a bullet: counts it as a shot fired in the run, the moment it leaves the gun.</summary>
public sealed class CountShot : Behaviour, IRecyclable
{
    protected override void Awake() => FindOn<RunStats>(ObjectNames.GlobalApi)?.CountShot();

    // It holds nothing: each life counts again as it wakes.
    void IRecyclable.KeepBuiltState() { }

    void IRecyclable.RestoreBuiltState() { }
}
