/*
 * Sends extreme headers, numbers and body sizes to a server on a loopback socket and checks the
 * kind of answer that comes back. Each test starts its own server and builds its request by hand
 * or through SignedPost, then changes the part under test. The header and number tests share
 * AssertProblemAsync, which accepts any answer below 500 but wants a problem body on a refusal.
 * The size tests ask for an exact status and problem code, so there the sender is signed in first
 * and the size is what decides.
 */
using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Text;
using Liftshot.Game.Online;
using Liftshot.Protocol;
using Liftshot.Server.Tests.EndToEnd;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Hostile;

/// <summary>
/// Hostile requests over a real socket, through Kestrel and its own limits: whatever a client
/// sends, the answer is a 4xx with a problem body, never a 500.
/// </summary>
public sealed class HostileRequestTests
{
    /// <summary>
    /// Read once for the class and used to place times at an exact distance from the present. Now +
    /// long.MinValue lies 2^63 seconds back, and a difference of long.MinValue has no positive
    /// counterpart in a long: Math.Abs throws on it. Now is positive, so neither this sum nor Now -
    /// long.MaxValue overflows while the test data is being built.
    /// </summary>
    private static readonly long Now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>Header values a forged client might send; each replaces one header of a signed post.</summary>
    public static TheoryData<string, string> ExtremeHeaders => new()
    {
        { SignedRequest.TimeHeader, (Now + long.MinValue).ToString(CultureInfo.InvariantCulture) },
        { SignedRequest.TimeHeader, (Now - long.MaxValue).ToString(CultureInfo.InvariantCulture) },
        { SignedRequest.TimeHeader, long.MaxValue.ToString(CultureInfo.InvariantCulture) },
        { SignedRequest.TimeHeader, long.MinValue.ToString(CultureInfo.InvariantCulture) },
        { SignedRequest.TimeHeader, "99999999999999999999999999" },
        { SignedRequest.TimeHeader, "-99999999999999999999999999" },
        { SignedRequest.TimeHeader, "1e30" },
        { SignedRequest.TimeHeader, "0x7fffffff" },
        { SignedRequest.TimeHeader, "" },
        { SignedRequest.NonceHeader, new string('f', 8000) },
        { SignedRequest.NonceHeader, "-1" },
        { SignedRequest.SignatureHeader, new string('A', 8000) },
        { SignedRequest.SignatureHeader, "====" },
        { SignedRequest.PlayerHeader, new string('9', 8000) },
        { SignedRequest.PlayerHeader, "-9223372036854775808" },
    };

    /// <summary>
    /// The post is made with a new key that was never registered for Victim, so it could not be
    /// accepted even with ordinary headers. What is tested is that the odd value leads to a clean
    /// refusal and not to an unhandled exception.
    /// </summary>
    [Theory]
    [MemberData(nameof(ExtremeHeaders))]
    public async Task An_extreme_header_on_a_run_post_gets_a_4xx_problem(string header, string value)
    {
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier);
        using var http = new HttpClient { BaseAddress = server.Address };
        await SignInAsync(http, "Victim");
        using var identity = PlayerIdentity.Create();
        var post = new SignedPost { Player = "Victim", Replay = TestRuns.Valid(1), Key = identity.Key };
        using var request = post.Build();
        // Build has already set this header, and adding without removing would send two values.
        // TryAddWithoutValidation skips the client's own format checks, so malformed values go out
        // as written.
        request.Headers.Remove(header);
        request.Headers.TryAddWithoutValidation(header, value);

        using var response = await http.SendAsync(request);

