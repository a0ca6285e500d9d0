/*
 * Exercises the local sign-in and leaderboard service, both in memory and over a leaderboard.json
 * in a temporary folder. A report changes the entries as it is made, while its callback is queued
 * until Pump runs, so tests that look only at entries or at the file never pump. Persistence is
 * checked by opening a second service on the same folder. The remaining tests give the service a
 * damaged file, an unreadable one or an unusable folder, and compare the log lines exactly to show
 * what the player is told. xUnit builds a new instance for each case, so the log and clock fields
 * start fresh every time.
 */
using Liftshot.Platform.Services;
using Liftshot.Platform.Storage;

namespace Liftshot.Platform.Tests.Services;

public sealed class LocalGamesServiceTests
{
    private const string Board = "leaderboard_test_01";
    private static readonly long Start = new DateTime(2024, 5, 1, 21, 30, 0).Ticks;

    private readonly Log log = new(TextWriter.Null, captureLines: true);
    /// <summary>
    /// Time moves only when a test calls Advance, which makes the dates of entries predictable.
    /// </summary>
    private readonly FixedClock clock = new(Start);

    [Fact]
    public void Completions_arrive_only_on_pump_and_only_once()
    {
        var service = new LocalGamesService(log, clock);
        var results = new List<string>();

        service.SignIn(ok => results.Add("sign-in " + ok));
        service.ReportScore(0, Board, ok => results.Add("score " + ok));

        Assert.Empty(results);
        service.Pump();
        Assert.Equal(["sign-in True", "score True"], results);
        service.Pump();
        Assert.Equal(2, results.Count);
        Assert.Equal(Environment.UserName, service.PlayerName);
    }

    /// <summary>
    /// Zero and negative scores still complete with true, but the board keeps just the 5 reported
    /// before them. On a board with no other reports the result is an empty list.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void A_run_that_scored_nothing_is_taken_but_takes_no_row(long score)
    {
        var service = new LocalGamesService(log, clock);
        var results = new List<bool>();
        service.ReportScore(5, Board, _ => { });
        service.ReportScore(score, Board, results.Add);
        service.Pump();
        Assert.Equal([true], results);
        Assert.Equal([5L], service.GetEntries(Board).Select(e => e.Score));
        service.ReportScore(score, "empty board", _ => { });
        Assert.Empty(service.GetEntries("empty board"));
    }

    [Fact]
    public void A_completion_queued_by_a_completion_waits_for_the_next_pump()
    {
        var service = new LocalGamesService(log, clock);
        var calls = 0;

        // The inner report is queued while Pump is already running. If Pump went on until its
        // queue was empty, calls would be 1 after the first pump, and a callback that always
        // queued another would never let it return.
        service.SignIn(_ => service.ReportScore(1, Board, _ => calls++));
        service.Pump();

        Assert.Equal(0, calls);
        service.Pump();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void The_best_ten_are_kept_highest_first_with_the_earlier_of_a_tie_above()
    {
        using var folder = new TempFolder();
        var service = LocalGamesService.InFolder(folder.Path, log, clock);
        // Twelve reports: the 0 takes no row, which leaves eleven, and the 1 is the lowest of
        // those and falls off the end of the ten.
        long[] scores = [3, 7, 7, 1, 12, 0, 5, 9, 7, 2, 4, 8];
        foreach (var score in scores)
        {
            service.ReportScore(score, Board, _ => { });
            // A minute between reports gives the three sevens different dates, 21:31, 21:32 and
            // 21:38, so their order can be told apart.
            clock.Advance(TimeSpan.TicksPerMinute);
        }

        var entries = service.GetEntries(Board);

        Assert.Equal([12L, 9, 8, 7, 7, 7, 5, 4, 3, 2], entries.Select(e => e.Score));
        var sevens = entries.Where(e => e.Score == 7).Select(e => e.Date).ToArray();
        Assert.Equal(sevens.Order(), sevens);
        // The second service has only the file to go by, so equal lists mean that rows, dates and
        // tie order were all written by the time ReportScore returned.
        Assert.Equal(entries, LocalGamesService.InFolder(folder.Path, log, clock).GetEntries(Board));
        Assert.Equal(["leaderboard.json"], folder.FileNames());
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Each_leaderboard_keeps_its_own_entries_with_the_report_time()
    {
        using var folder = new TempFolder();
        var service = LocalGamesService.InFolder(folder.Path, log, clock);
        // The clock now stands at 21:30:01.5, and the entry is expected at 21:30:01: the stored
        // date keeps whole seconds and drops the fraction.
        clock.Advance(TimeSpan.TicksPerMillisecond * 1500);

        service.ReportScore(4, Board, _ => { });
        service.ReportScore(9, "other", _ => { });

        var reloaded = LocalGamesService.InFolder(folder.Path, log, clock);
        Assert.Equal([new LeaderboardEntry(4, new DateTime(2024, 5, 1, 21, 30, 1))], reloaded.GetEntries(Board));
        Assert.Equal([9L], reloaded.GetEntries("other").Select(e => e.Score));
        Assert.Empty(reloaded.GetEntries("unknown"));
    }

    /// <summary>
    /// The cases run from broken syntax through a wrong root or board type, a missing date and a
    /// score held as text to a date that does not parse. The last three hold half of a surrogate
    /// pair, which is legal as a JSON escape but is not valid text. In the final case the board
    /// asked for is sound and only the other one is damaged, yet the whole file is set aside.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("[]")]
    [InlineData("{\"leaderboard_test_01\": 5}")]
    [InlineData("{\"leaderboard_test_01\": [{\"score\": 5}]}")]
    [InlineData("{\"leaderboard_test_01\": [{\"score\": \"5\", \"date\": \"2024-05-01T21:30:00\"}]}")]
    [InlineData("{\"leaderboard_test_01\": [{\"score\": 5, \"date\": \"yesterday\"}]}")]
    [InlineData("{\"\\ud800\": []}")]
    [InlineData("{\"leaderboard_test_01\": [{\"score\": 5, \"date\": \"\\udc00x\"}]}")]
    [InlineData("{\"leaderboard_test_01\": [], \"other\": [{\"score\": 5, \"date\": \"\\ud800\"}]}")]
    public void A_damaged_file_is_set_aside_and_the_leaderboards_start_anew(string content)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File("leaderboard.json"), content);

        var service = LocalGamesService.InFolder(folder.Path, log, clock);

        Assert.Empty(service.GetEntries(Board));
        var copy = Assert.Single(folder.FileNames());
        Assert.Matches(@"^leaderboard\.json\.\d{8}-\d{6}\.corrupt$", copy);
        Assert.Equal(["Leaderboard file was unreadable; set aside as " + copy + " and started anew"], log.Lines);
        Assert.Equal(content, File.ReadAllText(folder.File(copy)));
        var ok = false;
        service.ReportScore(3, Board, result => ok = result);
        service.Pump();
        Assert.True(ok);
    }

