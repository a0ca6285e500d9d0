using System.Security.Cryptography;
using System.Text;
using Microsoft.Net.Http.Headers;

namespace Liftshot.Server.Pages;

/// <summary>
/// A page as the answer: UTF-8 HTML, kept by browsers and proxies for as long as its content
/// may stand (a past day's board for long, today's for seconds), with a tag that lets a browser
/// ask again cheaply, and headers that keep the page from running or framing anything.
/// </summary>
public sealed class PageResult(string html, TimeSpan maxAge, int status = StatusCodes.Status200OK) : IResult
{
    /// <summary>Pages run no script, load nothing from elsewhere and are never framed.</summary>
    public const string ContentSecurity =
        "default-src 'none'; style-src 'self'; img-src 'self'; base-uri 'none'; form-action 'self'; frame-ancestors 'none'";

    public string Html => html;

    public TimeSpan MaxAge => maxAge;

    public int Status => status;

    public async Task ExecuteAsync(HttpContext context)
    {
        var body = Encoding.UTF8.GetBytes(html);
        var tag = "\"" + Convert.ToHexStringLower(SHA256.HashData(body).AsSpan(0, 12)) + "\"";
        var response = context.Response;
        var headers = response.Headers;
        headers.CacheControl = status == StatusCodes.Status200OK
            ? "public, max-age=" + (long)maxAge.TotalSeconds
            : "no-cache";
        headers.ETag = tag;
        headers.XContentTypeOptions = "nosniff";
        headers.ContentSecurityPolicy = ContentSecurity;
        headers["Referrer-Policy"] = "same-origin";
        if (status == StatusCodes.Status200OK && AlreadyHeld(context.Request, tag))
        {
            response.StatusCode = StatusCodes.Status304NotModified;
            return;
        }
        response.StatusCode = status;
        response.ContentType = "text/html; charset=utf-8";
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body, context.RequestAborted);
    }

    /// <summary>The browser's copy is this page: one of the tags it lists, weak or strong, is this page's.</summary>
    private static bool AlreadyHeld(HttpRequest request, string tag)
    {
        foreach (var value in request.Headers[HeaderNames.IfNoneMatch])
        {
            foreach (var held in (value ?? string.Empty).Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
            {
                if (held == "*" || (held.StartsWith("W/", StringComparison.Ordinal) ? held[2..] : held) == tag)
                {
                    return true;
                }
            }
        }
        return false;
    }
}
