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

    /// <summary>
    /// Adds <paramref name="dry"/> and the room's answer to it (at <paramref name="wetLevel"/>) into
    /// <paramref name="band"/>, sample by sample as the room answers, so the answer needs no buffer of its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void MixInto(float[] band, float[] dry, float feedback, float damping, float wetLevel)
    {
        // The four combs' and two all-passes' state lives in locals: the combs' low-pass chains
        // then run side by side, which is most of the time this takes.
        float[] c0 = new float[CombDelays[0]], c1 = new float[CombDelays[1]], c2 = new float[CombDelays[2]], c3 = new float[CombDelays[3]];
        float[] p0 = new float[AllPassDelays[0]], p1 = new float[AllPassDelays[1]];
        int a0 = 0, a1 = 0, a2 = 0, a3 = 0, b0 = 0, b1 = 0;
        float l0 = 0, l1 = 0, l2 = 0, l3 = 0;
        var keep = 1f - damping;
        var warm = Math.Min(dry.Length, WarmSamples);
        for (var step = 0; step < dry.Length + warm; step++)
        {
            var i = step < warm ? dry.Length - warm + step : step - warm;
            var x = dry[i];
            var sum = 0f;
            sum += Comb(c0, ref a0, ref l0, x, keep, damping, feedback);
            sum += Comb(c1, ref a1, ref l1, x, keep, damping, feedback);
            sum += Comb(c2, ref a2, ref l2, x, keep, damping, feedback);
            sum += Comb(c3, ref a3, ref l3, x, keep, damping, feedback);
            sum = AllPass(p0, ref b0, sum);
            sum = AllPass(p1, ref b1, sum);
            if (step >= warm)
            {
                var wet = sum * 0.25f;
                band[i] += dry[i] + (wet * wetLevel);
            }
        }
    }

    /// <summary>A damped comb: the delay line's oldest sample out, the input plus its low-passed echo in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Comb(float[] line, ref int at, ref float low, float x, float keep, float damping, float feedback)
    {
        var y = line[at];
        low = (y * keep) + (low * damping);
        line[at] = x + (low * feedback);
        at = at + 1 == line.Length ? 0 : at + 1;
        return y;
    }

    /// <summary>An all-pass: smears the combs' echoes without colouring them.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float AllPass(float[] line, ref int at, float sum)
    {
        var held = line[at];
        line[at] = sum + (held * 0.5f);
        at = at + 1 == line.Length ? 0 : at + 1;
        return held - sum;
    }
}
