using System.Numerics;
using Liftshot.Game.Art;
using Liftshot.Game.Kit;
using Liftshot.Platform;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Settings;

/// <summary>
/// The settings panel: a canvas above the screen's own (and above the pause), with one row a
/// setting, "-" and "+" keys beside the rows with a value, Defaults and Back. The panel is made
/// the first time it opens, so a floor carries only its empty canvas; its Esc lives on the panel,
/// so a closed panel never takes a key from the screen under it.
/// </summary>
internal static class SettingsLayout
{
    public const string ObjectName = "settings";
    public const int SortingOrder = 500;

    private const float Top = 330;
    private const float Gap = 58;

    public static SettingsOverlay Build(SceneBuilder b, ArtLibrary art, Action? closed = null)
    {
        var root = b.Add(UiKit.Canvas(ObjectName, SortingOrder));
        var overlay = root.Add(new SettingsOverlay { closed = closed });
        overlay.build = () => Panel(root, art, overlay);
        return overlay;
    }

    /// <summary>The panel under the canvas, whole, shown (the caller spawns it).</summary>
    private static SceneObject Panel(SceneObject root, ArtLibrary art, SettingsOverlay overlay)
    {
        var panel = new SceneObject("settings panel", root);
        overlay.panel = panel;
        panel.Add(new BackAction { Action = overlay.Close });
        var dim = UiKit.Backdrop(new SceneObject("dim", panel), Palette.C(6, 4, 10, 0));
        dim.Color = dim.Color.WithAlpha(0.86f);
        UiKit.Picture(panel, "frame", art.PanelBackground, UiKit.At(0, -10).Sized(500, 930), Color.white, sorting: 0);
        UiKit.Label(panel, "title", "Settings", UiKit.At(0, 400), new TextStyle(UiKit.TitleSize, UiKit.Gold));
        for (var i = 0; i < SettingsOverlay.RowCount; i++)
        {
            AddRow(panel, art, overlay, (SettingsOverlay.Row)i);
        }
        overlay.hint = UiKit.Label(panel, "hint", SettingsOverlay.Hint(null), UiKit.At(0, -446), new TextStyle(UiKit.HintSize, UiKit.Muted));
        return panel;
    }

    private static void AddRow(SceneObject panel, ArtLibrary art, SettingsOverlay overlay, SettingsOverlay.Row row)
    {
        var i = (int)row;
        var y = row == SettingsOverlay.Row.Back ? Top - (Gap * i) - 16 : Top - (Gap * i);
        var caption = row switch { SettingsOverlay.Row.Defaults => "Defaults", SettingsOverlay.Row.Back => "Back", _ => string.Empty };
        var button = UiKit.Button(panel, "row " + row, caption, UiKit.At(0, y), ButtonStyle.Menu(art), () => overlay.Press(row), navOrder: i * 10, fadeIn: false);
        button.IsDefault = i == 0;
        overlay.rows[i] = button;
        overlay.captions[i] = button.Object.FindChild("caption")?.Get<TextLabel>();
        if (HasValue(row))
        {
            Nudge(panel, art, "less " + row, "-", -196, y, () => overlay.Step(row, -1));
            Nudge(panel, art, "more " + row, "+", 196, y, () => overlay.Step(row, 1));
        }
    }

    private static bool HasValue(SettingsOverlay.Row row) => row is SettingsOverlay.Row.MusicVolume or SettingsOverlay.Row.EffectsVolume or SettingsOverlay.Row.Shake or SettingsOverlay.Row.Window;

    /// <summary>A small key for the mouse beside a row; the keyboard and pad move the row with left and right instead.</summary>
    private static void Nudge(SceneObject panel, ArtLibrary art, string name, string caption, float x, float y, Action onClick)
    {
        var key = UiKit.Button(panel, name, caption, UiKit.At(x, y), ButtonStyle.Menu(art), onClick, navOrder: 1000, fadeIn: false);
        key.Navigable = false;
        var face = key.Object.Get<UiImage>()!;
        face.Size = new Vector2(54, 54);
    }
}
