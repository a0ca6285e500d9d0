namespace Liftshot.Platform.Audio;

/// <summary>
/// The last stage of the mix: a make-up gain, then a look-ahead peak limiter, so the whole game
/// can sit at a PC's loudness and no output ever passes full scale. Each frame's peak is taken
/// over its channels and over their mono sum, so a speaker or headset that folds stereo down to
/// one channel never clips either. The gain falls ahead of a peak (over the look-ahead, so the
/// fall never clicks) and rises back slowly; a hard stop at the ceiling catches what the smoothing
/// leaves. It works in place and keeps its state between calls, so the audio thread can run it on
/// each chunk it mixes without allocating.
/// </summary>
public sealed class MasterLimiter
{
    /// <summary>The make-up gain: the mix 5 dB louder than the sounds are made.</summary>
    public const float DefaultGain = 1.778f;

    /// <summary>The ceiling: half a decibel under full scale, room for a converter's overshoot.</summary>
    public const float Ceiling = 0.944f;

    private readonly int channels;
    private readonly int lookAhead;
    private readonly float[] delay;
    private readonly float[] needs;
    private readonly float release;
    private int at;
    private float gain = 1f;

    public MasterLimiter(int sampleRate, int channels, float makeUp = DefaultGain)
    {
        this.channels = Math.Max(1, channels);
        MakeUp = makeUp;
        lookAhead = Math.Max(1, sampleRate / 667);
        delay = new float[lookAhead * this.channels];
        needs = new float[lookAhead];
        Array.Fill(needs, 1f);
        release = 1f - MathF.Exp(-1f / (0.08f * sampleRate));
    }

    /// <summary>The gain before the limiter (1 leaves the mix as mixed).</summary>
    public float MakeUp { get; set; }

    /// <summary>How much the limiter is taking off now (1 = nothing).</summary>
    public float Reduction => gain;

    /// <summary>Limits interleaved frames in place; the output lags the input by the look-ahead (1.5 ms).</summary>
    public void Process(Span<float> interleaved)
    {
        var frames = interleaved.Length / channels;
        for (var f = 0; f < frames; f++)
        {
            var frame = interleaved.Slice(f * channels, channels);
            var leaving = needs[at];
            needs[at] = Need(frame);
            var target = LowestAhead();
            // Fall within the look-ahead, rise back over the release; the frame leaving now is never over the ceiling.
            gain = target < gain ? gain + ((target - gain) * 4f / lookAhead) : gain + ((target - gain) * release);
            gain = Math.Min(gain, leaving);
            Swap(frame);
            at = (at + 1) % lookAhead;
        }
    }

    /// <summary>Makes the mix louder and limits it, for one frame, writing the delayed frame back.</summary>
    private void Swap(Span<float> frame)
    {
        var slot = at * channels;
        for (var c = 0; c < channels; c++)
        {
            var input = frame[c] * MakeUp;
            var output = delay[slot + c] * gain;
            delay[slot + c] = input;
            frame[c] = Math.Clamp(output, -Ceiling, Ceiling);
        }
    }

    /// <summary>The gain this frame needs: its loudest channel, or its mono sum, brought to the ceiling.</summary>
    private float Need(ReadOnlySpan<float> frame)
    {
        var peak = 0f;
        var sum = 0f;
        for (var c = 0; c < frame.Length; c++)
        {
            var x = frame[c] * MakeUp;
            peak = Math.Max(peak, Math.Abs(x));
            sum += x;
        }
        peak = Math.Max(peak, Math.Abs(sum / frame.Length));
        return peak > Ceiling ? Ceiling / peak : 1f;
    }

    private float LowestAhead()
    {
        var lowest = 1f;
        for (var i = 0; i < needs.Length; i++)
        {
            lowest = Math.Min(lowest, needs[i]);
        }
        return lowest;
    }
}
