using Liftshot.Content;
using Liftshot.Platform;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Hosting;

/// <summary>Builds the runtime for the options, boots the game and runs its frames.</summary>
public sealed class GameHost : IDisposable
{
    public const string FirstScene = "Titlescreen";

    public const float FixedFrameTime = 1f / 60f;

    private readonly ContentHeadStart? headStart;
    private volatile bool stopRequested;

    /// <summary>A head start (begun at launch) hands over pictures and sounds already on their way.</summary>
    public GameHost(GameOptions options, IBackend backend, Log? log = null, ContentHeadStart? headStart = null)
    {
        this.headStart = headStart;
        Options = options;
        Backend = backend;
        Runtime = new Runtime(backend, options.Seed ?? Environment.TickCount, log);
        Runtime.Log.PrefixFrame = options.LogFrame;
        Content = new GameContent(Runtime, options, headStart);
    }

    public GameOptions Options { get; }

    public IBackend Backend { get; }

    public Runtime Runtime { get; }

    public GameContent Content { get; }

    /// <summary>Makes the content, spawns the hub and loads the first scene.</summary>
    public void Boot(ScriptedInput? script = null)
    {
        Runtime.Input.Script = script;
        Content.Build();
        Runtime.Scenes.LoadNow(Options.Scene ?? FirstScene);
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
        }
        if (probe)
        {
            StartupProbe.ReportPeakMemory(Console.Out);
            frames!.Report(Console.Out);
        }
        // The moment of the last house card is kept in memory until now (the switches write at once).
        Content.Preferences?.Save();
        Content.Saves?.Drain(Platform.Storage.SaveFolder.DrainTimeout);
    }

    /// <summary>
    /// Asks the frame loop to end after the frame it is in, as closing the window does; safe from
    /// any thread (a signal handler), since the loop itself does the saving and closing.
    /// </summary>
    public void RequestStop() => stopRequested = true;

    /// <summary>Once the player sees the game, a floor is played unseen so his first shot finds its code compiled.</summary>
    private void AfterFirstFrame(bool probe)
    {
        if (probe)
        {
            StartupProbe.ReportFirstFrame(Console.Out);
        }
        if (headStart != null && !Backend.IsHeadless)
        {
            WarmUp.Floor(headStart);
        }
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

    /// <summary>The saves finish and the folder is let go before the window closes.</summary>
    public void Dispose()
    {
        Content.Dispose();
        Backend.Dispose();
    }
}
