/*
 * Drives the replay watcher one window frame at a time through a fake window that supplies the
 * keys and remembers the last picture. In a window frame the watcher takes the keys, steps the run
 * as far as its speed allows and shows the result; Esc makes it leave without another picture.
 * Other tests record a short run first, then check that the game-over screen and the leaderboard
 * pass the right recording to the Theatre, where Take collects it. The rest pin down what stays on
 * screen once a run has ended.
 */
using Liftshot.Game.Replays;
using Liftshot.Game.Session;
using Liftshot.Platform;
using Liftshot.Platform.Audio;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Input;
using Liftshot.Platform.Rendering;

namespace Liftshot.Tests.Replays;

public class WatchTests
{
    /// <summary>A window whose keys come from a list, one set a window frame, and which counts what it shows.</summary>
    private sealed class KeyedWindow : IBackend
    {
        /// <summary>
        /// When the queue is empty, later frames simply see no key, so a window built without keys
        /// watches at normal speed.
        /// </summary>
        private readonly Queue<Key[]> keys;

        public KeyedWindow(params Key[][] keys)
        {
            this.keys = new Queue<Key[]>(keys);
        }

        public int Shown { get; private set; }

        public List<string> Marks { get; } = new();

        public int KeepsAsked { get; private set; }

        public bool IsHeadless => false;

        public bool ShouldQuit => false;

        public IAudioOutput Audio { get; } = new SilentAudioOutput();

        /// <summary>
        /// A fixed step keeps the frame counts below independent of the machine's clock.
        /// </summary>
        public float BeginFrame() => 1f / 60f;

        public void ReadInput(InputFrame into)
        {
            into.Clear();
            if (keys.TryDequeue(out var k))
            {
                into.KeysPressed.AddRange(k);
            }
        }

        public DrawList LastShown { get; } = new();

        public void Render(DrawList list)
        {
            // The copy lets a test examine the picture after WindowFrame has returned.
            LastShown.CopyFrom(list);
            Shown++;
            KeepsAsked += list.KeepShownPicture ? 1 : 0;
            // Marks describe only the latest picture; a window frame that renders nothing leaves
            // the earlier ones in place.
            Marks.Clear();
            for (var i = 0; i < list.Count; i++)
            {
                if (list[i].ObjectName == "replay mark" && list[i].Text != null)
                {
                    Marks.Add(list[i].Text!);
                }
            }
        }

        public bool SaveScreenshot(string path) => false;

        public void RequestQuit()
        {
        }

        public void Dispose()
        {
        }
    }

    [Fact]
    public void Space_pauses_Right_doubles_the_speed_Left_halves_it_and_Esc_leaves()
    {
        // Keys act in the frame that reads them: two Rights go from 1 to 2 to 4 and the speed
        // holds, Space stops at 0, Space with Left resumes and halves 4 to 2 in one frame, and Esc
        // plays nothing more.
        var window = new KeyedWindow([], [Key.Right], [Key.Right], [], [Key.Space], [], [Key.Space, Key.Left], [], [Key.Escape]);
        using var watcher = new ReplayWatcher(ReplaySamples.Floor, window, new Log(TextWriter.Null));
        watcher.Begin();
        var played = new List<int>();
        var marks = new List<string>();
        while (!watcher.Left)
        {
            var before = watcher.Run.FramesPlayed;
            watcher.WindowFrame();
            played.Add(watcher.Run.FramesPlayed - before);
            marks.Add(string.Join(" ", window.Marks));
        }
        Assert.Equal(new[] { 1, 2, 4, 4, 0, 0, 2, 2, 0 }, played);
        // The ninth entry is left out: Esc renders nothing, so it only repeats the marks of the
        // eighth picture.
        Assert.Equal(new[] { "REPLAY", "REPLAY x2", "REPLAY x4", "REPLAY x4", "REPLAY PAUSED", "REPLAY PAUSED", "REPLAY x2", "REPLAY x2" }, marks.Take(8));
        Assert.Equal(8, window.Shown);
    }

    [Fact]
    public void At_the_end_the_last_frame_stays_until_the_watcher_leaves()
    {
        var replay = ReplaySamples.Floor;
        // Three Rights reach speed 8. The division drops at most 7 frames and the 5 spare sets
        // cover 40, so the run is over before Esc: 900 frames would give 117 empty sets, enough
        // for 936.
        var frames = Enumerable.Repeat(Array.Empty<Key>(), replay.FrameCount / 8 + 5).Prepend([Key.Right]).Prepend([Key.Right]).Prepend([Key.Right]).Append([Key.Escape]).ToArray();
        var window = new KeyedWindow(frames);
        using var watcher = new ReplayWatcher(replay, window, new Log(TextWriter.Null));
        watcher.Begin();
        watcher.WatchToTheEnd();
        Assert.True(watcher.Run.Ended);
        Assert.True(watcher.Run.Matches);
        // Each set of keys but the Esc shows a picture, also those that come after the run has
        // ended.
        Assert.Equal(frames.Length - 1, window.Shown);
        Assert.Contains("END", window.Marks);
    }

