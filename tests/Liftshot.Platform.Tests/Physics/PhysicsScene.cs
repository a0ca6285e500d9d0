/*
 * Gives physics tests a `Runtime` with a headless backend and short ways to fill it. `Box` and
 * `Body` build an object, spawn it at once and, unless told otherwise, add a `ContactLog`, whose
 * entries `Told` reads back. `Frames` then moves the whole runtime on in fixed steps. A fixed seed
 * is used for every scene.
 */
using System.Numerics;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Platform.Tests.Physics;

/// <summary>A headless runtime with a small layer table and helpers to place boxes and bodies.</summary>
internal sealed class PhysicsScene
{
    public const float Frame = 1f / 60f;

    public PhysicsScene()
    {
        Runtime = new Runtime(new HeadlessBackend(), seed: 1, log: new Log(TextWriter.Null, captureLines: true));
        Runtime.Layers.Define(8, "bullet");
        Runtime.Layers.Define(9, "spawn");
        Runtime.Layers.Define(12, "debris");
        // Bullets and debris are the one pair of layers switched off here, so a test that needs
        // them to meet must use other layers.
        Runtime.Layers.SetCollision("bullet", "debris", false);
    }

    public Runtime Runtime { get; }

    public PhysicsWorld Physics => Runtime.Physics;

    /// <summary>A collider without a body: static.</summary>
    public SceneObject Box(string name, float x, float y, float w, float h, bool trigger = false, string? layer = null, bool log = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, y, 0);
        if (layer != null)
        {
            o.SetLayer(layer);
        }
        o.Add(new BoxCollider2D { Size = new Vector2(w, h), IsTrigger = trigger });
        if (log)
        {
            o.Add(new ContactLog());
        }
        return Runtime.Spawn(o);
    }

    /// <summary>
    /// Runs `setup` before the collider is added and before the spawn, so kind, gravity and
    /// velocity are already set when the object enters the runtime. Whatever the caller changes on
    /// the returned body comes after that.
    /// </summary>
    public RigidBody2D Body(string name, float x, float y, float w, float h, Action<RigidBody2D>? setup = null, bool log = true)
    {
        var o = new SceneObject(name);
        o.Transform.Position = new Vector3(x, y, 0);
        var rb = o.Add(new RigidBody2D());
        setup?.Invoke(rb);
        o.Add(new BoxCollider2D { Size = new Vector2(w, h) });
        if (log)
        {
            o.Add(new ContactLog());
        }
        Runtime.Spawn(o);
        return rb;
    }

    /// <summary>A gravity-free bullet flying along +x.</summary>
    public RigidBody2D Bullet(float x, float speed, string? layer = null)
    {
        var rb = Body("bullet", x, 0, 0.1f, 0.3f, b =>
        {
            b.IsBullet = true;
            b.GravityScale = 0;
            b.Velocity = new Vector2(speed, 0);
        });
        // `Body` has already spawned the bullet, so the layer is changed on a live object.
        if (layer != null)
        {
            rb.Object.SetLayer(layer);
        }
        return rb;
    }

    /// <summary>
    /// Runs n whole ticks of 1/60 s, so 60 make one second. Tests that step `Physics` by hand go
    /// round this.
    /// </summary>
    public void Frames(int n)
    {
        for (var i = 0; i < n; i++)
        {
            Runtime.Tick(Frame);
        }
    }

    /// <summary>
    /// Needs an object made with `log` left on; with no `ContactLog` on it the lookup has nothing
    /// to read and fails.
    /// </summary>
    public static List<string> Told(SceneObject o) => o.Get<ContactLog>()!.Others;

    public static List<string> Told(Behaviour b) => Told(b.Object);
}
