/*
 * Builds the canvas with the score, the speed-up banner and the shoot button, and keeps references
 * to the parts that other behaviours drive. FloorScene calls Build after the player, because the
 * button needs his TheCleanerV2, then adds Root to the scene. It hands the label, animator and
 * button image to FloorV2Api, and the pop to HitPunch.
 */
using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>The floor's screen layer: the score at the top, the speed-up banner, the shoot button below.</summary>
internal sealed class FloorUi
{
    /// <summary>
    /// Where the banner waits, and by its negative where it ends; too small a value would leave
    /// part of the 420 wide banner in view.
    /// </summary>
    private const float BannerOffScreen = 720;

    private FloorUi(SceneObject root, TextLabel score, Animator banner, UiImage shootButton)
    {
        Root = root;
        Score = score;
        Banner = banner;
        ShootButton = shootButton;
    }

    public SceneObject Root { get; }

    public TextLabel Score { get; }

    /// <summary>The score's swell on each kill.</summary>
    public ScorePop? ScorePop { get; private init; }

    public Animator Banner { get; }

    public UiImage ShootButton { get; }

    public static FloorUi Build(ArtLibrary art, TheCleanerV2 player)
    {
        var root = new SceneObject("floor ui");
        root.Add<Canvas>();

        var score = new SceneObject("score", root);
        score.Transform.LocalPosition = new Vector3(0, 390, 0);
        var label = score.Add(new TextLabel { Text = "0", FontSize = 72, Color = Color.white });
        var pop = score.Add(new ScorePop());

        var banner = new SceneObject("speed up banner", root);
        banner.Transform.LocalPosition = new Vector3(BannerOffScreen, 190, 0);
        // Not a raycast target, so the banner takes no taps while it crosses the screen.
        banner.Add(new UiImage { Sprite = art.SpeedUpBanner, Size = new Vector2(420, 90), RaycastTarget = false });
        var animator = banner.Add<Animator>();
        // FloorV2Api.TriggerSpeedUp fires this trigger by the same string, so rename both
        // together. The clip slides in for 0.25 s, holds until 1.15 and is out at 1.4; its first
        // key puts the banner back on the right for the next showing.
        animator.AddTrigger("show", SlideThrough(banner.Transform));

        var button = new SceneObject("shoot button", root);
        button.Transform.LocalPosition = new Vector3(0, -378, 0);
        var image = button.Add(new UiImage { Sprite = art.ShootButton, Size = new Vector2(170, 170) });
        // Shares the image's object; FloorV2Api.DisableShootButton turns off only the image.
        button.Add(new ShootButtonV2 { c = player });

        return new FloorUi(root, label, animator, image) { ScorePop = pop };
    }

    /// <summary>In from the right, a moment in the middle, out to the left.</summary>
    private static AnimationClip SlideThrough(Transform banner) =>
        new AnimationClip("speed up").Add(new AnimationTrack(
            banner,
            AnimationProperty.LocalX,
            new[] { 0f, 0.25f, 1.15f, 1.4f },
            new[] { BannerOffScreen, 0f, 0f, -BannerOffScreen }));
}