    [Fact]
    public void On_an_unusable_folder_reports_are_kept_for_the_session_and_nothing_more_is_said()
    {
        using var folder = new TempFolder();
        var blocker = folder.File("blocker");
        File.WriteAllText(blocker, "x");
        // A regular file stands where the data folder should be, so nothing can be stored beneath
        // it.
        var service = LocalGamesService.InFolder(blocker, log, clock);
        // Copied before the reports, so that the last assertion shows they added no further line.
        var atStart = log.Lines.ToArray();
        var results = new List<bool>();

        service.ReportScore(5, Board, results.Add);
        service.ReportScore(8, Board, results.Add);
        service.Pump();

        Assert.StartsWith("Data folder " + blocker + " cannot be used (", Assert.Single(atStart));
        Assert.Equal([true, true], results);
        Assert.Equal([8L, 5], service.GetEntries(Board).Select(e => e.Score));
        Assert.Equal(atStart, log.Lines);
    }

    [Fact]
    public void A_leaderboard_that_cannot_be_opened_is_left_in_place_and_never_overwritten()
    {
        using var folder = new TempFolder();
        // Had the 40 been loaded it would stand above the 5, so a board with the 5 alone shows
        // that nothing was read.
        const string Stored = "{\"leaderboard_test_01\": [{\"score\": 40, \"date\": \"2024-05-01T21:30:00\"}]}";
        File.WriteAllText(folder.File("leaderboard.json"), Stored);
        var saves = SaveFolder.Direct(folder.Path, log);
        // Replaced before the service is built, so that its load meets the error. An I/O error
        // says nothing about the content, which may be intact, so the file is neither renamed nor
        // saved over.
        saves.ReadFile = (_, _) => throw new IOException("Input/output error");
        var service = new LocalGamesService(saves, log, clock);

        service.ReportScore(5, Board, _ => { });
        service.Pump();

        Assert.Equal([5L], service.GetEntries(Board).Select(e => e.Score));
        Assert.Equal(Stored, File.ReadAllText(folder.File("leaderboard.json")));
        Assert.Equal(["leaderboard.json"], folder.FileNames());
        Assert.Equal(["Leaderboard file could not be opened (Input/output error); left in place, and this session's scores are kept in memory only"], log.Lines);
    }

    [Fact]
    public void A_completion_that_throws_is_logged_and_the_others_still_run()
    {
        var service = new LocalGamesService(log, clock);
        var ran = false;

        // The failing callback is queued first, so the second runs only if Pump catches the
        // exception and carries on.
        service.SignIn(_ => throw new InvalidOperationException("boom"));
        service.SignIn(_ => ran = true);
        service.Pump();

        Assert.True(ran);
        Assert.Equal(["Service completion failed: InvalidOperationException: boom"], log.Lines);
    }

    /// <summary>
    /// The request holds its board id until it is cleared, and clearing resets the flag and the id
    /// together.
    /// </summary>
    [Fact]
    public void Showing_the_leaderboard_leaves_a_request_for_the_ui()
    {
        var service = new LocalGamesService(log, clock);

        service.ShowLeaderboard(Board);

        Assert.True(service.LeaderboardOpenRequested);
        Assert.Equal(Board, service.RequestedLeaderboardId);
        service.ClearLeaderboardRequest();
        Assert.False(service.LeaderboardOpenRequested);
        Assert.Null(service.RequestedLeaderboardId);
    }
}
