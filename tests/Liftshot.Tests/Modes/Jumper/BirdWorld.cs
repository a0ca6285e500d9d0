using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Game.Modes.Jumper;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Jumper;

/// <summary>
/// A small shaft for the bird: a "Ground" floor with its top at y 0 and "Wall" walls whose
/// inner faces stand at x ±3. The bird is a 0.8 box; a probe after it records what each
/// physics step left in the body before the world moved it.
/// </summary>
internal sealed class BirdWorld : HeadlessWorld
{
    public const float WallX = 3f;
    public const float Half = 0.4f;

    public BirdWorld(Vector2 birdAt, Direction facing = Direction.Right)
        : base(seed: 1)
    {
        Block("Floor", "Ground", new Vector2(0, -1), new Vector2(20, 2));
        Block("Left wall", "Wall", new Vector2(-WallX - 1, 10), new Vector2(2, 20));
        Block("Right wall", "Wall", new Vector2(WallX + 1, 10), new Vector2(2, 20));
        BirdObject = new SceneObject("Bird");
        BirdObject.Transform.Position = new Vector3(birdAt, 0);
        Body = BirdObject.Add(new RigidBody2D { FreezeRotation = true });
        var box = BirdObject.Add(new BoxCollider2D { Size = new Vector2(Half * 2, Half * 2) });
        Facing = BirdObject.Add(new FacingDirection { direction = facing });
        Picture = BirdObject.Add(new SpriteRenderer { Sprite = new PixelCanvas(2, 2).ToSprite("bird", 2.5f) });
        Trail = BirdObject.Add(new StrobeEffect { sourceRenderer = Picture, sourceTransform = BirdObject.Transform, fadePrefab = AfterImage(), Enabled = false });
        Bird = BirdObject.Add(new Bird { rb = Body, collider2d = box, facingDirection = Facing, strobeComponent = Trail });
        Probe = BirdObject.Add(new StepProbe { body = Body, bird = Bird });
        Runtime.Spawn(BirdObject);
    }

    public SceneObject BirdObject { get; }

    public Bird Bird { get; }

    public RigidBody2D Body { get; }

    public FacingDirection Facing { get; }

    public SpriteRenderer Picture { get; }

    public StrobeEffect Trail { get; }

    public StepProbe Probe { get; }

    public Vector2 Position => new(BirdObject.Transform.Position.X, BirdObject.Transform.Position.Y);

    /// <summary>The bird standing on the floor at x, facing right.</summary>
    public static BirdWorld Standing(float x = 0)
    {
        var w = new BirdWorld(new Vector2(x, Half + 0.02f));
        w.Until(Bird.State.Grounded);
        return w;
    }

    public SceneObject Block(string name, string tag, Vector2 centre, Vector2 size)
    {
        var o = new SceneObject(name) { Tag = tag };
        o.Transform.Position = new Vector3(centre, 0);
        o.Add(new BoxCollider2D { Size = size });
        return Runtime.Spawn(o);
    }

    public void Frames(int n, Action? eachFrame = null)
    {
        for (var i = 0; i < n; i++)
        {
            base.Frames(1);
            eachFrame?.Invoke();
        }
    }

    /// <summary>Runs frames until the bird is in the state; fails after five seconds.</summary>
    public void Until(Bird.State state, Action? eachFrame = null)
    {
        for (var i = 0; i < 300; i++)
        {
            base.Frames(1);
            eachFrame?.Invoke();
            if (Bird.currentState == state)
            {
                return;
            }
        }
        Assert.Fail("the bird never reached " + state + "; it is " + Bird.currentState + " at " + Position);
    }

    /// <summary>Grounded, then stuck to the right wall, then sliding down it, as asked.</summary>
    public static BirdWorld DrivenTo(Bird.State state)
    {
        var w = Standing();
        if (state == Bird.State.Grounded)
        {
            return w;
        }
        w.Bird.Jump();
        w.Until(Bird.State.JustHitWall);
        if (state == Bird.State.SlidingDownWall)
        {
            w.Until(Bird.State.SlidingDownWall);
        }
        Assert.Equal(state, w.Bird.currentState);
        return w;
    }

    private static Template AfterImage() => new("after-image", () =>
    {
        var o = new SceneObject("after-image");
        var sr = o.Add(new SpriteRenderer());
        o.Add(new FadeOutImage { timeToLive = 0.3f, startColor = Color.white, endColor = Color.white, sr = sr });
        return o;
    });
}

/// <summary>Records, every physics step, the velocity and gravity the bird left in its body.</summary>
internal sealed class StepProbe : Behaviour
{
    public RigidBody2D? body;
    public Bird? bird;

    public List<(Vector2 Velocity, float Gravity, Bird.State State)> Steps { get; } = new();

    public Vector2 LastVelocity => Steps[^1].Velocity;

    protected internal override void FixedUpdate() => Steps.Add((body!.Velocity, body.GravityScale, bird!.currentState));
}
