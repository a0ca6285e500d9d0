using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Legacy;

/// <summary>
/// The twin-gun shot's blow: in the frame a hidden thug dies, his torso starts to turn towards
/// the lift, so the body topples onto the hallway floor (and stays in view, the hallway being
/// narrow) instead of landing upright.
/// </summary>
public sealed class ClassicThugKnockback : Behaviour
{
    public Enemy? enemy;

    /// <summary>Sideways speed given to the torso towards the lift, world units per second.</summary>
    public float push = 1.2f;

    /// <summary>Turning speed given to the torso, degrees per second.</summary>
    public float spin = 360;

    private bool knocked;

    protected override void Update()
    {
        if (knocked || enemy == null || !enemy.dead || enemy.torso == null)
        {
            return;
        }
        knocked = true;
        var towards = Transform.Position.X < 0 ? 1f : -1f;
        var torso = enemy.torso;
        torso.Velocity += new Vector2(towards * push, 0);
        torso.AngularVelocity -= towards * spin;
    }
}
