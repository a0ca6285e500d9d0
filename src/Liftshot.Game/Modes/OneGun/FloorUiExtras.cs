using Liftshot.Game.Art;
using Liftshot.Game.Fx;
using Liftshot.Game.Kit;
using Liftshot.Game.Screens.Pause;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Modes.OneGun;

/// <summary>
/// What the floor has around the run itself: a random dim tint on the hallway, the floor
/// display that counts up to this floor, a short phrase from the gunman, and the pause.
/// </summary>
internal static class FloorUiExtras
{
    public const float IndicatorDelay = 0.3f;
    public const float PhraseDelay = 1.1f;
    public const float PhraseShownUntil = 5f;

    /// <summary>The gunman's lines; one of them, drawn at random, opens each floor.</summary>
    public static readonly string[] Phrases =
    {
        "Clean up this floor.",
        "Nothing personal.",
        "Going up.",
        "Housekeeping!",
        "Mind the doors.",
        "Room service.",
    };

    public static void Build(SceneBuilder b, ArtLibrary art, SpriteRenderer hallwayWall)
    {
        var extras = b.Add("floor extras");
        extras.Add(new SetBackgroundToRandomColor { sr = hallwayWall });

        var ui = b.Add(UiKit.Canvas("floor display ui", sortingOrder: 10));
        FloorDisplay(ui, extras, art);
        Phrase(ui, extras);
        PauseLayout.Build(b, art);
    }

    private static void FloorDisplay(SceneObject ui, SceneObject extras, ArtLibrary art)
    {
        var display = UiKit.Child(ui, "floor display", UiKit.At(-196, 404));
        display.Add(new MoveUiUpOnEnable { moveTime = 0.5f, displacement = 40 });
        UiKit.Picture(display, "panel", art.FloorNumberPanel, UiKit.At(0, 0).Sized(116, 56), Color.white, sorting: 0);
        // Read at a glance on any wall: a larger caption on a dark plate that fades in with it.
        var caption = UiKit.Label(display, "caption", "FLOOR", UiKit.At(0, 46), new TextStyle(UiKit.BodySize, UiKit.Paper), sorting: 2);
        UiKit.FadeIn(caption, 0.6f);
        var plate = UiKit.Picture(display, "caption plate", null, UiKit.At(0, 46).Sized(100, 26), Color.clear, sorting: 1);
        plate.Object.Add(new BackingPlate { label = caption, plate = plate });
        var number = UiKit.Label(display, "indicator", string.Empty, UiKit.At(0, 1), new TextStyle(36, Color.red), sorting: 2);
        var indicator = display.Add(new FloorIndicator { indicatorText = number });
        extras.Add(new FloorIndicatorController { floorIndicator = indicator, delay = IndicatorDelay });
    }

    /// <summary>The phrase comes in a moment after the doors open and goes again a few seconds later.</summary>
    private static void Phrase(SceneObject ui, SceneObject extras)
    {
        var phrase = UiKit.Child(ui, "phrase", UiKit.At(0, 292));
        var text = phrase.Add(new TextLabel { Text = string.Empty, FontSize = 24, Color = UiKit.Paper, SortingOrder = 2 });
        phrase.Add(new TextFadeInOnEnable { text = text, fadeTime = 0.4f });
        phrase.Add(new MoveUiUpOnEnable { moveTime = 0.4f, displacement = 24 });
        phrase.SetActive(false);
        var banner = extras.Add(new PhraseUi { txt = text, phrases = Phrases });
        extras.Add(new PhraseController { phraseui = banner, delay = PhraseDelay });
        extras.Add(new EnableGameObject { obj = phrase, enable = false, delay = PhraseShownUntil });
    }
}
