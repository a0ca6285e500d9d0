/*
 * Builds the scene object that tests use as a classic thug, wired by hand. Build creates the root
 * and its Enemy, then Part adds the limbs with their bodies and pictures, and HitBox hangs the
 * shootable areas on the head and torso. The Enemy is created early because the hit boxes refer to
 * it, but it joins the root last, once its references are filled in. Pictures and faces are shared
 * with ThugFixture.
 */
using System.Numerics;
using Liftshot.Content;
using Liftshot.Fx;
using Liftshot.Legacy;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Legacy;

/// <summary>A bare hidden thug: the root body, six part bodies with pictures, two hit boxes, a face and a hop.</summary>
internal static class ClassicThugFixture
{
    /// <summary>
    /// Static fields are set in the order they are written, so AimLayer is not yet known at this
    /// point. Build reads it and must not run until both fields are set, or its mask would pick
    /// layer 0.
    /// </summary>
    public static readonly Template Template = new("thug", Build);

    /// <summary>The lasers' layer, the only one a reveal ray looks for.</summary>
    public static readonly int AimLayer = AimLayerIndex();

    public static SceneObject Build()
    {
        var root = new SceneObject("thug");
        // The layer mask has one bit set, at the aim layer's index; an index of 3, for example,
        // gives a mask of 8. The index must stay below 32, because a larger shift wraps round.
        var enemy = new Enemy
        {
            rb = root.Add(new RigidBody2D { GravityScale = 1 }),
            velYAddedWhenHit = 5,
            revealSelfWhenAimerIsWithinDistance = 7,
            contactFilter2D = new ContactFilter2D { UseLayerMask = true, LayerMask = 1u << AimLayer },
            neutralFace = ThugFixture.Faces[0],
            happyFace = ThugFixture.Faces[1],
            sadFace = ThugFixture.Faces[2],
            madFace = ThugFixture.Faces[3],
            deadFace = ThugFixture.Faces[4],
            plusOneEffect = new Template("plus one", () =>
            {
                var o = new SceneObject("plus one");
                o.Add(new DestroyAfterTime { timer = 1 });
                return o;
            }),
        };
        enemy.torso = Part(root, "torso", out enemy.shirt);
        enemy.head = Part(root, "head", out _);
        enemy.leftArm = Part(root, "left arm", out enemy.leftSleeve);
        enemy.rightArm = Part(root, "right arm", out enemy.rightSleeve);
        enemy.leftLeg = Part(root, "left leg", out enemy.leftLegSR);
        enemy.rightLeg = Part(root, "right leg", out enemy.rightLegSR);
        // Only the head is moved, to 1.4 above the root; the other parts keep their starting
        // position.
        enemy.head.Object.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        var face = new SceneObject("face", enemy.head.Object);
        enemy.faceRenderer = face.Add(new SpriteRenderer { Sprite = ThugFixture.Faces[0] });
        enemy.headCollider = HitBox(enemy.head.Object, "head hit", enemy, isHead: true);
        enemy.bodyCollider = HitBox(enemy.torso.Object, "body hit", enemy, isHead: false);
        enemy.anim = root.Add<Animator>();
        // The hop lifts the root's local height to 0.3 at 0.2 seconds and has it back at 0 by 0.4.
        enemy.anim.AddTrigger("jump", new AnimationClip("jump").Add(new AnimationTrack(root.Transform, AnimationProperty.LocalY, new[] { 0f, 0.2f, 0.4f }, new[] { 0f, 0.3f, 0f })));
        // Added last, so that whatever runs when the component joins the object finds its parts,
        // face and hit boxes in place.
        root.Add(enemy);
        return root;
    }

    /// <summary>
    /// The index is looked up by defining the layers afresh, so it follows GameLayers.Define and no
    /// number has to be repeated here.
    /// </summary>
    private static int AimLayerIndex()
    {
        var layers = new Layers();
        GameLayers.Define(layers);
        return layers.IndexOf(GameLayers.Aim);
    }

    /// <summary>
    /// Returns the part's body and hands its picture out separately, as Enemy keeps the two in
    /// different fields. Gravity is 0 here while the root has 1, so a part does not fall on its
    /// own.
    /// </summary>
    private static RigidBody2D Part(SceneObject root, string name, out SpriteRenderer picture)
    {
        var o = new SceneObject(name, root);
        o.SetLayer("ragdoll");
        picture = o.Add(new SpriteRenderer { Sprite = ThugFixture.Picture });
        return o.Add(new RigidBody2D { GravityScale = 0 });
    }

    /// <summary>
    /// The box is a child of its part and moves with it. It is a trigger, so it detects overlaps
    /// without pushing anything, and isHead tells a head shot from a body shot.
    /// </summary>
    private static SceneObject HitBox(SceneObject part, string name, Enemy enemy, bool isHead)
    {
        var o = new SceneObject(name, part);
        o.SetLayer("hitbox");
        o.Add(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f), IsTrigger = true });
        o.Add(new Shootable { enemy = enemy, isHead = isHead });
        return o;
    }
}
