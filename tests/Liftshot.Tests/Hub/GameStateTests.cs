/*
 * Pins how the run's counters behave, on a bare GameState as well as on the one a spawned hub
 * holds. Values are written directly or through the hub's Api and read back from the state, which
 * shows that both routes reach the same object. The hub tests run one frame after SpawnHub before
 * they touch anything.
 */
using Liftshot.Game.Hub;
using Liftshot.Tests.Fixtures;

namespace Liftshot.Tests.Hub;

public class GameStateTests
{
    [Fact]
    public void A_new_game_state_starts_on_floor_one_with_nothing_scored_and_no_reason()
    {
        var state = new GameState();
        Assert.Equal((1, 0, 0, 0, null), (state.currentFloor, state.currentScore, state.leftEnemies, state.rightEnemies, state.gameOverReason));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Resetting_the_run_keeps_the_last_game_over_reason(bool throughHub)
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        var state = hub.State;
        (state.currentFloor, state.currentScore, state.leftEnemies, state.rightEnemies) = (4, 12, 2, 3);
        // A reset must turn 4, 12, 2 and 3 back into 1, 0, 0 and 0 but leave this text alone, by
        // either route.
        state.SetGameOverReason("A true professional never misses!");
        if (throughHub)
        {
            hub.Api.ResetScore();
        }
        else
        {
            state.Reset();
        }
        Assert.Equal((1, 0, 0, 0, "A true professional never misses!"), (state.currentFloor, state.currentScore, state.leftEnemies, state.rightEnemies, state.gameOverReason));
    }

    [Fact]
    public void The_state_returns_its_new_score_and_the_hub_counts_through_it()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        Assert.Equal(1, hub.State.IncrementCurrentScore());
        // The direct call above returned 1, so reading 2 after this one proves a single shared
        // counter.
        hub.Api.IncrementCurrentScore();
        Assert.Equal(2, hub.Api.GetCurrentScore());
    }

    [Fact]
    public void Incrementing_the_floor_is_logged()
    {
        var f = new Fixture();
        var hub = f.SpawnHub();
        f.Frames(1);
        hub.State.IncrementFloor();
        Assert.Equal(2, hub.State.GetCurrentFloor());
        Assert.Contains("Incrementing floor", f.Log.Lines);
    }
}
