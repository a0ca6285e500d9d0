using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Fx;

/// <summary>Keeps its object over a target every frame, at depth -10 (the camera's depth).</summary>
public sealed class FollowObject : Behaviour
{
    private const float Depth = -10;

    public Transform? target;

    protected override void Update()
    {
        if (target == null || !target.Object.Exists)
        {
            return;
        }
        var p = target.Position;
        Transform.Position = new Vector3(p.X, p.Y, Depth);
    }
}
