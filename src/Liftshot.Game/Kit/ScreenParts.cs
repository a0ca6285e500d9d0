/*
 * Builds the basic objects of a screen and keeps no state between calls. The camera and canvas
 * come back as parentless scene objects for the caller to spawn; labels, images and buttons are
 * hung under a canvas passed in, so that must exist first, and these return the component rather
 * than its object.
 */
using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Kit;

/// <summary>Pieces every screen is made of: a camera, a canvas, labels and wide buttons.</summary>
internal static class ScreenParts
{
    public static SceneObject Camera(Color background)
    {
        var o = new SceneObject("Main Camera");
        o.Transform.Position = new Vector3(0, 0, -10);
        o.Add(new Camera2D { BackgroundColor = background });
        return o;
    }

    public static SceneObject Canvas(string name)
    {
        var o = new SceneObject(name);
        o.Add<Canvas>();
        return o;
    }

    public static TextLabel Label(SceneObject canvas, string name, string text, Place at, TextStyle style) =>
        UiKit.Child(canvas, name, at).Add(new TextLabel { Text = text, FontSize = style.Size, Color = style.Color, Alignment = style.Align });

    /// <summary>
    /// With RaycastTarget off, the picture takes no presses itself.
    /// </summary>
    public static UiImage Image(SceneObject canvas, string name, Sprite sprite, UiRect rect) =>
        UiKit.Child(canvas, name, rect.At).Add(new UiImage { Sprite = sprite, Size = rect.Size, RaycastTarget = false });

    /// <summary>A wide button with its caption, resting in <paramref name="tint"/>; <paramref name="navOrder"/> is its place from the top.</summary>
    public static Button WideButton(ArtLibrary art, SceneObject canvas, string caption, Place at, Color tint, int navOrder)
    {
        // The caption also names the object: "Go" gives "Go button".
        var o = UiKit.Child(canvas, caption + " button", at);
        var face = o.Add(new UiImage { Sprite = art.ButtonWide, Size = new Vector2(300, 80), Color = tint });
        var text = new SceneObject("caption", o);
        text.Add(new TextLabel { Text = caption, FontSize = 34, Color = Color.FromBytes(30, 26, 34) });
        // No click handler is attached here; the caller adds one to the returned button.
        var button = o.Add(new Button { NavOrder = navOrder });
        // The tint is passed again because ButtonLook repaints the face every frame from its own
        // resting colour, keeping only the alpha, so a hue set on the image alone would not last.
        UiKit.Answers(face, tint);
        return button;
    }
}
