/*
 * Registers a ticket source that gives once, plays two runs in one session, and follows the ticket
 * from the grant through the recording into the written file and back. The other tests hold the
 * file format to its rules: the first version reads without a ticket and refuses to carry one, and
 * a malformed ticket id is refused when writing.
 */
using Liftshot.Game.Replays;
using Liftshot.Game.Session;

namespace Liftshot.Tests.Replays;

/// <summary>A run that starts with a world board ticket at hand is played from its seed and carries it; one without plays as ever.</summary>
public sealed class TicketedRecordingTests
{
    /// <summary>
    /// Gives its grant to the first caller and null to later ones, and notes the scene of every
    /// request, so a run that asked in vain can be told from one that never asked.
    /// </summary>
    private sealed class OneTicket(RunTicketGrant? grant) : IRunTickets
    {
        public List<string> Asked { get; } = [];

        public RunTicketGrant? Take(string scene)
        {
            Asked.Add(scene);
            var taken = grant;
            grant = null;
            return taken;
        }
    }

    [Fact]
    public void A_run_started_with_a_ticket_is_seeded_by_it_carries_it_and_verifies_and_the_next_run_has_none()
    {
        using var game = new RecordedRun("Titlescreen");
        var ticket = new RunTicket("0123456789abcdef0123456789abcdef", 1_700_000_000_000, 1_700_086_400_000);
        var desk = new OneTicket(new RunTicketGrant(ticket, 424242));
        // Added before Floor is loaded, because a run takes its ticket as it starts.
        game.Runtime.Services.Add<IRunTickets>(desk);

        game.Frames(2);
        game.Runtime.Scenes.LoadAsync("Floor");
        Assert.True(game.Until("Floor"));
        game.Frames(120);
        game.Runtime.Scenes.LoadAsync("Titlescreen");
        Assert.True(game.Until("Titlescreen"));
        game.Runtime.Scenes.LoadAsync("Floor");
        Assert.True(game.Until("Floor"));
        game.Frames(60);
        game.Runtime.Scenes.LoadAsync("Titlescreen");
        Assert.True(game.Until("Titlescreen"));

        var first = game.Runs[0];
        var read = ReplayFile.TryRead(ReplayFile.Write(first), out var refusal)!;
        Assert.Equal(ReplayRefusal.None, refusal);
        Assert.Equal((ticket, 424242), (read.Ticket, read.Start.Seed));
        Assert.True(new ReplayVerifier().Verify(read).Matches);
        Assert.Null(game.Runs[^1].Ticket);
        // Two entries show that the second run asked too, and that the title never did.
        Assert.Equal(["Floor", "Floor"], desk.Asked);
    }

    [Fact]
    public void A_version_1_file_still_reads_and_verifies_without_a_ticket()
    {
        var replay = ReplaySamples.Floor;
        var v1 = ReplayFile.Write(replay, ReplayFile.FirstVersion);

        var read = ReplayFile.TryRead(v1, out var refusal);

        Assert.Equal(ReplayRefusal.None, refusal);
        // Byte 4 of the file holds its version.
        Assert.Equal(1, v1[4]);
        Assert.Null(read!.Ticket);
        Assert.Equal(replay.Claim, read.Claim);
        Assert.True(new ReplayVerifier().Verify(read).Matches);
        // This id is well formed, so it is the version that is refused; Assert.Throws accepts only
        // the exact exception type.
        Assert.Throws<ArgumentOutOfRangeException>(() => ReplayFile.Write(replay.WithTicket(new RunTicket(new string('a', 32), 1, 2)), ReplayFile.FirstVersion));
    }

    /// <summary>
    /// The first id fails by its length; the second has the full 32 characters but ends in one that
    /// is not allowed.
    /// </summary>
    [Theory]
    [InlineData("short")]
    [InlineData("0123456789abcdef0123456789abcde!")]
    public void A_ticket_no_server_issues_is_never_written(string id)
    {
        Assert.Throws<ArgumentException>(() => ReplayFile.Write(ReplaySamples.Floor.WithTicket(new RunTicket(id, 1, 2))));
    }
}
