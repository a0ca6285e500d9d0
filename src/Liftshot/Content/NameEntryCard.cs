/*
 * Builds the name entry overlay on a canvas of its own and hands back the root with the two labels
 * whose text is meant to change. Build adds no button or BackAction and reads no input, so the
 * caller has to act on the keys that the hints promise.
 */
using Liftshot.Content.Art;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Content;

/// <summary>The name entry: a dimmed screen, a panel with the question, the name as typed, a line for a refusal and the keys.</summary>
internal static class NameEntryCard
{
    public const string ObjectName = "name entry overlay";
    /// <summary>
    /// Higher than LeaderboardCard's 500, so this overlay sorts in front if both are up.
    /// </summary>
    public const int SortingOrder = 600;

    public static (SceneObject Root, TextLabel Name, TextLabel Problem) Build(ArtLibrary art)
    {
        var root = UiKit.Canvas(ObjectName, SortingOrder);
        UiKit.Backdrop(root, UiKit.Dim.WithAlpha(0.92f));
        UiKit.Picture(root, "panel", art.PanelBackground, 0, 0, 480, 420, Platform.Color.white, sorting: 0);
        UiKit.Label(root, "title", "Your name", 0, 160, UiKit.HeadingSize, UiKit.Gold);
        UiKit.Label(root, "subtitle", "for the world leaderboard", 0, 124, UiKit.SmallSize, UiKit.Muted);
        var name = UiKit.Label(root, "name", "_", 0, 50, UiKit.HeadingSize, UiKit.Paper);
        var problem = UiKit.Label(root, "problem", string.Empty, 0, -10, UiKit.HintSize, UiKit.Gold);
        // This only states the rule and nothing here checks a name, so keep the wording in step
        // with the code that does.
        UiKit.Label(root, "rule", "3 to 16 letters, digits, spaces . _ -", 0, -50, UiKit.HintSize, UiKit.Muted);
        UiKit.Label(root, "keys", "Type it, Enter to confirm, Esc to skip", 0, -110, UiKit.HintSize, UiKit.Paper);
        UiKit.Label(root, "pad", "Pad: up/down letter, right next, left erase", 0, -140, UiKit.HintSize, UiKit.Muted);
        UiKit.Label(root, "pad confirm", "A to confirm, B to skip", 0, -166, UiKit.HintSize, UiKit.Muted);
        return (root, name, problem);
    }
}
