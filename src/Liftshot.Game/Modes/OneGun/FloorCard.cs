/*
 * Fills the panel it is given with the one-gun floor's instructions: lines of text and pictures of
 * the inputs, at fixed positions. FloorMode passes Build to its HowToPlayCard as a delegate, so
 * the parameters must stay as that card expects.
 */
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;
using static Liftshot.Game.Shared.CardParts;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>The one-gun floor's card: the laser on a thug, the shoot button and keys, the two rules.</summary>
internal static class FloorCard
{
    public static void Build(SceneObject panel, ArtLibrary art)
    {
        Line(panel, "laser 1", "The laser sweeps on its own.", y: 212, UiKit.Paper);
        Line(panel, "laser 2", "Shoot when it points at a thug.", y: 180, UiKit.Paper);
        // The pictures share one sorting value, so their positions must keep them apart: the key
        // rows at y 108 and 38 are 70 apart and 56 high, which leaves 14 between them.
        UiKit.Picture(panel, "shoot button", art.ShootButton, UiKit.At(-148, 70).Sized(128, 128), Color.white, sorting: 5);
        UiKit.Picture(panel, "key space", art.KeySpace, UiKit.At(70, 108).Sized(176, 56), Color.white, sorting: 5);
        UiKit.Picture(panel, "key enter", art.KeyEnter, UiKit.At(30, 38).Sized(144, 56), Color.white, sorting: 5);
        UiKit.Picture(panel, "mouse", art.MouseIcon, UiKit.At(150, 38).Sized(56, 56), Color.white, sorting: 5);
        Line(panel, "press 1", "Tap the red button, click,", y: -30, UiKit.Paper);
        Line(panel, "press 2", "or press Space or Enter.", y: -60, UiKit.Paper);
        // The points are plain text here, so a change to the scoring needs this line edited too.
        Line(panel, "rule 1", "A hit scores 1, a head shot 2.", y: -120, UiKit.Gold);
        Line(panel, "rule 2", "Miss, or let the sweep run out,", y: -170, UiKit.Paper);
        Line(panel, "rule 3", "and the run is over.", y: -200, UiKit.Paper);
    }
}
