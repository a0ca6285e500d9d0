using Liftshot.Game.Hub;
using Liftshot.Game.Modes;
using Liftshot.Game.Online;
using Liftshot.Game.Replays;
using Liftshot.Game.Screens;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Session;

/// <summary>Builds the runtime for the options, boots the game and runs its frames.</summary>
public sealed class GameHost : IDisposable
{
    public const string FirstScene = SceneNames.Titlescreen;

    public const float FixedFrameTime = 1f / 60f;

    private readonly ContentHeadStart? headStart;
    private volatile bool stopRequested;

    /// <summary>A head start (begun at launch) hands over pictures and sounds already on their way.</summary>
    public GameHost(GameOptions options, IBackend backend, Log? log = null, ContentHeadStart? headStart = null)
    {
        this.headStart = headStart;
        Options = options;
        Backend = backend;
        var seed = options.Replaying?.Seed ?? options.Seed ?? Environment.TickCount;
        Runtime = new Runtime(backend, seed, log);
        Runtime.Log.PrefixFrame = options.LogFrame;
        Content = new GameContent(Runtime, options, ShippedModes.List, headStart);
        // A world run is played before it is shown, with the pictures this game already made.
        var verifier = new ReplayVerifier(headStart);
        Content.PlayWorldRun = (replay, cancel) => verifier.Verify(replay, cancel);
        if (options.Record && options.Replaying == null)
        {
            Recorder = new RunRecorder(Runtime, seed, OnRunRecorded);
        }
    }

    /// <summary>Records every run; null in a runtime that plays one again or plays unseen.</summary>
    public RunRecorder? Recorder { get; }

    /// <summary>Told each run as it ends, recorded (the shelf keeps it).</summary>
    public event Action<Replay>? RunRecorded;

    public GameOptions Options { get; }

    public IBackend Backend { get; }

    public Runtime Runtime { get; }

    public GameContent Content { get; }

    /// <summary>Makes the content, spawns the hub and loads the first scene.</summary>
    public void Boot(ScriptedInput? script = null)
    {
        Runtime.Input.Script = script;
        BuildContent();
        Runtime.Objects.FindFirst<PlayerSettings>()?.RestoreWindow();
        Runtime.Scenes.LoadNow(Options.Scene ?? FirstScene);
    }

    /// <summary>
    /// Boots a runtime made to play a recording again and brings it to the moment the recorded
    /// run began: the switches and the hub's score and floor as they were, the hub awake as it
    /// long was (when the run began inside a frame), the random sources seeded, and the run's
    /// scene loaded with the clock exactly where it stood. <paramref name="atStart"/> is told just
    /// before the load (the run's log begins there).
    /// </summary>
    public void BootReplay(Action? atStart = null)
    {
        var start = Options.Replaying ?? throw new InvalidOperationException("not a replay's host");
        BuildContent();
        if (start.InFrame)
        {
            Runtime.Tick(FixedFrameTime);
        }
        var state = Runtime.Objects.FindFirst<GameState>();
        if (state != null)
        {
            state.currentScore = start.Score;
            state.currentFloor = start.Floor;
        }
        Runtime.Reseed(start.Seed);
        atStart?.Invoke();
        Runtime.LoadAt(start.Mode, start.Clock, start.InFrame);
    }

    /// <summary>
    /// Makes the content (services, layers, pictures, sounds), then registers every scene, spawns
    /// the hub and hooks in the overlays that every screen shares.
    /// </summary>
    private void BuildContent()
    {
        Content.Build();
        foreach (var scene in SceneList.All)
        {
            Runtime.Scenes.Register(scene.Source.Create(Content));
        }
        var sounds = Content.Sounds;
        TheHub.Spawn(Runtime, new HubClips(sounds.ElevatorDing, sounds.Gunshot, sounds.ThugDeath, sounds.Headshot, sounds.MainSong, sounds.UiClick, sounds.Events()));
        ScreenOverlays.Install(Content);
    }