        await AssertProblemAsync(response);
    }

    /// <summary>Numbers at and past the ends of their types in a registration's JSON and in the paths and queries of the reads.</summary>
    [Theory]
    [InlineData("POST", "v1/players", "time")]
    [InlineData("GET", "v1/leaderboards/floor?offset=9223372036854775807", null)]
    [InlineData("GET", "v1/leaderboards/floor?offset=-9223372036854775808", null)]
    [InlineData("GET", "v1/leaderboards/floor?offset=99999999999999999999", null)]
    [InlineData("GET", "v1/leaderboards/floor?limit=2147483648", null)]
    [InlineData("GET", "v1/leaderboards/floor?limit=-2147483648", null)]
    [InlineData("GET", "v1/leaderboards/floor/around/Victim?span=2147483647", null)]
    [InlineData("GET", "v1/leaderboards/floor/around/Victim?span=-2147483648", null)]
    [InlineData("GET", "v1/runs/9223372036854775807/replay", null)]
    [InlineData("GET", "v1/runs/-9223372036854775808/replay", null)]
    [InlineData("GET", "v1/runs/99999999999999999999/replay", null)]
    public async Task An_extreme_number_anywhere_else_gets_a_4xx_problem(string method, string path, string? jsonField)
    {
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier);
        using var http = new HttpClient { BaseAddress = server.Address };
        // A GET row makes one pass, in which the 0 is never used because no body is built. The
        // POST row makes three, one for each extreme time, against the same server.
        foreach (var moment in jsonField == null ? [0L] : new[] { Now + long.MinValue, long.MaxValue, long.MinValue })
        {
            using var request = new HttpRequestMessage(new HttpMethod(method), path);
            if (jsonField != null)
            {
                using var identity = PlayerIdentity.Create();
                // The JSON is joined by hand so that the time goes in as a bare number of any
                // size. The name, public key and nonce look ordinary, and the signature is fixed
                // text not computed from the key.
                var json = "{\"name\":\"Forger\",\"publicKey\":\"" + Convert.ToBase64String(identity.PublicKey) + "\",\"" + jsonField + "\":"
                    + moment.ToString(CultureInfo.InvariantCulture) + ",\"nonce\":\"" + SignedRequest.NewNonce() + "\",\"signature\":\"AAAA\"}";
                request.Content = new StringContent(json, Encoding.UTF8, "application/json");
            }

            using var response = await http.SendAsync(request);

            await AssertProblemAsync(response);
        }
    }

    /// <summary>A body over the limit gets 413 whether its length is declared or it comes in chunks, on both endpoints that take one.</summary>
    [Theory]
    [InlineData("v1/runs", 2 * 1024 * 1024 + 1, true)]
    [InlineData("v1/runs", 2 * 1024 * 1024 + 1, false)]
    [InlineData("v1/runs", 3 * 1024 * 1024, true)]
    [InlineData("v1/players", 9000, true)]
    [InlineData("v1/players", 9000, false)]
    [InlineData("v1/players", 3 * 1024 * 1024, true)]
    public async Task A_body_over_the_limit_gets_413_chunked_or_not(string path, int size, bool chunked)
    {
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier);
        using var http = new HttpClient { BaseAddress = server.Address };
        // Signing Poster in gives the run posts a registered key, so that an unknown sender is not
        // the reason for a refusal. The rows for v1/players do not use the identity.
        using var identity = await SignInAsync(http, "Poster");
        var body = new byte[size];
        // The body is all zeros and is neither a replay nor JSON, so getting 413 also shows that
        // the size is judged before the content.
        using var request = path == "v1/runs" ? new SignedPost { Player = "Poster", Replay = body, Key = identity.Key }.Build() : Post(path, body);
        if (chunked)
        {
            // Only the content is exchanged; the headers that Build put on the request itself stay
            // in place.
            request.Content = Chunked(body);
        }

        using var response = await http.SendAsync(request);

        await Problem.AssertAsync(response, HttpStatusCode.RequestEntityTooLarge, "too-large");
    }

    /// <summary>The configured limit is the one Kestrel enforces: a larger one lets a larger body through to the verifier, a smaller one refuses a small body.</summary>
    [Theory]
    [InlineData(4_000_000, 3_000_000, false)]
    [InlineData(4_000_000, 3_000_000, true)]
    [InlineData(4_000_000, 4_000_001, true)]
    [InlineData(1000, 1001, false)]
    [InlineData(1000, 1001, true)]
    public async Task The_configured_replay_limit_is_honoured_both_ways(int limit, int size, bool chunked)
    {
        // Without this setting a body of 2 MiB and one byte is refused, as the test above shows,
        // so letting 3,000,000 bytes through proves that the setting raises the limit. The
        // 1000-byte rows prove that it lowers it, and 4,000,001 and 1001 are each one byte over.
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, "--Limits:MaxReplayBytes", limit.ToString(CultureInfo.InvariantCulture));
        using var http = new HttpClient { BaseAddress = server.Address };
        using var identity = await SignInAsync(http, "Poster");
        var body = new byte[size];
        using var request = new SignedPost { Player = "Poster", Replay = body, Key = identity.Key }.Build();
        if (chunked)
        {
            request.Content = Chunked(body);
        }

        using var response = await http.SendAsync(request);

        if (size > limit)
        {
            await Problem.AssertAsync(response, HttpStatusCode.RequestEntityTooLarge, "too-large");
        }
        else
        {
            // A refusal of the replay itself is the sign of success here: the zeros passed the
            // size limit and were then turned down for what they contain.
            await Problem.AssertAsync(response, HttpStatusCode.UnprocessableEntity, "replay-refused");
        }
    }

    /// <summary>Never a 500; a refusal is a 4xx with a problem body (a page past the end is simply empty).</summary>
    private static async Task AssertProblemAsync(HttpResponseMessage response)
    {
        var status = (int)response.StatusCode;
        // The body is put in the message so that a failing row shows what the server said.
        Assert.True(status < 500, "status " + status + ": " + await response.Content.ReadAsStringAsync());
        if (status >= 400)
        {
            Assert.Equal("application/problem+json", response.Content.Headers.ContentType?.MediaType);
        }
    }

    /// <summary>
    /// Registers the name with a new key and returns the identity, which the caller needs for
    /// signing and has to dispose. A failed sign-in stops the test here with the server's detail,
    /// before it can be mistaken for the refusal under test.
    /// </summary>
    private static async Task<PlayerIdentity> SignInAsync(HttpClient http, string name)
    {
        var identity = PlayerIdentity.Create();
        var answer = await new ServerClient(http, identity).SignInAsync(name, default);
        Assert.True(answer.Ok, answer.Detail);
        return identity;
    }

    /// <summary>
    /// Builds an unsigned post marked as JSON. ByteArrayContent knows its length, so the client
    /// declares it.
    /// </summary>
    private static HttpRequestMessage Post(string path, byte[] body)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, path) { Content = new ByteArrayContent(body) };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/json");
        return request;
    }

    /// <summary>A body whose length the client does not declare, so it travels in chunks.</summary>
    private static StreamContent Chunked(byte[] body)
    {
        var content = new StreamContent(new MemoryStream(body));
        content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
        return content;
    }
}
