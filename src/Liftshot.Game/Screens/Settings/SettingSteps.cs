using Liftshot.Platform.Backends;

namespace Liftshot.Game.Screens.Settings;

/// <summary>How one press of left or right moves a setting: percentages by a step, stopping at the ends; a list of choices by one, going round.</summary>
public static class SettingSteps
{
    public static int Percent(int now, int direction, int step = 10) => Math.Clamp(((now + (step / 2)) / step * step) + (direction * step), 0, 100);

    /// <summary>The choice <paramref name="direction"/> places on from <paramref name="now"/> (the first when it is not in the list).</summary>
    public static WindowChoice Choice(IReadOnlyList<WindowChoice> offered, WindowChoice now, int direction)
    {
        var at = -1;
        for (var i = 0; i < offered.Count; i++)
        {
            if (offered[i] == now)
            {
                at = i;
            }
        }
        return at < 0 ? offered[0] : offered[(at + direction + offered.Count) % offered.Count];
    }

    public static string PercentText(int percent) => percent == 0 ? "Off" : percent + "%";

    public static string OnOff(bool on) => on ? "On" : "Off";
}
