using System.Diagnostics;
using System.Globalization;
using System.Text;
using Liftshot.Platform;
using Liftshot.Platform.Storage;

namespace Liftshot.Bench;

/// <summary>
/// What a switch press costs the frame it happens in, with a valid but 50 MiB prefs.json (a file
/// someone filled, by hand or by another tool): the store sets the value and saves, as
/// PlayerPrefsApi does. Measured with the game's own folder (saves on the background writer) and,
/// as the reference in the same run, with the same save written on the calling thread.
/// </summary>
internal static class SaveBench
{
    private const int Presses = 20;
    private const double FrameBudgetMs = 1000.0 / 60;

    public static void Run(Goals goals)
    {
        var report = goals.Report;
        var worst = (Press: 0.0, Reference: 0.0);
        foreach (var (shape, content) in Shapes())
        {
            var folder = Path.Combine(Path.GetTempPath(), "liftshot-save-bench-" + Guid.NewGuid().ToString("N"));
            try
            {
                Directory.CreateDirectory(folder);
                File.WriteAllText(Path.Combine(folder, PreferencesStore.FileName), content);
                var size = new FileInfo(Path.Combine(folder, PreferencesStore.FileName)).Length / (1024.0 * 1024);
                var (background, drainMs) = Measure(folder, direct: false);
                var (direct, _) = Measure(folder, direct: true);
                report.WriteLine(string.Create(CultureInfo.InvariantCulture,
                    $"saves {shape} ({size:F0} MiB): switch press on the frame median {background.Median:F3} ms max {background.Max:F3} ms, on disk {drainMs:F0} ms later; reference written on the frame median {direct.Median:F1} ms max {direct.Max:F1} ms; frame budget {FrameBudgetMs:F1} ms"));
                worst = (Math.Max(worst.Press, background.Median), Math.Max(worst.Reference, direct.Median));
            }
            finally
            {
                Directory.Delete(folder, recursive: true);
            }
        }
        goals.Describe("saves", worst.Press, "ms", worst.Reference, "the same save written on the frame");
    }

    private static IEnumerable<(string Shape, string Content)> Shapes()
    {
        var many = new StringBuilder("{\"music\": 1, \"sound\": 1");
        for (var i = 0; many.Length < 50 * 1024 * 1024; i++)
        {
            many.Append(CultureInfo.InvariantCulture, $",\n  \"note {i:D7}\": \"{new string('x', 100)}\"");
        }
        yield return ("400k keys", many.Append('}').ToString());
        yield return ("one long text", "{\"music\": 1, \"sound\": 1, \"notes\": \"" + new string('y', 50 * 1024 * 1024) + "\"}");
    }

    private static ((double Median, double P99, double Max) Press, double DrainMs) Measure(string folder, bool direct)
    {
        var log = new Log(TextWriter.Null);
        using var saves = direct ? SaveFolder.Direct(folder, log) : SaveFolder.Open(folder, log);
        var store = new PreferencesStore(saves, log);
        var samples = new List<double>(Presses);
        for (var i = 0; i < Presses; i++)
        {
            var started = Stopwatch.GetTimestamp();
            store.SetInt("music", i % 2);
            store.Save();
            samples.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
        }
        var drainStarted = Stopwatch.GetTimestamp();
        saves.Drain(SaveFolder.DrainTimeout);
        return (Stats.Of(samples), Stopwatch.GetElapsedTime(drainStarted).TotalMilliseconds);
    }
}
