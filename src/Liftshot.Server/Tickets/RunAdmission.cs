using Liftshot.Game.Replays;
using Liftshot.Server.Runs;
using Liftshot.Server.Storage;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Tickets;

/// <summary>
/// The checks a run passes before it is played: its ticket (its own, for its mode, unexpired,
/// unused, its seed), then its pace (frames a real window makes, no more of them than the wall
/// clock allows). A file that cannot be read is left to the verifier, which says why.
/// </summary>
public sealed class RunAdmission(TicketCheck tickets, PaceCheck pace, TimeProvider clock, IOptions<VerificationLimits> verification, IOptions<TicketSettings> settings)
{
    public async Task<(TicketRecord? Ticket, IResult? Refused)> AdmitAsync(byte[] file, PlayerRecord player, CancellationToken cancel)
    {
        var arrived = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var replay = ReplayFile.TryRead(file, out _, maxFrames: verification.Value.MaxFrames);
        if (replay == null || (replay.Ticket == null && !settings.Value.Required))
        {
            return (null, null);
        }
        var (ticket, refused) = await tickets.CheckAsync(replay, player, arrived, cancel);
        if (refused != null)
        {
            return (null, refused);
        }
        return (ticket, pace.Check(replay, ticket!, arrived));
    }
}
