using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>The one-gun floor's aim beam: its colours and the dot where it meets something.</summary>
internal static class ShotArt
{
    public const float PixelsPerUnit = 32f;

    /// <summary>The beam's hot core: light enough to stand out on every hallway tint.</summary>
    public static readonly Color LaserCore = new(1f, 0.72f, 0.68f, 1f);

    /// <summary>The red haze around the core that says "laser".</summary>
    public static readonly Color LaserGlow = new(1f, 0.08f, 0.12f, 0.38f);

    /// <summary>A 7×7 dot: a white-hot centre in a pink ring with a soft red edge.</summary>
    public static Sprite BeamDot(string name)
    {
        var c = new PixelCanvas(7, 7);
        c.Disc(3.5f, 3.5f, 3.5f, LaserGlow.WithAlpha(0.55f));
        c.Disc(3.5f, 3.5f, 2.3f, new Color(1f, 0.35f, 0.35f, 1f));
        c.Disc(3.5f, 3.5f, 1.2f, Color.white);
        return c.ToSprite(name, PixelsPerUnit);
    }
}
