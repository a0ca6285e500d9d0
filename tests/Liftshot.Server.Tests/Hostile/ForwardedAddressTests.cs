using System.Net;
using System.Text;
using Liftshot.Server.Tests.EndToEnd;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Hostile;

/// <summary>
/// Behind a proxy every player arrives from the proxy's address; the client's own address is
/// taken from X-Forwarded-For, but only when the request came from a proxy the operator trusts.
/// The sign-in allowance (per address) shows which address the server saw.
/// </summary>
public sealed class ForwardedAddressTests
{
    /// <summary>
    /// (trusted proxies, the X-Forwarded-For of the first two sign-ins, the third's): whether
    /// the third sign-in is turned away, with an allowance of two sign-ins per address.
    /// </summary>
    [Theory]
    [InlineData(null, "203.0.113.1", "203.0.113.2", true)]
    [InlineData("10.0.0.1", "203.0.113.1", "203.0.113.2", true)]
    [InlineData("127.0.0.1", "203.0.113.1", "203.0.113.2", false)]
    [InlineData("127.0.0.1", "203.0.113.1", "203.0.113.1", true)]
    [InlineData("127.0.0.0/8", "203.0.113.1", "203.0.113.2", false)]
    [InlineData("10.0.0.1, 127.0.0.1", "203.0.113.1", "203.0.113.2", false)]
    [InlineData("127.0.0.1", "198.51.100.7, 203.0.113.1", "198.51.100.8, 203.0.113.1", true)]
    [InlineData("127.0.0.1", "not an address", "203.0.113.2", false)]
    public async Task The_client_address_comes_from_forwarded_headers_only_through_a_trusted_proxy(
        string? trusted, string first, string third, bool thirdTurnedAway)
    {
        string[] args = ["--Limits:RegistrationsPerMinutePerAddress", "2"];
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier, trusted == null ? args : [.. args, "--Proxy:TrustedProxies", trusted]);
        using var http = new HttpClient { BaseAddress = server.Address };

        for (var i = 0; i < 2; i++)
        {
            using var allowed = await http.SendAsync(SignIn(first));
            Assert.Equal(HttpStatusCode.BadRequest, allowed.StatusCode);
        }
        using var response = await http.SendAsync(SignIn(third));

        Assert.Equal(thirdTurnedAway ? HttpStatusCode.TooManyRequests : HttpStatusCode.BadRequest, response.StatusCode);
    }

    [Theory]
    [InlineData("Proxy:TrustedProxies", "10.0.0.1, not-an-address")]
    [InlineData("Proxy:TrustedProxies", "10.0.0.0/99")]
    [InlineData("Metrics:Networks", "proxy.example")]
    public async Task A_network_setting_that_names_no_address_stops_the_server_saying_which(string key, string value)
    {
        var refused = await Assert.ThrowsAsync<Liftshot.Server.Hosting.SettingException>(() => LoopbackServer.StartAsync(TestRuns.Verifier, "--" + key, value));

        Assert.StartsWith(key + ": ", refused.Message);
    }

    /// <summary>A sign-in the server refuses for its body, after it has spent the allowance of its address.</summary>
    private static HttpRequestMessage SignIn(string forwardedFor)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, "v1/players") { Content = new StringContent("{}", Encoding.UTF8, "application/json") };
        request.Headers.TryAddWithoutValidation("X-Forwarded-For", forwardedFor);
        return request;
    }
}
