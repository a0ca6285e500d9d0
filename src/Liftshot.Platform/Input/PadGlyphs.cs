namespace Liftshot.Platform.Input;

/// <summary>
/// What a pad calls its face buttons, told from the name the pad gives (raylib passes on the
/// driver's): an Xbox-style pad has A and B, a PlayStation pad Cross and Circle, a Nintendo pad
/// its A on the east and B on the south. A pad it cannot tell is named by place.
/// </summary>
public readonly record struct PadGlyphs(string South, string East)
{
    public static readonly PadGlyphs Xbox = new("A", "B");
    public static readonly PadGlyphs PlayStation = new("Cross", "Circle");
    public static readonly PadGlyphs Nintendo = new("B", "A");
    public static readonly PadGlyphs ByPlace = new("South", "East");

    /// <summary>The glyphs for a pad's name; null when no pad is there.</summary>
    public static PadGlyphs? For(string? padName)
    {
        if (string.IsNullOrWhiteSpace(padName))
        {
            return null;
        }
        var n = padName.ToUpperInvariant();
        if (n.Contains("PLAYSTATION", StringComparison.Ordinal) || n.Contains("DUALSHOCK", StringComparison.Ordinal) || n.Contains("DUALSENSE", StringComparison.Ordinal) || n.Contains("PS4", StringComparison.Ordinal) || n.Contains("PS5", StringComparison.Ordinal) || n.Contains("SONY", StringComparison.Ordinal))
        {
            return PlayStation;
        }
        if (n.Contains("NINTENDO", StringComparison.Ordinal) || n.Contains("SWITCH", StringComparison.Ordinal) || n.Contains("JOY-CON", StringComparison.Ordinal))
        {
            return Nintendo;
        }
        if (n.Contains("XBOX", StringComparison.Ordinal) || n.Contains("X-BOX", StringComparison.Ordinal) || n.Contains("XINPUT", StringComparison.Ordinal) || n.Contains("MICROSOFT", StringComparison.Ordinal))
        {
            return Xbox;
        }
        return ByPlace;
    }
}
