using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;
using Liftshot.Platform.Tweens;

namespace Liftshot.Game.Shared;

/// <summary>
/// What every thug looks like and how his body goes down, whichever floor he stands on: the
/// shirt palette, the tints, the face pictures, the fades over his visible pictures, and the
/// ragdoll's fall onto the debris layer. Each thug keeps one, for its reusable renderer list.
/// </summary>
internal sealed class ThugLook
{
    private const float FadeSeconds = 0.5f;
    private const float RagdollGravity = 3;

    private readonly List<SpriteRenderer> renderers = new(16);

    /// <summary>Lets go of the pictures last gathered, as a new thug's look holds none.</summary>
    public void Forget() => renderers.Clear();

    /// <summary>
    /// Black twice: two thugs in five wear black. On the dark hallways a black or deep blue shirt
    /// keeps its shape by the cloth's own light (its rim and folds), laid over it untinted.
    /// </summary>
    public static Color[] ShirtPalette() => new[]
    {
        new Color(0, 0, 0, 1),
        new Color(1, 1, 1, 1),
        new Color(0, 0, 0, 1),
        new Color(0, 0, 1, 1),
        new Color(0, 1, 1, 1),
    };

    public static void Tint(SpriteRenderer? sr, Color c)
    {
        if (sr != null)
        {
            sr.Color = c;
        }
    }

    /// <summary>The picture for a face number 0 to 4; none for any other, so the face stays as it is.</summary>
    public static Sprite? FaceFor(int emote, Sprite? neutral, Sprite? happy, Sprite? sad, Sprite? mad, Sprite? dead) => emote switch
    {
        0 => neutral,
        1 => happy,
        2 => sad,
        3 => mad,
        4 => dead,
        _ => null,
    };

    public static void ShowFace(SpriteRenderer? faceRenderer, Sprite? face)
    {
        if (face != null && faceRenderer != null)
        {
            faceRenderer.Sprite = face;
        }
    }

    /// <summary>Sets the alpha of the thug's own picture and those of his active descendants.</summary>
    public void SetAlpha(SceneObject thug, float alpha)
    {
        CollectActiveRenderers(thug);
        for (var i = 0; i < renderers.Count; i++)
        {
            renderers[i].Color = renderers[i].Color.WithAlpha(alpha);
        }
    }

    /// <summary>Jumps the visible pictures to one alpha and fades them to another over half a second.</summary>
    public void Fade(SceneObject thug, TweenService tweens, float from, float to)
    {
        SetAlpha(thug, from);
        for (var i = 0; i < renderers.Count; i++)
        {
            tweens.Alpha(renderers[i], to, FadeSeconds);
        }
    }

    public static void SetHitDetectors(SceneObject? headCollider, SceneObject? bodyCollider, bool on)
    {
        headCollider?.SetActive(on);
        bodyCollider?.SetActive(on);
    }

    /// <summary>The hit knocks the torso upwards by the thug's own amount; the joints carry the rest.</summary>
    public static void KnockUp(RigidBody2D? torso, float velYAddedWhenHit)
    {
        if (torso != null)
        {
            var v = torso.Velocity;
            torso.Velocity = new(v.X, v.Y + velYAddedWhenHit);
        }
    }

    /// <summary>The limbs and torso fall; the head is carried by its joint.</summary>
    public static void TurnOnRagdollGravity(RigidBody2D? leftArm, RigidBody2D? rightArm, RigidBody2D? torso, RigidBody2D? leftLeg, RigidBody2D? rightLeg)
    {
        SetGravity(leftArm);
        SetGravity(rightArm);
        SetGravity(torso);
        SetGravity(leftLeg);
        SetGravity(rightLeg);
    }

    /// <summary>Every part of the body, and the thug's own body last, out of the bullets' way.</summary>
    public static void SetToDebrisLayer(
        RigidBody2D? leftArm,
        RigidBody2D? rightArm,
        RigidBody2D? leftLeg,
        RigidBody2D? rightLeg,
        RigidBody2D? head,
        RigidBody2D? torso,
        RigidBody2D? rb)
    {
        MoveToDebris(leftArm);
        MoveToDebris(rightArm);
        MoveToDebris(leftLeg);
        MoveToDebris(rightLeg);
        MoveToDebris(head);
        MoveToDebris(torso);
        MoveToDebris(rb);
    }

    private void CollectActiveRenderers(SceneObject thug)
    {
        renderers.Clear();
        thug.GetInChildren(renderers, includeInactive: false);
    }

    /// <summary>A falling limb is debris: once it has come to rest it is held there, out of the solver.</summary>
    private static void SetGravity(RigidBody2D? body)
    {
        if (body != null)
        {
            body.GravityScale = RagdollGravity;
            body.RestsEarly = true;
        }
    }

    private static void MoveToDebris(RigidBody2D? body) => body?.Object.SetLayer("debris");
}
