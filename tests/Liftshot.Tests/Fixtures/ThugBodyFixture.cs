/*
 * Assembles the scene objects of a thug without his behaviour, so that different fixtures can put
 * their own on the same figure. Build runs the private constructor, which makes the root, hangs
 * the parts from it through BodyPart, and adds hit boxes to the head and torso through HitBox. The
 * caller reads the pieces from the properties, wires them into its own behaviours and spawns Root;
 * nothing is spawned here. The sprites are static and shared by all figures, while the objects and
 * bodies are new for each one.
 */
using System.Numerics;
using Liftshot.Game.Fx;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Fixtures;

/// <summary>
/// The figure both thug fixtures stand on: the root body, six part bodies (with pictures unless
/// asked not to), a face on the head, the two hit-box objects and a hop. The thug's own
/// behaviour, his hit boxes' behaviours and the face sprites are the caller's.
/// </summary>
internal sealed class ThugBodyFixture
{
    public static readonly Sprite Picture = new PixelCanvas(2, 2).ToSprite("part", 8);

    /// <summary>
    /// Callers pick faces by index, so the order is part of the contract: 0 neutral, 1 happy, 2
    /// sad, 3 mad, 4 dead.
    /// </summary>
    public static readonly Sprite[] Faces =
    {
        new PixelCanvas(1, 1).ToSprite("neutral", 8),
        new PixelCanvas(1, 1).ToSprite("happy", 8),
        new PixelCanvas(1, 1).ToSprite("sad", 8),
        new PixelCanvas(1, 1).ToSprite("mad", 8),
        new PixelCanvas(1, 1).ToSprite("dead", 8),
    };

    private ThugBodyFixture(bool withPictures)
    {
        Root = new SceneObject("thug");
        // Only the root has gravity; BodyPart gives its bodies a scale of 0, so as built the
        // figure falls by its root alone.
        Rb = Root.Add(new RigidBody2D { GravityScale = 1 });
        // The pictures come back through out variables and are assigned together below, because a
        // property cannot be passed as an out argument.
        Torso = BodyPart(Root, "torso", withPictures, out var shirt);
        Head = BodyPart(Root, "head", withPictures, out _);
        LeftArm = BodyPart(Root, "left arm", withPictures, out var leftSleeve);
        RightArm = BodyPart(Root, "right arm", withPictures, out var rightSleeve);
        LeftLeg = BodyPart(Root, "left leg", withPictures, out var leftLeg);
        RightLeg = BodyPart(Root, "right leg", withPictures, out var rightLeg);
        (Shirt, LeftSleeve, RightSleeve, LeftLegPicture, RightLegPicture) = (shirt, leftSleeve, rightSleeve, leftLeg, rightLeg);
        // Lifts the head clear of the other parts, which stay at the root's origin. The 0.4 hit
        // boxes then span heights 1.2 to 1.6 on the head and -0.2 to 0.2 on the torso, so they do
        // not overlap.
        Head.Object.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        if (withPictures)
        {
            var face = new SceneObject("face", Head.Object);
            Face = face.Add(new SpriteRenderer { Sprite = Faces[0] });
        }
        HeadHit = HitBox(Head.Object, "head hit");
        BodyHit = HitBox(Torso.Object, "body hit");
        Anim = Root.Add<Animator>();
        // The track moves the root, so the whole figure hops: up 0.3 at 0.2 s and back to 0 at 0.4
        // s.
        Anim.AddTrigger("jump", new AnimationClip("jump").Add(new AnimationTrack(Root.Transform, AnimationProperty.LocalY, new[] { 0f, 0.2f, 0.4f }, new[] { 0f, 0.3f, 0f })));
    }

    public SceneObject Root { get; }

    public RigidBody2D Rb { get; }

    public RigidBody2D Torso { get; }

    public RigidBody2D Head { get; }

    public RigidBody2D LeftArm { get; }

    public RigidBody2D RightArm { get; }

    public RigidBody2D LeftLeg { get; }

    public RigidBody2D RightLeg { get; }

    /// <summary>
    /// This and the other picture properties, Face included, are null when the figure was built
    /// without pictures.
    /// </summary>
    public SpriteRenderer? Shirt { get; }

    public SpriteRenderer? LeftSleeve { get; }

    public SpriteRenderer? RightSleeve { get; }

    public SpriteRenderer? LeftLegPicture { get; }

    public SpriteRenderer? RightLegPicture { get; }

    public SpriteRenderer? Face { get; }

    public SceneObject HeadHit { get; }

    public SceneObject BodyHit { get; }

    public Animator Anim { get; }

    public static ThugBodyFixture Build(bool withPictures = true) => new(withPictures);

    /// <summary>A plus-one effect that removes itself after a second.</summary>
    public static Template PlusOne() => new("plus one", () =>
    {
        var o = new SceneObject("plus one");
        o.Add(new DestroyAfterTime { timer = 1 });
        return o;
    });

    private static RigidBody2D BodyPart(SceneObject root, string name, bool withPicture, out SpriteRenderer? picture)
    {
        var o = new SceneObject(name, root);
        o.SetLayer("ragdoll");
        picture = withPicture ? o.Add(new SpriteRenderer { Sprite = Picture }) : null;
        // Returns the body rather than the object; callers get back to the object through its
        // Object property.
        return o.Add(new RigidBody2D { GravityScale = 0 });
    }

    private static SceneObject HitBox(SceneObject part, string name)
    {
        var o = new SceneObject(name, part);
        o.SetLayer("hitbox");
        // A trigger reports overlaps without pushing, so a hit box does not disturb the bodies
        // around it.
        o.Add(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f), IsTrigger = true });
        return o;
    }
}
