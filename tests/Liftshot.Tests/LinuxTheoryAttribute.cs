namespace Liftshot.Tests;

/// <summary>A table of cases that meets what only Linux has here (FIFOs, /dev/zero): skipped elsewhere, saying so.</summary>
public sealed class LinuxTheoryAttribute : TheoryAttribute
{
    public LinuxTheoryAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux's pipes, FIFOs and devices";
        }
    }
}
