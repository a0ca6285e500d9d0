using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>Mirrors the character's picture whenever its facing direction has changed since the last frame.</summary>
public sealed class GraphicFlipper : Behaviour
{
    public FacingDirection? fd;

    private Direction lastDirection;

    protected override void Start()
    {
        if (fd.Alive())
        {
            lastDirection = fd.direction;
        }
    }

    protected override void Update()
    {
        if (!fd.Alive())
        {
            return;
        }
        var d = fd.direction;
        if (d != lastDirection)
        {
            Flip();
        }
        lastDirection = d;
    }

    /// <summary>Mirrors the picture left to right.</summary>
    public void Flip()
    {
        var s = Transform.LocalScale;
        Transform.LocalScale = new Vector3(-s.X, s.Y, s.Z);
    }
}
