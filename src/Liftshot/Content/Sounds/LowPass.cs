namespace Liftshot.Content.Sounds;

/// <summary>One-pole low-pass: a soft, cheap way to take the edge off.</summary>
internal struct LowPass
{
    private readonly float k;
    private float y;

    public LowPass(float cutoffHz) => k = 1f - MathF.Exp(-Synth.TwoPi * cutoffHz / Synth.Rate);

    public float Process(float x)
    {
        y += k * (x - y);
        return y;
    }
}
