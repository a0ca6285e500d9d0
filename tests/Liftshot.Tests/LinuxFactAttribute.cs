namespace Liftshot.Tests;

/// <summary>A test that meets what only Linux has here (a real pipe, a FIFO, /dev/zero, signals): skipped elsewhere, saying so.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
        {
            Skip = "needs Linux's pipes, FIFOs and devices";
        }
    }
}
