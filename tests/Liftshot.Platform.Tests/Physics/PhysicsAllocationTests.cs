using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    private sealed class ContactCounter : Behaviour
    {
        public int Count { get; private set; }

        protected internal override void OnContactBegin(BoxCollider2D other) => Count++;
    }

    [Fact]
    public void A_steady_step_with_resting_bodies_a_bullet_rays_and_contact_begins_allocates_nothing()
    {
        var scene = new PhysicsScene();
        scene.Box("floor", 0, -1, 80, 1, log: false);
        for (var i = 0; i < 20; i++)
        {
            scene.Body("box" + i, (i * 1.5f) - 15, 0, 1, 1, log: false);
        }
        var door = scene.Box("door", 30, 0, 1, 1, trigger: true, log: false);
        var counter = door.Add(new ContactCounter());
        var mover = scene.Body("mover", 30.8f, 0, 1, 1, b => b.GravityScale = 0, log: false);
        scene.Bullet(-20, 200).Object.Transform.Position = new Vector3(-20, 30, 0);
        var filter = new ContactFilter2D();
        var hits = new List<RaycastHit2D>(32);
        var physics = scene.Physics;
        // The mover is moved by code in and out of the door, within Aether's margin so that
        // its contact is kept (a new Aether contact allocates inside Aether).
        void Run(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                mover.Transform.Position = new Vector3(i % 4 < 2 ? 30.8f : 31.06f, 0, 0);
                physics.Step(PhysicsScene.Frame);
                physics.DeliverContacts();
                physics.Raycast(new Vector2(-18, 20), new Vector2(1, -1), 40);
                physics.Raycast(new Vector2(-20, 0), new Vector2(1, 0), filter, hits, 40);
            }
        }
        scene.Frames(1);
        Run(60);
        var countBefore = counter.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(15, counter.Count - countBefore);
        Assert.Equal(20, hits.Count);
    }

    [Fact]
    public void Steps_of_a_pile_of_debris_settling_and_being_held_allocate_nothing_once_warm()
    {
        var scene = new PhysicsScene();
        scene.Box("floor", 0, -0.5f, 80, 1, log: false);
        var pile = new List<RigidBody2D>();
        for (var i = 0; i < 12; i++)
        {
            // Two rows: the upper ones lie on the lower ones and are held only after them.
            var upper = i >= 6;
            var x = ((i % 6) * 1.2f) - 3 + (upper ? 0.3f : 0);
            pile.Add(scene.Body("debris" + i, x, upper ? 1.49f : 0.49f, 1, 1, b => b.RestsEarly = true, log: false));
        }
        var physics = scene.Physics;
        scene.Frames(1);
        for (var i = 0; i < 3; i++)
        {
            physics.Step(PhysicsScene.Frame);
            physics.DeliverContacts();
        }
        Assert.DoesNotContain(pile, rb => rb.Frozen);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 60; i++)
        {
            physics.Step(PhysicsScene.Frame);
            physics.DeliverContacts();
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.All(pile, rb => Assert.True(rb.Frozen, rb.Object.Name + " is not held"));
        Assert.Equal(0, allocated);
    }
}
