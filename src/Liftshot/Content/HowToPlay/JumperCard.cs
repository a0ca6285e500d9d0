/*
 * Lays out the Jumper instructions on a panel passed in by the caller, through the Line and Key
 * helpers imported from CardParts. Each move is a row: its key pictures and its word at x 160
 * share one y, so a row has to be moved as a whole.
 */
using Liftshot.Content.Art;
using Liftshot.Platform.Scenes;
using static Liftshot.Content.HowToPlay.CardParts;

namespace Liftshot.Content.HowToPlay;

/// <summary>Jumper's card: jump and pound on their keys, the walls, and the climb to the top.</summary>
internal static class JumperCard
{
    /// <summary>
    /// Build does not draw this text, so code that shows the card has to place it.
    /// </summary>
    public const string Subtitle = "Jumper: climb the shaft";

    public static void Build(SceneObject panel, ArtLibrary art)
    {
        var keys = art.ModeKeys;
        Line(panel, "goal", "Climb to the top of the shaft!", 212, UiKit.Gold);
        // At 154 wide around x -128 the picture ends at -51, which leaves room for the up key
        // centred on 0.
        UiKit.Picture(panel, "key space", art.KeySpace, -128, 150, 154, 49, Platform.Color.white, 5);
        Key(panel, "key up", keys.Up, 0, 150);
        Key(panel, "pad a", keys.PadA, 74, 150);
        Line(panel, "jump", "jump", 150, UiKit.Gold, UiKit.SmallSize, x: 160);
        Key(panel, "key down", keys.Down, -38, 88);
        Key(panel, "pad b", keys.PadB, 52, 88);
        Line(panel, "pound", "pound", 88, UiKit.Gold, UiKit.SmallSize, x: 160);
        Line(panel, "tap", "or tap JUMP and POUND.", 36, UiKit.Paper);
        Line(panel, "push", "Each jump leaps further.", -20, UiKit.Paper);
        Line(panel, "wall 1", "Touch a wall to cling to it,", -74, UiKit.Paper);
        Line(panel, "wall 2", "then jump off the other way.", -104, UiKit.Paper);
        Line(panel, "climb 1", "Jump the moment you touch", -158, UiKit.Gold);
        Line(panel, "climb 2", "a wall, and you keep rising.", -188, UiKit.Gold);
    }
}
