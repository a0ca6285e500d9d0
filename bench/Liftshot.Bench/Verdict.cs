using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// The last line of every mode, for scripts: "MODE: FIGURE UNIT, reference FIGURE UNIT (WHAT), ratio R".
/// </summary>
internal static class Verdict
{
    public static void Write(TextWriter report, string mode, double figure, string unit, double reference, string referenceUnit, string referenceIs)
    {
        var ratio = reference > 0 ? (figure / reference).ToString("F2", CultureInfo.InvariantCulture) : "n/a";
        report.WriteLine($"{mode}: {Number(figure)} {unit}, reference {Number(reference)} {referenceUnit} ({referenceIs}), ratio {ratio}");
    }

    /// <summary>Three significant figures, at least one decimal below 100.</summary>
    public static string Number(double value) =>
        Math.Abs(value) >= 100 ? value.ToString("F0", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 10 ? value.ToString("F1", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 1 ? value.ToString("F2", CultureInfo.InvariantCulture)
        : value.ToString("G3", CultureInfo.InvariantCulture);
}
