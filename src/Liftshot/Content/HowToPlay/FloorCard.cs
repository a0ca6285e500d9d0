/*
 * Fills a panel the caller passes in with fixed text and pictures, and returns nothing, so the
 * caller keeps hold of the card only through that panel. Positions are offsets from the panel's
 * centre with y growing upward, which is why the lines run from 212 down to -200.
 */
using Liftshot.Content.Art;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;
using static Liftshot.Content.HowToPlay.CardParts;

namespace Liftshot.Content.HowToPlay;

/// <summary>The one-gun floor's card: the laser on a thug, the shoot button and keys, the two rules.</summary>
internal static class FloorCard
{
    public static void Build(SceneObject panel, ArtLibrary art)
    {
        Line(panel, "laser 1", "The laser sweeps on its own.", 212, UiKit.Paper);
        Line(panel, "laser 2", "Shoot when it points at a thug.", 180, UiKit.Paper);
        // The button covers y 6 to 134, level with the two key rows beside it (10 to 136), so move
        // them together.
        UiKit.Picture(panel, "shoot button", art.ShootButton, -148, 70, 128, 128, Color.white, 5);
        UiKit.Picture(panel, "key space", art.KeySpace, 70, 108, 176, 56, Color.white, 5);
        UiKit.Picture(panel, "key enter", art.KeyEnter, 30, 38, 144, 56, Color.white, 5);
        UiKit.Picture(panel, "mouse", art.MouseIcon, 150, 38, 56, 56, Color.white, 5);
        Line(panel, "press 1", "Tap the red button, click,", -30, UiKit.Paper);
        Line(panel, "press 2", "or press Space or Enter.", -60, UiKit.Paper);
        Line(panel, "rule 1", "A hit scores 1, a head shot 2.", -120, UiKit.Gold);
        Line(panel, "rule 2", "Miss, or let the sweep run out,", -170, UiKit.Paper);
        Line(panel, "rule 3", "and the run is over.", -200, UiKit.Paper);
    }
}
