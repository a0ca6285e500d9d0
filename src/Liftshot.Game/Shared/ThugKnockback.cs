using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// The shot's blow: in the frame a thug dies, his torso is knocked sideways and starts to turn,
/// so the ragdoll topples instead of landing back on its feet. On the one-gun floor he falls
/// away from the lift; in the narrow twin-gun hallway towards it, so his body stays in view.
/// </summary>
public sealed class ThugKnockback : Behaviour, IRecyclable
{
    /// <summary>Asks the thug whether he is down; read every frame until the blow is given.</summary>
    public Func<bool>? isDead;

    public RigidBody2D? torso;

    /// <summary>Sideways speed given to the torso, world units per second.</summary>
    public float push = 1.6f;

    /// <summary>Turning speed given to the torso, degrees per second.</summary>
    public float spin = 240;

    /// <summary>Knock the body towards the lift instead of away from it.</summary>
    public bool towardsLift;

    private bool knocked;

    protected override void Update()
    {
        if (knocked || isDead == null || torso == null || !isDead())
        {
            return;
        }
        knocked = true;
        var away = Transform.Position.X < 0 ? -1f : 1f;
        var side = towardsLift ? -away : away;
        torso.Velocity += new Vector2(side * push, 0);
        torso.AngularVelocity -= side * spin;
    }

    // The blow's strength and side are the builder's and never change; only the blow given is its own.
    void IRecyclable.KeepBuiltState() { }

    void IRecyclable.RestoreBuiltState() => knocked = false;
}
