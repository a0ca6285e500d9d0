using System.Globalization;
using Liftshot.Game.Hub;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Physics;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// A thug: a jointed figure that fades in, hops now and then and waits to be shot. The hit
/// turns him into a ragdoll on the debris layer, scores, brings the next thug at once, speeds
/// the sweep up at the thresholds and clears the body away about five seconds later.
/// </summary>
public sealed class EnemyV2 : Behaviour, IRecyclable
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

    public bool dead;
    public RigidBody2D? rb;
    public RigidBody2D? leftArm;
    public RigidBody2D? rightArm;
    public RigidBody2D? leftLeg;
    public RigidBody2D? rightLeg;
    public RigidBody2D? head;
    public RigidBody2D? torso;
    public SceneObject? headCollider;
    public SceneObject? bodyCollider;
    public ContactFilter2D contactFilter2D = new();
    private bool fadingIn;
    public float velYAddedWhenHit;
    public Template? plusOneGameObject;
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
    private GlobalApi? globalApi;
    private FloorV2Api? floorV2Api;
    private readonly Color[] randomShirtColors;

    /// <summary>Seconds from the kill to the start of the body's fade.</summary>
    private const float ClearAwayAfter = 4;

    private readonly ThugLook look = new();
    private readonly ThugClearAway clearAway = new();
    private readonly List<EnemyV2> others = new(8);
    private readonly List<EnemyV2> standing = new(8);
    private float outFor;

    /// <summary>The body has begun its fade (after its wait, or at once where it may not lie).</summary>
    public bool Fading { get; private set; }
    private readonly Action destroySelf;

    public EnemyV2()
    {
        randomShirtColors = ThugLook.ShirtPalette();
        destroySelf = DestroyIfStillHere;
    }

    /// <summary>His pictures are gathered once, with his first life: the kill then makes nothing.</summary>
    protected override void Awake() => clearAway.RenderersBelow(Transform);

    protected override void Start()
    {
        globalApi = FindOn<GlobalApi>(ObjectNames.GlobalApi);
        floorV2Api = FindOn<FloorV2Api>(ObjectNames.SceneScripts);
        SetShirtColor(randomShirtColors[Random.Range(0, 5)]);
        SetAlpha(0);
        SetFaceEmote(FaceEmote.Mad);
        fadingIn = false;
        if (rb != null)
        {
            rb.GravityScale = 0;
        }
    }

    /// <summary>A hop about every 17 seconds at 60 frames a second; the fade-in begins on the first frame.</summary>
    protected override void Update()
    {
        if (Random.Value < 0.001f && anim != null)
        {
            anim.ResetTrigger("jump");
            anim.SetTrigger("jump");
        }
        if (!fadingIn)
        {
            FadeIn();
            fadingIn = true;
        }
        if (clearAway.TakeDue(Runtime.Time) || (clearAway.IsArmed && LainTooLongWhereNoneMay()))
        {
            clearAway.Disarm();
            FadeAway();
        }
    }

    /// <summary>Put away before his fade began, he is not cleared away later.</summary>
    protected override void OnDisable() => clearAway.Disarm();

    public void SetShoeColor(Color c)
    {
        ThugLook.Tint(leftShoe, c);
        ThugLook.Tint(rightShoe, c);
    }

    public void SetShirtColor(Color c)
    {
        ThugLook.Tint(leftSleeve, c);
        ThugLook.Tint(rightSleeve, c);
        ThugLook.Tint(shirt, c);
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

    private void SetAlpha(float alpha) => look.SetAlpha(Object, alpha);

    private void FadeIn() => look.Fade(Object, Tweens, 0, 1);

    private void FadeOut() => look.Fade(Object, Tweens, 1, 0);

    /// <summary>
    /// The kill. A thug already dead ignores it, so two bullets arriving in one physics step
    /// score once and bring one next thug.
    /// </summary>
    public void GotHit(bool headshot)
    {
        if (dead || !globalApi.Alive() || !floorV2Api.Alive())
        {
            return;
        }
        if (anim != null)
        {
            anim.Enabled = false;
        }
        SetFaceEmote(FaceEmote.Dead);
        globalApi.PlaySound(Sfx.ThugDeath);
        if (headshot)
        {
            globalApi.PlaySound(Sfx.Headshot);
        }
        TurnOffHitDetectors();
        TurnOnRagdollGravity();
        SetToDebrisLayer();
        dead = true;
        floorV2Api.SpawnEnemy();
        // Whole lines, so a kill builds no string.
        Log(headshot ? "Enemy.GotHit() - heashot = True" : "Enemy.GotHit() - heashot = False");
        globalApi.IncrementCurrentScore();
        IncreaseAimerSpeedIfNecessary();
        if (headshot)
        {
            if (plusOneGameObject != null && headCollider != null)
            {
                Clone(plusOneGameObject, headCollider.Transform.Position);
            }
            globalApi.IncrementCurrentScore();
            globalApi.CountHeadShot();
            IncreaseAimerSpeedIfNecessary();
        }
        floorV2Api.SetScoreIndicator(globalApi.GetCurrentScore());
        ThugLook.KnockUp(torso, velYAddedWhenHit);
        clearAway.Arm(Runtime.Time, ClearAwayAfter);
    }

    /// <summary>The sweep gets faster exactly at 10, 30, 50 and 70 points.</summary>
    private void IncreaseAimerSpeedIfNecessary()
    {
        var player = globalApi!.GetPlayer();
        var label = globalApi.GetCurrentScore() switch
        {
            10 => "level 2 speed - ",
            30 => "level 3 speed - ",
            50 => "level 4 speed - ",
            70 => "level 5 speed - ",
            _ => null,
        };
        if (label == null)
        {
            return;
        }
        floorV2Api!.TriggerSpeedUp();
        globalApi.State?.Run.StepSpeed();
        if (player == null)
        {
            return;
        }
        player.IncreaseSpeed();
        Log(label + player.GetSpeed().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>True once a body that has lain long enough to settle lies where none may.</summary>
    private bool LainTooLongWhereNoneMay()
    {
        outFor += DeltaTime;
        return outFor >= BodyKeepOut.Patience && WayOut() != 0;
    }

    /// <summary>The way out of the lift car, or from under the feet of a thug standing alive; 0 where the body may lie.</summary>
    private float WayOut()
    {
        FindAll(others);
        standing.Clear();
        for (var i = 0; i < others.Count; i++)
        {
            if (!others[i].dead)
            {
                standing.Add(others[i]);
            }
        }
        others.Clear();
        var way = BodyKeepOut.WayOut(torso, standing);
        return way != 0 ? way : BodyKeepOut.WayOut(head, standing);
    }

    /// <summary>After the wait every picture fades for a second; the first fade to finish removes the body.</summary>
    private void FadeAway()
    {
        Fading = true;
        var list = clearAway.RenderersBelow(Transform);
        for (var i = 0; i < list.Count; i++)
        {
            Tweens.Alpha(list[i], 0, 1).OnComplete(destroySelf);
        }
    }

    private void SetToDebrisLayer() => ThugLook.SetToDebrisLayer(leftArm, rightArm, leftLeg, rightLeg, head, torso, rb);

    private void TurnOffHitDetectors() => ThugLook.SetHitDetectors(headCollider, bodyCollider, false);

    private void TurnOnHitDetectors() => ThugLook.SetHitDetectors(headCollider, bodyCollider, true);

    /// <summary>The limbs and torso fall; the head is carried by its joint.</summary>
    public void TurnOnRagdollGravity() => ThugLook.TurnOnRagdollGravity(leftArm, rightArm, torso, leftLeg, rightLeg);

    /// <summary>Alive again with hit boxes; the ragdoll, layers and face stay as they are.</summary>
    public void Reset()
    {
        dead = false;
        Fading = false;
        outFor = 0;
        TurnOnHitDetectors();
    }

    private void DestroyIfStillHere()
    {
        if (Object.Exists)
        {
            Destroy(Object);
        }
    }

    // What the builder gives (parts, faces, the +1) never changes; the rest is his life's.
    void IRecyclable.KeepBuiltState() { }

    void IRecyclable.RestoreBuiltState()
    {
        dead = false;
        Fading = false;
        outFor = 0;
        fadingIn = false;
        emotion = FaceEmote.Neutral;
        globalApi = null;
        floorV2Api = null;
        look.Forget();
        clearAway.Disarm();
    }
}
