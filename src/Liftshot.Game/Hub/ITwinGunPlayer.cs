namespace Liftshot.Game.Hub;

/// <summary>The twin-gun player as the game-over zoom ends: both guns put away, a pained face, a shake.</summary>
public interface ITwinGunPlayer
{
    void HolsterLeftGun();

    void HolsterRightGun();

    void PainFace();

    void Shake();
}
