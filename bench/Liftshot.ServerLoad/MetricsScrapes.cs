using System.Globalization;

namespace Liftshot.ServerLoad;

/// <summary>
/// Scrapes the server's /metrics a few times while the load runs and prints the lines that show
/// the verifiers at work: the queue's depth, the busy workers and the verdicts so far.
/// </summary>
internal static class MetricsScrapes
{
    private static readonly string[] Shown = ["liftshot_verifier_queue_depth", "liftshot_verifier_busy", "liftshot_verifications_total"];

    public static async Task PrintAsync(Uri server, TimeSpan length, TextWriter report)
    {
        using var http = new HttpClient { BaseAddress = server };
        foreach (var fraction in new[] { 0.25, 0.5, 0.75 })
        {
            await Task.Delay(length * (fraction - (fraction == 0.25 ? 0 : 0.25)));
            var scrape = await http.GetStringAsync("metrics");
            report.WriteLine("metrics scrape at " + (fraction * length.TotalSeconds).ToString("F0", CultureInfo.InvariantCulture) + " s:");
            foreach (var line in scrape.Split('\n').Where(l => Shown.Any(l.StartsWith)))
            {
                report.WriteLine("  " + line);
            }
        }
    }
}
