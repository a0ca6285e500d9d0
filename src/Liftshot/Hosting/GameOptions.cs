namespace Liftshot.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed class GameOptions
{
    public string? Scene { get; set; }

    public int? Seed { get; set; }

    public string? DataDir { get; set; }

    public bool Headless { get; set; }

    public long? Frames { get; set; }

    public string? InputFile { get; set; }

    public bool Autoplay { get; set; }

    public string? Screenshot { get; set; }

    public bool LogFrame { get; set; }

    /// <summary>A folder to write every sound into as WAV files, instead of playing.</summary>
    public string? ExportSounds { get; set; }

    /// <summary>"--server URL" (or LIFTSHOT_SERVER): the games server of the world board; null plays offline.</summary>
    public Uri? Server { get; set; }
}
