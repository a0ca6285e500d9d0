/*
 * Builds the thug as a template whose factory assembles a fresh object tree on each run. The tree
 * is a root carrying the enemy behaviour, a pose object below it, six body parts under the pose,
 * and pictures and hit boxes hung on those parts. Helpers create each piece and hand back its
 * component, which is stored in the enemy's fields, so parts must exist before the tinting, shoes,
 * face and hit boxes that use them. All bodies of one thug share one collision group number, drawn
 * from a counter that outlives the single build.
 */
using System.Numerics;
using Liftshot.Content.Art;
using Liftshot.Floor;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>
/// The thug: torso, head, two arms and two legs, each its own body, pinned together with
/// limits. His parts share a collision group of their own so they never knock each other;
/// alive, nothing pulls them (gravity 0) so he stands in pose; the hit lets them fall.
/// The root sits at his feet.
/// </summary>
internal static class ThugTemplate
{
    /// <summary>
    /// Heights above the root in world units. Hip and shoulder are the limbs' own origins, with the
    /// limb hanging below: a leg's box is centred at 0.75 - 0.34 = 0.41.
    /// </summary>
    private const float HipY = 0.75f;
    private const float TorsoY = 1.06f;
    private const float ShoulderY = 1.36f;
    private const float HeadY = 1.63f;

    private static readonly Color Trousers = Color.FromBytes(58, 58, 72);
    private static readonly Color Shoes = Color.FromBytes(40, 28, 22);

    public static Template Create(ArtLibrary art, Template plusOne)
    {
        // Created once, outside the lambda, so the count carries on from thug to thug; inside it,
        // every thug would get group -1.
        var groups = new CollisionGroups();
        return new Template("thug", () => Build(art, plusOne, groups.Next()));
    }

    private static SceneObject Build(ArtLibrary art, Template plusOne, short group)
    {
        var root = new SceneObject("thug");
        var enemy = new EnemyV2
        {
            rb = root.Add(new RigidBody2D { GravityScale = 0, CollisionGroup = group }),
            velYAddedWhenHit = 6,
            plusOneGameObject = plusOne,
            neutralFace = art.FaceNeutral,
            happyFace = art.FaceHappy,
            sadFace = art.FaceSad,
            madFace = art.FaceMad,
            deadFace = art.FaceDead,
        };
        // The hop writes this object's local height starting from 0. Animating the root instead
        // would overwrite the height the thug was spawned at.
        var pose = new SceneObject("pose", root);

        enemy.torso = Part(pose, "torso", new Vector3(0, TorsoY, 0), art.ThugTorso, Sorting.Thug + 1, new Vector2(0.56f, 0.64f), Vector2.Zero, group, out enemy.shirt);
        enemy.head = Part(pose, "head", new Vector3(0, HeadY, 0), art.ThugHead, Sorting.Thug + 2, new Vector2(0.42f, 0.46f), Vector2.Zero, group, out _);
        enemy.leftArm = Part(pose, "left arm", new Vector3(-0.36f, ShoulderY, 0), art.ThugArm, Sorting.Thug, new Vector2(0.16f, 0.58f), new Vector2(0, -0.3f), group, out enemy.leftSleeve);
        enemy.rightArm = Part(pose, "right arm", new Vector3(0.36f, ShoulderY, 0), art.ThugArm, Sorting.Thug, new Vector2(0.16f, 0.58f), new Vector2(0, -0.3f), group, out enemy.rightSleeve);
        enemy.leftLeg = Part(pose, "left leg", new Vector3(-0.13f, HipY, 0), art.ThugLeg, Sorting.Thug, new Vector2(0.2f, 0.64f), new Vector2(0, -0.34f), group, out enemy.leftLegSR);
        enemy.rightLeg = Part(pose, "right leg", new Vector3(0.13f, HipY, 0), art.ThugLeg, Sorting.Thug, new Vector2(0.2f, 0.64f), new Vector2(0, -0.34f), group, out enemy.rightLegSR);
        // Part always assigns its out picture, so the null-forgiving marks hold as long as these
        // lines stay after the leg calls.
        enemy.leftLegSR!.Color = Trousers;
        enemy.rightLegSR!.Color = Trousers;
        enemy.leftShoe = Shoe(enemy.leftLeg.Object, -1, art.ThugShoe);
        enemy.rightShoe = Shoe(enemy.rightLeg.Object, 1, art.ThugShoe);

        var head = enemy.head.Object;
        enemy.faceRenderer = Overlay(head, "face", art.FaceMad, Sorting.Thug + 3);
        var hair = Overlay(head, "hair", art.HairSprites[0], Sorting.Thug + 4);
        root.Add(new ThugHair { hairSprites = art.HairSprites, hairSpriteRenderer = hair });

        enemy.headCollider = HitBox(head, "head hit box", new Vector2(0.47f, 0.5f), Vector2.Zero, enemy, isHead: true);
        // Reaches from the shoes to the neck: centre 1.06 - 0.33 = 0.73, half height 0.67, so 0.06
        // to 1.40. It hangs on the torso and turns with it, whatever the legs do.
        enemy.bodyCollider = HitBox(enemy.torso.Object, "body hit box", new Vector2(0.62f, 1.34f), new Vector2(0, -0.33f), enemy, isHead: false);

        enemy.anim = root.Add<Animator>();
        enemy.anim.AddTrigger("jump", Hop(pose.Transform));
        root.Add(enemy);
        return root;
    }

