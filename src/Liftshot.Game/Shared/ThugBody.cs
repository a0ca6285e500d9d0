using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>
/// A thug's figure, shared by both floors: torso, head, two arms and two legs, each its own
/// body on the ragdoll layer pinned to the torso with limits, the face and hair over the head,
/// the two hit-box objects and the hop. The root sits at his feet; the floor's own thug
/// behaviours are added by its template.
/// </summary>
internal sealed class ThugBody
{
    private const float HipY = 0.75f;
    private const float TorsoY = 1.06f;
    private const float ShoulderY = 1.36f;
    private const float HeadY = 1.63f;

    // Dark enough that the legs read on the dim hallway as well as the black shirts do.
    private static readonly Color Trousers = Color.FromBytes(34, 34, 44);
    private static readonly Color Shoes = Color.FromBytes(40, 28, 22);

    /// <summary>
    /// Every picture starts clear: a clone is drawn once before it starts, and he is to fade
    /// in from nothing (or stay hidden), never flash in his template's colours.
    /// </summary>
    private static readonly Color Unseen = Color.white.WithAlpha(0);

    private ThugBody(SceneObject root, short group)
    {
        Root = root;
        Rb = root.Add(new RigidBody2D { GravityScale = 0, CollisionGroup = group });
        Pose = new SceneObject("pose", root);
    }

    public SceneObject Root { get; }

    public RigidBody2D Rb { get; }

    /// <summary>Everything that moves with a hop.</summary>
    public SceneObject Pose { get; }

    public RigidBody2D Torso { get; private set; } = null!;

    public RigidBody2D Head { get; private set; } = null!;

    public RigidBody2D LeftArm { get; private set; } = null!;

    public RigidBody2D RightArm { get; private set; } = null!;

    public RigidBody2D LeftLeg { get; private set; } = null!;

    public RigidBody2D RightLeg { get; private set; } = null!;

    public SpriteRenderer Shirt { get; private set; } = null!;

    public SpriteRenderer LeftSleeve { get; private set; } = null!;

    public SpriteRenderer RightSleeve { get; private set; } = null!;

    public SpriteRenderer LeftLegPicture { get; private set; } = null!;

    public SpriteRenderer RightLegPicture { get; private set; } = null!;

    public SpriteRenderer LeftShoe { get; private set; } = null!;

    public SpriteRenderer RightShoe { get; private set; } = null!;

    public SpriteRenderer Face { get; private set; } = null!;

    public SpriteRenderer Hair { get; private set; } = null!;

    /// <summary>The head's hit box (a trigger on the hit-box layer), waiting for its hit-box behaviour.</summary>
    public SceneObject HeadHitBox { get; private set; } = null!;

    public SceneObject BodyHitBox { get; private set; } = null!;

    public Animator Anim { get; private set; } = null!;

    public static ThugBody Build(ArtLibrary art, short group)
    {
        var body = new ThugBody(new SceneObject("thug"), group);
        body.BuildParts(art, group);
        return body;
    }

