/*
 * Checks that each mode keeps a leaderboard of its own, written in its own unit, and that its rows
 * find the right recording. The first test reports scores for three modes, opens the card and
 * walks it by keys, pad or click, using Next to switch and Text to read labels by object name. The
 * second needs no running game: it asks RowRecordings directly which replay belongs to a row's
 * value.
 */
using Liftshot.Game.Hub;
using Liftshot.Game.Replays;
using Liftshot.Game.Screens.Leaderboard;
using Liftshot.Platform;
using Liftshot.Platform.Input;
using Liftshot.Platform.Services;
using Liftshot.Tests.Replays;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Screens;

/// <summary>
/// The leaderboard shows one mode's board at a time, each in its own measure (a score, the floor
/// reached, the time to the top), and Left and Right (the pad's shoulders, the keys at the line's
/// ends) move between them, round at the ends.
/// </summary>
public sealed class BoardPerModeTests
{
    [Theory]
    [InlineData("keys")]
    [InlineData("pad")]
    [InlineData("click")]
    public void Each_mode_has_its_board_in_its_own_measure_and_the_switch_walks_them(string by)
    {
        using var dir = new DataDir();
        using var run = new GameRun("Titlescreen", dir.Path);
        var games = run.Runtime.Services.Get<IGamesService>();
        games.ReportScore(144, GameConfig.LeaderboardId, _ => { });
        games.ReportScore(3, GameConfig.ClassicLeaderboardId, _ => { });
        games.ReportScore(2035, GameConfig.JumperLeaderboardId, _ => { });
        // Reported after the slower 2035 and expected above it, because for a time the lower value
        // is better. The values are hundredths of a second: 1990 reads "19.90 s".
        games.ReportScore(1990, GameConfig.JumperLeaderboardId, _ => { });
        games.ShowLeaderboard(GameConfig.LeaderboardId);
        run.Frames(3);

        var seen = new List<(string Mode, string Best)>();
        // Four rounds for three boards, so the last one must be back at Play.
        for (var i = 0; i < 4; i++)
        {
            seen.Add((Text(run, "board mode"), Text(run, "score 1.")));
            Next(run, by);
            run.Frames(3);
        }

        Assert.Equal([("Play", "144"), ("Classic", "Floor 3"), ("Jumper", "19.90 s"), ("Play", "144")], seen);
        // The loop switches once more after its last reading, which leaves the card on Classic.
        // Jumper then goes left twice, past Play and round the end.
        Assert.Equal("20.35 s", Jumper(run));
    }

    [Fact]
    public void A_row_of_a_mode_s_own_board_offers_Watch_for_the_kept_run_that_made_it()
    {
        var floor = ReplaySamples.Floor;
        var climb = new Replay(floor.Build, floor.Start with { Mode = "Jumper" }, floor.Claim with { Mode = "Jumper", Score = 1990 }, floor.Frames, floor.FrameCount);
        var classic = new Replay(floor.Build, floor.Start with { Mode = "ClassicFloor" }, floor.Claim with { Mode = "ClassicFloor", Score = 0, Floor = 3 }, floor.Frames, floor.FrameCount);
        var watched = new List<Replay>();

        var jumperRows = new RowRecordings([floor, climb, classic], watched.Add, "Jumper", BoardMeasure.TimeToTop);
        var classicRows = new RowRecordings([floor, climb, classic], watched.Add, "ClassicFloor", BoardMeasure.FloorReached);

        // The value belongs to a run of another mode, so this board has no recording for it.
        Assert.Null(jumperRows.For(floor.Claim.Score));
        jumperRows.For(1990)!();
        classicRows.For(3)!();
        // The classic board matches by floor reached, so 3 finds the run and its score of 0 finds
        // nothing.
        Assert.Null(classicRows.For(0));
        Assert.Equal([climb, classic], watched);
    }

    /// <summary>
    /// Only arranges the input; the board changes during the frames the caller runs afterwards.
    /// </summary>
    private static void Next(GameRun run, string by)
    {
        switch (by)
        {
            case "keys": run.Runtime.Input.Injected.Add(Key.Right); break;
            // The hook stays registered, but it answers to a single frame number, so hooks from
            // earlier rounds do not press again.
            case "pad": run.Runtime.FrameHooks.Add(new PadOnce(run.Runtime.Time.FrameCount + 1)); break;
            default: run.Runtime.Objects.Press(run.Runtime.Objects.FindActive("next board")!); break;
        }
    }

    private static string Jumper(GameRun run)
    {
        // The bound ends the search if the board never turns up; the comparison in the test then
        // fails instead of hanging.
        for (var i = 0; i < 3 && Text(run, "board mode") != "Jumper"; i++)
        {
            run.Runtime.Input.Injected.Add(Key.Left);
            run.Frames(3);
        }
        return Text(run, "score 2.");
    }

    /// <summary>
    /// A missing object or label gives "(none)", so it shows up as a readable difference in the
    /// assertion and not as a null reference.
    /// </summary>
    private static string Text(GameRun run, string name) =>
        run.Runtime.Objects.FindActive(name)?.Get<Liftshot.Platform.Rendering.Ui.TextLabel>()?.Text ?? "(none)";

    /// <summary>The pad's right shoulder, once, as the window would report it.</summary>
    private sealed class PadOnce(long at) : IFrameHook
    {
        public FrameStage Stage => FrameStage.BeforeInput;

        public void BeforeInput(Runtime runtime)
        {
            if (runtime.Time.FrameCount == at)
            {
                // Added before the input stage, so the press is there when the frame's input is
                // handled.
                runtime.Input.Frame.PadPressed.Add(PadButton.RightShoulder);
            }
        }

        public void AfterUpdate(Runtime runtime)
        {
        }
    }
}
