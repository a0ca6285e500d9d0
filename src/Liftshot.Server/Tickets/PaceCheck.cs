using System.Globalization;
using Liftshot.Game.Replays;
using Liftshot.Server.Web;
using Microsoft.Extensions.Options;

namespace Liftshot.Server.Tickets;

/// <summary>
/// Whether a run's frames could have been played at the speed of the clock: each frame one a
/// real window makes (<see cref="FrameSteps"/>), and all of them together no longer than the
/// time from the ticket to the run's arrival allows. A run computed as fast as a machine goes
/// and posted at once fails the second; a run of stretched frames the first.
/// </summary>
public sealed class PaceCheck(IOptions<TicketSettings> settings)
{
    public IResult? Check(Replay replay, TicketRecord ticket, long arrivedMs)
    {
        var steps = FrameSteps.Of(replay);
        if (steps.Refusal() is { } unreal)
        {
            return Problems.Unprocessable("frame-steps", unreal);
        }
        var allowed = AllowedSeconds(ticket.IssuedAtMs, arrivedMs);
        if (steps.Seconds > allowed)
        {
            return Problems.Unprocessable("too-fast",
                "The run's frames last " + Seconds(steps.Seconds) + " s, but it arrived " + Seconds((arrivedMs - ticket.IssuedAtMs) / 1000.0)
                + " s after its ticket was issued.");
        }
        return null;
    }

    /// <summary>The most seconds of frames a run may hold that arrives at <paramref name="arrivedMs"/> under a ticket of <paramref name="issuedMs"/>.</summary>
    public double AllowedSeconds(long issuedMs, long arrivedMs) =>
        Math.Max(0, arrivedMs - issuedMs) / 1000.0 * (1 + settings.Value.ClockRateTolerance) + settings.Value.ClockTolerance.TotalSeconds;

    private static string Seconds(double s) => s.ToString("0.0", CultureInfo.InvariantCulture);
}
