using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Kit;
using Liftshot.Game.Online;
using Liftshot.Game.Screens.Pause;
using Liftshot.Game.Screens.Settings;
using Liftshot.Game.Shared;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering.Ui;
using Liftshot.Platform.Scenes;

namespace Liftshot.Game.Screens.Title;

/// <summary>
/// The title screen: the name over the open elevator, Play, Leaderboard, Settings and Credits, the music
/// and sound switches, and the best score. It signs the player in and starts the main song;
/// Back (Esc, or the key the player chose for it) asks "Quit?" before the game closes.
/// </summary>
public sealed class TitlescreenScene : ISceneSource
{
    public const string Name = SceneNames.Titlescreen;

    public SceneDefinition Create(GameContent content) => new(Name, b => Build(b, content));

    private static void Build(SceneBuilder b, GameContent content)
    {
        var art = content.Art;
        var api = b.Runtime.Objects.FindActive(ObjectNames.GlobalApi)?.Get<GlobalApi>();
        var keys = b.Runtime.Objects.FindActive(ObjectNames.GlobalApi)?.Get<KeyBindings>();
        b.Add(UiKit.Camera(Art.Palette.C(16, 12, 24)));
        b.Add(TitleBackdrop.Build(art));

        var scripts = b.Add("title scripts");
        var title = scripts.Add(new TitlescreenScripts());
        scripts.Add(new PlayMusic { delay = 0, songName = PlayMusic.SongName.main });
        if (api != null)
        {
            scripts.Add(new InvokeEvent { StartEvent = { api.SignIntoGPGS } });
        }

        var ui = b.Add(UiKit.Canvas("title ui"));
        var backend = b.Runtime.Backend;
        b.Add(QuitPromptLayout.Build(art, scripts, backend.RequestQuit, out var quitPrompt));
        ui.Add(new BackAction { Action = quitPrompt.Open });
        var logo = UiKit.Picture(ui, "logo", art.Logo, UiKit.At(0, 352).Sized(440, 160), Platform.Color.white, sorting: 5);
        logo.Object.Add(new ButtonFadeInOnEnable { bgImage = logo, fadeTime = 0.7f });
        UiKit.SlideIn(logo, moveTime: 0.7f, displacement: 60);

        var menu = new MenuColumn();
        // Every mode opens the controls screen with its own card, then goes on to its floor.
        void Start(string scene)
        {
            api?.ChooseMode(scene);
            title.StartNewGame();
        }
        ModeButtons(ui, art, content.Modes, menu, Start);
        // With a games server, the day's challenge sits under the modes.
        if (b.Runtime.Services.TryGet<DailyService>(out var daily))
        {
            var dailyButton = UiKit.Button(ui, "daily", "Daily", UiKit.At(0, 0), ButtonStyle.Menu(art), () => daily.RequestOpen(Start), navOrder: 40);
            menu.Add(UiKit.SlideIn(dailyButton, moveTime: 0.52f));
        }
        var leaderboard = UiKit.Button(ui, "leaderboard", "Leaderboard", UiKit.At(0, 0), ButtonStyle.Menu(art), () => api?.ShowLeaderboard(), navOrder: 50);
        menu.Add(UiKit.SlideIn(leaderboard, moveTime: 0.55f));
        var settings = SettingsLayout.Build(b, art);
        var settingsButton = UiKit.Button(ui, "settings", "Settings", UiKit.At(0, 0), ButtonStyle.Menu(art), settings.Open, navOrder: 75);
        menu.Add(UiKit.SlideIn(settingsButton, moveTime: 0.6f));
        // Credits stays last, in the column and in the keyboard's order.
        var credits = UiKit.Button(ui, "credits", "Credits", UiKit.At(0, 0), ButtonStyle.Menu(art), title.ShowCreditsScene, navOrder: 100);
        menu.Add(UiKit.SlideIn(credits, moveTime: 0.65f));
        menu.Arrange(top: -112, bottom: -360, maxStep: 92);

        var best = UiKit.FadeIn(UiKit.Label(ui, "best score", string.Empty, UiKit.At(0, -424), new TextStyle(UiKit.BodySize, UiKit.Gold)), 0.8f);
        scripts.Add(new BestScoreLabel { label = best });
        var hint = UiKit.Label(ui, "hint", Hint(BackKey(keys)), UiKit.At(0, -458), new TextStyle(UiKit.HintSize, UiKit.Muted));
        UiKit.FadeIn(hint, 1.2f);
        // The settings may have given Back another key: the line names the one that now quits.
        settings.closed = () => hint.Text = Hint(BackKey(keys));

        var music = UiKit.IconToggle(ui, "music toggle", art.ButtonSmall, art.IconMusic, art.IconOff, UiKit.At(-220, 436), navOrder: -20);
        var sound = UiKit.IconToggle(ui, "sound toggle", art.ButtonSmall, art.IconSound, art.IconOff, UiKit.At(220, 436), navOrder: -10);
        if (api != null)
        {
            music.OnValueChanged(api.SetMusic);
            // Switched back on, the song starts at once rather than at the next screen.
            var player = b.Runtime.Objects.FindActive(ObjectNames.Music)?.Get<Music>();
            music.OnValueChanged(off =>
            {
                if (!off)
                {
                    player?.StartNow();
                }
            });
            sound.OnValueChanged(api.SetSfx);
            settings.closed += () =>
            {
                music.SetIsOnWithoutNotify(!api.GetMusicEnabled());
                sound.SetIsOnWithoutNotify(!api.GetSfxEnabled());
            };
            scripts.Add(new InitMusicAndSfxButtons { musicToggle = music, sfxToggle = sound, globalApi = api });
        }
    }

    /// <summary>The line under the column: how to choose, and the key that asks to quit (the player's Back key).</summary>
    public static string Hint(Key back) => "Arrows and Enter to choose, " + KeyNames.Of(back) + " to quit";

    private static Key BackKey(KeyBindings? keys) => keys?[KeyBindings.Action.Back] ?? KeyBindings.DefaultOf(KeyBindings.Action.Back);

    /// <summary>
    /// One button a mode, in the list's order at the top of the column, the first the default;
    /// each slides in a moment after the one above it.
    /// </summary>
    private static void ModeButtons(SceneObject ui, Art.ArtLibrary art, GameModes modes, MenuColumn menu, Action<string> start)
    {
        for (var i = 0; i < modes.All.Count; i++)
        {
            var mode = modes.All[i];
            var button = UiKit.Button(ui, mode.ButtonName, mode.Caption, UiKit.At(0, 0), ButtonStyle.Menu(art), () => start(mode.Scene), mode.NavOrder);
            button.IsDefault = i == 0;
            menu.Add(UiKit.SlideIn(button, ModeSlideTime(i)));
        }
    }

    /// <summary>0.45 s for the top button, 0.025 s longer for each below it.</summary>
    private static float ModeSlideTime(int place) => (float)(0.45 + (0.025 * place));
}
