using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.GameOver;

/// <summary>"GameOver": the floor reached, the score and why, the score posted, and the ways on.</summary>
public sealed class GameOverScene : ISceneSource
{
    private static readonly Color Ink = Color.FromBytes(236, 232, 224);
    private static readonly Color Gold = Color.FromBytes(250, 204, 80);
    private static readonly Color Blood = Color.FromBytes(220, 50, 60);
    private static readonly Color PanelTint = new(1, 1, 1, 0.8f);

    public SceneDefinition Create(GameContent content) => new(SceneNames.GameOver, b => Build(content, b));

    private static void Build(GameContent content, SceneBuilder b)
    {
        var art = content.Art;
        b.Add(ScreenParts.Camera(Color.FromBytes(42, 6, 18)));
        var canvas = b.Add(ScreenParts.Canvas("game over ui"));
        GameOverExtras.FloorPicture(canvas);
        // Tall enough to hold "Watch" with the other buttons, and thin enough to see the floor through.
        ScreenParts.Image(canvas, "panel", art.PanelBackground, UiKit.At(0, -50).Sized(480, 740)).Color = PanelTint;
        ScreenParts.Label(canvas, "title", "GAME OVER", UiKit.At(0, 240), new TextStyle(50, Blood));
        var floor = ScreenParts.Label(canvas, "floor", "Floor: ", UiKit.At(0, 140), new TextStyle(36, Ink));
        var score = ScreenParts.Label(canvas, "score", "Score: ", UiKit.At(0, 65), new TextStyle(52, Gold));
        var reason = ScreenParts.Label(canvas, "reason", string.Empty, UiKit.At(0, -25), new TextStyle(18, Ink));
        var ending = ScreenParts.Label(canvas, "ending", string.Empty, UiKit.At(0, -47), new TextStyle(14, UiKit.Muted));

        var scripts = b.Add(new SceneObject("game over scripts"));
        var hub = TheHub.Find(b.Runtime);
        // The run's mode is known as this screen is built: its floor told the hub as it started.
        var mode = content.Modes.ForScene(hub?.RunScene);
        var climb = mode?.Board?.Measure == BoardMeasure.TimeToTop;
        scripts.Add<GameOverSting>();
        scripts.Add(new FillInGameOverFloor { txt = floor, instead = climb ? "Shaft climbed" : null });
        scripts.Add(new FillInGameOverScore { text = score, measure = climb ? BoardMeasure.TimeToTop : BoardMeasure.Score });
        scripts.Add(new FillInGameOverReason { text = reason });
        scripts.Add(new FillInGameOverEnding { text = ending });
        GameOverExtras.RunStory(canvas, scripts, newBestY: 186, figuresY: 22, climb);
        // A climb's result is a time, not a score: it goes on its own board alone.
        if (mode?.EndsWithScore != false)
        {
            scripts.Add(new PostScore { globalApi = hub });
        }
        scripts.Add(new PostModeBoard { board = mode?.Board });

        var again = scripts.Add(new PlayAgain { reset = scripts.Add<ResetScore>(), loader = scripts.Add<SceneController>(), modeScenes = ModeScenes(content.Modes) });
        var menu = scripts.Add(new LeaveForTitle { loader = scripts.Add(new SceneController { scenename = SceneNames.Titlescreen }) });
        ScreenParts.WideButton(art, canvas, "Play again", UiKit.At(0, -150), Ink, navOrder: 0).OnClick(again.Play);
        ScreenParts.WideButton(art, canvas, "Menu", UiKit.At(0, -250), Ink, navOrder: 1).OnClick(menu.Leave);
        // The one-gun floor's own board is the game's scores; the others' best is on their own boards.
        GameOverExtras.Build(canvas, scripts, bestScoreY: -70, menu.Leave, mode?.Board);
        if (content.Online != null)
        {
            // With a games server the run has a world board to go to, and the line says whether it went:
            // at the panel's head, the one free row between its edge and the title.
            GameOverExtras.WorldLine(canvas, scripts, y: 288);
        }
        GameOverExtras.WatchButton(art, canvas, scripts, UiKit.At(0, -350), Ink);
    }

    /// <summary>The floors "Play again" may return to, the first where no mode was played.</summary>
    private static string[] ModeScenes(GameModes modes)
    {
        var scenes = new string[modes.All.Count];
        for (var i = 0; i < scenes.Length; i++)
        {
            scenes[i] = modes.All[i].Scene;
        }
        return scenes;
    }
}
