/*
 * Turns the bare figure from ThugBodyFixture into a working one-gun thug by wiring its pieces into
 * an EnemyV2 and two ShootableV2 hit boxes. Build returns the root unspawned, for a test to place
 * itself, while Template wraps the same build for code that instantiates thugs.
 */
using Liftshot.Game.Modes.OneGun;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Tests.Fixtures;

/// <summary>A bare thug: the root body, six part bodies with pictures, two hit boxes, a face and a hop.</summary>
internal static class ThugFixture
{
    public static readonly Sprite Picture = ThugBodyFixture.Picture;

    public static readonly Sprite[] Faces = ThugBodyFixture.Faces;

    /// <summary>
    /// The lambda builds a whole new thug each time it runs, with a plus-one template of his own;
    /// only the sprites are shared between thugs.
    /// </summary>
    public static Template Template(bool withPictures = true) => new("thug", () => Build(withPictures));

    public static SceneObject Build(bool withPictures = true)
    {
        var body = ThugBodyFixture.Build(withPictures);
        // Made before the hit boxes' behaviours, since both must point at this one enemy. Without
        // pictures the renderer fields stay null, though the face sprites are still set.
        var enemy = new EnemyV2
        {
            rb = body.Rb,
            velYAddedWhenHit = 5,
            neutralFace = Faces[0],
            happyFace = Faces[1],
            sadFace = Faces[2],
            madFace = Faces[3],
            deadFace = Faces[4],
            plusOneGameObject = ThugBodyFixture.PlusOne(),
            torso = body.Torso,
            shirt = body.Shirt,
            head = body.Head,
            leftArm = body.LeftArm,
            leftSleeve = body.LeftSleeve,
            rightArm = body.RightArm,
            rightSleeve = body.RightSleeve,
            leftLeg = body.LeftLeg,
            leftLegSR = body.LeftLegPicture,
            rightLeg = body.RightLeg,
            rightLegSR = body.RightLegPicture,
            faceRenderer = body.Face,
            headCollider = body.HeadHit,
            bodyCollider = body.BodyHit,
            anim = body.Anim,
        };
        body.HeadHit.Add(new ShootableV2 { enemy = enemy, isHead = true });
        body.BodyHit.Add(new ShootableV2 { enemy = enemy, isHead = false });
        body.Root.Add(enemy);
        return body.Root;
    }
}
