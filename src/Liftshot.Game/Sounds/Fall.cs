namespace Liftshot.Game.Sounds;

/// <summary>An exponential fall stepped one sample at a time: a multiply instead of an exponential per sample.</summary>
internal struct Fall
{
    private readonly float k;
    private float v;

    public Fall(float tau)
    {
        k = MathF.Exp(-1f / (tau * Synth.Rate));
        v = 1f;
    }

    public float Next()
    {
        var now = v;
        v *= k;
        return now;
    }
}
