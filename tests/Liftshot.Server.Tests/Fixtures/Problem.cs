/*
 * Checks the server's error answers: the status is compared first, then the kind that is cut from
 * the JSON body's type.
 */
using System.Net;
using System.Text.Json;

namespace Liftshot.Server.Tests.Fixtures;

/// <summary>Reads a refusal: its status and the kind at the end of its problem type.</summary>
public static class Problem
{
    public static async Task<string> KindAsync(HttpResponseMessage response)
    {
        Assert.Equal("application/problem+json", response.Content.Headers.ContentType?.MediaType);
        using var document = JsonDocument.Parse(await response.Content.ReadAsStringAsync());
        var type = document.RootElement.GetProperty("type").GetString()!;
        // Keeps what follows the last slash; without one, LastIndexOf gives -1 and the whole text
        // is kept.
        return type[(type.LastIndexOf('/') + 1)..];
    }

    public static async Task AssertAsync(HttpResponseMessage response, HttpStatusCode status, string kind)
    {
        Assert.Equal(status, response.StatusCode);
        Assert.Equal(kind, await KindAsync(response));
    }
}