    /// <summary>
    /// Makes one body part with its picture, collider and light body. The offset moves the box
    /// relative to the part's origin, which is the point given by at.
    /// </summary>
    private static RigidBody2D Part(SceneObject pose, string name, Vector3 at, Sprite sprite, int order, Vector2 size, Vector2 offset, short group, out SpriteRenderer? picture)
    {
        var o = new SceneObject(name, pose);
        o.Transform.LocalPosition = at;
        o.SetLayer(GameLayers.Ragdoll);
        picture = o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
        o.Add(new BoxCollider2D { Size = size, Offset = offset });
        return o.Add(new RigidBody2D { GravityScale = 0, CollisionGroup = group, Mass = 0.5f });
    }

    /// <summary>
    /// Side is -1 or 1 and sets both the small outward shift and the mirroring. The shoe has no
    /// body of its own, so it follows the leg.
    /// </summary>
    private static SpriteRenderer Shoe(SceneObject leg, int side, Sprite sprite)
    {
        var o = new SceneObject(side < 0 ? "left shoe" : "right shoe", leg);
        o.Transform.LocalPosition = new Vector3(side * 0.04f, -0.69f, 0);
        return o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = Sorting.Thug + 1, FlipX = side < 0, Color = Shoes });
    }

    private static SpriteRenderer Overlay(SceneObject head, string name, Sprite sprite, int order)
    {
        var o = new SceneObject(name, head);
        return o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order });
    }

    /// <summary>
    /// The collider and ShootableV2 must sit on the same object, because the bullet looks for
    /// ShootableV2 on the object whose collider it touched.
    /// </summary>
    private static SceneObject HitBox(SceneObject part, string name, Vector2 size, Vector2 offset, EnemyV2 enemy, bool isHead)
    {
        var o = new SceneObject(name, part);
        o.SetLayer(GameLayers.HitBox);
        o.Add(new BoxCollider2D { Size = size, Offset = offset, IsTrigger = true });
        o.Add(new ShootableV2 { enemy = enemy, isHead = isHead });
        return o;
    }

    /// <summary>A short hop of the whole figure.</summary>
    private static AnimationClip Hop(Transform pose) =>
        new AnimationClip("hop").Add(new AnimationTrack(pose, AnimationProperty.LocalY, new[] { 0f, 0.15f, 0.3f }, new[] { 0f, 0.28f, 0f }));

    /// <summary>A negative group per thug, counting down and wrapping before it runs out.</summary>
    private sealed class CollisionGroups
    {
        private short next = -1;

        public short Next()
        {
            var group = next;
            // After -32768 comes -1 again; without this test the cast would wrap to 32767, a
            // positive group.
            next = next == short.MinValue ? (short)-1 : (short)(next - 1);
            return group;
        }
    }
}
