using System.Runtime.CompilerServices;
using static Liftshot.Game.Sounds.Synth;

namespace Liftshot.Game.Sounds;

/// <summary>
/// One note of the band as it plays, a sample at a time: the instrument's whole state (phases,
/// falls, filters, its noise) lives here, so a note can be carried across the song's chunks and
/// gives the same samples however the song is cut. A drum hit plays a take rendered beforehand.
/// </summary>
internal struct NoteVoice
{
    private Instrument kind;
    private int k;
    private int n;
    private float gain;
    private float length;
    private float step;
    private float phase;
    private float wobble;
    private Noise noise;
    private LowPass thump;
    private Biquad breath;
    private Fall body;
    private Fall second;
    private Fall third;
    private Fall finger;
    private Fall fourth;
    private float[]? take;
    private bool wet;

    /// <summary>Whether this voice still has samples to give.</summary>
    public readonly bool Sounding => k < n;

    /// <summary>Whether the note goes through the room (the keys and the lead) or stays dry.</summary>
    public readonly bool Wet => wet;

    /// <summary>A note of the cue, from its first sample.</summary>
    public static NoteVoice Begin(in SongCue cue, float[][] takes)
    {
        var v = new NoteVoice { kind = cue.Instrument, gain = cue.Gain, n = cue.Samples, wet = cue.Wet };
        var seconds = cue.WrittenSamples / (float)Rate;
        switch (cue.Instrument)
        {
            case Instrument.Bass:
                v.BeginBass(seconds, cue.Pitch);
                break;
            case Instrument.Keys:
                v.BeginKeys(seconds, cue.Pitch);
                break;
            case Instrument.Lead:
                v.BeginLead(seconds, cue.Pitch);
                break;
            default:
                v.take = takes[cue.Pitch];
                break;
        }
        v.noise = new Noise((uint)((cue.NoiseVoice * 7919) + (cue.Pitch * 104729) + cue.WrittenSamples));
        return v;
    }

    /// <summary>Adds the note's next samples (at its gain) into <paramref name="bus"/> from <paramref name="from"/> to the bus's end or the note's.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddInto(Span<float> bus, int from)
    {
        var count = Math.Min(bus.Length - from, n - k);
        var into = bus.Slice(from, Math.Max(0, count));
        switch (kind)
        {
            case Instrument.Bass:
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] += NextBass() * gain;
                }
                break;
            case Instrument.Keys:
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] += NextKeys() * gain;
                }
                break;
            case Instrument.Lead:
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] += NextLead() * gain;
                }
                break;
            default:
                for (var i = 0; i < into.Length; i++)
                {
                    into[i] += take![k++] * gain;
                }
                break;
        }
    }

    /// <summary>Moves the note on by <paramref name="samples"/> without hearing them (a song opened mid-note).</summary>
    public void Skip(int samples)
    {
        Span<float> scratch = stackalloc float[256];
        while (samples > 0 && Sounding)
        {
            var run = Math.Min(samples, scratch.Length);
            scratch.Clear();
            AddInto(scratch[..run], 0);
            samples -= run;
        }
    }

    /// <summary>
    /// Upright-style bass: a plucked fundamental with four strong overtones and a finger thump. The
    /// overtones ring on most of the note, so the line still reads on speakers that drop the fundamental.
    /// </summary>
    private void BeginBass(float seconds, int pitch)
    {
        step = Midi(pitch) / Rate;
        length = seconds + Instruments.BassTail;
        thump = new LowPass(400f);
        body = new Fall(0.55f);
        second = new Fall(Instruments.BassSecondFall);
        third = new Fall(Instruments.BassThirdFall);
        fourth = new Fall(Instruments.BassFourthFall);
        finger = new Fall(0.012f);
    }

    private float NextBass()
    {
        var t = k++ / (float)Rate;
        var s = Sine(phase);
        var c = Sine(phase + 0.25f);
        var s2 = 2f * s * c;
        var s4 = 2f * s2 * ((c * c) - (s * s));
        var upper = third.Next();
        var tone = (Instruments.BassFundamental * s) + (Instruments.BassSecond * s2 * second.Next())
            + (Instruments.BassThird * s * (3f - (4f * s * s)) * upper) + (Instruments.BassFourth * s4 * fourth.Next())
            + (Instruments.BassFifth * Sine(5f * phase) * upper);
        var env = Attack(t, 0.006f) * body.Next() * Release(t, length, 0.25f);
        var pluck = thump.Process(noise.Next()) * finger.Next() * 1.5f;
        phase += step;
        if (phase >= 1f)
        {
            phase -= 1f;
        }
        return (tone * env) + pluck;
    }

    /// <summary>A soft electric piano: a sine whose bell-like brightness fades right after the hit.</summary>
    private void BeginKeys(float seconds, int pitch)
    {
        step = Midi(pitch) / Rate;
        length = seconds + Instruments.KeysTail;
        second = new Fall(0.12f);
        body = new Fall(0.9f);
    }

    private float NextKeys()
    {
        const float wobbleStep = 4.5f / Rate;
        var t = k++ / (float)Rate;
        var index = (0.18f * second.Next()) + 0.025f;
        var tone = Sine(phase + (index * Sine(phase)));
        var tremolo = 1f + (0.08f * Sine(wobble));
        var env = Attack(t, 0.004f) * body.Next() * Release(t, length, 0.3f) * tremolo;
        phase += step;
        if (phase >= 1f)
        {
            phase -= 1f;
        }
        wobble += wobbleStep;
        return tone * env;
    }

    /// <summary>A muted horn-like lead: rounded harmonics, a breath of air and a late vibrato.</summary>
    private void BeginLead(float seconds, int pitch)
    {
        step = Midi(pitch);
        length = seconds + Instruments.LeadTail;
        breath = Biquad.BandPass(step * 3f, 2f);
        second = new Fall(0.15f);
        third = new Fall(0.06f);
    }

    private float NextLead()
    {
        const float vibStep = 5.2f / Rate;
        var t = k++ / (float)Rate;
        var depth = 0.005f * Math.Clamp((t - 0.15f) * 4f, 0f, 1f);
        phase += step * (1f + (depth * Sine(wobble))) / Rate;
        if (phase >= 1f)
        {
            phase -= 1f;
        }
        wobble += vibStep;
        var s = Sine(phase);
        var c = Sine(phase + 0.25f);
        var s2 = 2f * s * c;
        var s3 = s * (3f - (4f * s * s));
        var s4 = 2f * s2 * ((c * c) - (s * s));
        var tone = s + (0.42f * s2) + (0.2f * s3) + (0.08f * s4);
        var env = Attack(t, 0.025f) * (0.75f + (0.25f * second.Next())) * Release(t, length, 0.08f);
        var air = breath.Process(noise.Next()) * 0.12f * third.Next();
        return ((tone * 0.6f) + air) * env;
    }
}
