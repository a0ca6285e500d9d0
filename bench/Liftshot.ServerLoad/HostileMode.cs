/*
 * Runs the server inside this process on a loopback port, sends it HostileLoad's mixed traffic
 * over HTTP and prints how both kinds of post were answered. RunAsync prepares the replays before
 * StartAsync brings the server up, so that work takes no processor time from the measured part.
 * The bound address and the verifier pool can be taken from the app only once it has started. The
 * parsed settings shape both sides: the load's size and the limits the server is started with.
 */
using System.Globalization;
using Liftshot.Game.Replays;
using Liftshot.Server.Hosting;
using Liftshot.Server.Runs;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;

namespace Liftshot.ServerLoad;

/// <summary>
/// dotnet run -c Release --project bench/Liftshot.ServerLoad -- --mode hostile [--seconds 60]
/// [--accounts 4] [--in-flight 5] [--long-frames 216000] [--frames 1800] [--unfair] [--database CONNECTION]:
/// the server with its default limits behind a trusted proxy (loopback), hostile accounts
/// posting long refused replays, three genuine players posting short runs. "--unfair" turns the
/// server's fairness off (no verifier budget, no memory of refusals, no cap on replays in
/// flight) for the figure to compare with.
/// </summary>
internal static class HostileMode
{
    public static async Task<int> RunAsync(string[] args)
    {
        var settings = Parse(args);
        var report = Console.Out;
        var database = Option(args, "--database");
        // Kept parsed, not as bytes, because HostileLoad rewrites the claim and serialises the
        // replay again for a fresh edit.
        var longRun = ReplayFile.TryRead(RunPool.Record(1, settings.LongFrames, 7001)[0], out _)!;
        // One run per second of load is enough: by default 60 runs split among three players give
        // 20 each, and at four seconds or more apiece those last at least 80 s, past the 60 s
        // deadline.
        var genuine = RunPool.Record(settings.Seconds, settings.GenuineFrames, 9001);
        report.WriteLine("hostile mode: " + settings.Accounts + " hostile accounts, " + settings.InFlight + " posts in flight each, a long run of "
            + longRun.FrameCount + " frames (" + (longRun.FrameCount / 60) + " s of play) with its claim edited; three genuine players posting runs of "
            + settings.GenuineFrames + " frames; fairness " + (settings.Unfair ? "off" : "on") + "; load average " + File.ReadAllText("/proc/loadavg").Split(' ')[0]);
        var app = await StartAsync(settings, database);
        try
        {
            // The server is asked for port 0, so the real port is known only from the addresses it
            // reports after starting.
            var address = new Uri(app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First() + "/");
            var pool = app.Services.GetRequiredService<VerifierPool>();
            // The pool is the running server's own, so the lambda reads its current busy count at
            // each sample.
            var result = await new HostileLoad(address, settings, longRun, genuine).RunAsync(() => pool.Busy);
            Report(report, settings, result, pool.WorkerCount);
            return 0;
        }
        finally
        {
            // Reached also when a sign-in or the load throws, so the server doesn't outlive the
            // run.
            await app.StopAsync();
            await app.DisposeAsync();
        }
    }

    private static async Task<WebApplication> StartAsync(HostileSettings settings, string? database)
    {
        // Runs recorded ahead carry no ticket, and the bot plays as no person can.
        List<string> args = ["--urls", "http://127.0.0.1:0", "--Proxy:TrustedProxies", "127.0.0.1", "--Logging:LogLevel:Default", "Warning",
            "--Tickets:Required", "false", "--Plausibility:Mode", "Log"];
        // Without a database, a new GUID names the data folder, so no run starts with another's
        // stored runs or accounts.
        args.AddRange(database != null ? ["--database", database] : ["--data-dir", Path.Combine(Path.GetTempPath(), "liftshot-hostile-" + Guid.NewGuid().ToString("N"))]);
        if (settings.Unfair)
        {
            // Two limits are raised too high to be reached, and the time refusals are remembered
            // is set to zero.
            args.AddRange(["--Verification:PlayerSeconds", "1000000000", "--Verification:PlayerInFlight", "1000000", "--Verification:RememberRefusals", "00:00:00"]);
        }
        var app = await ServerApp.CreateAsync([.. args], builder => builder.Services.AddSingleton<IRunVerifier, GameRunVerifier>());
        await app.StartAsync();
        return app;
    }

    private static void Report(TextWriter report, HostileSettings settings, HostileResult result, int workers)
    {
        string F(double value) => value.ToString("F2", CultureInfo.InvariantCulture);
        var g = result.Genuine;
        // Latencies holds milliseconds, hence the division by 1000 and the limit of 1000 for one
        // second. The count includes runs that weren't stored, and with no runs the percentiles
        // print as NaN.
        report.WriteLine("genuine runs answered: " + g.Count + "; p50 " + F(g.Percentile(50) / 1000) + " s, p99 " + F(g.Percentile(99) / 1000)
            + " s, slowest " + F(g.Percentile(100) / 1000) + " s; within 1 s: " + g.CountAtMost(1000) + " of " + g.Count + "; not stored: " + result.GenuineRefused);
        report.WriteLine("verifiers busy on average: " + F(result.AverageBusy) + " of " + workers);
        report.WriteLine("hostile posts answered (" + result.HostileAnswers.Values.Sum() + " in " + settings.Seconds + " s):");
        foreach (var (what, count) in result.HostileAnswers.OrderByDescending(a => a.Value))
        {
            report.WriteLine("  " + what + ": " + count);
        }
    }

    private static HostileSettings Parse(string[] args)
    {
        // Missing, unreadable, zero and negative values all give the fallback, so "--accounts 0"
        // runs with 4.
        int Number(string name, int fallback) => int.TryParse(Option(args, name), CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;
        return new HostileSettings(Number("--seconds", 60), Number("--accounts", 4), Number("--in-flight", 5), Number("--long-frames", 216_000),
            Number("--frames", 1800), args.Contains("--unfair"));
    }

    /// <summary>
    /// The argument after the first occurrence of the name, or null when the name is absent or
    /// comes last.
    /// </summary>
    private static string? Option(string[] args, string name)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }
}
