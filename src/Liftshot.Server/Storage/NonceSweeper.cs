/*
 * Sweeps in a loop that waits for its timer before each pass, so the first deletion comes a minute
 * after start.
 */
namespace Liftshot.Server.Storage;

/// <summary>Once a minute, forgets the nonces of requests too old to be accepted anyway (<see cref="NonceRetention"/>).</summary>
public sealed class NonceSweeper(NonceTable nonces, TimeProvider clock, ILogger<NonceSweeper> log) : BackgroundService
{
    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        using var timer = new PeriodicTimer(TimeSpan.FromMinutes(1), clock);
        while (await timer.WaitForNextTickAsync(stoppingToken))
        {
            // Caught inside the loop so one failed sweep only delays deletion until the next tick;
            // cancellation is let through and ends the loop.
            try
            {
                await nonces.ForgetAsync(NonceRetention.ForgetBefore(clock.GetUtcNow().ToUnixTimeSeconds()), stoppingToken);
            }
            catch (Exception e) when (e is not OperationCanceledException)
            {
                log.LogWarning("Could not forget old nonces: {Error}", e.GetType().Name);
            }
        }
    }
}
