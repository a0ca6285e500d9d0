using System.Diagnostics;
using Liftshot.Platform.Physics;

namespace Liftshot.Bench;

/// <summary>
/// Time and managed bytes of every physics step while recording, into storage made beforehand.
/// With a tally (the score), a step in which it rose is marked as a hit step: the kill is
/// handled inside the step's contact delivery, so those steps also carry the spawning.
/// </summary>
internal sealed class StepMeter : IStepMeter
{
    private readonly double[] micros;
    private readonly double[] bytes;
    private readonly double[] solver;
    private readonly bool[] hits;
    private readonly Func<int>? tally;
    private long startedAt;
    private long bytesAt;
    private int tallyAt;
    private long solvedTicks;

    public StepMeter(int capacity, Func<int>? tally = null)
    {
        micros = new double[capacity];
        bytes = new double[capacity];
        solver = new double[capacity];
        hits = new bool[capacity];
        this.tally = tally;
    }

    public bool Recording { get; set; }

    public int Count { get; private set; }

    public void Begin()
    {
        tallyAt = tally?.Invoke() ?? 0;
        solvedTicks = 0;
        bytesAt = GC.GetAllocatedBytesForCurrentThread();
        startedAt = Stopwatch.GetTimestamp();
    }

    public void Solved(long ticks) => solvedTicks += ticks;

    public void End()
    {
        var ticks = Stopwatch.GetTimestamp() - startedAt;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytesAt;
        if (!Recording || Count == micros.Length)
        {
            return;
        }
        hits[Count] = tally != null && tally() != tallyAt;
        micros[Count] = ticks * 1_000_000.0 / Stopwatch.Frequency;
        solver[Count] = solvedTicks * 1_000_000.0 / Stopwatch.Frequency;
        bytes[Count++] = allocated;
    }

    public List<double> Micros => [.. micros.AsSpan(0, Count)];

    public List<double> Bytes => [.. bytes.AsSpan(0, Count)];

    /// <summary>The samples of the steps with a hit (true) or without one (false).</summary>
    private List<double> Of(double[] samples, bool hit)
    {
        var picked = new List<double>();
        for (var i = 0; i < Count; i++)
        {
            if (hits[i] == hit)
            {
                picked.Add(samples[i]);
            }
        }
        return picked;
    }

    public List<double> MicrosOf(bool hit) => Of(micros, hit);

    public List<double> BytesOf(bool hit) => Of(bytes, hit);

    /// <summary>Of each step with a hit (true) or without one (false), the microseconds that were Aether's world step.</summary>
    public List<double> SolverOf(bool hit) => Of(solver, hit);
}
