/*
 * Lays out one card as fixed rows, from y 212 at the top down to -196, using the shared Line and
 * Key helpers. Texts and pictures are placed independently, so moving a row means checking its
 * neighbours by hand.
 */
using Liftshot.Content.Art;
using Liftshot.Platform.Scenes;
using static Liftshot.Content.HowToPlay.CardParts;

namespace Liftshot.Content.HowToPlay;

/// <summary>Classic's card: two guns on two keys (or the shoulder buttons), few bullets, hidden thugs.</summary>
internal static class ClassicCard
{
    public const string Subtitle = "Classic: two guns";

    public static void Build(SceneObject panel, ArtLibrary art)
    {
        var keys = art.ModeKeys;
        Line(panel, "guns 1", "Two guns, two lasers,", 212, UiKit.Paper);
        Line(panel, "guns 2", "each on its own key:", 180, UiKit.Paper);
        // Each gun has a pair, keyboard key then pad button, all on row 122.
        Key(panel, "key left", keys.Left, -160, 122);
        Key(panel, "pad lb", keys.PadLb, -68, 122);
        Key(panel, "key right", keys.Right, 62, 122);
        Key(panel, "pad rb", keys.PadRb, 165, 122);
        // Each caption sits midway under its pair: (-160 - 68) / 2 is -114, and (62 + 165) / 2 is
        // 113.5, written as 113. Move a key and its caption must move too.
        Line(panel, "left gun", "left gun", 76, UiKit.Gold, UiKit.SmallSize, x: -114);
        Line(panel, "right gun", "right gun", 76, UiKit.Gold, UiKit.SmallSize, x: 113);
        Line(panel, "tap", "or tap the gun's red button.", 32, UiKit.Paper);
        Line(panel, "ammo", "Few bullets: make each count.", -28, UiKit.Gold);
        Line(panel, "hidden 1", "Thugs hide until a laser", -82, UiKit.Paper);
        Line(panel, "hidden 2", "passes over them.", -112, UiKit.Paper);
        Line(panel, "rule 1", "Shoot them all to go up;", -166, UiKit.Paper);
        Line(panel, "rule 2", "a laser at its end: run over.", -196, UiKit.Paper);
    }
}
