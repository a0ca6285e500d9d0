/*
 * Builds the hidden enemy of the twin-gun floor from the shared ThugBodyFixture body. Build wires
 * an Enemy to the body's parts, ties both hit boxes back to it, and returns the root unspawned;
 * Template runs the same builder for each copy a floor instantiates.
 */
using Liftshot.Game.Modes.Classic;
using Liftshot.Game.Shared;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Scenes;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Modes.Classic;

/// <summary>A bare hidden thug: the root body, six part bodies with pictures, two hit boxes, a face and a hop.</summary>
internal static class ClassicThugFixture
{
    public static readonly Template Template = new("thug", Build);

    /// <summary>The lasers' layer, the only one a reveal ray looks for.</summary>
    public static readonly int AimLayer = AimLayerIndex();

    public static SceneObject Build()
    {
        var body = ThugBodyFixture.Build();
        var faces = ThugBodyFixture.Faces;
        var enemy = new Enemy
        {
            rb = body.Rb,
            velYAddedWhenHit = 5,
            revealSelfWhenAimerIsWithinDistance = 7,
            contactFilter2D = new ContactFilter2D { UseLayerMask = true, LayerMask = 1u << AimLayer },
            neutralFace = faces[0],
            happyFace = faces[1],
            sadFace = faces[2],
            madFace = faces[3],
            deadFace = faces[4],
            plusOneEffect = ThugBodyFixture.PlusOne(),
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
        // Each hit box carries its own Shootable, which is how a bullet's contact leads to this
        // enemy and tells head from body.
        body.HeadHit.Add(new Shootable { enemy = enemy, isHead = true });
        body.BodyHit.Add(new Shootable { enemy = enemy, isHead = false });
        body.Root.Add(enemy);
        return body.Root;
    }

    private static int AimLayerIndex()
    {
        var layers = new Layers();
        GameLayers.Define(layers);
        return layers.IndexOf(GameLayers.Aim);
    }
}
