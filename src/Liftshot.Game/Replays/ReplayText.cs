using System.Globalization;

namespace Liftshot.Game.Replays;

public static class ReplayText
{
    /// <summary>"replay: score N floor N frames N".</summary>
    public static string Summary(in ReplayOutcome o) =>
        string.Create(CultureInfo.InvariantCulture, $"replay: score {o.Score} floor {o.Floor} frames {o.Frames}");
}
