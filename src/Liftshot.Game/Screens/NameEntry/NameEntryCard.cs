/*
 * Builds the name entry's picture from fixed labels, without buttons or key handling:
 * NameEntryOverlay reads the input and rewrites the two labels handed back.
 */
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.NameEntry;

/// <summary>The name entry: a dimmed screen, a panel with the question, the name as typed, a line for a refusal and the keys.</summary>
internal static class NameEntryCard
{
    public const string ObjectName = "name entry overlay";
    /// <summary>
    /// Higher than the settings (500), the pause (400) and the quit prompt (350), so the card lies
    /// over them.
    /// </summary>
    public const int SortingOrder = 600;

    public static (SceneObject Root, TextLabel Name, TextLabel Problem) Build(ArtLibrary art)
    {
        var root = UiKit.Canvas(ObjectName, SortingOrder);
        UiKit.Backdrop(root, UiKit.Dim.WithAlpha(0.92f));
        UiKit.Picture(root, "panel", art.PanelBackground, UiKit.At(0, 0).Sized(480, 420), Platform.Color.white, sorting: 0);
        UiKit.Label(root, "title", "Your name", UiKit.At(0, 160), new TextStyle(UiKit.HeadingSize, UiKit.Gold));
        UiKit.Label(root, "subtitle", "for the world leaderboard", UiKit.At(0, 124), new TextStyle(UiKit.SmallSize, UiKit.Muted));
        // Matches what NameEntryOverlay.Show writes for an empty name: it appends "_" as a cursor,
        // so "Ann" reads "Ann_", and drops it while the name is being checked.
        var name = UiKit.Label(root, "name", "_", UiKit.At(0, 50), new TextStyle(UiKit.HeadingSize, UiKit.Paper));
        var problem = UiKit.Label(root, "problem", string.Empty, UiKit.At(0, -10), new TextStyle(UiKit.HintSize, UiKit.Gold));
        // Fixed words: PlayerNameRule decides what gets in, so a change there must be repeated
        // here.
        UiKit.Label(root, "rule", "3 to 16 letters, digits, spaces . _ -", UiKit.At(0, -50), new TextStyle(UiKit.HintSize, UiKit.Muted));
        UiKit.Label(root, "keys", "Type it, Enter to confirm, Esc to skip", UiKit.At(0, -110), new TextStyle(UiKit.HintSize, UiKit.Paper));
        UiKit.Label(root, "pad", "Pad: up/down letter, right next, left erase", UiKit.At(0, -140), new TextStyle(UiKit.HintSize, UiKit.Muted));
        UiKit.Label(root, "pad confirm", "A to confirm, B to skip", UiKit.At(0, -166), new TextStyle(UiKit.HintSize, UiKit.Muted));
        // The root is not spawned yet; NameEntryOverlay.Open does that and keeps it to destroy on
        // closing.
        return (root, name, problem);
    }
}
