using System.Runtime.CompilerServices;

namespace Liftshot.Platform.Tests.Backends;

/// <summary>
/// A test that opens a real window: skipped where there is no display to open it on. xunit's
/// console output names a skipped test but not why, so the reason is put in the test's name too.
/// </summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public const string NoDisplay = "no display: neither DISPLAY nor WAYLAND_DISPLAY is set (run the tests under xvfb-run -a)";

    public DisplayFactAttribute([CallerMemberName] string test = "")
    {
        if (!HasDisplay())
        {
            Skip = NoDisplay;
            DisplayName = test + " [skipped, " + NoDisplay + "]";
        }
    }

    private static bool HasDisplay() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
