using Liftshot.Platform;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>
/// The light a shirt's cloth catches, as a picture of its own laid over the tinted one: its
/// outline as a soft rim and its folds as faint lines, in a cool grey that no tint touches. A
/// tint multiplies the cloth's greys, so a black shirt loses every fold and edge and reads as a
/// flat shape on a dark wall; the rim and the folds still show on it, and on a white shirt they
/// only soften lines that were already there.
/// </summary>
internal static class ClothLight
{
    private static readonly Color Rim = C(200, 204, 222, 170);
    private static readonly Color Fold = C(200, 204, 222, 96);

    /// <summary>The rim (every drawn pixel beside a clear one) and the folds (the shade greys) of a cloth picture drawn in the tintable greys.</summary>
    public static PixelCanvas Of(PixelCanvas cloth)
    {
        var light = new PixelCanvas(cloth.Width, cloth.Height);
        for (var y = 0; y < cloth.Height; y++)
        {
            for (var x = 0; x < cloth.Width; x++)
            {
                var c = cloth.Get(x, y);
                if (c.a <= 0.5f)
                {
                    continue;
                }
                if (BesideClear(cloth, x, y))
                {
                    light.Set(x, y, Rim);
                }
                else if (Same(c, TintShade) || Same(c, TintDeep))
                {
                    light.Set(x, y, Fold);
                }
            }
        }
        return light;
    }

    private static bool BesideClear(PixelCanvas c, int x, int y) =>
        !c.IsOpaque(x - 1, y) || !c.IsOpaque(x + 1, y) || !c.IsOpaque(x, y - 1) || !c.IsOpaque(x, y + 1);

    private static bool Same(Color a, Color b) => MathF.Abs(a.r - b.r) < 0.002f && MathF.Abs(a.g - b.g) < 0.002f && MathF.Abs(a.b - b.b) < 0.002f;
}
