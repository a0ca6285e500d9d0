/*
 * Makes ready-configured scene objects for simple screens. Camera and Canvas return objects
 * without a parent, which the caller must add to the scene itself. The other helpers attach their
 * object to the given canvas, centred on x 0 at the given y, and return the component so the
 * caller can go on configuring it.
 */
using System.Numerics;
using Liftshot.Content.Art;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>Pieces every screen is made of: a camera, a canvas, labels and wide buttons.</summary>
internal static class ScreenParts
{
    public static SceneObject Camera(Color background)
    {
        var o = new SceneObject("Main Camera");
        // Set back along z from the 0 plane where the helpers below place their pieces.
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

    public static TextLabel Label(SceneObject canvas, string name, string text, float y, float size, Color color)
    {
        var o = new SceneObject(name, canvas);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        return o.Add(new TextLabel { Text = text, FontSize = size, Color = color });
    }

    public static UiImage Image(SceneObject canvas, string name, Sprite sprite, Vector2 size, float y)
    {
        var o = new SceneObject(name, canvas);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        // Pictures are left out of pointer hits, so one lying over a button does not swallow its
        // clicks.
        return o.Add(new UiImage { Sprite = sprite, Size = size, RaycastTarget = false });
    }

    /// <summary>A wide button with its caption, resting in <paramref name="tint"/>; <paramref name="order"/> is its place from the top.</summary>
    public static Button WideButton(ArtLibrary art, SceneObject canvas, string caption, float y, int order, Color tint)
    {
        var o = new SceneObject(caption + " button", canvas);
        o.Transform.LocalPosition = new Vector3(0, y, 0);
        var face = o.Add(new UiImage { Sprite = art.ButtonWide, Size = new Vector2(300, 80), Color = tint });
        // The caption is a child of the button object, so it follows the button when that moves.
        var text = new SceneObject("caption", o);
        text.Add(new TextLabel { Text = caption, FontSize = 34, Color = Color.FromBytes(30, 26, 34) });
        var button = o.Add(new Button { NavOrder = order });
        // Answers gets the same tint as the face, so the resting colour agrees in both.
        UiKit.Answers(face, tint);
        return button;
    }
}
