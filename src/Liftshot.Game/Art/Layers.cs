using Liftshot.Platform.Rendering;

namespace Liftshot.Game.Art;

/// <summary>Working with whole pictures: mirrored copies (outlines and stamps are the canvas's own).</summary>
internal static class Layers
{
    /// <summary>A copy turned left-to-right (flipX) or upside down (flipY).</summary>
    public static PixelCanvas Mirrored(this PixelCanvas src, bool flipX, bool flipY)
    {
        var m = new PixelCanvas(src.Width, src.Height);
        for (var y = 0; y < src.Height; y++)
        {
            for (var x = 0; x < src.Width; x++)
            {
                m.Set(flipX ? src.Width - 1 - x : x, flipY ? src.Height - 1 - y : y, src.Get(x, y));
            }
        }
        return m;
    }
}
