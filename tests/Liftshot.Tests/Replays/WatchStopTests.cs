using Liftshot.Game.Session;
using Liftshot.Game.Shared;
using Liftshot.Platform;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;
using Liftshot.Tests.Hosting;

namespace Liftshot.Tests.Replays;

/// <summary>A stop signal while a run is watched ends the game at once, with exit 0, wherever the watching began.</summary>
public sealed class WatchStopTests
{
    private const int GiveUpAfter = 2_000;

    [Fact]
    public void A_stop_asked_while_watching_from_the_game_ends_the_watching_at_the_next_window_frame()
    {
        var window = new StoppingWindow(stopAtFrame: 3);
        using var host = new GameHost(new GameOptions { Record = false }, window);
        window.Stop = host.RequestStop;
        host.Boot();

        host.Watch(ReplaySamples.Floor);

        Assert.InRange(window.Frames, 3, 4);
    }

    [Fact]
    public void A_watcher_told_to_leave_from_another_thread_leaves_at_its_next_frame()
    {
        var window = new StoppingWindow(stopAtFrame: 5);
        using var watcher = new ReplayWatcher(ReplaySamples.Floor, window, new Log(TextWriter.Null));
        Thread? leaving = null;
        window.Stop = () => (leaving = new Thread(watcher.Leave)).Start();
        watcher.Begin();

        while (!watcher.Left)
        {
            watcher.WindowFrame();
            // The other thread has told it to leave before the next frame, however slowly a loaded machine starts it.
            leaving?.Join();
        }

        Assert.InRange(window.Frames, 5, 6);
    }

    /// <summary>"--replay FILE" in a window: SIGTERM and SIGINT end the watching with 0, as Esc does.</summary>
    [DisplayTheory]
    [InlineData(15)]
    [InlineData(2)]
    public void A_stop_signal_ends_a_watched_replay_with_exit_0(int signal)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }
        var path = Path.Combine(Path.GetTempPath(), "liftshot-watch-" + Guid.NewGuid().ToString("N") + ".lsr");
        File.WriteAllBytes(path, ReplaySamples.FloorFile);
        try
        {
            using var game = GameProcess.Start("--replay", path);
            Assert.True(game.WaitForLine("Loaded scene Floor", TimeSpan.FromSeconds(60)), string.Join('\n', game.Errors));
            Thread.Sleep(300);

            game.Signal(signal);

            Assert.Equal(0, game.WaitForExit(TimeSpan.FromSeconds(10)));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>A window that is no headless machine, which asks for a stop at one of its frames and gives up long after.</summary>
    private sealed class StoppingWindow(int stopAtFrame) : IBackend
    {
        public Action Stop { get; set; } = static () => { };

        public int Frames { get; private set; }

        public bool IsHeadless => false;

        public bool ShouldQuit => Frames >= GiveUpAfter;

        public IAudioOutput Audio { get; } = new SilentAudioOutput();

        public float BeginFrame()
        {
            if (++Frames == stopAtFrame)
            {
                Stop();
            }
            return 1f / 60f;
        }

        public void ReadInput(InputFrame into) => into.Clear();

        public void Render(DrawList list)
        {
        }

        public bool SaveScreenshot(string path) => false;

        public void RequestQuit()
        {
        }

        public void Dispose()
        {
        }
    }
}
