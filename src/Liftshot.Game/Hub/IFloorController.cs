using Liftshot.Platform;

namespace Liftshot.Game.Hub;

/// <summary>
/// What the game-over sequence needs of a floor's controller, whichever floor it is: the red
/// tint and the way to the game-over screen.
/// </summary>
public interface IFloorController
{
    void SetSceneFaderColor(Color c, float delay);

    void GotoGameOverScene(float delay);
}
