using System.Numerics;

namespace Liftshot.Platform.Rendering;

/// <summary>
/// A picture made by our own code: RGBA pixels (row 0 at the top), how many pixels make one
/// world unit, and the pivot (0..1, from the bottom-left) it is placed and turned about.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, byte[] pixels, float pixelsPerUnit, Vector2? pivot = null)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>Where a backend keeps this picture's texture; −1 until it has made one.</summary>
    public int BackendSlot { get; set; } = -1;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    public float PixelsPerUnit { get; }

    public Vector2 Pivot { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;
}