    private void BuildParts(ArtLibrary art, short group)
    {
        Torso = Part("torso", new Vector3(0, TorsoY, 0), art.ThugTorso, Sorting.Thug + 1, new Vector2(0.56f, 0.64f), Vector2.Zero, group, out var shirt);
        Head = Part("head", new Vector3(0, HeadY, 0), art.ThugHead, Sorting.Thug + 2, new Vector2(0.42f, 0.46f), Vector2.Zero, group, out _);
        LeftArm = Part("left arm", new Vector3(-0.36f, ShoulderY, 0), art.ThugArm, Sorting.Thug, new Vector2(0.16f, 0.58f), new Vector2(0, -0.3f), group, out var leftSleeve);
        RightArm = Part("right arm", new Vector3(0.36f, ShoulderY, 0), art.ThugArm, Sorting.Thug, new Vector2(0.16f, 0.58f), new Vector2(0, -0.3f), group, out var rightSleeve);
        LeftLeg = Part("left leg", new Vector3(-0.13f, HipY, 0), art.ThugLeg, Sorting.Thug, new Vector2(0.2f, 0.64f), new Vector2(0, -0.34f), group, out var leftLeg);
        RightLeg = Part("right leg", new Vector3(0.13f, HipY, 0), art.ThugLeg, Sorting.Thug, new Vector2(0.2f, 0.64f), new Vector2(0, -0.34f), group, out var rightLeg);
        (Shirt, LeftSleeve, RightSleeve, LeftLegPicture, RightLegPicture) = (shirt, leftSleeve, rightSleeve, leftLeg, rightLeg);
        Pin(Head, Torso, new Vector2(0, -0.2f), 35);
        Pin(LeftArm, Torso, Vector2.Zero, 110);
        Pin(RightArm, Torso, Vector2.Zero, 110);
        Pin(LeftLeg, Torso, Vector2.Zero, 50);
        Pin(RightLeg, Torso, Vector2.Zero, 50);
        LeftLegPicture.Color = Trousers.WithAlpha(0);
        RightLegPicture.Color = Trousers.WithAlpha(0);
        LeftShoe = Shoe(LeftLeg.Object, -1, art.ThugShoe);
        RightShoe = Shoe(RightLeg.Object, 1, art.ThugShoe);

        // The cloth's rim and folds over the tinted shirt and sleeves, drawn just after each.
        Overlay(Torso.Object, "shirt light", art.ThugTorsoLight, Sorting.Thug + 1);
        Overlay(LeftArm.Object, "sleeve light", art.ThugArmLight, Sorting.Thug);
        Overlay(RightArm.Object, "sleeve light", art.ThugArmLight, Sorting.Thug);

        var head = Head.Object;
        Face = Overlay(head, "face", art.FaceMad, Sorting.Thug + 3);
        Hair = Overlay(head, "hair", art.HairSprites[0], Sorting.Thug + 4);

        HeadHitBox = HitBox(head, "head hit box", new Vector2(0.47f, 0.5f), Vector2.Zero);
        BodyHitBox = HitBox(Torso.Object, "body hit box", new Vector2(0.62f, 1.34f), new Vector2(0, -0.33f));

        Anim = Root.Add<Animator>();
        Anim.AddTrigger("jump", Hop(Pose.Transform));
    }

    private RigidBody2D Part(string name, Vector3 at, Sprite sprite, int order, Vector2 size, Vector2 offset, short group, out SpriteRenderer picture)
    {
        var o = new SceneObject(name, Pose);
        o.Transform.LocalPosition = at;
        o.SetLayer(GameLayers.Ragdoll);
        picture = o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = Unseen });
        o.Add(new BoxCollider2D { Size = size, Offset = offset });
        return o.Add(new RigidBody2D { GravityScale = 0, CollisionGroup = group, Mass = 0.5f });
    }

    /// <summary>Pins a part to the torso at <paramref name="anchor"/> (in the part's own space), free to turn that far either way.</summary>
    private static void Pin(RigidBody2D part, RigidBody2D torso, Vector2 anchor, float limit) =>
        part.Object.Add(new RevoluteJoint2D
        {
            ConnectedBody = torso,
            Anchor = anchor,
            UseLimits = true,
            LowerAngle = -limit,
            UpperAngle = limit,
        });

    private static SpriteRenderer Shoe(SceneObject leg, int side, Sprite sprite)
    {
        var o = new SceneObject(side < 0 ? "left shoe" : "right shoe", leg);
        o.Transform.LocalPosition = new Vector3(side * 0.04f, -0.69f, 0);
        return o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = Sorting.Thug + 1, FlipX = side < 0, Color = Shoes.WithAlpha(0) });
    }

    private static SpriteRenderer Overlay(SceneObject part, string name, Sprite sprite, int order)
    {
        var o = new SceneObject(name, part);
        return o.Add(new SpriteRenderer { Sprite = sprite, SortingOrder = order, Color = Unseen });
    }

    private static SceneObject HitBox(SceneObject part, string name, Vector2 size, Vector2 offset)
    {
        var o = new SceneObject(name, part);
        o.SetLayer(GameLayers.HitBox);
        o.Add(new BoxCollider2D { Size = size, Offset = offset, IsTrigger = true });
        return o;
    }

    /// <summary>A short hop of the whole figure.</summary>
    private static AnimationClip Hop(Transform pose) =>
        new AnimationClip("hop").Add(new AnimationTrack(pose, AnimationProperty.LocalY, new[] { 0f, 0.15f, 0.3f }, new[] { 0f, 0.28f, 0f }));

    /// <summary>Every body of a thug used again into the group a fresh build would have given him.</summary>
    public static void Regroup(SceneObject thug, short group)
    {
        if (thug.Get<RigidBody2D>() is { } rb)
        {
            rb.CollisionGroup = group;
        }
        for (var c = 0; c < thug.Transform.ChildCount; c++)
        {
            Regroup(thug.Transform.GetChild(c).Object, group);
        }
    }
}
