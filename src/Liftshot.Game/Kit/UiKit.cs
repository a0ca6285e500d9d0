using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Kit;

/// <summary>
/// The pieces every screen is laid out with: canvases, labels, pictures and buttons in the
/// 540×960 UI space (origin at the centre, y up), in the game's colours and type sizes.
/// </summary>
internal static class UiKit
{
    public const float TitleSize = 44;
    public const float HeadingSize = 30;
    public const float ButtonTextSize = 26;
    public const float MenuButtonTextSize = 21;
    public const float BodySize = 20;
    public const float SmallSize = 16;
    public const float HintSize = 14;
    public const float FinePrintSize = 12;

    public static readonly Color Ink = Palette.Ink;
    public static readonly Color Paper = Palette.C(236, 232, 222);
    public static readonly Color Muted = Palette.C(168, 164, 186);
    public static readonly Color Gold = Palette.Gold;
    public static readonly Color Plain = Palette.C(206, 210, 222);
    public static readonly Color Dim = Palette.C(8, 6, 12, 200);

    public static SceneObject Canvas(string name, int sortingOrder = 0)
    {
        var o = new SceneObject(name);
        o.Add(new Canvas { SortingOrder = sortingOrder });
        return o;
    }

    /// <summary>A place on the parent: x from the centre to the right, y up.</summary>
    public static Place At(float x, float y) => new(x, y);

    public static SceneObject Child(SceneObject parent, string name, Place at)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at.Local;
        return o;
    }

    public static TextLabel Label(SceneObject parent, string name, string text, Place at, TextStyle style, int sorting = 20) =>
        Child(parent, name, at).Add(new TextLabel
        {
            Text = text,
            FontSize = style.Size,
            Color = style.Color,
            Alignment = style.Align,
            SortingOrder = sorting,
        });

    /// <summary>A decorative picture: it never takes a press.</summary>
    public static UiImage Picture(SceneObject parent, string name, Sprite? sprite, UiRect rect, Color tint, int sorting = 0) =>
        Child(parent, name, rect.At).Add(new UiImage
        {
            Sprite = sprite,
            Size = rect.Size,
            Color = tint,
            SortingOrder = sorting,
            RaycastTarget = false,
        });

    /// <summary>A full-screen sheet that dims what lies under it and swallows presses meant for it.</summary>
    public static UiImage Backdrop(SceneObject canvas, Color color) =>
        canvas.Add(new UiImage { Size = new Vector2(ScreenSpace.Width, ScreenSpace.Height), Color = color, SortingOrder = -100, RaycastTarget = true });

    /// <summary>
    /// A button with its caption on its key; the caption sits on a child drawn above the face. It
    /// rests in the style's tint and turns gold while it holds the highlight; <paramref name="navOrder"/>
    /// is its place in the arrow keys' order.
    /// </summary>
    public static Button Button(SceneObject parent, string name, string caption, Place at, ButtonStyle style, Action onClick, int navOrder, bool fadeIn = true)
    {
        const int Sorting = 10;
        var o = Child(parent, name, at);
        var face = style.Face;
        var image = o.Add(new UiImage { Sprite = face, Size = new Vector2(face.Width, face.Height), Color = style.Tint, SortingOrder = Sorting });
        var button = o.Add(new Button { NavOrder = navOrder });
        button.OnClick(onClick);
        Answers(image, style.Tint);
        // The face's centre sits above the picture's: the key's lip takes the bottom rows.
        var text = Label(o, "caption", caption, At(0, 6), new TextStyle(style.CaptionSize, Ink), sorting: Sorting + 1);
        if (fadeIn)
        {
            o.Add(new ButtonFadeInOnEnable { bgImage = image, text = text, fadeTime = 0.45f });
        }
        return button;
    }

    /// <summary>
    /// A settings switch: an icon on a small key, with a red slash over it while the toggle is on
    /// (on means the sound is switched off). Its authored state is off.
    /// </summary>
    public static Toggle IconToggle(SceneObject parent, string name, Sprite face, Sprite icon, Sprite slash, Place at, int navOrder)
    {
        var o = Child(parent, name, at);
        var image = o.Add(new UiImage { Sprite = face, Size = new Vector2(76, 64), Color = Plain, SortingOrder = 10 });
        var toggle = o.Add(new Toggle { NavOrder = navOrder });
        Answers(image, Plain);
        toggle.SetIsOnWithoutNotify(false);
        Picture(o, "icon", icon, At(0, 2).Sized(48, 48), Ink, sorting: 11);
        var mark = Picture(o, "off", slash, At(0, 2).Sized(52, 52), Color.white, sorting: 12);
        o.Add(new ToggleOffMark { toggle = toggle, mark = mark });
        return toggle;
    }

    /// <summary>Makes a button or switch answer the player: lit under the highlight, pushed in and ticking when pressed.</summary>
    public static void Answers(UiImage face, Color rest)
    {
        face.Object.Add(new ButtonLook { image = face, restTint = rest, litTint = Gold });
        face.Object.Add<ButtonClick>();
    }

    /// <summary>Slides the object up into its place as it comes on.</summary>
    public static T SlideIn<T>(T element, float moveTime = 0.5f, float displacement = 50) where T : Behaviour
    {
        element.Object.Add(new MoveUiUpOnEnable { moveTime = moveTime, displacement = displacement });
        return element;
    }

    /// <summary>Fades a label in from transparent as it comes on.</summary>
    public static TextLabel FadeIn(TextLabel label, float fadeTime = 0.6f)
    {
        label.Object.Add(new TextFadeInOnEnable { text = label, fadeTime = fadeTime });
        return label;
    }

    /// <summary>A camera for the screens' world pictures, over a plain background colour.</summary>
    public static SceneObject Camera(Color background)
    {
        var o = new SceneObject("Main Camera");
        o.Transform.Position = new Vector3(0, 0, -10);
        o.Add(new Camera2D { OrthographicSize = 5, BackgroundColor = background, IsMain = true });
        return o;
    }
}
