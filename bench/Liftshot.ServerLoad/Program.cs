using System.Diagnostics;
using System.Globalization;
using Liftshot.Game.Session;
using Liftshot.Server.Hosting;
using Liftshot.Server.Runs;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.ServerLoad;

/// <summary>
/// The games server under load, on loopback only: posters post real, distinct, valid runs as
/// fast as the server takes them while readers read the top of the board. Reports the runs
/// verified per second per verifying core beside the bare verifier on one core, the p99 of a
/// board read under load beside the same read on the idle server, and checks that every
/// accepted run is stored and ranked. Usage:
/// dotnet run -c Release --project bench/Liftshot.ServerLoad -- [--seconds 60] [--posters 32] [--readers 8] [--frames 1800] [--database CONNECTION]
/// (and "--mode hostile": see <see cref="HostileMode"/>).
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        if (args.Contains("--mode") && Array.IndexOf(args, "--mode") + 1 < args.Length && args[Array.IndexOf(args, "--mode") + 1] == "hostile")
        {
            return await HostileMode.RunAsync(args);
        }
        var settings = LoadSettings.Parse(args);
        var report = Console.Out;
        report.WriteLine("machine: " + Environment.ProcessorCount + " logical processors; runs of " + settings.Frames + " frames ("
            + (settings.Frames / 60) + " s of play) by the bot on the one-gun floor; load average " + LoadAverage());
        await using var server = await StartServerAsync(settings);
        var load = new LoadRun(server.Address, settings);
        await load.PrepareAsync();
        var (runs, lastTicket) = await MakeRunsAsync(settings, load, report);
        var bare = BareVerifier(runs.Select(r => r.File).ToList(), report);
        load.Assign(runs);
        // A run is taken once its frames could have been played since its ticket: the posts wait for the clock.
        var playable = lastTicket + TimeSpan.FromSeconds(settings.Frames / 60.0 + 1) - DateTimeOffset.UtcNow;
        if (playable > TimeSpan.Zero)
        {
            report.WriteLine("waiting " + playable.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture) + " s for the last tickets' runs to be playable in real time");
            await Task.Delay(playable);
        }
        var scrapes = MetricsScrapes.PrintAsync(server.Address, TimeSpan.FromSeconds(settings.Seconds), report);
        var result = await load.RunAsync();
        await scrapes;
        var idle = await load.IdleReadsAsync(TimeSpan.FromSeconds(5));
        var checkedRuns = await load.CheckAsync();
        Report(report, settings, result, bare, idle, checkedRuns, server.Workers);
        var figures = await TicketedFigures.ReportAsync(server.App.Services, result.Accepted, report);
        return checkedRuns.Missing == 0 && figures ? 0 : 1;
    }

    /// <summary>
    /// Enough distinct runs for the whole load, judged from how fast the first batch was made:
    /// each under a ticket of its poster, played from the ticket's seed. Also the moment the last
    /// tickets were issued.
    /// </summary>
    private static async Task<(List<(int Poster, byte[] File)> Runs, DateTimeOffset LastTicket)> MakeRunsAsync(LoadSettings settings, LoadRun load, TextWriter report)
    {
        var clock = Stopwatch.StartNew();
        var warm = RunPool.Record(await load.TicketsAsync(Environment.ProcessorCount), settings.Frames);
        var timed = Stopwatch.StartNew();
        var first = RunPool.Record(await load.TicketsAsync(Environment.ProcessorCount * 4), settings.Frames);
        // Verifying a run costs what recording it did, so the server can take at most this many a second.
        var rate = first.Count / timed.Elapsed.TotalSeconds;
        var needed = (int)Math.Ceiling(rate * settings.Seconds * 3) + settings.Posters;
        var made = warm.Count + first.Count;
        var lastTicket = DateTimeOffset.UtcNow;
        var rest = RunPool.Record(await load.TicketsAsync(Math.Max(0, needed - made)), settings.Frames);
        report.WriteLine("recorded " + (made + rest.Count) + " distinct ticketed runs in " + clock.Elapsed.TotalSeconds.ToString("F1", CultureInfo.InvariantCulture)
            + " s (" + first[0].File.Length + " bytes each)");
        return ([.. warm, .. first, .. rest], lastTicket);
    }

    /// <summary>The reference: the game's verifier alone, on one thread, over the same runs.</summary>
    private static (double RunsPerSecond, double FramesPerSecond, double RunsPerCpuSecond) BareVerifier(List<byte[]> runs, TextWriter report)
    {
        var verifier = new ReplayVerifier();
        verifier.Verify(runs[0], int.MaxValue);
        var cpu = Process.GetCurrentProcess().TotalProcessorTime;
        var clock = Stopwatch.StartNew();
        var played = 0;
        long frames = 0;
        while (clock.Elapsed < TimeSpan.FromSeconds(5) && played < runs.Count)
        {
            var verdict = verifier.Verify(runs[played++], int.MaxValue);
            frames += verdict.Outcome?.Frames ?? 0;
        }
        var seconds = clock.Elapsed.TotalSeconds;
        var cpuSeconds = (Process.GetCurrentProcess().TotalProcessorTime - cpu).TotalSeconds;
        report.WriteLine("bare verifier, one thread: " + played + " runs in " + seconds.ToString("F1", CultureInfo.InvariantCulture) + " s");
        return (played / seconds, frames / seconds, played / cpuSeconds);
    }

    /// <summary>How busy the machine is (others share it): the first figure of /proc/loadavg where there is one.</summary>
    private static string LoadAverage()
    {
        try
        {
            return File.ReadAllText("/proc/loadavg").Split(' ')[0] + " on " + Environment.ProcessorCount + " logical processors";
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    private static async Task<RunningServer> StartServerAsync(LoadSettings settings)
    {
        var folder = Path.Combine(Path.GetTempPath(), "liftshot-load-server-" + Guid.NewGuid().ToString("N"));
        List<string> args = ["--urls", "http://127.0.0.1:0", "--data-dir", folder,
            "--Limits:RequestsPerMinutePerAddress", "100000000", "--Limits:RunsPerMinutePerPlayer", "100000000",
            "--Limits:RegistrationsPerMinutePerAddress", "100000",
            "--Verification:PlayerSeconds", "1000000000", "--Verification:PlayerInFlight", "1000000",
            // Each run is played under its own ticket; the bot plays as no person can, so the rule only logs (its figures are kept).
            "--Tickets:MostOpenPerPlayer", "100000000", "--Plausibility:Mode", "Log",
            "--Logging:LogLevel:Default", "Warning"];
        if (settings.Database != null)
        {
            args.AddRange(["--database", settings.Database]);
        }
        var app = await ServerApp.CreateAsync([.. args], builder => builder.Services.AddSingleton<IRunVerifier, GameRunVerifier>());
        await app.StartAsync();
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        var workers = app.Services.GetRequiredService<VerifierPool>().WorkerCount;
        return new RunningServer(app, new Uri(address + "/"), workers, folder);
    }

    private static void Report(TextWriter report, LoadSettings settings, LoadResult result, (double Runs, double Frames, double PerCpu) bare,
        Latencies idle, (int Checked, int Missing) checkedRuns, int workers)
    {
        string F(double value) => value.ToString("F1", CultureInfo.InvariantCulture);
        var perCore = result.Accepted / result.Seconds / workers;
        report.WriteLine("load: " + settings.Posters + " posting clients and " + settings.Readers + " reading clients for " + F(result.Seconds) + " s on loopback");
        report.WriteLine("posted " + result.Posted + ": accepted " + result.Accepted + ", turned away (429) " + result.TooMany + ", refused " + result.Refused);
        report.WriteLine("runs verified per second per core: " + F(perCore) + " (" + F(result.Accepted / result.Seconds) + "/s on " + workers
            + " verifier workers); reference, the bare verifier on one thread: " + F(bare.Runs) + " runs/s (" + F(bare.Frames) + " frames/s)");
        report.WriteLine("per CPU-second the process got (server, verifiers and clients together): " + F(result.Accepted / result.CpuSeconds)
            + " runs; reference, the bare verifier: " + F(bare.PerCpu) + " runs per CPU-second");
        report.WriteLine("machine load average (1 min) when the report was made: " + LoadAverage());
        report.WriteLine("board read (top 10) under load: p50 " + F(result.Reads.Percentile(50)) + " ms, p99 " + F(result.Reads.Percentile(99))
            + " ms over " + result.Reads.Count + " reads; reference, the idle server: p50 " + F(idle.Percentile(50)) + " ms, p99 " + F(idle.Percentile(99)) + " ms");
        report.WriteLine("accepted runs found afterwards (replay stored byte for byte, player's row at their best): "
            + (checkedRuns.Checked - checkedRuns.Missing) + " of " + checkedRuns.Checked);
    }
}

/// <summary>The options of a load run.</summary>
internal sealed record LoadSettings(int Seconds, int Posters, int Readers, int Frames, string? Database)
{
    public static LoadSettings Parse(string[] args)
    {
        string? Get(string name)
        {
            var at = Array.IndexOf(args, name);
            return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
        }
        int Number(string name, int fallback) => int.TryParse(Get(name), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;
        return new LoadSettings(Number("--seconds", 60), Number("--posters", 32), Number("--readers", 8), Number("--frames", 1800), Get("--database"));
    }
}

/// <summary>The server in this process, on a loopback port.</summary>
internal sealed record RunningServer(WebApplication App, Uri Address, int Workers, string Folder) : IAsyncDisposable
{
    public async ValueTask DisposeAsync()
    {
        await App.StopAsync();
        await App.DisposeAsync();
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
