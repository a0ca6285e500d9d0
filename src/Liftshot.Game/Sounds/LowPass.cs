namespace Liftshot.Game.Sounds;

/// <summary>One-pole low-pass: a soft, cheap way to take the edge off.</summary>
internal struct LowPass
{
    private readonly float k;
    private float y;

    public LowPass(float cutoffHz) => k = 1f - MathF.Exp(-Synth.TwoPi * cutoffHz / Synth.Rate);

    /// <summary>A filter that has already settled at <paramref name="value"/> (to carry one on from a saved moment).</summary>
    public LowPass(float cutoffHz, float value)
        : this(cutoffHz) => y = value;

    /// <summary>Where the filter stands now.</summary>
    public readonly float Value => y;

    public float Process(float x)
    {
        y += k * (x - y);
        return y;
    }
}
