/*
 * Fetches the OpenAPI document from a running server and compares, for each listed endpoint, the
 * declared response codes with the expected set.
 */
using System.Text.Json;
using Liftshot.Server.Tests.EndToEnd;
using Liftshot.Server.Tests.Fixtures;

namespace Liftshot.Server.Tests.Web;

/// <summary>The server publishes an OpenAPI document in which each endpoint declares every answer it gives.</summary>
public sealed class OpenApiTests
{
    [Theory]
    [InlineData("/v1/runs", "post", "200 201 400 401 403 404 409 413 422 429")]
    [InlineData("/v1/players", "post", "200 201 400 401 409 413 429")]
    [InlineData("/v1/leaderboards/{mode}", "get", "200 400 404 429")]
    [InlineData("/v1/leaderboards/{mode}/around/{player}", "get", "200 400 401 404 429")]
    [InlineData("/v1/runs/{id}/replay", "get", "200 400 404 429")]
    [InlineData("/health", "get", "200 503")]
    public async Task Each_endpoint_declares_every_status_it_answers_with(string path, string method, string statuses)
    {
        await using var server = await LoopbackServer.StartAsync(TestRuns.Verifier);
        using var http = new HttpClient { BaseAddress = server.Address };

        using var document = JsonDocument.Parse(await http.GetStringAsync("openapi/v1.json"));

        // GetProperty throws when a key is absent, so a renamed route or a changed method fails
        // here, before any status is compared.
        var responses = document.RootElement.GetProperty("paths").GetProperty(path).GetProperty(method).GetProperty("responses");
        // The names are sorted as text, so each expected list must be written in ascending order;
        // a missing status and an extra one both fail.
        Assert.Equal(statuses.Split(' '), responses.EnumerateObject().Select(r => r.Name).Order());
    }
}
