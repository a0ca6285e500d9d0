/*
 * Holds the whole stylesheet as a constant and answers requests for it with caching and type
 * headers. The pages' security policy allows styles from their own origin only, so looks belong
 * here and not in style attributes. The selectors rely on class names written by the page markup,
 * such as "number", "wide" and "note"; renaming one means changing both sides.
 */
namespace Liftshot.Server.Pages;

/// <summary>
/// GET /site.css: the pages' one stylesheet, served from a file of its own so the pages can
/// forbid inline styles. Narrow screens drop the floor column and let the table scroll.
/// </summary>
public static class SiteStyle
{
    /// <summary>
    /// The narrow-screen rule must stay after the plain th and td rule: their selectors weigh the
    /// same, so the later padding wins. Its limit of 30rem is 480 pixels at the usual 16-pixel font
    /// size.
    /// </summary>
    public const string Text = """
        :root { color-scheme: dark; --ink: #f3ead8; --muted: #a99f8c; --gold: #f2c14e; --panel: #1d1a22; --line: #3a3442; }
        * { box-sizing: border-box; }
        body { margin: 0; background: #121016; color: var(--ink); font: 16px/1.45 system-ui, sans-serif; }
        nav { display: flex; flex-wrap: wrap; gap: 0.25rem 1rem; padding: 0.75rem 1rem; background: var(--panel); border-bottom: 1px solid var(--line); }
        nav a { color: var(--ink); text-decoration: none; }
        nav a.home { color: var(--gold); font-weight: 700; margin-right: auto; }
        main { max-width: 46rem; margin: 0 auto; padding: 1rem; }
        h1 { font-size: 1.5rem; margin: 0.5rem 0 1rem; }
        a { color: var(--gold); }
        .table { overflow-x: auto; }
        table { width: 100%; border-collapse: collapse; }
        th, td { padding: 0.45rem 0.5rem; text-align: left; border-bottom: 1px solid var(--line); white-space: nowrap; }
        th { color: var(--muted); font-weight: 600; }
        td.number, th.number { text-align: right; font-variant-numeric: tabular-nums; }
        td.name { white-space: normal; overflow-wrap: anywhere; }
        nav.pager a { color: var(--gold); }
        .pager { display: flex; justify-content: space-between; gap: 1rem; margin: 1rem 0; color: var(--muted); }
        .note { color: var(--muted); }
        footer { max-width: 46rem; margin: 2rem auto; padding: 0 1rem; color: var(--muted); font-size: 0.85rem; }
        @media (max-width: 30rem) { .wide { display: none; } th, td { padding: 0.4rem 0.3rem; } }
        """;

    public static IResult Serve(HttpContext context)
    {
        // A browser may keep the sheet for an hour without asking, so for that long new markup can
        // meet old styles.
        context.Response.Headers.CacheControl = "public, max-age=3600";
        // With nosniff, browsers refuse a stylesheet not labelled text/css, so the content type
        // below has to stay right.
        context.Response.Headers.XContentTypeOptions = "nosniff";
        return Results.Text(Text, "text/css; charset=utf-8");
    }
}
