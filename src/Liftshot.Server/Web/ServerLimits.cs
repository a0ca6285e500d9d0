namespace Liftshot.Server.Web;

/// <summary>How much one request may carry and how often a player or an address may ask.</summary>
public sealed class ServerLimits
{
    /// <summary>The largest replay taken: an hour of play at the replay format's 20 KB a minute, with room to spare.</summary>
    public int MaxReplayBytes { get; set; } = 2 * 1024 * 1024;

    /// <summary>The largest JSON body taken (a registration is a few hundred bytes).</summary>
    public int MaxJsonBytes { get; set; } = 8 * 1024;

    public int RequestsPerMinutePerAddress { get; set; } = 600;

    public int RunsPerMinutePerPlayer { get; set; } = 20;

    public int RegistrationsPerMinutePerAddress { get; set; } = 20;

    /// <summary>The most rows a page of a board holds.</summary>
    public int MaxPageSize { get; set; } = 100;
}
