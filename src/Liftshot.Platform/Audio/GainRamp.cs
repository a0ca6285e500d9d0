namespace Liftshot.Platform.Audio;

/// <summary>
/// A gain that moves to a new value in a straight line over a set number of samples, so a
/// volume change or a stop is a short fade rather than a step (a step clicks). One thread sets
/// the target (<see cref="FadeTo"/>), one applies it (<see cref="Apply"/>); the target travels
/// as one packed value, so the two never see half of a change.
/// </summary>
public sealed class GainRamp
{
    private long request = Pack(1f, 0);
    private long taken = Pack(1f, 0);
    private float gain = 1f;
    private float step;
    private int left;

    /// <summary>The gain now (on the applying thread).</summary>
    public float Gain => gain;

    /// <summary>Whether the gain has reached its target.</summary>
    public bool Settled => left == 0 && Unpack(Interlocked.Read(ref request)).Target == gain;

    /// <summary>Moves to <paramref name="target"/> over <paramref name="samples"/> samples (0: at once).</summary>
    public void FadeTo(float target, int samples) => Interlocked.Exchange(ref request, Pack(target, samples));

    /// <summary>Jumps to <paramref name="value"/> (applying thread, or before anything plays).</summary>
    public void Set(float value)
    {
        var now = Pack(value, 0);
        Interlocked.Exchange(ref request, now);
        taken = now;
        gain = value;
        left = 0;
    }

    /// <summary>Multiplies the samples by the moving gain.</summary>
    public void Apply(Span<float> samples)
    {
        TakeRequest();
        var i = 0;
        for (; i < samples.Length && left > 0; i++)
        {
            gain += step;
            left--;
            samples[i] *= gain;
        }
        if (left == 0)
        {
            gain = Unpack(taken).Target;
        }
        if (gain == 1f)
        {
            return;
        }
        for (; i < samples.Length; i++)
        {
            samples[i] *= gain;
        }
    }

    private void TakeRequest()
    {
        var now = Interlocked.Read(ref request);
        if (now == taken)
        {
            return;
        }
        taken = now;
        var (target, samples) = Unpack(now);
        if (samples <= 0)
        {
            gain = target;
            left = 0;
            return;
        }
        step = (target - gain) / samples;
        left = samples;
    }

    private static long Pack(float target, int samples) => ((long)BitConverter.SingleToInt32Bits(target) << 32) | (uint)Math.Max(0, samples);

    private static (float Target, int Samples) Unpack(long packed) => (BitConverter.Int32BitsToSingle((int)(packed >> 32)), (int)(uint)packed);
}
