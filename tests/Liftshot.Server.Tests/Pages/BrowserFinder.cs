namespace Liftshot.Server.Tests.Pages;

/// <summary>
/// Where the system's Chromium is: LIFTSHOT_CHROMIUM when set, else the first of the usual
/// names on PATH. Playwright's own browser download is never used.
/// </summary>
public static class BrowserFinder
{
    public const string Variable = "LIFTSHOT_CHROMIUM";

    private static readonly string[] Names = ["chromium", "chromium-browser", "google-chrome", "google-chrome-stable"];

    public static string? Executable { get; } = Find();

    public static string SkipReason =>
        "no Chromium: none on PATH (" + string.Join(", ", Names) + ") and " + Variable + " is not set (bash .ci/run installs Debian's chromium)";

    private static string? Find()
    {
        if (Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } set)
        {
            return File.Exists(set) ? set : null;
        }
        var path = Environment.GetEnvironmentVariable("PATH") ?? string.Empty;
        foreach (var folder in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            foreach (var name in Names)
            {
                var candidate = Path.Combine(folder, name);
                if (File.Exists(candidate))
                {
                    return candidate;
                }
            }
        }
        return null;
    }
}

/// <summary>A test that needs a real browser; skipped, saying why, where there is none.</summary>
public sealed class BrowserFactAttribute : FactAttribute
{
    public BrowserFactAttribute([System.Runtime.CompilerServices.CallerMemberName] string test = "")
    {
        if (BrowserFinder.Executable == null)
        {
            Skip = BrowserFinder.SkipReason;
            DisplayName = test + " [skipped, " + BrowserFinder.SkipReason + "]";
        }
    }
}
