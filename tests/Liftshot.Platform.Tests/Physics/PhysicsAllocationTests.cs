/*
 * Checks that physics steps, contact delivery and raycasts allocate nothing on the managed heap
 * once a scene is warm. Each test builds a scene, runs the work unmeasured first, then compares
 * the thread's allocated byte count before and after more of the same work. In the first two
 * tests, assertions on contacts, ray hits and frozen bodies show that the measured stretch did
 * real work, so a zero cannot come from an idle scene.
 */
using System.Numerics;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

public sealed class PhysicsAllocationTests
{
    private sealed class ContactCounter : Behaviour, IContactListener
    {
        public int Count { get; private set; }

        void IContactListener.OnContactBegin(BoxCollider2D other) => Count++;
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
        // Mover and door are both 1 wide. At x = 30.8 the mover's left edge is at 30.3, inside the
        // door's right edge at 30.5; at 31.06 it is at 30.56, clear of it by 0.06.
        var mover = scene.Body("mover", 30.8f, 0, 1, 1, b => b.GravityScale = 0, log: false);
        scene.Bullet(-20, 200).Object.Transform.Position = new Vector3(-20, 30, 0);
        var filter = new ContactFilter2D();
        // Room for 32 hits, so the 20 expected never make the list grow while allocations are
        // counted.
        var hits = new List<RaycastHit2D>(32);
        var physics = scene.Physics;
        // The mover is moved by code in and out of the door, within Aether's margin so that
        // its contact is kept (a new Aether contact allocates inside Aether).
        void Run(int steps)
        {
            for (var i = 0; i < steps; i++)
            {
                // Two steps inside, then two outside, so four steps give one contact begin and 60
                // give 15. A run ends outside the door, so the next run's first step is an entry
                // too.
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

        // This count is per thread and only rises, so a garbage collection midway cannot hide an
        // allocation. The assertions wait until it has been read again.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(15, counter.Count - countBefore);
        // The level ray ends at x = 20, past the 20 boxes and short of the door. Still 20 after
        // 120 casts into one list, so each cast replaces the earlier hits.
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
        // No body may be held yet, so that the freezing itself happens within the 60 measured
        // steps.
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

    [Fact]
    public void The_steps_after_a_shot_and_a_spawn_allocate_nothing_once_their_boxes_have_been_seen()
    {
        var scene = new PhysicsScene();
        var physics = scene.Physics;
        scene.Frames(1);
        long ShootAndSpawn()
        {
            var shot = scene.Bullet(-20, 50);
            var torso = scene.Body("torso", 10, 10, 0.5f, 0.6f, b => (b.GravityScale, b.CollisionGroup) = (0, -1), log: false);
            var arm = new SceneObject("arm");
            arm.Transform.Position = new Vector3(10.4f, 10, 0);
            arm.Add(new RigidBody2D { GravityScale = 0, CollisionGroup = -1 });
            arm.Add(new BoxCollider2D { Size = new Vector2(0.2f, 0.6f) });
            arm.Add(new RevoluteJoint2D { ConnectedBody = torso, UseLimits = true, LowerAngle = -90, UpperAngle = 90 });
            scene.Runtime.Spawn(arm);
            long allocated = 0;
            for (var i = 0; i < 10; i++)
            {
                // Only the step and the delivery are counted; building, spawning and destroying
                // the bodies stay outside.
                var before = GC.GetAllocatedBytesForCurrentThread();
                physics.Step(PhysicsScene.Frame);
                physics.DeliverContacts();
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            }
            scene.Runtime.Objects.Destroy(shot.Object);
            scene.Runtime.Objects.Destroy(torso.Object);
            scene.Runtime.Objects.Destroy(arm);
            scene.Frames(1);
            return allocated;
        }
        // Two rounds go unmeasured to warm up; each destroys its bodies, so the third starts from
        // an empty scene again.
        ShootAndSpawn();
        ShootAndSpawn();

        Assert.Equal(0, ShootAndSpawn());
    }
}
