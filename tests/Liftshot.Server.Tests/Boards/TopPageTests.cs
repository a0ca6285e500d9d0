/*
 * Checks how long a cached top page may lag behind the store: not at all on the server that took
 * the post, and at most twice CacheFor on another server sharing the store. Both tests read the
 * empty board first, so that an empty page is cached before any run arrives. Without that read,
 * the later ones could pass by going straight to the store.
 */
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Boards;

/// <summary>The boards' top pages are answered from memory, yet a run shows on them as soon as its post is answered.</summary>
public sealed class TopPageTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_run_stored_here_is_on_the_cached_top_page_as_soon_as_its_post_is_answered(StoreKind store)
    {
        // An hour outlasts the test, so the cached page cannot simply expire. A new run can show
        // only if storing it renews the page.
        await using var server = await TestServerHost.StartAsync(store, TestRuns.Verifier, new Dictionary<string, string?> { ["Boards:CacheFor"] = "01:00:00" });
        var ace = await server.SignedInAsync("Ace");
        var reader = server.Player("Reader").Client;
        Assert.Empty((await reader.BoardAsync(TestRuns.Board, 0, 10, default)).Value!.Rows);

        var seen = new List<string>();
        foreach (var (name, seed) in new[] { ("Ace", 51), ("Bob", 52) })
        {
            var player = name == "Ace" ? ace : await server.SignedInAsync(name);
            Assert.Equal(201, (await player.PostAsync(TestRuns.Valid(seed))).Status);
            var board = (await reader.BoardAsync(TestRuns.Board, 0, 10, default)).Value!;
            // Names are sorted, so the check does not depend on which seed scores higher. The
            // total must keep up with the rows.
            seen.Add(string.Join(",", board.Rows.Select(r => r.Player).Order()) + "/" + board.Total);
        }

        Assert.Equal(["Ace/1", "Ace,Bob/2"], seen);
    }

    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_run_stored_by_another_server_on_the_store_shows_within_twice_the_cache_time(StoreKind store)
    {
        // Both servers on one clock the test moves: the cache's age is what it says, not what a loaded machine makes it.
        var clock = new ManualClock();
        var settings = new Dictionary<string, string?> { ["Boards:CacheFor"] = "00:00:00.200" };
        await using var testStore = await TestStore.CreateAsync(store);
        await using var reading = await TestServerHost.StartOnAsync(testStore, TestRuns.Verifier, settings, clock: clock);
        await using var posting = await TestServerHost.StartOnAsync(testStore, TestRuns.Verifier, settings, clock: clock);
        var reader = reading.Player("Reader").Client;
        Assert.Empty((await reader.BoardAsync(TestRuns.Board, 0, 10, default)).Value!.Rows);
        var ace = await posting.SignedInAsync("Ace");
        Assert.Equal(201, (await ace.PostAsync(TestRuns.Valid(53))).Status);

        // 400 ms is twice the 200 ms set above.
        clock.Advance(TimeSpan.FromMilliseconds(400));
        var board = (await reader.BoardAsync(TestRuns.Board, 0, 10, default)).Value!;

        Assert.Equal("Ace", Assert.Single(board.Rows).Player);
    }
}