    [Fact]
    public void The_game_over_screen_offers_the_run_just_played_and_Watch_asks_for_it()
    {
        // Without the bot, the one press at frame 60 loses the run, which makes it short.
        using var run = new RecordedRun("Floor", autoplay: false, seed: 1, "60 SPACE");
        Assert.True(run.Until("GameOver"));
        run.Frames(60);
        Assert.Contains("text: Watch", Summary(run));
        var watch = run.Runtime.Objects.FindFirst<WatchLastRun>()!;
        watch.Watch();
        // The very recording is handed over, not merely one with an equal claim.
        Assert.Same(run.Runs[0], run.Host.Content.Theatre.Take());
    }

    [Fact]
    public void The_leaderboard_offers_Watch_on_the_row_of_the_kept_run_and_it_asks_for_that_run()
    {
        using var run = new RecordedRun("Floor", autoplay: true, seed: 1, "400 SPACE");
        Assert.True(run.Until("GameOver"));
        run.Frames(30);
        // Flushed before the leaderboard opens, so that the shelf has dealt with the finished run
        // when the rows are built.
        run.Host.Content.Replays!.Flush(run.Log);
        run.Host.Content.Games.ShowLeaderboard(Liftshot.Game.Hub.GameConfig.LeaderboardId);
        run.Frames(2);
        var button = run.Runtime.Objects.FindActive("watch 1")?.Get<Liftshot.Platform.Rendering.Ui.Button>();
        Assert.NotNull(button);
        // Only one run was played, so the second row has nothing to watch.
        Assert.Null(run.Runtime.Objects.FindActive("watch 2"));
        run.Runtime.Objects.Press(button.Object);
        var asked = run.Host.Content.Theatre.Take();
        Assert.NotNull(asked);
        Assert.Equal(run.Runs[0].Claim, asked.Claim);
    }

    [Fact]
    public void A_watched_run_that_ends_in_a_game_over_never_replaces_the_picture_the_game_keeps()
    {
        using var run = new RecordedRun("Floor", autoplay: false, seed: 1, "60 SPACE");
        Assert.True(run.Until("GameOver"));
        var window = new KeyedWindow();
        using var watcher = new ReplayWatcher(run.Runs[0], window, new Log(TextWriter.Null));
        watcher.Begin();
        // The limit keeps a run that never ends from hanging the test; the check after the loop
        // then fails instead.
        for (var i = 0; i < 400 && !watcher.Run.Ended; i++)
        {
            watcher.WindowFrame();
        }
        Assert.True(watcher.Run.Ended);
        // Shows that a long stretch was really rendered, without which the zero below would prove
        // little.
        Assert.True(window.Shown > 200);
        Assert.Equal(0, window.KeepsAsked);
    }

    /// <summary>The run's end shows its last moment of play (the floor before the red), marked END: never the game-over screen it gave way to.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void At_the_end_the_last_moment_of_play_stays_not_the_next_scene(int speed)
    {
        using var run = new RecordedRun("Floor", autoplay: false, seed: 1, "60 SPACE");
        Assert.True(run.Until("GameOver"));
        // Each Right doubles the speed, so three give 8 and none leaves 1. At 8 the end can fall
        // inside a window frame's batch of steps, and the picture must still be the last one of
        // play.
        var faster = Enumerable.Repeat(new[] { Key.Right }, speed switch { 8 => 3, _ => 0 });
        var window = new KeyedWindow([.. faster]);
        using var watcher = new ReplayWatcher(run.Runs[0], window, new Log(TextWriter.Null));
        watcher.Begin();
        for (var i = 0; i < 400 && !watcher.Run.Ended; i++)
        {
            watcher.WindowFrame();
        }
        // Two more frames after the end show that the picture stays and is not replaced by the
        // next scene.
        watcher.WindowFrame();
        watcher.WindowFrame();

        Assert.True(watcher.Run.Ended);
        Assert.Contains("END", window.Marks);
        Assert.False(window.LastShown.Unstarted);
        Assert.True(window.LastShown.Shows("player"));
        Assert.False(window.LastShown.Shows("Play again button"));
        Assert.False(window.LastShown.Shows("floor picture"));
        Assert.True(FaderClear(window.LastShown), "the last moment shown is the red of the fader");
    }

    /// <summary>
    /// Only a fader that is both reddish and more than half opaque counts as covering: red 1 with
    /// alpha 0.3 passes, and so does a list without a fader.
    /// </summary>
    private static bool FaderClear(DrawList list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].ObjectName == "fader" && list[i].Color.r > 0.2f && list[i].Color.a > 0.5f)
            {
                return false;
            }
        }
        return true;
    }

    [Fact]
    public void A_game_over_screen_with_no_run_behind_it_has_no_Watch()
    {
        // The scene is opened directly, so no run was played before it.
        using var run = new RecordedRun("GameOver");
        run.Frames(60);
        Assert.DoesNotContain("text: Watch", Summary(run));
    }

    /// <summary>
    /// Lines are trimmed, so a test can look for a whole entry such as "text: Watch" by equality.
    /// </summary>
    private static List<string> Summary(RecordedRun run)
    {
        var output = new StringWriter();
        run.Host.PrintSummary(output);
        return output.ToString().Split('\n', StringSplitOptions.TrimEntries).ToList();
    }
}
