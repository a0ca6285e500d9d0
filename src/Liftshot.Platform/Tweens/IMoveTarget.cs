using System.Numerics;

namespace Liftshot.Platform.Tweens;

/// <summary>Anything a tween can move, turn and shake: a transform.</summary>
public interface IMoveTarget
{
    /// <summary>What the moved thing belongs to; its tweens go with it.</summary>
    ILiveTarget Holder { get; }

    Vector3 Position { get; }

    Vector3 LocalPosition { get; set; }

    float EulerZ { get; set; }

    void SetPositionX(float x);

    void SetPositionY(float y);

    void SetLocalX(float x);

    void SetLocalY(float y);
}
