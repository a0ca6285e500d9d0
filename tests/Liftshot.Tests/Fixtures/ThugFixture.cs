using System.Numerics;
using Liftshot.Floor;
using Liftshot.Fx;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Fixtures;

/// <summary>A bare thug: the root body, six part bodies with pictures, two hit boxes, a face and a hop.</summary>
internal static class ThugFixture
{
    public static readonly Sprite Picture = new PixelCanvas(2, 2).ToSprite("part", 8);

    public static readonly Sprite[] Faces =
    {
        new PixelCanvas(1, 1).ToSprite("neutral", 8),
        new PixelCanvas(1, 1).ToSprite("happy", 8),
        new PixelCanvas(1, 1).ToSprite("sad", 8),
        new PixelCanvas(1, 1).ToSprite("mad", 8),
        new PixelCanvas(1, 1).ToSprite("dead", 8),
    };

    public static Template Template(bool withPictures = true) => new("thug", () => Build(withPictures));

    public static SceneObject Build(bool withPictures = true)
    {
        var root = new SceneObject("thug");
        var enemy = new EnemyV2
        {
            rb = root.Add(new RigidBody2D { GravityScale = 1 }),
            velYAddedWhenHit = 5,
            neutralFace = Faces[0],
            happyFace = Faces[1],
            sadFace = Faces[2],
            madFace = Faces[3],
            deadFace = Faces[4],
            plusOneGameObject = new Template("plus one", () =>
            {
                var o = new SceneObject("plus one");
                o.Add(new DestroyAfterTime { timer = 1 });
                return o;
            }),
        };
        enemy.torso = BodyPart(root, "torso", withPictures, out enemy.shirt);
        enemy.head = BodyPart(root, "head", withPictures, out _);
        enemy.leftArm = BodyPart(root, "left arm", withPictures, out enemy.leftSleeve);
        enemy.rightArm = BodyPart(root, "right arm", withPictures, out enemy.rightSleeve);
        enemy.leftLeg = BodyPart(root, "left leg", withPictures, out enemy.leftLegSR);
        enemy.rightLeg = BodyPart(root, "right leg", withPictures, out enemy.rightLegSR);
        enemy.head.Object.Transform.LocalPosition = new Vector3(0, 1.4f, 0);
        if (withPictures)
        {
            var face = new SceneObject("face", enemy.head.Object);
            enemy.faceRenderer = face.Add(new SpriteRenderer { Sprite = Faces[0] });
        }
        enemy.headCollider = HitBox(enemy.head.Object, "head hit", enemy, isHead: true);
        enemy.bodyCollider = HitBox(enemy.torso.Object, "body hit", enemy, isHead: false);
        enemy.anim = root.Add<Animator>();
        enemy.anim.AddTrigger("jump", new AnimationClip("jump").Add(new AnimationTrack(root.Transform, AnimationProperty.LocalY, new[] { 0f, 0.2f, 0.4f }, new[] { 0f, 0.3f, 0f })));
        root.Add(enemy);
        return root;
    }

    private static RigidBody2D BodyPart(SceneObject root, string name, bool withPicture, out SpriteRenderer? picture)
    {
        var o = new SceneObject(name, root);
        o.SetLayer("ragdoll");
        picture = withPicture ? o.Add(new SpriteRenderer { Sprite = Picture }) : null;
        return o.Add(new RigidBody2D { GravityScale = 0 });
    }

    private static SceneObject HitBox(SceneObject part, string name, EnemyV2 enemy, bool isHead)
    {
        var o = new SceneObject(name, part);
        o.SetLayer("hitbox");
        o.Add(new BoxCollider2D { Size = new Vector2(0.4f, 0.4f), IsTrigger = true });
        o.Add(new ShootableV2 { enemy = enemy, isHead = isHead });
        return o;
    }
}
