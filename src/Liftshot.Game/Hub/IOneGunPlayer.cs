namespace Liftshot.Game.Hub;

/// <summary>
/// What the hub and the thugs ask of the one-gun floor's player (the hub's "player"): his gun
/// put away when the run ends, and the sweep's speed that the score raises.
/// </summary>
public interface IOneGunPlayer
{
    void HolsterLeftGun();

    void IncreaseSpeed();

    float GetSpeed();
}
