using Liftshot.Game.Online;
using Liftshot.Game.Replays;


namespace Liftshot.Game.Shared;

/// <summary>What the command line asked for.</summary>
public sealed class GameOptions
{
    /// <summary>"--help" or "-h": print the usage and do nothing else.</summary>
    public bool Help { get; set; }

    public string? Scene { get; set; }

    public int? Seed { get; set; }

    public string? DataDir { get; set; }

    public bool Headless { get; set; }

    public long? Frames { get; set; }

    public string? InputFile { get; set; }

    public bool Autoplay { get; set; }

    public string? Screenshot { get; set; }

    public bool LogFrame { get; set; }

    /// <summary>"--replay FILE": the recording to watch (in a window) or verify (headless).</summary>
    public string? ReplayFile { get; set; }

    /// <summary>
    /// Set for a runtime that plays a recording again: where it begins, and so no data folder,
    /// a clock that stands still, no recording of its own. Everything the replayed run depends on
    /// from outside comes from here and nothing is read behind its back.
    /// </summary>
    public ReplayStart? Replaying { get; set; }

    /// <summary>Whether runs are recorded and kept (off for unseen warm-up runs).</summary>
    public bool Record { get; set; } = true;

    /// <summary>A folder to write every sound into as WAV files, instead of playing.</summary>
    public string? ExportSounds { get; set; }

    /// <summary>Write the game's icon to this file and exit: an .ico for Windows, else a PNG (the player builds carry them).</summary>
    public string? ExportIcon { get; set; }

    /// <summary>"--server URL" (or LIFTSHOT_SERVER): the games server of the world board; null plays offline.</summary>
    public Uri? Server { get; set; }

    /// <summary>How requests reach the server: the network, unless a test gives its own.</summary>
    public ServerConnection ServerConnection { get; set; } = ServerConnection.Network;
}
