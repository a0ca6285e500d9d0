/*
 * Checks the drawn app icon in memory and again as the PNG file saved from it, where the size is
 * read straight from the header bytes.
 */
using Liftshot.Game.Art;
using Liftshot.Platform.Backends;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Content;

public sealed class AppIconTests
{
    [Fact]
    public void The_icon_is_a_128_pixel_square_with_clear_rounded_corners_and_an_opaque_middle()
    {
        var icon = IconArt.App();

        Assert.Equal((128, 128), (icon.Width, icon.Height));
        Assert.Equal(0, Alpha(icon, 0, 0));
        Assert.Equal(0, Alpha(icon, 127, 127));
        Assert.Equal(255, Alpha(icon, 64, 64));
    }

    /// <summary>The player build writes it beside the executable for the desktop entry.</summary>
    [Fact]
    public void The_icon_is_written_as_a_png_file()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        var path = Path.Combine(dir.Path, "liftshot.png");

        Assert.True(RaylibIcon.SavePng(IconArt.App(), path));

        var bytes = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, bytes[..4]);
        // The width and height in the header, big-endian.
        Assert.Equal(128, (bytes[18] << 8) | bytes[19]);
        // Only the low two bytes of each four-byte field are read, enough for a side below 65536.
        Assert.Equal(128, (bytes[22] << 8) | bytes[23]);
    }

    /// <summary>
    /// Pixels lie row by row, four bytes each with alpha last: (127, 127) gives 16383 * 4 + 3 =
    /// 65535, the last byte of a 128-pixel square.
    /// </summary>
    private static byte Alpha(Liftshot.Platform.Rendering.Sprite s, int x, int y) => s.Pixels[(((y * s.Width) + x) * 4) + 3];
}
