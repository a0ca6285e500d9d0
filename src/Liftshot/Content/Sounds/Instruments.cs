using static Liftshot.Content.Sounds.Synth;

namespace Liftshot.Content.Sounds;

/// <summary>
/// The band of the lounge tune. Each voice writes one note straight into the song, folding any
/// tail that runs past the end back to the start so the loop has no seam.
/// </summary>
internal static class Instruments
{
    /// <summary>Upright-style bass: a plucked fundamental with two soft overtones and a finger thump.</summary>
    public static void Bass(float[] song, int start, float seconds, int pitch, float level, ref Noise noise)
    {
        var f = Midi(pitch);
        var n = Samples(seconds + 0.25f);
        var thump = new LowPass(400f);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var w = TwoPi * f * t;
            var tone = MathF.Sin(w) + (0.45f * MathF.Sin(2f * w) * Decay(t, 0.18f)) + (0.2f * MathF.Sin(3f * w) * Decay(t, 0.09f));
            var env = Attack(t, 0.006f) * Decay(t, 0.55f) * Release(t, seconds + 0.25f, 0.25f);
            var finger = thump.Process(noise.Next()) * Decay(t, 0.012f) * 1.5f;
            Put(song, start + k, ((tone * env) + finger) * level);
        }
    }

    /// <summary>A soft electric piano: a sine whose bell-like brightness fades right after the hit.</summary>
    public static void Keys(float[] song, int start, float seconds, int pitch, float level)
    {
        var f = Midi(pitch);
        var length = seconds + 0.3f;
        var n = Samples(length);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var index = (1.1f * Decay(t, 0.12f)) + 0.15f;
            var w = TwoPi * f * t;
            var tone = MathF.Sin(w + (index * MathF.Sin(w)));
            var tremolo = 1f + (0.08f * MathF.Sin(TwoPi * 4.5f * t));
            var env = Attack(t, 0.004f) * Decay(t, 0.9f) * Release(t, length, 0.3f) * tremolo;
            Put(song, start + k, tone * env * level);
        }
    }

    /// <summary>A muted horn-like lead: rounded harmonics, a breath of air and a late vibrato.</summary>
    public static void Lead(float[] song, int start, float seconds, int pitch, float level, ref Noise noise)
    {
        var f = Midi(pitch);
        var length = seconds + 0.08f;
        var n = Samples(length);
        var breath = Biquad.BandPass(f * 3f, 2f);
        var phase = 0f;
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var vibrato = 1f + (0.005f * MathF.Sin(TwoPi * 5.2f * t) * Math.Clamp((t - 0.15f) * 4f, 0f, 1f));
            phase += TwoPi * f * vibrato / Rate;
            var tone = MathF.Sin(phase) + (0.42f * MathF.Sin(2f * phase)) + (0.2f * MathF.Sin(3f * phase)) + (0.08f * MathF.Sin(4f * phase));
            var env = Attack(t, 0.025f) * (0.75f + (0.25f * Decay(t, 0.15f))) * Release(t, length, 0.08f);
            var air = breath.Process(noise.Next()) * 0.12f * Decay(t, 0.06f);
            Put(song, start + k, ((tone * 0.6f) + air) * env * level);
        }
    }

    /// <summary>A brushed ride: filtered noise with a quick fall, kept well below harshness.</summary>
    public static void Ride(float[] song, int start, float level, ref Noise noise)
    {
        var n = Samples(0.22f);
        var band = Biquad.BandPass(6200f, 1.1f);
        var soften = new LowPass(9000f);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var ring = MathF.Sin(TwoPi * 4650f * t) * 0.06f;
            var s = soften.Process(band.Process(noise.Next()) + ring) * Decay(t, 0.06f);
            Put(song, start + k, s * level);
        }
    }

    /// <summary>A brush swept across the snare: a slow swell of soft noise.</summary>
    public static void Swish(float[] song, int start, float level, ref Noise noise)
    {
        var n = Samples(0.3f);
        var band = Biquad.BandPass(2600f, 0.7f);
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            var env = Attack(t, 0.03f) * Decay(t, 0.09f);
            Put(song, start + k, band.Process(noise.Next()) * env * level);
        }
    }

    /// <summary>A soft felt kick: a falling sine.</summary>
    public static void Kick(float[] song, int start, float level)
    {
        var n = Samples(0.3f);
        var phase = 0f;
        for (var k = 0; k < n; k++)
        {
            var t = k / (float)Rate;
            phase += TwoPi * (48f + (50f * Decay(t, 0.035f))) / Rate;
            Put(song, start + k, MathF.Sin(phase) * Attack(t, 0.002f) * Decay(t, 0.12f) * level);
        }
    }

    private static void Put(float[] song, int index, float value)
    {
        var n = song.Length;
        song[index >= n ? index % n : index] += value;
    }
}
