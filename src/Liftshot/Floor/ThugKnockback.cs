using System.Numerics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Floor;

/// <summary>
/// The shot's blow: in the frame a thug dies, his torso is knocked away from the lift and
/// starts to turn, so the ragdoll topples instead of landing back on its feet.
/// </summary>
public sealed class ThugKnockback : Behaviour
{
    public EnemyV2? enemy;

    /// <summary>Sideways speed given to the torso, world units per second.</summary>
    public float push = 1.6f;

    /// <summary>Turning speed given to the torso, degrees per second.</summary>
    public float spin = 240;

    private bool knocked;

    protected override void Update()
    {
        if (knocked || enemy == null || !enemy.dead || enemy.torso == null)
        {
            return;
        }
        knocked = true;
        var away = Transform.Position.X < 0 ? -1f : 1f;
        var torso = enemy.torso;
        torso.Velocity += new Vector2(away * push, 0);
        torso.AngularVelocity -= away * spin;
    }
}
