using System.Runtime.CompilerServices;
using static Liftshot.Content.Sounds.Synth;

namespace Liftshot.Content.Sounds;

/// <summary>
/// The band of the lounge tune. Each voice renders one note at full level into a buffer it is
/// given (the note's length plus the voice's tail); the song mixes notes in (reusing repeated
/// ones) and folds tails past the end to the start.
/// </summary>
internal static class Instruments
{
    /// <summary>How long each voice's note rings past its written length, in seconds.</summary>
    public const float BassTail = 0.25f;
    public const float KeysTail = 0.3f;
    public const float LeadTail = 0.08f;

    /// <summary>Samples a note of the voice ('b', 'k' or 'l') takes, its tail included.</summary>
    public static int NoteSamples(char voice, float seconds) =>
        Samples(seconds + voice switch { 'b' => BassTail, 'k' => KeysTail, _ => LeadTail });

    /// <summary>Upright-style bass: a plucked fundamental with two soft overtones and a finger thump.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Bass(Span<float> note, float seconds, int pitch, ref Noise noise)
    {
        var step = Midi(pitch) / Rate;
        var length = seconds + BassTail;
        var n = Samples(length);
        note = note[..n];
        var thump = new LowPass(400f);
        var body = new Fall(0.55f);
        var second = new Fall(0.18f);
        var third = new Fall(0.09f);
        var finger = new Fall(0.012f);
        var phase = 0f;
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var s = Sine(phase);
            var c = Sine(phase + 0.25f);
            var tone = s + (0.9f * s * c * second.Next()) + (0.2f * s * (3f - (4f * s * s)) * third.Next());
            var env = Attack(t, 0.006f) * body.Next() * Release(t, length, 0.25f);
            var pluck = thump.Process(noise.Next()) * finger.Next() * 1.5f;
            note[k] = (tone * env) + pluck;
            phase += step;
            if (phase >= 1f)
            {
                phase -= 1f;
            }
        }
    }

    /// <summary>A soft electric piano: a sine whose bell-like brightness fades right after the hit.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Keys(Span<float> note, float seconds, int pitch)
    {
        var step = Midi(pitch) / Rate;
        var length = seconds + KeysTail;
        var n = Samples(length);
        note = note[..n];
        var bright = new Fall(0.12f);
        var body = new Fall(0.9f);
        var phase = 0f;
        var wobble = 0f;
        const float wobbleStep = 4.5f / Rate;
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var index = (0.18f * bright.Next()) + 0.025f;
            var tone = Sine(phase + (index * Sine(phase)));
            var tremolo = 1f + (0.08f * Sine(wobble));
            var env = Attack(t, 0.004f) * body.Next() * Release(t, length, 0.3f) * tremolo;
            note[k] = tone * env;
            phase += step;
            if (phase >= 1f)
            {
                phase -= 1f;
            }
            wobble += wobbleStep;
        }
    }

    /// <summary>A muted horn-like lead: rounded harmonics, a breath of air and a late vibrato.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Lead(Span<float> note, float seconds, int pitch, ref Noise noise)
    {
        var f = Midi(pitch);
        var length = seconds + LeadTail;
        var n = Samples(length);
        note = note[..n];
        var breath = Biquad.BandPass(f * 3f, 2f);
        var swell = new Fall(0.15f);
        var puff = new Fall(0.06f);
        var phase = 0f;
        var vib = 0f;
        const float vibStep = 5.2f / Rate;
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var depth = 0.005f * Math.Clamp((t - 0.15f) * 4f, 0f, 1f);
            phase += f * (1f + (depth * Sine(vib))) / Rate;
            if (phase >= 1f)
            {
                phase -= 1f;
            }
            vib += vibStep;
            var s = Sine(phase);
            var c = Sine(phase + 0.25f);
            var s2 = 2f * s * c;
            var s3 = s * (3f - (4f * s * s));
            var s4 = 2f * s2 * ((c * c) - (s * s));
            var tone = s + (0.42f * s2) + (0.2f * s3) + (0.08f * s4);
            var env = Attack(t, 0.025f) * (0.75f + (0.25f * swell.Next())) * Release(t, length, 0.08f);
            var air = breath.Process(noise.Next()) * 0.12f * puff.Next();
            note[k] = ((tone * 0.6f) + air) * env;
        }
    }

    /// <summary>A brushed ride: filtered noise with a quick fall, kept well below harshness.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Ride(ref Noise noise)
    {
        var n = Samples(0.22f);
        var note = new float[n];
        var band = Biquad.BandPass(5200f, 0.9f);
        var soften = new LowPass(9000f);
        var fall = new Fall(0.06f);
        const float ringStep = 4650f / Rate;
        var ring = 0f;
        for (var k = 0; k < n; k++)
        {
            var s = soften.Process(band.Process(noise.Next()) + (0.06f * Sine(ring))) * fall.Next();
            note[k] = s;
            ring += ringStep;
        }
        return note;
    }

    /// <summary>A brush swept across the snare: a slow swell of soft noise.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Swish(ref Noise noise)
    {
        var n = Samples(0.3f);
        var note = new float[n];
        var band = Biquad.BandPass(2600f, 0.7f);
        var fall = new Fall(0.09f);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var env = Attack(t, 0.03f) * fall.Next();
            note[k] = band.Process(noise.Next()) * env;
        }
        return note;
    }

    /// <summary>A soft felt kick: a falling sine.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Kick()
    {
        var n = Samples(0.3f);
        var note = new float[n];
        var sweep = new Fall(0.035f);
        var fall = new Fall(0.12f);
        var phase = 0f;
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            phase += (48f + (50f * sweep.Next())) / Rate;
            note[k] = Sine(phase) * Attack(t, 0.002f) * fall.Next();
        }
        return note;
    }
}
