using Liftshot.Platform;
using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>Plain white shapes the game tints: faders, bars and round glows.</summary>
internal static class GenericArt
{
    public static Sprite Pixel(string name)
    {
        var c = new PixelCanvas(1, 1);
        c.Set(0, 0, Color.white);
        return c.ToSprite(name, 1f);
    }

    public static Sprite Circle(string name)
    {
        var c = new PixelCanvas(16, 16);
        c.Disc(8f, 8f, 8f, Color.white);
        return c.ToSprite(name, 32f);
    }
}
