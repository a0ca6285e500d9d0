namespace Liftshot.Server.Moderation;

/// <summary>How often a player may report runs (configuration section "Reports"); counted in the store, so every server shares it.</summary>
public sealed class ReportSettings
{
    public int PerHourPerPlayer { get; set; } = 10;

    /// <summary>The longest reason kept, characters.</summary>
    public int MaxReasonLength { get; set; } = 200;
}
