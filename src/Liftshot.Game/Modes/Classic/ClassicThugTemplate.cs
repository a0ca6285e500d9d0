using Liftshot.Game.Art;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// The twin-gun floor's hidden thug: the shared figure with the first-generation thug and hit
/// boxes. His reveal ray looks only for the lasers' boxes on the aim layer.
/// </summary>
internal static class ClassicThugTemplate
{
    public static Template Create(ArtLibrary art, Template plusOne, int aimLayer)
    {
        var groups = new CollisionGroups();
        return new Template("thug", () => Build(art, plusOne, aimLayer, groups.Next()));
    }

    private static SceneObject Build(ArtLibrary art, Template plusOne, int aimLayer, short group)
    {
        var body = ThugBody.Build(art, group);
        var root = body.Root;
        var enemy = new Enemy
        {
            rb = body.Rb,
            torso = body.Torso,
            head = body.Head,
            leftArm = body.LeftArm,
            rightArm = body.RightArm,
            leftLeg = body.LeftLeg,
            rightLeg = body.RightLeg,
            headCollider = body.HeadHitBox,
            bodyCollider = body.BodyHitBox,
            ragdoll = body.Pose,
            contactFilter2D = RevealFilter(aimLayer),
            velYAddedWhenHit = 6,
            neutralFace = art.FaceNeutral,
            happyFace = art.FaceHappy,
            sadFace = art.FaceSad,
            madFace = art.FaceMad,
            deadFace = art.FaceDead,
            faceRenderer = body.Face,
            leftSleeve = body.LeftSleeve,
            rightSleeve = body.RightSleeve,
            shirt = body.Shirt,
            leftLegSR = body.LeftLegPicture,
            rightLegSR = body.RightLegPicture,
            leftShoe = body.LeftShoe,
            rightShoe = body.RightShoe,
            anim = body.Anim,
            plusOneEffect = plusOne,
        };
        root.Add(new ThugHair { hairSprites = art.HairSprites, hairSpriteRenderer = body.Hair });
        body.HeadHitBox.Add(new Shootable { enemy = enemy, isHead = true });
        body.BodyHitBox.Add(new Shootable { enemy = enemy, isHead = false });
        root.Add(enemy);
        root.Add(new ThugKnockback { isDead = () => enemy.dead, torso = enemy.torso, push = 1.2f, spin = 360, towardsLift = true });
        return root;
    }

    /// <summary>The lasers' trigger boxes and nothing else: not the spawn areas he stands in, not his own parts.</summary>
    private static ContactFilter2D RevealFilter(int aimLayer) => new()
    {
        UseLayerMask = true,
        LayerMask = aimLayer < 0 ? 0 : 1u << aimLayer,
        UseTriggers = true,
    };
}
