namespace Liftshot.Platform;

/// <summary>
/// The game's one random source. Seeded runs repeat to the frame; the ranges follow the
/// game's conventions: integers exclude the upper bound, floats include both ends.
/// </summary>
public sealed class GameRandom
{
    private Random rng;

    public GameRandom(int seed)
    {
        rng = new Random(seed);
    }

    public GameRandom()
    {
        rng = new Random();
    }

    public void Reseed(int seed) => rng = new Random(seed);

    /// <summary>An integer in [min, max); min when max is not above min.</summary>
    public int Range(int min, int max) => max <= min ? min : rng.Next(min, max);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (float)(rng.Next(0, 16777217) / 16777216.0);
}
