using System.Diagnostics;
using Liftshot.Platform.Physics;

namespace Liftshot.Bench;

/// <summary>Time and managed bytes of every physics step while recording, into storage made beforehand.</summary>
internal sealed class StepMeter : IStepMeter
{
    private readonly double[] micros;
    private readonly double[] bytes;
    private long startedAt;
    private long bytesAt;

    public StepMeter(int capacity)
    {
        micros = new double[capacity];
        bytes = new double[capacity];
    }

    public bool Recording { get; set; }

    public int Count { get; private set; }

    public void Begin()
    {
        bytesAt = GC.GetAllocatedBytesForCurrentThread();
        startedAt = Stopwatch.GetTimestamp();
    }

    public void End()
    {
        var ticks = Stopwatch.GetTimestamp() - startedAt;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - bytesAt;
        if (!Recording || Count == micros.Length)
        {
            return;
        }
        micros[Count] = ticks * 1_000_000.0 / Stopwatch.Frequency;
        bytes[Count++] = allocated;
    }

    public List<double> Micros => [.. micros.AsSpan(0, Count)];

    public List<double> Bytes => [.. bytes.AsSpan(0, Count)];
}
