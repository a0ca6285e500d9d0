namespace Liftshot.Bench.Sounds;

/// <summary>
/// The loudest a floor can get on a mono output (where nothing halves the mix): a head shot, that
/// is the gunshot, then the death at any of its pitches and the head-shot ping a whole number of
/// frames later as the bullet lands, mixed exactly at every such offset; over the song, whose peak
/// may fall on the shot's, so it is added whole. The elevator ding has rung out seconds before the
/// first thug can be reached (the sweep starts pointing away from him), and two head shots are a
/// second apart at the fastest sweep, so neither adds to it.
/// </summary>
internal static class LoudestMoment
{
    public const int SamplesPerFrame = 44100 / 60;

    /// <summary>The frames a bullet can take to land: from the next frame to the gunshot's end.</summary>
    public const int LatestHitFrame = 21;

    /// <summary>The death's pitches from three semitones down to three up.</summary>
    public static readonly float[] DeathPitches = [0.8409f, 0.9439f, 1f, 1.0595f, 1.1892f];

    /// <summary>The worst head-shot moment, without the song.</summary>
    public static float ShotPeak(float[] gunshot, float[] death, float[] headshot, float gunVolume, float deathVolume, float headVolume)
    {
        var worst = 0f;
        foreach (var pitch in DeathPitches)
        {
            var pitched = Mix.Pitched(death, pitch);
            for (var frames = 1; frames <= LatestHitFrame; frames++)
            {
                var at = frames * SamplesPerFrame;
                var moment = new float[Math.Max(gunshot.Length, at + Math.Max(pitched.Length, headshot.Length))];
                Mix.Add(moment, gunshot, 0, gunVolume);
                Mix.Add(moment, pitched, at, deathVolume);
                Mix.Add(moment, headshot, at, headVolume);
                worst = Math.Max(worst, Mix.Peak(moment));
            }
        }
        return worst;
    }
}
