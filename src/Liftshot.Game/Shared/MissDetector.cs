using Liftshot.Game.Hub;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>A collider that ends the run when anything touches it; the shoot button stays as it is.</summary>
public sealed class MissDetector : Behaviour, IContactListener
{
    void IContactListener.OnContactBegin(BoxCollider2D other)
    {
        var state = FindFirst<GameState>();
        if (state == null)
        {
            return;
        }
        state.SetGameOverReason("A real professional never misses");
        state.SetRunEnding(RunEnding.Missed);
        state.TriggerGameOverSequence();
    }
}
