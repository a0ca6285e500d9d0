using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>Writes a texture's pixels to a PNG file, whatever the file's extension says.</summary>
internal static class RaylibScreenshot
{
    public static unsafe bool Save(Texture2D texture, string path)
    {
        if (string.IsNullOrWhiteSpace(path))
        {
            return false;
        }
        var image = Raylib.LoadImageFromTexture(texture);
        if (image.Data == null)
        {
            return false;
        }
        try
        {
            // Render textures are stored bottom-up.
            Raylib.ImageFlipVertical(ref image);
            return Write(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    internal static bool Write(Image image, string path)
    {
        var png = Encode(image);
        if (png == null)
        {
            return false;
        }
        try
        {
            File.WriteAllBytes(path, png);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>The image as the bytes of a PNG file; null when raylib cannot encode it.</summary>
    internal static unsafe byte[]? Encode(Image image)
    {
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8)
        {
            png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        }
        if (png == null)
        {
            return null;
        }
        try
        {
            return new ReadOnlySpan<byte>(png, size).ToArray();
        }
        finally
        {
            Raylib.MemFree(png);
        }
    }
}
