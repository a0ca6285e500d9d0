using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>A body and its box used again in a kept clone meet the world as a fresh clone's do.</summary>
public sealed class KeptBulletTests
{
    /// <summary>Counts what it touches and goes at the first touch, as a bullet does.</summary>
    private sealed class GoesOnTouch : Behaviour, IRecyclable, IContactListener
    {
        public List<string> Met { get; init; } = new();

        void IContactListener.OnContactBegin(BoxCollider2D other)
        {
            Met.Add(other.Object.Name);
            Runtime.Objects.Destroy(Object);
        }

        void IRecyclable.KeepBuiltState() { }

        void IRecyclable.RestoreBuiltState() { }
    }

    private static List<string> FireSix(int keepUpTo, out Template template)
    {
        var scene = new PhysicsScene();
        scene.Box("wall", 6, 0, 1, 4, log: false);
        var met = new List<string>();
        template = new Template("shot", () =>
        {
            var o = new SceneObject("shot");
            o.SetLayer("bullet");
            o.Add(new RigidBody2D { GravityScale = 0, IsBullet = true, FreezeRotation = true, Mass = 0.05f, Velocity = new Vector2(40, 0) });
            o.Add(new BoxCollider2D { Size = new Vector2(0.2f, 0.1f) });
            o.Add(new GoesOnTouch { Met = met });
            return o;
        }, keepUpTo);
        scene.Frames(1);
        for (var i = 0; i < 6; i++)
        {
            // A shot every few frames, from a little higher each time, so some leave while others fly.
            scene.Runtime.Instantiate(template, new Vector3(0, (i * 0.3f) - 0.9f, 0));
            scene.Frames(3);
        }
        scene.Frames(20);
        return met;
    }

    [Fact]
    public void Shots_used_again_meet_the_wall_once_each_as_fresh_shots_do()
    {
        var fresh = FireSix(keepUpTo: 0, out _);
        var kept = FireSix(keepUpTo: 4, out var template);

        Assert.Equal(6, fresh.Count);
        Assert.Equal(fresh, kept);
        Assert.InRange(template.KeptCount, 1, 4);
    }
}
