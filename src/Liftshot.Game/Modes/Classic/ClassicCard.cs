/*
 * Fills the how-to-play panel it is given with text lines, key pictures and captions, from y 212
 * down to y -196. ClassicMode passes Subtitle and Build to its HowToPlayCard; nothing is kept
 * between calls.
 */
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform.Scenes;
using static Liftshot.Game.Shared.CardParts;

namespace Liftshot.Game.Modes.Classic;

/// <summary>Classic's card: two guns on two keys (or the shoulder buttons), few bullets, hidden thugs.</summary>
internal static class ClassicCard
{
    public const string Subtitle = "Classic: two guns";

    public static void Build(SceneObject panel, ArtLibrary art)
    {
        var keys = art.ModeKeys;
        Line(panel, "guns 1", "Two guns, two lasers,", y: 212, UiKit.Paper);
        Line(panel, "guns 2", "each on its own key:", y: 180, UiKit.Paper);
        Key(panel, "key left", keys.Left, UiKit.At(-160, 122));
        Key(panel, "pad lb", keys.PadLb, UiKit.At(-68, 122));
        Key(panel, "key right", keys.Right, UiKit.At(62, 122));
        Key(panel, "pad rb", keys.PadRb, UiKit.At(165, 122));
        // Each caption sits midway under its key and shoulder button: (-160 - 68) / 2 = -114 and
        // (62 + 165) / 2 = 113.5, so move them together.
        KeyCaption(panel, "left gun", "left gun", UiKit.At(-114, 76));
        KeyCaption(panel, "right gun", "right gun", UiKit.At(113, 76));
        Line(panel, "tap", "or tap the gun's red button.", y: 32, UiKit.Paper);
        // Names no number, so it holds only while ClassicLayout.ShotsPerGun stays small.
        Line(panel, "ammo", "Few bullets: make each count.", y: -28, UiKit.Gold);
        Line(panel, "hidden 1", "Thugs hide until a laser", y: -82, UiKit.Paper);
        Line(panel, "hidden 2", "passes over them.", y: -112, UiKit.Paper);
        Line(panel, "rule 1", "Shoot them all to go up;", y: -166, UiKit.Paper);
        Line(panel, "rule 2", "a laser at its end: run over.", y: -196, UiKit.Paper);
    }
}
