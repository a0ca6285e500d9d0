using System.Collections.Concurrent;
using Liftshot.Server.Storage;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Boards;

/// <summary>How long a top page of a board is kept in memory ("Boards:CacheFor"); zero keeps none.</summary>
public sealed class BoardCacheSettings
{
    public TimeSpan CacheFor { get; set; } = TimeSpan.FromSeconds(1);
}

/// <summary>
/// The top pages of the boards (the first hundred rows), kept in memory so that reads, which
/// everybody makes all the time, do not queue at the store behind the writes. A run stored here
/// refreshes its board's pages before its post is answered, so a player sees their own run at
/// once. A page older than <c>CacheFor</c> (another server's runs, a moderator's change) is
/// answered as it is while one read of the store refreshes it, so while a board is being read
/// no reader waits on the store; one older than twice that is read afresh before it is answered.
/// </summary>
public sealed class TopPages(BoardTable boards, IOptions<BoardCacheSettings> settings, TimeProvider clock, ILogger<TopPages> log)
{
    /// <summary>Pages reaching past this row are read from the store every time.</summary>
    public const int CachedRows = 100;

    /// <summary>At most this many pages are kept (a page is a board, an offset and a size).</summary>
    public const int MostPages = 1000;

    private readonly ConcurrentDictionary<(string Mode, long Offset, int Limit), Entry> pages = new();
    private readonly TimeSpan cacheFor = settings.Value.CacheFor;
    private long reads;

    public async Task<BoardPage> GetAsync(string mode, long offset, int limit, CancellationToken cancel)
    {
        var key = (mode, offset, limit);
        if (cacheFor <= TimeSpan.Zero || offset + limit > CachedRows || (!pages.ContainsKey(key) && pages.Count >= MostPages))
        {
            return await ReadAsync(key, cancel);
        }
        var entry = pages.GetOrAdd(key, _ => new Entry());
        if (entry.Page is { } known && clock.GetUtcNow() - known.At < 2 * cacheFor)
        {
            if (clock.GetUtcNow() - known.At >= cacheFor)
            {
                _ = RefreshInBackgroundAsync(key, entry);
            }
            return known.Page;
        }
        return (await RefreshAsync(key, entry, cancel)).Page;
    }

    /// <summary>After a run is stored on <paramref name="mode"/>: its cached pages are read again now.</summary>
    public async Task RefreshAsync(string mode, CancellationToken cancel)
    {
        foreach (var (key, entry) in pages.Where(p => p.Key.Mode == mode).ToList())
        {
            await RefreshAsync(key, entry, cancel);
        }
    }

    private async Task<(BoardPage Page, DateTimeOffset At)> RefreshAsync((string Mode, long Offset, int Limit) key, Entry entry, CancellationToken cancel)
    {
        // Numbered before the read begins: a read that began later saw at least as much, so it wins.
        var number = Interlocked.Increment(ref reads);
        var page = await ReadAsync(key, cancel);
        return entry.Offer(number, page, clock.GetUtcNow());
    }

    /// <summary>One refresh at a time per page; a failed one leaves the old page, which is still answered.</summary>
    private async Task RefreshInBackgroundAsync((string Mode, long Offset, int Limit) key, Entry entry)
    {
        if (!entry.TryBeginRefresh())
        {
            return;
        }
        try
        {
            await RefreshAsync(key, entry, CancellationToken.None);
        }
        catch (Exception e)
        {
            log.LogWarning("Could not refresh a board's top page: {Error}", e.GetType().Name);
        }
        finally
        {
            entry.EndRefresh();
        }
    }

    private async Task<BoardPage> ReadAsync((string Mode, long Offset, int Limit) key, CancellationToken cancel)
    {
        var rows = await boards.PageAsync(key.Mode, key.Offset, key.Limit, cancel);
        return new BoardPage(key.Mode, await boards.CountAsync(key.Mode, cancel), key.Offset, rows);
    }

    private sealed class Entry
    {
        private readonly Lock gate = new();
        private long number;
        private int refreshing;

        public (BoardPage Page, DateTimeOffset At)? Page { get; private set; }

        /// <summary>Keeps <paramref name="page"/> unless a read that began later is kept already; the page kept.</summary>
        public (BoardPage Page, DateTimeOffset At) Offer(long from, BoardPage page, DateTimeOffset at)
        {
            lock (gate)
            {
                if (from > number || Page == null)
                {
                    number = from;
                    Page = (page, at);
                }
                return Page.Value;
            }
        }

        public bool TryBeginRefresh() => Interlocked.CompareExchange(ref refreshing, 1, 0) == 0;

        public void EndRefresh() => Volatile.Write(ref refreshing, 0);
    }
}
