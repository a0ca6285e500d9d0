using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Boards;

/// <summary>
/// The climb's world board ranks the time to the top, fastest first, as played again from each
/// replay; a climb left short of the top has no time and takes no row.
/// </summary>
public sealed class ClimbBoardTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task The_fastest_climb_ranks_first_and_one_short_of_the_top_takes_no_row(StoreKind store)
    {
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier);
        var slow = RecordedRuns.Climb(seed: 1, late: 8);
        var fast = RecordedRuns.Climb(seed: 2);
        var short_ = RecordedRuns.Climb(seed: 3, jumps: 6);
        Assert.True(fast.Score > 0 && slow.Score > fast.Score, $"times {fast.Score} and {slow.Score}");
        Assert.Equal(0, short_.Score);
        // The fast player's slower climb afterwards keeps the fast one.
        var slower = RecordedRuns.Climb(seed: 4, late: 12);
        foreach (var (name, runs) in new[] { ("Slow", new[] { slow }), ("Fast", new[] { fast, slower }), ("Short", new[] { short_ }) })
        {
            var player = await server.SignedInAsync(name);
            foreach (var run in runs)
            {
                var posted = await player.PostAsync(run.File);
                Assert.True(posted.Ok, name + ": " + posted.Problem + " " + posted.Detail);
            }
        }

        var board = (await server.Player("Reader").Client.BoardAsync("jumper", 0, 10, default)).Value!;

        Assert.Equal([("Fast", fast.Score), ("Slow", slow.Score)], board.Rows.Select(r => (r.Player, r.Score)));
        Assert.Equal([1L, 2], board.Rows.Select(r => r.Rank));
        var around = (await server.Player("Reader").Client.AroundAsync("jumper", "Slow", 2, default)).Value!;
        Assert.Equal(2, around.Rank);
    }
}
