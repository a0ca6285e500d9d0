using Liftshot.Platform.Rendering;
using Liftshot.Platform.Storage;
using Raylib_cs;

namespace Liftshot.Platform.Backends;

/// <summary>The game's icon, drawn by its own code: set on the window, or written as a PNG for the desktop or an .ico for Windows.</summary>
public static class RaylibIcon
{
    /// <summary>The window and the task bar show it (the window must be open; raylib keeps its own copy).</summary>
    internal static void SetOnWindow(Sprite icon) => With(icon, Raylib.SetWindowIcon);

    /// <summary>Writes the icon as a PNG file (no window needed); false when the file cannot be written.</summary>
    public static bool SavePng(Sprite icon, string path)
    {
        var written = false;
        With(icon, image => written = RaylibScreenshot.Write(image, path));
        return written;
    }

    /// <summary>
    /// Writes one icon file holding the icon at each size given (no window needed), whole or not
    /// at all; false when it cannot be written. Throws when a size cannot go in an icon file.
    /// </summary>
    public static bool SaveIco(IReadOnlyList<Sprite> sizes, string path)
    {
        var file = IconFile.Write(sizes, Png);
        return file != null && AtomicFile.Write(path, file);
    }

    /// <summary>The picture as the bytes of a PNG file; null when it cannot be encoded.</summary>
    public static byte[]? Png(Sprite picture)
    {
        byte[]? png = null;
        With(picture, image => png = RaylibScreenshot.Encode(image));
        return png;
    }

    private static unsafe void With(Sprite icon, Action<Image> use)
    {
        fixed (byte* data = icon.Pixels)
        {
            use(new Image
            {
                Data = data,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }
}
