using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content.HowToPlay;

/// <summary>What every how-to-play card is laid out with: centred lines and key pictures on the panel.</summary>
internal static class CardParts
{
    public static void Line(SceneObject panel, string name, string text, float y, Color color, float size = UiKit.BodySize, float x = 0) =>
        UiKit.Label(panel, name, text, x, y, size, color);

    /// <summary>A key-cap or pad button at its own size, drawn over the panel.</summary>
    public static void Key(SceneObject panel, string name, Sprite sprite, float x, float y) =>
        UiKit.Picture(panel, name, sprite, x, y, sprite.Width * 0.8f, sprite.Height * 0.8f, Color.white, 5);
}
