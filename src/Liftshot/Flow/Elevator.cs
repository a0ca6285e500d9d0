using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Flow;

/// <summary>The elevator the player stands in; the players show and hide its shadow.</summary>
public sealed class Elevator : Behaviour
{
    public SpriteRenderer? shadow;

    public void SetShadow(bool active) => shadow?.Object.SetActive(active);
}
