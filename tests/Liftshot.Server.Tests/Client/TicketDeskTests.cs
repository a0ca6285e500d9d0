/*
 * Checks two parts the game uses without any server: TicketDesk, which holds tickets for coming
 * runs and asks for more through a callback, and PendingRuns, which keeps unsent runs in a file.
 * Time is passed in as a function where it matters, so a test moves it by changing a local
 * variable.
 */
using Liftshot.Game.Online;
using Liftshot.Platform;
using Liftshot.Platform.Storage;
using Liftshot.Protocol;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Client;

public sealed class TicketDeskTests
{
    /// <summary>
    /// The id is 32 characters, ending in the mode's length: 5 for floor, 6 for jumper. Issue time
    /// is one second after the Unix epoch, so only the lifetime between issue and expiry is
    /// realistic.
    /// </summary>
    private static IssuedTicket Ticket(string mode, TimeSpan lifetime) =>
        new(new string('a', 31) + mode.Length, mode, 77, 1_000, 1_000 + (long)lifetime.TotalMilliseconds);

    [Fact]
    public void A_run_takes_the_ticket_at_hand_once_and_the_next_one_is_asked_for_while_none_at_hand_asks_and_gives_nothing()
    {
        var asked = new List<string>();
        var desk = new TicketDesk(["Floor", "Jumper"], asked.Add);

        var before = desk.Take("Floor");
        desk.Refill();
        desk.Received("floor", Ticket("floor", TimeSpan.FromHours(24)));
        var taken = desk.Take("Floor");
        var again = desk.Take("Floor");

        Assert.Null(before);
        Assert.Equal(77, taken!.Seed);
        Assert.Null(again);
        // Three takes and one refill leave three requests: one for each mode, then floor again
        // once its ticket was received and taken. The last, empty-handed take adds no duplicate.
        Assert.Equal(["floor", "jumper", "floor"], asked);
    }

    /// <summary>
    /// The margin depends on the lifetime. A 24-hour ticket is refused between 1.1 and 0.9 hours
    /// before its end, a one-hour ticket between 0.6 and 0.4. The ticket's own dates lie decades
    /// before this clock, so its age must be counted from when it was received.
    /// </summary>
    [Theory]
    [InlineData(24, 22.9, true)]
    [InlineData(24, 23.1, false)]
    [InlineData(1, 0.4, true)]
    [InlineData(1, 0.6, false)]
    public void A_ticket_too_near_its_end_for_a_run_is_not_handed_out(double lifetimeHours, double hoursLater, bool handed)
    {
        var now = new DateTime(2027, 1, 4, 6, 0, 0, DateTimeKind.Utc);
        var desk = new TicketDesk(["Floor"], _ => { }, () => now);
        desk.Received("floor", Ticket("floor", TimeSpan.FromHours(lifetimeHours)));

        now = now.AddHours(hoursLater);

        Assert.Equal(handed, desk.Take("Floor") != null);
    }

    [Fact]
    public void Kept_runs_outlive_the_game_and_those_past_their_tickets_end_are_dropped_and_a_damaged_list_is_set_aside()
    {
        using var folder = new TempFolder();
        var log = new Log(TextWriter.Null, captureLines: true);
        var saves = SaveFolder.Direct(folder.Path, log);
        var now = DateTimeOffset.FromUnixTimeMilliseconds(10_000_000);
        var runs = new PendingRuns(saves, log, () => now);
        runs.Add(new PendingRun(new string('b', 32), 10_000_000 + 1_000, [1, 2, 3]));
        // Ended one millisecond longer ago than the grace allows, while the run above still has a
        // second left.
        runs.Add(new PendingRun(new string('c', 32), 10_000_000 - (long)PendingRuns.Grace.TotalMilliseconds - 1, [4]));

        var reread = new PendingRuns(saves, log, () => now);
        var keptThrough = reread.All.Count;
        var sendable = reread.Sendable();
        // A third reader of the same file finds one run, so Sendable saved the shortened list;
        // merely loading it had kept both.
        var afterDrop = new PendingRuns(saves, log).All.Count;
        // Well-formed JSON whose entry lacks the other values a kept run needs, so the damage lies
        // in the content and not the syntax.
        File.WriteAllText(Path.Combine(folder.Path, PendingRuns.Name), "{\"runs\": [{\"ticket\": \"x\"}]}");
        var damaged = new PendingRuns(saves, log);

        Assert.Equal((2, 1), (keptThrough, afterDrop));
        Assert.Equal([1, 2, 3], Assert.Single(sendable).Replay);
        Assert.Empty(damaged.All);
        Assert.Contains(log.Lines, l => l.StartsWith("Runs waiting for the world board file", StringComparison.Ordinal));
        Assert.Single(Directory.GetFiles(Path.Combine(folder.Path, "online"), "pending.json.*.corrupt"));
    }
}
