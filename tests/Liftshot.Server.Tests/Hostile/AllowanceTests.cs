/*
 * Starts a real server for each test with a small per-player run limit, and reads from the status
 * codes whose allowance a post was charged to. One test floods the server in a victim's name and
 * then posts as the victim; the other posts as the player until the limit is reached.
 */
using System.Net;
using Liftshot.Game.Online;
using Liftshot.Server.Tests.EndToEnd;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Hostile;

/// <summary>
/// Before a request proves who sent it, it spends only its address's allowance; only a signed
/// request spends its player's. So nobody can use up a victim's allowance by naming them.
/// </summary>
public sealed class AllowanceTests
{
    [Theory]
    [InlineData("unsigned")]
    [InlineData("forged")]
    [InlineData("stale")]
    public async Task Posts_naming_a_victim_that_are_not_signed_by_them_do_not_spend_the_victims_allowance(string how)
    {
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, "--Limits:RunsPerMinutePerPlayer", "3");
        using var http = new HttpClient { BaseAddress = server.Address };
        using var victim = PlayerIdentity.Create();
        using var attacker = PlayerIdentity.Create();
        Assert.True((await new ServerClient(http, victim).SignInAsync("Victim", default)).Ok);
        // Twenty refused posts are far more than the allowance of three, so if they were charged
        // to the victim the genuine post below would get 429 instead of 201.
        for (var i = 0; i < 20; i++)
        {
            // The forged post uses the attacker's key. The stale one uses the victim's own key
            // with a time decades in the past, so even a post made with the right key must leave
            // the allowance alone when it is refused.
            var post = how switch
            {
                "unsigned" => new SignedPost { Player = "Victim", Replay = TestRuns.Valid(1), Key = attacker.Key, Signature = "" },
                "forged" => new SignedPost { Player = "Victim", Replay = TestRuns.Valid(1), Key = attacker.Key },
                _ => new SignedPost { Player = "Victim", Replay = TestRuns.Valid(1), Key = victim.Key, Time = 1_000_000 },
            };
            using var flood = await http.SendAsync(post.Build());
            Assert.Equal(HttpStatusCode.Unauthorized, flood.StatusCode);
        }

        var genuine = await new ServerClient(http, victim).PostRunAsync("Victim", TestRuns.Valid(1), default);

        Assert.Equal(201, genuine.Status);
    }

    [Fact]
    public async Task A_players_own_signed_posts_still_spend_their_allowance_over_a_real_socket()
    {
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, "--Limits:RunsPerMinutePerPlayer", "2");
        using var http = new HttpClient { BaseAddress = server.Address };
        using var ace = PlayerIdentity.Create();
        var client = new ServerClient(http, ace);
        Assert.True((await client.SignInAsync("Ace", default)).Ok);

        var answers = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            // Seeds 30, 31 and 32 give three different runs, so the 429 comes from the allowance
            // of two and not from a repeated replay.
            answers.Add((await client.PostRunAsync("Ace", TestRuns.Valid(30 + i), default)).Status);
        }

        Assert.Equal([201, 201, 429], answers);
    }
}
