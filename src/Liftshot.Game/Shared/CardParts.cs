using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Shared;

/// <summary>What every how-to-play card is laid out with: centred lines and key pictures on the panel.</summary>
internal static class CardParts
{
    /// <summary>A line of the card's text, centred across the panel at height <paramref name="y"/>.</summary>
    public static void Line(SceneObject panel, string name, string text, float y, Color color) =>
        UiKit.Label(panel, name, text, UiKit.At(0, y), new TextStyle(UiKit.BodySize, color));

    /// <summary>The small gold word beside a row of keys that says what they do.</summary>
    public static void KeyCaption(SceneObject panel, string name, string text, Place at) =>
        UiKit.Label(panel, name, text, at, new TextStyle(UiKit.SmallSize, UiKit.Gold));

    /// <summary>A key-cap or pad button at its own size, drawn over the panel.</summary>
    public static void Key(SceneObject panel, string name, Sprite sprite, Place at) =>
        UiKit.Picture(panel, name, sprite, at.Sized(sprite.Width * 0.8f, sprite.Height * 0.8f), Color.white, sorting: 5);
}
