using System.Numerics;
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>
/// The jumper's screen controls: Jump and Pound along the bottom, Back and the bounce switch
/// along the top, and the keys that press them.
/// </summary>
internal static class JumperControls
{
    public const string JumpName = "Jump button";
    public const string PoundName = "Pound button";
    public const string BackName = "Back button";
    public const string BounceName = "Bounce switch";

    private const string BounceOn = "BOUNCE: ON";
    private const string BounceOff = "BOUNCE: OFF";
    private static readonly Color Caption = new(0.12f, 0.1f, 0.16f, 1);
    private static readonly Color SwitchOn = new(0.65f, 1f, 0.7f, 1);

    public static SceneObject Build(GameContent content, Bird bird)
    {
        var ui = new SceneObject("Jumper UI");
        ui.Add<Canvas>();
        var art = content.Art;
        var pound = Control(ui, PoundName, art.ButtonWide, new Vector2(-130, -400), new Vector2(230, 100), "POUND", 40);
        pound.Add(new PoundButton { bird = bird });
        PushesIn(pound);
        var jump = Control(ui, JumpName, art.ButtonWide, new Vector2(130, -400), new Vector2(230, 100), "JUMP", 40);
        jump.Add(new JumpButton { bird = bird });
        PushesIn(jump);
        var back = Control(ui, BackName, art.ButtonSmall, new Vector2(-195, 420), new Vector2(120, 70), "BACK", 24);
        var title = back.Add(new SceneController { scenename = SceneNames.Titlescreen });
        back.Add(new Button { Navigable = false }).OnClick(title.LoadScene);
        UiKit.Answers(back.Get<UiImage>()!, Color.white);
        BounceSwitch(ui, art.ButtonWide, bird);
        ui.Add(new JumperKeys { jumpButton = jump, poundButton = pound, backButton = back });
        return ui;
    }

    private static void BounceSwitch(SceneObject ui, Sprite sprite, Bird bird)
    {
        var o = Control(ui, BounceName, sprite, new Vector2(125, 420), new Vector2(250, 70), BounceOff, 22);
        var image = o.Get<UiImage>()!;
        var label = o.FindChild("Caption")!.Get<TextLabel>()!;
        // Up and Down are the jumper's own keys, so the menu highlight stays off this screen.
        var toggle = o.Add(new Toggle { Navigable = false });
        toggle.SetIsOnWithoutNotify(bird.bouncesOffWalls);
        // Its colour says on or off, so the look only pushes it in.
        o.Add(new ButtonLook());
        o.Add<ButtonClick>();
        toggle.OnValueChanged(on =>
        {
            bird.bouncesOffWalls = on;
            label.Text = on ? BounceOn : BounceOff;
            image.Color = on ? SwitchOn : Color.white;
        });
    }

    /// <summary>
    /// Jump and pound look pushed in for a moment on every press, tap or key alike (the key
    /// presses the control, so the control's own button sees it too); they make no tick, being
    /// pressed all the time.
    /// </summary>
    private static void PushesIn(SceneObject control)
    {
        control.Add(new Button { Navigable = false });
        control.Add(new ButtonLook { image = control.Get<UiImage>(), restTint = Color.white, litTint = Color.white });
    }

    private static SceneObject Control(SceneObject ui, string name, Sprite sprite, Vector2 at, Vector2 size, string caption, float fontSize)
    {
        var o = new SceneObject(name, ui);
        o.Transform.LocalPosition = new Vector3(at, 0);
        o.Add(new UiImage { Sprite = sprite, Size = size });
        var text = new SceneObject("Caption", o);
        text.Add(new TextLabel { Text = caption, FontSize = fontSize, Color = Caption, SortingOrder = 1 });
        return o;
    }
}
