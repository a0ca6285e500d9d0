using Liftshot.Game.Art;
using Liftshot.Game.Shared;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// The thug: torso, head, two arms and two legs, each its own body, pinned together with
/// limits. His parts share a collision group of their own so they never knock each other;
/// alive, nothing pulls them (gravity 0) so he stands in pose; the hit lets them fall.
/// The root sits at his feet.
/// </summary>
internal static class ThugTemplate
{
    public static Template Create(ArtLibrary art, Template plusOne)
    {
        var groups = new CollisionGroups();
        return new Template("thug", () => Build(art, plusOne, groups.Next()), KeptThugs, thug => ThugBody.Regroup(thug, groups.Next()));
    }

    /// <summary>A shot thug is cleared away five seconds after the hit; a quick run has a few lying about.</summary>
    private const int KeptThugs = 4;

    private static SceneObject Build(ArtLibrary art, Template plusOne, short group)
    {
        var body = ThugBody.Build(art, group);
        var root = body.Root;
        var enemy = new EnemyV2
        {
            rb = body.Rb,
            velYAddedWhenHit = 6,
            plusOneGameObject = plusOne,
            neutralFace = art.FaceNeutral,
            happyFace = art.FaceHappy,
            sadFace = art.FaceSad,
            madFace = art.FaceMad,
            deadFace = art.FaceDead,
            torso = body.Torso,
            head = body.Head,
            leftArm = body.LeftArm,
            rightArm = body.RightArm,
            leftLeg = body.LeftLeg,
            rightLeg = body.RightLeg,
            shirt = body.Shirt,
            leftSleeve = body.LeftSleeve,
            rightSleeve = body.RightSleeve,
            leftLegSR = body.LeftLegPicture,
            rightLegSR = body.RightLegPicture,
            leftShoe = body.LeftShoe,
            rightShoe = body.RightShoe,
            faceRenderer = body.Face,
            headCollider = body.HeadHitBox,
            bodyCollider = body.BodyHitBox,
            anim = body.Anim,
        };
        root.Add(new ThugHair { hairSprites = art.HairSprites, hairSpriteRenderer = body.Hair });
        body.HeadHitBox.Add(new ShootableV2 { enemy = enemy, isHead = true });
        body.BodyHitBox.Add(new ShootableV2 { enemy = enemy, isHead = false });
        root.Add(enemy);
        // He falls towards the lift: the wall at the view's edge is too near to lie down against.
        root.Add(new ThugKnockback { isDead = () => enemy.dead, torso = enemy.torso, towardsLift = true });
        return root;
    }
}
