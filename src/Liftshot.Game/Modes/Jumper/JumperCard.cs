/*
 * Lays out the jumper's instructions on a given panel: a gold goal line, one row of keys each for
 * jump and pound, then the advice, placed by falling y values. The wording describes what Bird
 * does, so a change to its rules can make this text wrong.
 */
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform.Scenes;
using static Liftshot.Game.Shared.CardParts;

namespace Liftshot.Game.Modes.Jumper;

/// <summary>Jumper's card: jump and pound on their keys, the walls, and the climb to the top.</summary>
internal static class JumperCard
{
    public const string Subtitle = "Jumper: climb the shaft";

    public static void Build(SceneObject panel, ArtLibrary art)
    {
        var keys = art.ModeKeys;
        Line(panel, "goal", "Climb to the top of the shaft!", y: 212, UiKit.Gold);
        UiKit.Picture(panel, "key space", art.KeySpace, UiKit.At(-128, 150).Sized(154, 49), Platform.Color.white, sorting: 5);
        Key(panel, "key up", keys.Up, UiKit.At(0, 150));
        Key(panel, "pad a", keys.PadA, UiKit.At(74, 150));
        KeyCaption(panel, "jump", "jump", UiKit.At(160, 150));
        Key(panel, "key down", keys.Down, UiKit.At(-38, 88));
        Key(panel, "pad b", keys.PadB, UiKit.At(52, 88));
        KeyCaption(panel, "pound", "pound", UiKit.At(160, 88));
        Line(panel, "tap", "or tap JUMP and POUND.", y: 36, UiKit.Paper);
        // True of the sideways push only: Bird adds 1 per jump by default, so 6, 7, 8, until
        // standing or clinging resets it to 6.
        Line(panel, "push", "Each jump leaps further.", y: -20, UiKit.Paper);
        Line(panel, "wall 1", "Touch a wall to cling to it,", y: -74, UiKit.Paper);
        Line(panel, "wall 2", "then jump off the other way.", y: -104, UiKit.Paper);
        Line(panel, "climb 1", "Jump the moment you touch", y: -158, UiKit.Gold);
        Line(panel, "climb 2", "a wall, and you keep rising.", y: -188, UiKit.Gold);
    }
}
