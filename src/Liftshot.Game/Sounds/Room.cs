using System.Runtime.CompilerServices;

namespace Liftshot.Game.Sounds;

/// <summary>
/// A small lounge room (four damped combs into two all-passes), answering one sample at a time.
/// Its whole state can be copied, so the song's room can start every loop ringing exactly as it
/// did the first time.
/// </summary>
internal sealed class Room
{
    private const float Feedback = 0.72f;
    private const float Damping = 0.35f;
    private const float Keep = 1f - Damping;

    private readonly float[] c0 = new float[1557], c1 = new float[1617], c2 = new float[1491], c3 = new float[1422];
    private readonly float[] p0 = new float[556], p1 = new float[225];
    private int a0, a1, a2, a3, b0, b1;
    private float l0, l1, l2, l3;

    /// <summary>The bytes of one room's delay lines.</summary>
    public const long Bytes = (1557 + 1617 + 1491 + 1422 + 556 + 225) * sizeof(float);

    /// <summary>The room's answer to one more sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public float Process(float x)
    {
        var sum = Comb(c0, ref a0, ref l0, x) + Comb(c1, ref a1, ref l1, x) + Comb(c2, ref a2, ref l2, x) + Comb(c3, ref a3, ref l3, x);
        sum = AllPass(p0, ref b0, sum);
        sum = AllPass(p1, ref b1, sum);
        return sum * 0.25f;
    }

    /// <summary>Takes on <paramref name="other"/>'s state: every delay line, position and filter.</summary>
    public void CopyFrom(Room other)
    {
        other.c0.CopyTo(c0, 0);
        other.c1.CopyTo(c1, 0);
        other.c2.CopyTo(c2, 0);
        other.c3.CopyTo(c3, 0);
        other.p0.CopyTo(p0, 0);
        other.p1.CopyTo(p1, 0);
        (a0, a1, a2, a3, b0, b1) = (other.a0, other.a1, other.a2, other.a3, other.b0, other.b1);
        (l0, l1, l2, l3) = (other.l0, other.l1, other.l2, other.l3);
    }

    /// <summary>A damped comb: the delay line's oldest sample out, the input plus its low-passed echo in.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Comb(float[] line, ref int at, ref float low, float x)
    {
        var y = line[at];
        low = (y * Keep) + (low * Damping);
        line[at] = x + (low * Feedback);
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
