namespace Liftshot.Platform.Tweens;

/// <summary>What a tween's target belongs to: once it is gone, its tweens are dropped without completing.</summary>
public interface ILiveTarget
{
    bool Exists { get; }
}
