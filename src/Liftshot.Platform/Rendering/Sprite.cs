using System.Numerics;

namespace Liftshot.Platform.Rendering;

/// <summary>
/// A picture made by our own code: RGBA pixels (row 0 at the top), how many pixels make one
/// world unit, and the pivot (0..1, from the bottom-left) it is placed and turned about. A
/// picture known by its size may have its pixels drawn only when first read (when it is first
/// shown), so one that a screen builds but seldom shows holds no pixels until then.
/// </summary>
public sealed class Sprite
{
    private readonly Func<byte[]>? draw;
    private byte[]? pixels;
    private object? drawing;

    public Sprite(string name, int width, int height, byte[] pixels, float pixelsPerUnit, Vector2? pivot = null)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(pixels));
        }
        Name = name;
        Width = width;
        Height = height;
        this.pixels = pixels;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>A picture of this size whose pixels <paramref name="draw"/> makes when they are first read (once, whatever the thread).</summary>
    public Sprite(string name, int width, int height, Func<byte[]> draw, float pixelsPerUnit, Vector2? pivot = null)
    {
        Name = name;
        Width = width;
        Height = height;
        this.draw = draw;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    /// <summary>Where a backend keeps this picture's texture; −1 until it has made one.</summary>
    public int BackendSlot { get; set; } = -1;

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>The RGBA pixels, drawn now if they are drawn when first read.</summary>
    public byte[] Pixels => pixels ?? LazyInitializer.EnsureInitialized(ref pixels, ref drawing, Drawn);

    /// <summary>Whether the pixels are made (always, but for a picture drawn when first read that has not been).</summary>
    public bool HasPixels => Volatile.Read(ref pixels) != null;

    public float PixelsPerUnit { get; }

    public Vector2 Pivot { get; }

    /// <summary>Size in world units at scale 1.</summary>
    public Vector2 WorldSize => new(Width / PixelsPerUnit, Height / PixelsPerUnit);

    public override string ToString() => Name;

    private byte[] Drawn()
    {
        var drawn = draw!();
        return drawn.Length == Width * Height * 4
            ? drawn
            : throw new InvalidOperationException($"The picture \"{Name}\" is {Width} × {Height} but drawn with {drawn.Length} bytes of pixels.");
    }
}
