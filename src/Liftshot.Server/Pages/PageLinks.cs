using System.Globalization;

namespace Liftshot.Server.Pages;

/// <summary>Where each page lives; a name or a mode in a path is escaped as a path segment.</summary>
public static class PageLinks
{
    public const string Home = "/";

    public const string Style = "/site.css";

    public static string Board(string mode, long page = 1) =>
        "/boards/" + Uri.EscapeDataString(mode) + (page > 1 ? "?page=" + page.ToString(CultureInfo.InvariantCulture) : string.Empty);

    public static string Daily(string mode) => "/daily/" + Uri.EscapeDataString(mode);

    public static string Daily(string mode, Daily.DailyDay day, long page = 1) =>
        Daily(mode) + "?day=" + day + (page > 1 ? "&page=" + page.ToString(CultureInfo.InvariantCulture) : string.Empty);

    public static string Player(string name) => "/players/" + Uri.EscapeDataString(name);

    /// <summary>The run's replay file, from the same endpoint the game fetches it from.</summary>
    public static string Replay(long runId) => "/v1/runs/" + runId.ToString(CultureInfo.InvariantCulture) + "/replay";
}
