/*
 * Fills the verifier pool step by step to see what a post gets when there is no room. With one
 * worker and a queue of one, the first run is stopped inside the gate, the second waits, and the
 * third must be turned away while both are still pending. Each step is confirmed before the next,
 * or the third post might find a free place.
 */
using System.Net;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Runs;

public sealed class QueueTests
{
    [StoreTheory, SqliteStore, PostgresStore]
    public async Task A_full_queue_answers_at_once_with_429_and_Retry_After(StoreKind store)
    {
        using var gate = new GateVerifier(TestRuns.Verifier);
        var settings = new Dictionary<string, string?> { ["Verification:Workers"] = "1", ["Verification:QueueLength"] = "1", ["Verification:RetryAfter"] = "00:00:07" };
        await using var server = await TestServerHost.StartAsync(store, gate, settings);
        var ace = await server.SignedInAsync("Ace");

        var playing = ace.PostAsync(TestRuns.Valid(1));
        Assert.True(await gate.EnteredAsync());
        var waiting = ace.PostAsync(TestRuns.Valid(2));
        await WaitForQueuedAsync(server);
        // Sent through the plain HTTP client so that the Retry-After header can be read. The gate
        // opens only after this answer, which proves that the refusal did not wait for a worker.
        var turnedAway = await server.Client.SendAsync(new SignedPost { Player = "Ace", Replay = TestRuns.Valid(3), Key = ace.Identity.Key }.Build());
        gate.Open();

        await Problem.AssertAsync(turnedAway, HttpStatusCode.TooManyRequests, "too-many");
        Assert.Equal(TimeSpan.FromSeconds(7), turnedAway.Headers.RetryAfter?.Delta);
        Assert.Equal(201, (await playing).Status);
        Assert.Equal(201, (await waiting).Status);
    }

    /// <summary>The second post is in the queue once the pool reports it waiting.</summary>
    private static async Task WaitForQueuedAsync(TestServerHost server)
    {
        var pool = (Liftshot.Server.Runs.VerifierPool)server.App.Services.GetService(typeof(Liftshot.Server.Runs.VerifierPool))!;
        // Polls for about 30 seconds at most, 3000 times 10 ms, so a post that never queues ends
        // in a failed assertion and not in a hang.
        for (var i = 0; i < 3000 && pool.Waiting < 1; i++)
        {
            await Task.Delay(10);
        }
        Assert.Equal(1, pool.Waiting);
    }
}
