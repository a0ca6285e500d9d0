namespace Liftshot.Game.Sounds;

/// <summary>Repeatable white noise (xorshift), so every start makes the same sounds.</summary>
internal struct Noise
{
    private uint state;

    public Noise(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value in −1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return ((state >> 8) / 8388607.5f) - 1f;
    }
}
