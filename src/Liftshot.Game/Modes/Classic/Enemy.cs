using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Classic;

/// <summary>
/// A hidden thug of the twin-gun floor. He stands invisible, hopping now and then, until an
/// aim laser crosses his reveal ray, and then fades in. A hit turns him into a ragdoll that
/// stays on the floor; the last one to fall completes the floor.
/// </summary>
public sealed class Enemy : Behaviour, ITwinGunThug
{
    public enum FaceEmote
    {
        Neutral = 0,
        Happy = 1,
        Sad = 2,
        Mad = 3,
        Dead = 4,
    }

    public const int DEBRIS_LAYER = 12;
    public const int RAGDOLL_LAYER = 10;

    /// <summary>From this floor on a thug shows himself only when the laser comes close.</summary>
    private const int CloseRevealFloor = 5;

    public bool dead;

    bool ITwinGunThug.IsDead => dead;

    public RigidBody2D? rb;
    public RigidBody2D? leftArm;
    public RigidBody2D? rightArm;
    public RigidBody2D? leftLeg;
    public RigidBody2D? rightLeg;
    public RigidBody2D? head;
    public RigidBody2D? torso;
    public SceneObject? headCollider;
    public SceneObject? bodyCollider;
    public SceneObject? ragdoll;
    public Vector2 playerToEnemyVector;
    public Vector2 perpendicularDetector;
    public float revealSelfWhenAimerIsWithinDistance;
    public ContactFilter2D contactFilter2D = new();
    private List<RaycastHit2D> results = new(0);
    private bool fadingIn;
    public float velYAddedWhenHit;
    public FaceEmote emotion;
    public Sprite? neutralFace;
    public Sprite? happyFace;
    public Sprite? sadFace;
    public Sprite? madFace;
    public Sprite? deadFace;
    public SpriteRenderer? faceRenderer;
    public SpriteRenderer? leftSleeve;
    public SpriteRenderer? rightSleeve;
    public SpriteRenderer? shirt;
    public SpriteRenderer? leftLegSR;
    public SpriteRenderer? rightLegSR;
    public SpriteRenderer? leftShoe;
    public SpriteRenderer? rightShoe;
    public Animator? anim;
    public Template? plusOneEffect;
    private readonly Color[] randomShirtColors;

    private readonly ThugLook look = new();

    public Enemy() => randomShirtColors = ThugLook.ShirtPalette();

    protected override void Start()
    {
        SetShirtColor(randomShirtColors[Random.Range(0, 5)]);
        SetAlpha(0);
        SetFaceEmote(FaceEmote.Mad);
        results = new List<RaycastHit2D>(10);
        fadingIn = false;
        if (rb != null)
        {
            rb.GravityScale = 0;
        }
        ChooseRevealDistance();
        AimRevealRay();
    }

    /// <summary>The reveal test, and a hop about one frame in ten while still hidden.</summary>
    protected override void Update()
    {
        if (fadingIn)
        {
            return;
        }
        if (perpendicularDetector != Vector2.Zero)
        {
            var hits = Runtime.Physics.Raycast(Position2D(), Vector2.Normalize(perpendicularDetector), contactFilter2D, results, revealSelfWhenAimerIsWithinDistance);
            if (hits >= 1)
            {
                FadeIn();
                fadingIn = true;
            }
        }
        if (Random.Value < 0.1f && anim != null)
        {
            anim.ResetTrigger("jump");
            anim.SetTrigger("jump");
        }
    }

    public void SetShirtColor(Color c)
    {
        ThugLook.Tint(leftSleeve, c);
        ThugLook.Tint(rightSleeve, c);
        ThugLook.Tint(shirt, c);
    }

    public void SetShoeColor(Color c)
    {
        ThugLook.Tint(leftShoe, c);
        ThugLook.Tint(rightShoe, c);
    }

    public void SetPantsColor(Color c)
    {
        ThugLook.Tint(leftLegSR, c);
        ThugLook.Tint(rightLegSR, c);
    }

