using System.Runtime.CompilerServices;

namespace Liftshot.Content.Sounds;

/// <summary>
/// A small lounge room (four damped combs into two all-passes). It first listens to the song's
/// last seconds, so the room's tail at the end of the loop already rings at its start.
/// </summary>
internal static class Room
{
    private static readonly int[] CombDelays = [1557, 1617, 1491, 1422];
    private static readonly int[] AllPassDelays = [556, 225];

    // Long enough for the room's tail to die away (it falls about 60 dB in under a second).
    private const int WarmSamples = Synth.Rate * 2;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Reverb(float[] dry, float feedback, float damping)
    {
        var combs = new float[CombDelays.Length][];
        var combAt = new int[CombDelays.Length];
        var combLow = new float[CombDelays.Length];
        for (var c = 0; c < combs.Length; c++)
        {
            combs[c] = new float[CombDelays[c]];
        }
        var passes = new float[AllPassDelays.Length][];
        var passAt = new int[AllPassDelays.Length];
        for (var p = 0; p < passes.Length; p++)
        {
            passes[p] = new float[AllPassDelays[p]];
        }
        var wet = new float[dry.Length];
        var warm = Math.Min(dry.Length, WarmSamples);
        for (var step = 0; step < dry.Length + warm; step++)
        {
            var i = step < warm ? dry.Length - warm + step : step - warm;
            var x = dry[i];
            var sum = 0f;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var y = line[combAt[c]];
                combLow[c] = (y * (1f - damping)) + (combLow[c] * damping);
                line[combAt[c]] = x + (combLow[c] * feedback);
                combAt[c] = combAt[c] + 1 == line.Length ? 0 : combAt[c] + 1;
                sum += y;
            }
            for (var p = 0; p < passes.Length; p++)
            {
                var line = passes[p];
                var held = line[passAt[p]];
                var output = held - sum;
                line[passAt[p]] = sum + (held * 0.5f);
                passAt[p] = passAt[p] + 1 == line.Length ? 0 : passAt[p] + 1;
                sum = output;
            }
            wet[i] = sum * 0.25f;
        }
        return wet;
    }
}
