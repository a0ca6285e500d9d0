using System.Diagnostics.Metrics;
using Liftshot.Server.Runs;

namespace Liftshot.Server.Monitoring;

/// <summary>
/// The server's own figures, as OpenTelemetry instruments on the "Liftshot.Server" meter (the
/// requests by endpoint and status come from ASP.NET Core's own meter): verdicts, worker time,
/// the queue, 429s by the limit that gave them, the store's time per query and board reads.
/// </summary>
public sealed class ServerMetrics
{
    public const string MeterName = "Liftshot.Server";

    /// <summary>Buckets from half a millisecond to ten seconds, where a store's and a read's times fall.</summary>
    private static readonly InstrumentAdvice<double> Seconds = new()
    {
        HistogramBucketBoundaries = [0.0005, 0.001, 0.002, 0.005, 0.01, 0.02, 0.05, 0.1, 0.25, 0.5, 1, 2.5, 10],
    };

    private readonly Counter<long> verifications;
    private readonly Counter<double> verifierSeconds;
    private readonly Counter<long> tooMany;
    private readonly Histogram<double> queries;
    private readonly Histogram<double> boardReads;

    public ServerMetrics(IMeterFactory meters, VerifierPool pool)
    {
        var meter = meters.Create(MeterName);
        verifications = meter.CreateCounter<long>("liftshot.verifications", "{replay}", "Replays judged, by verdict (remembered: a refusal given again unplayed).");
        verifierSeconds = meter.CreateCounter<double>("liftshot.verifier.time", "s", "Worker time spent playing replays.");
        tooMany = meter.CreateCounter<long>("liftshot.too_many", "{request}", "Requests turned away with 429, by the limit that turned them away.");
        queries = meter.CreateHistogram("liftshot.db.duration", "s", "Time the store took, by query.", advice: Seconds);
        boardReads = meter.CreateHistogram("liftshot.board.read.duration", "s", "Time to answer a board read, by kind.", advice: Seconds);
        meter.CreateObservableGauge("liftshot.verifier.queue.depth", () => pool.Waiting, "{replay}", "Replays waiting for a worker.");
        meter.CreateObservableGauge("liftshot.verifier.busy", () => pool.Busy, "{worker}", "Workers playing a replay right now.");
        meter.CreateObservableGauge("liftshot.verifier.workers", () => pool.WorkerCount, "{worker}", "Workers in the pool.");
    }

    public void Verified(string verdict) => verifications.Add(1, new KeyValuePair<string, object?>("verdict", verdict));

    public void VerifierTime(TimeSpan played) => verifierSeconds.Add(played.TotalSeconds);

    public void TooMany(string limit) => tooMany.Add(1, new KeyValuePair<string, object?>("limit", limit));

    public void Query(string query, double seconds) => queries.Record(seconds, new KeyValuePair<string, object?>("query", query));

    public void BoardRead(string kind, double seconds) => boardReads.Record(seconds, new KeyValuePair<string, object?>("kind", kind));
}
