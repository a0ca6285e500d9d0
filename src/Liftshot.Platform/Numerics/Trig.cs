namespace Liftshot.Platform.Numerics;

/// <summary>
/// Sine, cosine and arc tangent that give the same bits on every machine. The C runtime's are
/// free to differ by an ulp between systems and processors, and a replay verified elsewhere must
/// decide every hit the same way, so whatever places the laser, the boxes and the bullets uses
/// these: only IEEE additions, multiplications and divisions in double (which round the same
/// everywhere, and which .NET never fuses), rounded once to float at the end. For angles within
/// ±10⁵ radians the result is the float nearest the true value or the one beside it.
/// </summary>
public static class Trig
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    private const double TwoOverPi = 0.63661977236758134308;

    // π/2 split so that k·PiOver2Hi is exact for the quadrant counts met here (fdlibm's split).
    private const double PiOver2Hi = 1.57079632673412561417e+00;
    private const double PiOver2Lo = 6.07710050650619224932e-11;
    private const double PiOver2 = 1.57079632679489661923;
    private const double PiOver6 = 0.52359877559829887308;
    private const double Sqrt3 = 1.73205080756887729353;
    private const double TanPiOver12 = 0.26794919243112270647;

    public static float Sin(float radians) => SinCos(radians).Sin;

    public static float Cos(float radians) => SinCos(radians).Cos;

    public static (float Sin, float Cos) SinCos(float radians)
    {
        double x = radians;
        if (!double.IsFinite(x))
        {
            return (float.NaN, float.NaN);
        }
        var k = Math.Round(x * TwoOverPi);
        var r = (x - (k * PiOver2Hi)) - (k * PiOver2Lo);
        var s = SinNear0(r);
        var c = CosNear0(r);
        return ((long)k & 3) switch
        {
            0 => ((float)s, (float)c),
            1 => ((float)c, (float)-s),
            2 => ((float)-s, (float)-c),
            _ => ((float)-c, (float)s),
        };
    }

    /// <summary>The angle of (x, y) in radians, in [-π, π], as the C runtime's atan2 defines it.</summary>
    public static float Atan2(float y, float x)
    {
        if (float.IsNaN(x) || float.IsNaN(y))
        {
            return float.NaN;
        }
        double ax = Math.Abs(x);
        double ay = Math.Abs(y);
        double a;
        if (ax == 0 && ay == 0)
        {
            a = 0;
        }
        else if (double.IsInfinity(ax) || double.IsInfinity(ay))
        {
            a = double.IsInfinity(ay) ? (double.IsInfinity(ax) ? PiOver2 / 2 : PiOver2) : 0;
        }
        else
        {
            a = ay <= ax ? Atan01(ay / ax) : PiOver2 - Atan01(ax / ay);
        }
        if (x < 0 || (x == 0 && float.IsNegative(x)))
        {
            a = (2 * PiOver2) - a;
        }
        return (float)(float.IsNegative(y) ? -a : a);
    }

    /// <summary>sin r for |r| ≤ π/4: the Taylor series to r¹³ (the next term is below 3·10⁻¹⁴).</summary>
    private static double SinNear0(double r)
    {
        var r2 = r * r;
        var p = 1.0 / 6227020800;
        p = (-1.0 / 39916800) + (r2 * p);
        p = (1.0 / 362880) + (r2 * p);
        p = (-1.0 / 5040) + (r2 * p);
        p = (1.0 / 120) + (r2 * p);
        p = (-1.0 / 6) + (r2 * p);
        return r + (r * r2 * p);
    }

    /// <summary>cos r for |r| ≤ π/4: the Taylor series to r¹⁴.</summary>
    private static double CosNear0(double r)
    {
        var r2 = r * r;
        var p = -1.0 / 87178291200;
        p = (1.0 / 479001600) + (r2 * p);
        p = (-1.0 / 3628800) + (r2 * p);
        p = (1.0 / 40320) + (r2 * p);
        p = (-1.0 / 720) + (r2 * p);
        p = (1.0 / 24) + (r2 * p);
        p = -0.5 + (r2 * p);
        return 1 + (r2 * p);
    }

    /// <summary>atan t for 0 ≤ t ≤ 1: above tan(π/12) moved down by π/6, then the Taylor series to t²³.</summary>
    private static double Atan01(double t)
    {
        var offset = 0.0;
        if (t > TanPiOver12)
        {
            t = ((t * Sqrt3) - 1) / (t + Sqrt3);
            offset = PiOver6;
        }
        var t2 = t * t;
        var sum = 0.0;
        for (var n = 23; n >= 3; n -= 2)
        {
            sum = (((n / 2) % 2 == 0 ? 1.0 : -1.0) / n) + (t2 * sum);
        }
        return offset + t + (t * t2 * sum);
    }
}