    /// <summary>A value outside the five faces is kept and leaves the picture as it is.</summary>
    public void SetFaceEmote(FaceEmote e)
    {
        emotion = e;
        ThugLook.ShowFace(faceRenderer, ThugLook.FaceFor((int)e, neutralFace, happyFace, sadFace, madFace, deadFace));
    }

    /// <summary>
    /// The kill: its sound (and the ping of a head shot), no score and no next thug here; the body
    /// stays on the floor. The last living thug to fall starts the floor's end scripts.
    /// </summary>
    public void GotHit(bool headshot)
    {
        if (plusOneEffect != null && headCollider != null)
        {
            Clone(plusOneEffect, headCollider.Transform.Position);
        }
        if (anim != null)
        {
            anim.Enabled = false;
        }
        SetFaceEmote(FaceEmote.Dead);
        TurnOffHitDetectors();
        TurnOnRagdollGravity();
        SetToDebrisLayer();
        dead = true;
        var sfx = FindOn<Sfx>(ObjectNames.GlobalApi);
        sfx?.PlaySound(Sfx.ClassicKill, 0);
        if (headshot)
        {
            sfx?.PlaySound(Sfx.Headshot, 0);
        }
        Log(headshot ? "Enemy.GotHit() - heashot = True" : "Enemy.GotHit() - heashot = False");
        var state = FindFirst<GameState>();
        if (headshot)
        {
            state?.CountHeadShot();
        }
        if (state != null && state.GetNumberOfEnemiesLeft() <= 0)
        {
            Log("Floor complete");
            FindOn<EndScripts>(ObjectNames.EndScripts)?.RunEndSceneScripts();
        }
        ThugLook.KnockUp(torso, velYAddedWhenHit);
    }

    /// <summary>The limbs and torso fall; the head is carried by its joint.</summary>
    public void TurnOnRagdollGravity() => ThugLook.TurnOnRagdollGravity(leftArm, rightArm, torso, leftLeg, rightLeg);

    /// <summary>Alive again with hit boxes; the ragdoll, layers and face stay as they are.</summary>
    public void Reset()
    {
        dead = false;
        TurnOnHitDetectors();
    }

    // Anywhere within a hundred units below floor 5; from floor 5 only 1 to 4 units out.
    private void ChooseRevealDistance()
    {
        var state = FindFirst<GameState>();
        if (state == null)
        {
            return;
        }
        revealSelfWhenAimerIsWithinDistance = state.currentFloor >= CloseRevealFloor ? Random.Range(1, 5) : 100;
    }

    // At right angles to the player's line to the thug: counter-clockwise left of the middle,
    // clockwise from the middle rightwards.
    private void AimRevealRay()
    {
        var origin = Find(ObjectNames.PlayerLocation);
        if (origin == null)
        {
            return;
        }
        var from = origin.Transform.Position;
        var at = Transform.Position;
        playerToEnemyVector = new Vector2(at.X - from.X, at.Y - from.Y);
        var v = playerToEnemyVector;
        var turned = at.X < 0 ? new Vector2(-v.Y, v.X) : new Vector2(v.Y, -v.X);
        perpendicularDetector = turned == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(turned) * revealSelfWhenAimerIsWithinDistance;
    }

    private Vector2 Position2D()
    {
        var p = Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    private void SetAlpha(float alpha) => look.SetAlpha(Object, alpha);

    // Runs to the end even if the thug dies meanwhile.
    private void FadeIn() => look.Fade(Object, Tweens, 0, 1);

    private void FadeOut() => look.Fade(Object, Tweens, 1, 0);

    private void TurnOffHitDetectors() => ThugLook.SetHitDetectors(headCollider, bodyCollider, false);

    private void TurnOnHitDetectors() => ThugLook.SetHitDetectors(headCollider, bodyCollider, true);

    private void SetToDebrisLayer() => ThugLook.SetToDebrisLayer(leftArm, rightArm, leftLeg, rightLeg, head, torso, rb);
}