    /// <summary>Runs until the window closes or the frame budget is spent.</summary>
    public void Run()
    {
        var probe = StartupProbe.Requested;
        // A scripted or screenshot run steps the same fixed frames in a window as headless, so its
        // frame numbers mean the same moments of the game.
        var fixedFrames = Options.InputFile != null || Options.Screenshot != null;
        var frames = probe ? new WorstFrameProbe() : null;
        while (!stopRequested && !Backend.ShouldQuit && (Options.Frames == null || Runtime.Time.FrameCount < Options.Frames))
        {
            var dt = Backend.BeginFrame();
            var started = WorstFrameProbe.Now();
            Runtime.Tick(fixedFrames ? FixedFrameTime : dt);
            frames?.Note(Runtime.Time.FrameCount, started);
            if (Runtime.Time.FrameCount == 1)
            {
                AfterFirstFrame(probe);
            }
            else if (Runtime.Time.FrameCount == 2)
            {
                SecondFrameShown?.Invoke();
            }
            if (Content.Theatre.Take(out var whose) is { } replay)
            {
                Watch(replay, whose);
            }
        }
        if (probe)
        {
            StartupProbe.ReportPeakMemory(Console.Out);
            frames!.Report(Console.Out);
        }
        // A run the player leaves (or the frame budget ends) is recorded up to here.
        Recorder?.Finish();
        // A score posted just before the game closes still reaches the world board (and its line the log).
        Content.Online?.Settle(OnlineAccount.Timeout);
        // The moment of the last house card is kept in memory until now (the switches write at once).
        Runtime.Objects.FindFirst<PlayerSettings>()?.KeepWindowPlace();
        Content.Preferences?.Save();
        Content.Saves?.Drain(Platform.Storage.SaveFolder.DrainTimeout);
    }

    /// <summary>
    /// Asks the frame loop to end after the frame it is in, as closing the window does; safe from
    /// any thread (a signal handler), since the loop itself does the saving and closing.
    /// </summary>
    public void RequestStop() => stopRequested = true;

    private void OnRunRecorded(Replay replay)
    {
        Content.Replays?.Keep(replay);
        // The score the game-over screen is about to post goes to the world board with this run.
        Content.Online?.OfferRun(replay);
        RunRecorded?.Invoke(replay);
    }

    /// <summary>
    /// "Watch": the run is shown in the window, silent (the game's own music goes on), until the
    /// player leaves it; then the game goes on from the frame it stood at. Headless there is
    /// nothing to see.
    /// </summary>
    public void Watch(Replay replay, string? whose = null)
    {
        if (Backend.IsHeadless)
        {
            return;
        }
        using var watcher = new ReplayWatcher(replay, Backend, new Log(TextWriter.Null), headStart, silent: true) { Whose = whose };
        watcher.Begin();
        // A stop asked for while watching (a signal, from the game-over screen's Watch) ends the game at once, not after the watching.
        while (!watcher.Left && !stopRequested)
        {
            watcher.WindowFrame();
            Runtime.Audio.Output.Update();
        }
    }

    /// <summary>Told once the first frame is shown (the start-up's work that waits for it).</summary>
    public Action? FirstFrameShown { get; set; }

    /// <summary>Told once the second frame is shown (the start-up's work that would crowd that frame).</summary>
    public Action? SecondFrameShown { get; set; }

    private void AfterFirstFrame(bool probe)
    {
        if (probe)
        {
            StartupProbe.ReportFirstFrame(Console.Out);
        }
        FirstFrameShown?.Invoke();
    }

    /// <summary>What a headless run prints after its log: the scene, then every visible label.</summary>
    public void PrintSummary(TextWriter output)
    {
        output.WriteLine("scene: " + (Runtime.Scenes.Current ?? string.Empty));
        var list = Runtime.Renderer.Last;
        for (var i = 0; i < list.Count; i++)
        {
            ref var cmd = ref list[i];
            if (cmd.Kind == DrawKind.Text && cmd.Color.a > 0 && !string.IsNullOrEmpty(cmd.Text))
            {
                output.WriteLine("text: " + cmd.Text);
            }
        }
    }

    /// <summary>Kept runs and the last saves reach the disk, and the folder is let go, before the window closes.</summary>
    public void Dispose()
    {
        Content.Replays?.Flush(Runtime.Log);
        Content.Online?.Dispose();
        Content.Dispose();
        Backend.Dispose();
    }
}
