using System.Runtime.CompilerServices;
using static Liftshot.Game.Sounds.Synth;

namespace Liftshot.Game.Sounds;

/// <summary>
/// What the band's notes share: how long each instrument rings past its written length, and the
/// drum takes, short enough to render once and play from memory. The notes themselves are played
/// by <see cref="NoteVoice"/>, a sample at a time.
/// </summary>
internal static class Instruments
{
    /// <summary>How long each voice's note rings past its written length, in seconds.</summary>
    public const float BassTail = 0.25f;
    public const float KeysTail = 0.3f;
    public const float LeadTail = 0.08f;

    /// <summary>How fast the bass's overtones fall away (seconds to 1/e): slowly, so a small speaker keeps the line.</summary>
    public const float BassSecondFall = 0.45f;
    public const float BassThirdFall = 0.6f;
    public const float BassFourthFall = 0.5f;

    /// <summary>
    /// The bass's fundamental and its overtones against it. A laptop's speaker plays little under
    /// 200 Hz, so the line's weight is carried up there by the third to fifth harmonics, as a
    /// saturated bass amp does: the ear hears the missing fundamental in them.
    /// </summary>
    public const float BassFundamental = 0.75f;
    public const float BassSecond = 0.5f;
    public const float BassThird = 0.65f;
    public const float BassFourth = 0.5f;
    public const float BassFifth = 0.35f;

    /// <summary>Samples a note of the instrument takes, its tail included.</summary>
    public static int NoteSamples(Instrument instrument, float seconds) =>
        Samples(seconds + instrument switch { Instrument.Bass => BassTail, Instrument.Keys => KeysTail, _ => LeadTail });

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
