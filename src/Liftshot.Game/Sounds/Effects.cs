using static Liftshot.Game.Sounds.Synth;

namespace Liftshot.Game.Sounds;

/// <summary>The game's short sounds, each built from noise, tones and envelopes.</summary>
internal static class Effects
{
    public const float GunshotSeconds = 0.35f;
    public const float ThugDeathSeconds = 0.4f;
    public const float HeadshotSeconds = 0.3f;
    public const float ElevatorDingSeconds = 1.2f;
    public const float UiClickSeconds = 0.05f;

    // The crack's first instant is rounded a little harder than the rest, so the shot keeps its weight under its peak.
    private const float GunshotDrive = 2.6f;

    private const float GunCrack = 1.6f;
    private const float GunChest = 2.4f;
    private const float GunBody = 3f;
    private const float GunBoom = 0.35f;
    private const float GunThump = 0.3f;
    private const float HeadClick = 1.2f;
    private const float DeathOnset = 0.04f;
    private const float DeathPresence = 1.2f;
    private const float DeathRasp = 0.25f;

    /// <summary>
    /// A pistol crack: a noise snap framed between 1.8 and 7 kHz (no hiss above it), a chesty body
    /// around 400 Hz and 1.1 kHz that small speakers keep, and a low thump, ringing out briefly.
    /// </summary>
    public static float[] Gunshot()
    {
        var buf = Buffer(GunshotSeconds);
        var noise = new Noise(1234);
        var crack = Biquad.HighPass(1800f, 0.7f);
        var rollOff = Biquad.LowPass(7000f, 0.6f);
        var rollOffMore = Biquad.LowPass(7000f, 0.6f);
        var chest = Biquad.BandPass(1100f, 0.8f);
        var body = Biquad.BandPass(400f, 1.2f);
        var tail = new LowPass(1400f);
        var phase = 0f;
        var boomPhase = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var n = noise.Next();
            var snap = rollOffMore.Process(rollOff.Process(crack.Process(n))) * Decay(t, 0.015f) * GunCrack;
            var mid = chest.Process(n) * Decay(t, 0.035f) * GunChest;
            var low = body.Process(n) * Decay(t, 0.045f) * GunBody;
            boomPhase += (360f + (90f * Decay(t, 0.02f))) / Rate;
            var boom = Sine(boomPhase) * Decay(t, 0.035f) * GunBoom;
            var room = tail.Process(n) * Decay(t, 0.1f) * 0.5f;
            var f = 52f + (110f * Decay(t, 0.03f));
            phase += TwoPi * f / Rate;
            var thump = MathF.Sin(phase) * Decay(t, 0.06f) * GunThump;
            buf[i] = (snap + mid + low + boom + room + thump) * Attack(t, 0.0008f) * Release(t, GunshotSeconds, 0.05f);
        }
        return Limit(buf, Levels.Gunshot, GunshotDrive);
    }

    /// <summary>
    /// An "oof": a falling voiced pulse through three vowel formants, over a body thud. The third
    /// formant (2.5 kHz) is its presence: it lifts the grunt out of the song, which has little there.
    /// </summary>
    public static float[] ThugDeath()
    {
        var buf = Buffer(ThugDeathSeconds);
        var noise = new Noise(777);
        var f1 = Biquad.BandPass(520f, 5f);
        var f2 = Biquad.BandPass(980f, 6f);
        var f3 = Biquad.BandPass(2500f, 4f);
        var breath = Biquad.BandPass(900f, 1.5f);
        var rasp = Biquad.BandPass(2700f, 2f);
        var thudLow = new LowPass(220f);
        var voicePhase = 0f;
        var thudPhase = 0f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var pitch = 150f - (55f * MathF.Min(1f, t / 0.25f));
            voicePhase += pitch / Rate;
            voicePhase -= MathF.Floor(voicePhase);
            var pulse = (voicePhase * 2f) - 1f;
            var voiceEnv = Attack(t, DeathOnset) * Decay(t, 0.11f) * Release(t, 0.3f, 0.08f);
            var voice = ((f1.Process(pulse) * 1.2f) + (f2.Process(pulse) * 0.6f) + (f3.Process(pulse) * DeathPresence)) * voiceEnv;
            var n = noise.Next();
            var air = ((breath.Process(n) * 0.15f) + (rasp.Process(n) * DeathRasp)) * voiceEnv;
            var td = Math.Max(0f, t - 0.03f);
            thudPhase += TwoPi * (45f + (60f * Decay(td, 0.04f))) / Rate;
            var thud = t < 0.03f ? 0f : ((MathF.Sin(thudPhase) * 0.4f) + (thudLow.Process(noise.Next()) * 0.8f)) * Decay(td, 0.06f);
            buf[i] = (voice * 3f) + air + thud;
            buf[i] *= Release(t, ThugDeathSeconds, 0.04f);
        }
        return Limit(buf, Levels.ThugDeath);
    }

    /// <summary>A bright metallic ping on a little pop: a few inharmonic partials that ring out.</summary>
    public static float[] Headshot()
    {
        var buf = Buffer(HeadshotSeconds);
        var noise = new Noise(4242);
        var pop = Biquad.BandPass(2500f, 1.2f);
        ReadOnlySpan<float> partials = [1560f, 2340f * 1.02f, 3710f, 5020f];
        ReadOnlySpan<float> levels = [1f, 0.55f, 0.35f, 0.15f];
        ReadOnlySpan<float> taus = [0.09f, 0.06f, 0.04f, 0.025f];
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var ping = 0f;
            for (var p = 0; p < partials.Length; p++)
            {
                ping += MathF.Sin(TwoPi * partials[p] * t) * levels[p] * Decay(t, taus[p]);
            }
            var click = pop.Process(noise.Next()) * Decay(t, 0.006f) * HeadClick;
            buf[i] = ((ping * 0.5f) + click) * Attack(t, 0.001f) * Release(t, HeadshotSeconds, 0.04f);
        }
        return Limit(buf, Levels.Headshot);
    }

    /// <summary>A clean bell: a fundamental and one bright overtone that dies first.</summary>
    public static float[] ElevatorDing()
    {
        var buf = Buffer(ElevatorDingSeconds);
        const float f = 1046.5f;
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var fundamental = MathF.Sin(TwoPi * f * t) * Decay(t, 0.42f);
            var overtone = MathF.Sin(TwoPi * f * 2.76f * t) * 0.35f * Decay(t, 0.12f);
            buf[i] = (fundamental + overtone) * Attack(t, 0.003f) * Release(t, ElevatorDingSeconds, 0.15f);
        }
        return Limit(buf, Levels.ElevatorDing);
    }

    /// <summary>A soft tick for buttons.</summary>
    public static float[] UiClick()
    {
        var buf = Buffer(UiClickSeconds);
        var noise = new Noise(99);
        var band = Biquad.BandPass(3000f, 2f);
        for (var i = 0; i < buf.Length; i++)
        {
            var t = i / (float)Rate;
            var tone = MathF.Sin(TwoPi * 1800f * t) * Decay(t, 0.008f);
            var tick = band.Process(noise.Next()) * Decay(t, 0.003f);
            buf[i] = ((tone * 0.6f) + tick) * Attack(t, 0.0005f) * Release(t, UiClickSeconds, 0.01f);
        }
        return Limit(buf, Levels.UiClick);
    }
}
