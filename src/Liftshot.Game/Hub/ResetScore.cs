using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Hub;

/// <summary>Sets the hub's run back to floor 1 and score 0 (a new game from the game-over screen).</summary>
public sealed class ResetScore : Behaviour
{
    public void Reset() => FindOn<GlobalApi>(ObjectNames.GlobalApi)?.ResetScore();
}
