using System.Numerics;
using Liftshot.Platform.Rendering;
using static Liftshot.Game.Art.Palette;

namespace Liftshot.Game.Art;

/// <summary>
/// The thug's ragdoll parts. Clothes are neutral grey so the game can tint each thug's shirt,
/// trousers and shoes; his gloves are dark grey so they read as leather under any tint.
/// </summary>
internal static class ThugArt
{
    public const float PixelsPerUnit = 32f;

    public static Sprite Torso(string name) => TorsoCanvas().ToSprite(name, PixelsPerUnit);

    /// <summary>The torso's edges and folds, untinted, to lie over the tinted shirt (see <see cref="ClothLight"/>).</summary>
    public static Sprite TorsoLight(string name) => ClothLight.Of(TorsoCanvas()).ToSprite(name, PixelsPerUnit);

    private static PixelCanvas TorsoCanvas()
    {
        var c = new PixelCanvas(20, 22);
        c.RoundRect(1, 1, 18, 20, 4, Tint);
        c.Fill(2, 12, 16, 9, Tint);
        c.Fill(1, 13, 1, 8, Clear);
        c.Fill(18, 13, 1, 8, Clear);
        // Folds: the light comes from the upper left.
        c.VLine(16, 4, 16, TintShade);
        c.VLine(17, 4, 16, TintDeep);
        c.Line(4, 12, 6, 18, TintShade);
        c.Line(14, 10, 13, 17, TintShade);
        // Open collar with a dark neck opening and a button placket.
        c.Polygon([7f, 0f, 13f, 0f, 10f, 6f], TintLine);
        c.Polygon([5f, 1f, 8f, 1f, 10f, 6f, 7f, 5f], TintShade);
        c.Polygon([12f, 1f, 15f, 1f, 13f, 5f, 10f, 6f], TintShade);
        c.VLine(10, 6, 12, TintDeep);
        c.Set(9, 9, TintLine);
        c.Set(9, 13, TintLine);
        c.Fill(2, 18, 16, 2, TintLine);
        c.Fill(9, 18, 3, 2, TintDeep);
        c.Outline(TintLine);
        return c;
    }

    /// <summary>The bare head; hair and face are laid over it in the same 15×16 box.</summary>
    public static Sprite Head(string name)
    {
        var c = new PixelCanvas(15, 16);
        c.FillEllipse(2, 4, 11, 12, ThugSkin);
        c.Fill(3, 10, 9, 5, ThugSkin);
        c.Fill(1, 9, 1, 3, ThugSkin);
        c.Fill(13, 9, 1, 3, ThugSkinShade);
        c.VLine(11, 7, 7, ThugSkinShade);
        c.HLine(4, 14, 7, ThugSkinShade);
        c.VLine(3, 7, 4, ThugSkinLight);
        c.Outline(C(110, 64, 46));
        return c.ToSprite(name, PixelsPerUnit);
    }

    /// <summary>A sleeve ending in a gloved fist, 6×20 px, hung from its top.</summary>
    public static Sprite Arm(string name) => ArmCanvas().ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 1f));

    /// <summary>The sleeve's edges and folds, untinted, to lie over the tinted sleeve (see <see cref="ClothLight"/>).</summary>
    public static Sprite ArmLight(string name) => ClothLight.Of(ArmCanvas()).ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 1f));

    private static PixelCanvas ArmCanvas()
    {
        var c = new PixelCanvas(6, 20);
        c.Fill(1, 0, 4, 14, Tint);
        c.VLine(4, 0, 14, TintShade);
        c.HLine(1, 10, 4, TintShade);
        c.HLine(1, 13, 4, TintDeep);
        c.RoundRect(1, 14, 4, 5, 1, C(72, 72, 72));
        c.HLine(1, 15, 3, C(110, 110, 110));
        c.Outline(TintLine);
        c.HLine(1, 0, 4, Tint);
        c.Set(0, 0, Clear);
        c.Set(5, 0, Clear);
        return c;
    }

    public static Sprite Leg(string name)
    {
        var c = new PixelCanvas(7, 22);
        c.Fill(1, 0, 5, 21, Tint);
        c.VLine(3, 2, 18, TintShade);
        c.VLine(5, 0, 21, TintShade);
        c.HLine(1, 20, 5, TintDeep);
        c.Outline(TintLine);
        c.HLine(1, 0, 5, Tint);
        c.Set(0, 0, Clear);
        c.Set(6, 0, Clear);
        return c.ToSprite(name, PixelsPerUnit, new Vector2(0.5f, 1f));
    }

    public static Sprite Shoe(string name)
    {
        var c = new PixelCanvas(9, 4);
        c.RoundRect(0, 0, 9, 3, 1, TintDeep);
        c.Fill(0, 0, 5, 2, TintDeep);
        c.HLine(1, 0, 3, Tint);
        c.HLine(5, 1, 3, TintShade);
        c.HLine(0, 3, 9, TintLine);
        return c.ToSprite(name, PixelsPerUnit);
    }
}
