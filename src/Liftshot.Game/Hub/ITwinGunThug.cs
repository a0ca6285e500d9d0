namespace Liftshot.Game.Hub;

/// <summary>A twin-gun thug as the game state counts the living ones; the one-gun floor's thugs are not counted.</summary>
public interface ITwinGunThug
{
    bool IsDead { get; }
}
