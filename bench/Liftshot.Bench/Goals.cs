using System.Globalization;

namespace Liftshot.Bench;

/// <summary>
/// Where every mode's figures end: each figure a goal applies to is printed beside its goal with
/// "met" or "missed", and the bench exits non-zero if any was missed. A figure no goal applies to
/// is labelled "describes only". Timed lines carry the machine's load average, since other work
/// on the machine shows in every timing: a miss under load is to be measured again when quiet.
/// Line shapes, for scripts:
/// "MODE: FIGURE UNIT, reference FIGURE UNIT (WHAT), ratio R; goal ratio ≤ G: met|missed; load L"
/// "MODE: FIGURE UNIT, reference FIGURE UNIT (WHAT), difference D UNIT; goal difference ≤ G UNIT: met|missed; load L"
/// "MODE: FIGURE UNIT, beside FIGURE UNIT (WHAT, describes only); goal ≤ G UNIT: met|missed; load L"
/// "MODE (describes only): FIGURE UNIT, reference FIGURE UNIT (WHAT), ratio R"
/// </summary>
internal sealed class Goals
{
    public Goals(TextWriter report)
    {
        Report = report;
    }

    public TextWriter Report { get; }

    public int Missed { get; private set; }

    public int Checked { get; private set; }

    /// <summary>The figure against a reference of the same run, held to a ratio.</summary>
    public void Ratio(string mode, double figure, string unit, double reference, string referenceIs, double most)
    {
        var ratio = reference > 0 ? figure / reference : double.PositiveInfinity;
        Close(mode, $"{Number(figure)} {unit}, reference {Number(reference)} {unit} ({referenceIs}), ratio {Number(ratio)}; goal ratio ≤ {Number(most)}", ratio <= most);
    }

    /// <summary>The figure against a reference of the same run, held to a difference.</summary>
    public void Difference(string mode, double figure, string unit, double reference, string referenceIs, double most)
    {
        var difference = figure - reference;
        Close(mode, $"{Number(figure)} {unit}, reference {Number(reference)} {unit} ({referenceIs}), difference {Signed(difference)} {unit}; goal difference ≤ {Signed(most)} {unit}", difference <= most);
    }

    /// <summary>A figure held to a limit of its own, with what stood beside it in the same run.</summary>
    public void AtMost(string mode, double figure, string unit, double most, double beside, string besideIs)
    {
        Close(mode, $"{Number(figure)} {unit}, beside {Number(beside)} {unit} ({besideIs}, describes only); goal ≤ {Number(most)} {unit}", figure <= most);
    }

    /// <summary>A figure held to a limit, with nothing to stand beside it (a count, a size).</summary>
    public void AtMost(string mode, double figure, string unit, double most, string what)
    {
        Close(mode, $"{Number(figure)} {unit} ({what}); goal ≤ {Number(most)} {unit}", figure <= most);
    }

    /// <summary>A figure no goal applies to.</summary>
    public void Describe(string mode, double figure, string unit, double reference, string referenceIs)
    {
        var ratio = reference > 0 ? Number(figure / reference) : "n/a";
        Report.WriteLine($"{mode} (describes only): {Number(figure)} {unit}, reference {Number(reference)} {unit} ({referenceIs}), ratio {ratio}");
    }

    /// <summary>A goal that could not be measured here counts as missed, and says why.</summary>
    public void Unmeasured(string mode, string why)
    {
        Checked++;
        Missed++;
        Report.WriteLine($"{mode}: not measured ({why}); missed");
    }

    /// <summary>The bench's last line: how many goals were checked and missed.</summary>
    public int Finish()
    {
        Report.WriteLine($"goals: {Checked - Missed} of {Checked} met{(Missed > 0 ? $", {Missed} missed" : string.Empty)}; load {Load.Average()}");
        return Missed > 0 ? 1 : 0;
    }

    private void Close(string mode, string text, bool met)
    {
        Checked++;
        if (!met)
        {
            Missed++;
        }
        Report.WriteLine($"{mode}: {text}: {(met ? "met" : "missed")}; load {Load.Average()}");
    }

    private static string Signed(double value) => (value >= 0 ? "+" : string.Empty) + Number(value);

    /// <summary>Whole numbers as they are; others to three significant figures, at least one decimal below 100.</summary>
    public static string Number(double value) =>
        double.IsInfinity(value) ? "∞"
        : value == Math.Floor(value) && Math.Abs(value) < 1e6 ? value.ToString("F0", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 100 ? value.ToString("F0", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 10 ? value.ToString("F1", CultureInfo.InvariantCulture)
        : Math.Abs(value) >= 1 ? value.ToString("F2", CultureInfo.InvariantCulture)
        : value.ToString("G3", CultureInfo.InvariantCulture);
}
