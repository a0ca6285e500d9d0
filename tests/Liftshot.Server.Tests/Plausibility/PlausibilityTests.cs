using Liftshot.Game.Replays;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Plausibility;

/// <summary>
/// The rule judges a run by how it was played, measured while the server plays it again: the
/// game's own bot and a perfect script are held for review, off the public board but on their
/// player's own row; a run with human reaction times is ranked; log-only mode holds none.
/// </summary>
public sealed class PlausibilityTests
{
    public enum Player
    {
        Bot,
        PerfectScript,
        HumanTimed,
    }

    private static RecordedRun Play(Player who, IssuedTicketSeed ticket) => who switch
    {
        Player.Bot => RecordedRuns.BotUnder(ticket.Ticket, frames: 3600),
        Player.PerfectScript => RecordedRuns.Ticketed(TimedPresses.Play(ticket.Ticket.Seed, () => 0), ticket.Ticket),
        _ => RecordedRuns.Ticketed(TimedPresses.Play(ticket.Ticket.Seed, new HumanReactions(ticket.Ticket.Seed).NextFrames), ticket.Ticket),
    };

    /// <summary>Names the ticket so a table can say which player's run it is for.</summary>
    public sealed record IssuedTicketSeed(Liftshot.Protocol.IssuedTicket Ticket);

    [Theory]
    [InlineData(Player.Bot, true)]
    [InlineData(Player.PerfectScript, true)]
    [InlineData(Player.HumanTimed, false)]
    public async Task A_run_is_held_or_ranked_by_how_it_was_played(Player who, bool held)
    {
        await using var server = await HonestServer.StartAsync(StoreKind.Sqlite);
        var ace = await server.PlayerAsync("Ace");
        var run = Play(who, new IssuedTicketSeed(await server.TicketAsync(ace)));

        var posted = await server.PostInTimeAsync(ace, run);
        var board = (await ace.Client.BoardAsync("floor", 0, 10, default)).Value!;
        var own = (await ace.Client.OwnAroundAsync("Ace", "floor", 2, default)).Value!;
        var publicAround = await ace.Client.AroundAsync("floor", "Ace", 2, default);
        var replay = await ace.Client.ReplayAsync(posted.Value!.Id, default);

        Assert.Equal(201, posted.Status);
        Assert.Equal(held, posted.Value.Held);
        Assert.Equal(held ? null : 1L, posted.Value.Rank);
        Assert.Equal(held ? 0 : 1, board.Rows.Count);
        Assert.Equal((1L, held), (own.Rank!.Value, own.Rows.Single().InReview));
        Assert.Equal(held ? 404 : 200, publicAround.Status);
        Assert.Equal(held, replay == null);
    }

    [Fact]
    public async Task In_log_only_mode_the_bot_is_judged_and_ranked_and_its_figures_are_kept()
    {
        await using var server = await HonestServer.StartAsync(StoreKind.Sqlite, new Dictionary<string, string?> { ["Plausibility:Mode"] = "Log" });
        var ace = await server.PlayerAsync("Ace");

        var posted = await server.PostInTimeAsync(ace, RecordedRuns.BotUnder(await server.TicketAsync(ace), frames: 3600));
        var kept = await server.Host.ScalarTextAsync("SELECT judgement || ' | ' || figures FROM runs WHERE id = " + posted.Value!.Id);

        Assert.Equal((201, false, 1L), (posted.Status, posted.Value.Held, posted.Value.Rank!.Value));
        // The bot's presses depend on its seed (it waits for a head still ahead), never on the machine.
        Assert.True(kept?.StartsWith("would hold: reflex ", StringComparison.Ordinal) == true && kept.Contains("head shots 100 %", StringComparison.Ordinal), kept);
        Assert.True(kept!.Contains("\"judged\":", StringComparison.Ordinal), kept);
    }

    [Fact]
    public void The_human_reaction_source_has_a_median_near_250_ms_a_realistic_spread_and_nothing_under_100_ms()
    {
        var human = new HumanReactions(seed: 3);
        var times = Enumerable.Range(0, 4000).Select(_ => human.NextMs()).Order().ToArray();

        Assert.InRange(times[times.Length / 2], 240, 260);
        Assert.InRange(times[times.Length / 4], 200, 225);
        Assert.InRange(times[times.Length * 3 / 4], 280, 305);
        Assert.True(times[0] >= PlayFigures.ReflexFloorMs);
    }
}
