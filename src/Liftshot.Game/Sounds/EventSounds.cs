using static Liftshot.Game.Sounds.Synth;

namespace Liftshot.Game.Sounds;

/// <summary>
/// The sounds of the moments beyond the floor's four: the jumper's moves, the twin-gun floor's
/// kill, the speed-up, a new best, a miss and the game-over sting. Each keeps its weight above
/// 200 Hz, so a laptop's speaker plays it whole.
/// </summary>
internal static class EventSounds
{
    public const float JumpSeconds = 0.16f;
    public const float PoundSeconds = 0.32f;
    public const float LandSeconds = 0.14f;
    public const float BounceSeconds = 0.22f;
    public const float SpeedUpSeconds = 0.5f;
    public const float NewBestSeconds = 0.95f;
    public const float MissSeconds = 0.5f;
    public const float GameOverSeconds = 1.5f;
    public const float ClassicKillSeconds = 0.35f;

    /// <summary>A quick rising whoop with a breath of air.</summary>
    public static float[] Jump()
    {
        var buf = Buffer(JumpSeconds);
        var noise = new Noise(31);
        var air = Biquad.BandPass(2400f, 1.2f);
        var phase = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            phase += (320f + (2600f * t)) / Rate;
            var tone = Buzz(phase, 0.35f) * Decay(t, 0.07f);
            var breath = air.Process(noise.Next()) * Decay(t, 0.03f) * 0.5f;
            buf[i] = (tone + breath) * Attack(t, 0.004f) * Release(t, JumpSeconds, 0.04f);
        }
        return Limit(buf, Levels.Jump);
    }

    /// <summary>A falling swoosh into a heavy thud: the pound meeting the floor.</summary>
    public static float[] Pound()
    {
        var buf = Buffer(PoundSeconds);
        var noise = new Noise(57);
        var swoosh = Biquad.BandPass(1500f, 1f);
        var body = Biquad.BandPass(320f, 1.4f);
        var phase = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var n = noise.Next();
            var whoosh = swoosh.Process(n) * Decay(t, 0.05f) * 0.6f;
            phase += (90f + (140f * Decay(t, 0.04f))) / Rate;
            var thud = Buzz(phase, 0.7f) * Decay(t, 0.09f);
            var crunch = body.Process(n) * Decay(t, 0.03f) * 1.5f;
            buf[i] = (whoosh + thud + crunch) * Attack(t, 0.002f) * Release(t, PoundSeconds, 0.06f);
        }
        return Limit(buf, Levels.Pound, 2f);
    }

    /// <summary>A soft footfall: a short low knock with a little scuff.</summary>
    public static float[] Land()
    {
        var buf = Buffer(LandSeconds);
        var noise = new Noise(83);
        var scuff = Biquad.BandPass(900f, 1.5f);
        var phase = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            phase += (140f + (120f * Decay(t, 0.02f))) / Rate;
            var knock = Buzz(phase, 0.5f) * Decay(t, 0.035f);
            var grit = scuff.Process(noise.Next()) * Decay(t, 0.02f) * 1.2f;
            buf[i] = (knock + grit) * Attack(t, 0.002f) * Release(t, LandSeconds, 0.03f);
        }
        return Limit(buf, Levels.Land);
    }

    /// <summary>A springy boing off a wall: a bright tone that wobbles up.</summary>
    public static float[] Bounce()
    {
        var buf = Buffer(BounceSeconds);
        var phase = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var wobble = 1f + (0.08f * Sine(t * 28f) * Decay(t, 0.08f));
            phase += (380f + (260f * (1f - Decay(t, 0.05f)))) * wobble / Rate;
            buf[i] = Buzz(phase, 0.45f) * Decay(t, 0.08f) * Attack(t, 0.003f) * Release(t, BounceSeconds, 0.05f);
        }
        return Limit(buf, Levels.Bounce);
    }

    /// <summary>Four quick rising notes (C E G C): the sweep got faster.</summary>
    public static float[] SpeedUp()
    {
        var buf = Buffer(SpeedUpSeconds);
        Arpeggio(buf, [72, 76, 79, 84], 0.085f, 0.09f, 0.55f);
        return Limit(buf, Levels.SpeedUp);
    }

    /// <summary>A bright little fanfare: a rising major arpeggio that rings into its chord.</summary>
    public static float[] NewBest()
    {
        var buf = Buffer(NewBestSeconds);
        Arpeggio(buf, [67, 72, 76, 79, 84], 0.09f, 0.28f, 0.4f);
        return Limit(buf, Levels.NewBest);
    }

    /// <summary>A dull falling "bwomp": the shot went wide, or the sweep ran out.</summary>
    public static float[] Miss()
    {
        var buf = Buffer(MissSeconds);
        var tone = new LowPass(1400f);
        var phase = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var note = t < 0.16f ? 55f : 50f - (2f * (t - 0.16f));
            phase += Midi(note) / Rate;
            var saw = (2f * (phase - MathF.Floor(phase))) - 1f;
            var env = (t < 0.16f ? Decay(t, 0.2f) : Decay(t - 0.16f, 0.16f)) * Attack(t < 0.16f ? t : t - 0.16f, 0.006f);
            buf[i] = tone.Process(saw) * env * Release(t, MissSeconds, 0.08f);
        }
        return Limit(buf, Levels.Miss);
    }

    /// <summary>The game-over sting: a low hit under a falling minor line that rings out.</summary>
    public static float[] GameOver()
    {
        var buf = Buffer(GameOverSeconds);
        Arpeggio(buf, [67, 63, 60, 55], 0.16f, 0.45f, 0.3f);
        var noise = new Noise(101);
        var hit = Biquad.BandPass(260f, 1.2f);
        var phase = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            phase += (98f + (60f * Decay(t, 0.03f))) / Rate;
            var low = (Buzz(phase, 0.6f) * 0.8f * Decay(t, 0.25f)) + (hit.Process(noise.Next()) * Decay(t, 0.05f) * 1.4f);
            buf[i] = (buf[i] + low) * Attack(t, 0.002f) * Release(t, GameOverSeconds, 0.3f);
        }
        return Limit(buf, Levels.GameOver);
    }

    /// <summary>The twin-gun floor's kill: a meaty smack and a short choked grunt.</summary>
    public static float[] ClassicKill()
    {
        var buf = Buffer(ClassicKillSeconds);
        var noise = new Noise(202);
        var smack = Biquad.BandPass(1200f, 1f);
        var f1 = Biquad.BandPass(600f, 4f);
        var f2 = Biquad.BandPass(1700f, 4f);
        var phase = 0f;
        var voice = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var n = noise.Next();
            var hit = smack.Process(n) * Decay(t, 0.012f) * 2f;
            phase += (110f + (90f * Decay(t, 0.03f))) / Rate;
            var body = Buzz(phase, 0.6f) * Decay(t, 0.06f);
            voice += (170f - (60f * MathF.Min(1f, t / 0.2f))) / Rate;
            voice -= MathF.Floor(voice);
            var pulse = (2f * voice) - 1f;
            var grunt = ((f1.Process(pulse) * 1.5f) + f2.Process(pulse)) * Attack(t, 0.03f) * Decay(t, 0.09f) * 2f;
            buf[i] = (hit + body + grunt) * Attack(t, 0.001f) * Release(t, ClassicKillSeconds, 0.05f);
        }
        return Limit(buf, Levels.ClassicKill, 1.8f);
    }

    /// <summary>A tone with its second and third harmonics by <paramref name="bite"/>: heard on small speakers.</summary>
    private static float Buzz(float phase, float bite)
    {
        var s = Sine(phase);
        return s + (bite * Sine(2f * phase)) + (bite * 0.5f * Sine(3f * phase));
    }

    /// <summary>Adds notes one after another, each a soft bell (fundamental and octave) ringing for <paramref name="ring"/> seconds.</summary>
    private static void Arpeggio(float[] buf, ReadOnlySpan<int> notes, float gap, float ring, float level)
    {
        for (var n = 0; n < notes.Length; n++)
        {
            var f = Midi(notes[n]);
            var start = Samples(gap * n);
            var last = n == notes.Length - 1;
            var tau = last ? ring * 1.6f : ring;
            for (var i = start; i < buf.Length; i++)
            {
                var t = (i - start) / (float)Rate;
                var cycles = f * t;
                var bell = Sine(cycles) + (0.4f * Sine(2f * cycles) * Decay(t, tau * 0.4f)) + (0.15f * Sine(3f * cycles) * Decay(t, tau * 0.25f));
                buf[i] += bell * Decay(t, tau) * Attack(t, 0.004f) * level;
            }
        }
    }
}
