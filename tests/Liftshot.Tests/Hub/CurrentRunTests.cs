using Liftshot.Game.Fx;
using Liftshot.Game.Hub;
using Liftshot.Game.Modes.OneGun;
using Liftshot.Tests.Fixtures;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Hub;

/// <summary>The run's owner: one object holds its figures and tells every change as it happens.</summary>
public class CurrentRunTests
{
    [Theory]
    [InlineData("score")]
    [InlineData("floor")]
    public void A_figure_tells_each_change_once_with_what_it_was_and_a_write_of_the_same_value_tells_nothing(string figure)
    {
        var run = new CurrentRun();
        var told = new List<(int Was, int Now)>();
        Action<int> set;
        if (figure == "score")
        {
            run.ScoreChanged += (was, now) => told.Add((was, now));
            set = v => run.Score = v;
        }
        else
        {
            run.FloorChanged += (was, now) => told.Add((was, now));
            set = v => run.Floor = v;
        }
        var start = figure == "score" ? 0 : 1;

        set(start);
        set(5);
        set(5);
        set(-2);

        Assert.Equal([(start, 5), (5, -2)], told);
    }

    [Fact]
    public void The_game_states_fields_and_the_hubs_operations_write_the_run_and_keep_their_lines()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        var run = hub.State.Run;
        var scores = new List<int>();
        var floors = new List<int>();
        run.ScoreChanged += (_, now) => scores.Add(now);
        run.FloorChanged += (_, now) => floors.Add(now);

        hub.Api.IncrementCurrentScore();
        hub.State.IncrementCurrentScore();
        hub.State.IncrementFloor();
        hub.Api.CountHeadShot();
        hub.Api.ResetScore();

        Assert.Equal([1, 2, 0], scores);
        Assert.Equal([2, 1], floors);
        Assert.Equal((0, 1, 1), (run.Score, run.Floor, run.HeadShots));
        Assert.Equal(hub.Api.GetCurrentScore(), run.Score);
        Assert.Contains("Incrementing floor", f.Log.Lines);
    }

    [Fact]
    public void The_end_is_told_with_the_reason_the_hub_records_and_a_new_run_is_not_over_and_has_taken_no_speed_step()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        var run = hub.State.Run;
        var ends = new List<(RunEnding, string?)>();
        run.Ended += (ending, reason) => ends.Add((ending, reason));
        run.StepSpeed();

        hub.Api.TriggerGameOver("ignored", RunEnding.TooSlow);

        Assert.Equal([(RunEnding.TooSlow, "A true professional never misses!")], ends);
        Assert.Equal(RunEnding.TooSlow, hub.State.runEnding);
        Assert.True(run.IsOver);
        Assert.Equal(1, run.SpeedSteps);
        run.Begin();
        Assert.False(run.IsOver);
        Assert.Equal(0, run.SpeedSteps);
        Assert.Equal("A true professional never misses!", run.EndReason);
    }

    /// <summary>The bot's first kill on this seed is a head shot, in frame 236: two points, one punch.</summary>
    [Fact]
    public void A_head_shot_tells_the_score_twice_and_the_head_shot_once_and_the_punch_lands_once_in_that_frame()
    {
        using var dir = new DataDir();
        using var game = new GameRun("Floor", dir.Path, input: null, autoplay: true, seed: 3);
        game.Frames(1);
        var run = game.Runtime.Objects.FindFirst<GameState>()!.Run;
        var told = new List<(long Frame, int Score)>();
        var heads = new List<long>();
        run.ScoreChanged += (_, now) => told.Add((game.Runtime.Time.FrameCount, now));
        run.HeadShotMade += _ => heads.Add(game.Runtime.Time.FrameCount);
        var pop = game.Runtime.Objects.FindFirst<ScorePop>()!;
        var popped = new List<long>();
        for (var i = 0; i < 240; i++)
        {
            var before = pop.Scale;
            game.Frames(1);
            if (pop.Scale > before)
            {
                popped.Add(game.Runtime.Time.FrameCount);
            }
        }

        var frame = Assert.Single(heads);
        Assert.Equal([(frame, 1), (frame, 2)], told.Take(2));
        Assert.Equal(frame, popped[0]);
        Assert.NotNull(game.Runtime.Objects.FindFirst<HitPunch>());
    }

    [Fact]
    public void A_floor_played_to_76_points_takes_the_four_speed_steps_its_log_names()
    {
        using var dir = new DataDir();
        using var game = new GameRun("Floor", dir.Path, input: null, autoplay: true, seed: 1);
        var steps = new List<int>();
        game.Frames(1);
        var run = game.Runtime.Objects.FindFirst<GameState>()!.Run;
        run.SpeedStepped += steps.Add;

        game.Frames(3599);

        Assert.Equal(76, run.Score);
        Assert.Equal([1, 2, 3, 4], steps);
        Assert.Equal(4, game.Log.Lines.Count(l => l.Contains(" speed - ", StringComparison.Ordinal)));
    }
}
