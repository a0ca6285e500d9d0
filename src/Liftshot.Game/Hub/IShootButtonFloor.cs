namespace Liftshot.Game.Hub;

/// <summary>The one-gun floor's scene scripts as the hub ends a run: the shoot button goes dead.</summary>
public interface IShootButtonFloor
{
    void DisableShootButton();
}
