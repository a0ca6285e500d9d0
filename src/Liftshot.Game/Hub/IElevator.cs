namespace Liftshot.Game.Hub;

/// <summary>The scene's elevator as the hub reaches it: its shadow shown or hidden.</summary>
public interface IElevator
{
    void SetShadow(bool active);
}
