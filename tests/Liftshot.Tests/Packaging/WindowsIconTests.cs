using Liftshot.Game.Art;
using Liftshot.Hosting;
using Liftshot.Platform.Backends;
using Liftshot.Platform.Rendering;
using Liftshot.Tests.Fixtures;
using Liftshot.Tests.Runs;

namespace Liftshot.Tests.Packaging;

/// <summary>The icon file the Windows build carries, read back from its bytes.</summary>
public sealed class WindowsIconTests
{
    [Fact]
    public void The_icon_file_holds_the_art_at_every_windows_size_in_back_to_back_pictures()
    {
        var file = Written();
        var (reserved, type, entries) = IcoReader.Directory(file);

        Assert.Equal((0, 1), (reserved, type));
        Assert.Equal([16, 32, 48, 256], entries.Select(e => e.Width));
        // The header takes 6 bytes and each directory entry 16, so with four entries the first
        // picture must start at 6 + 64 = 70.
        var offset = 6 + (16 * entries.Length);
        foreach (var e in entries)
        {
            Assert.Equal((e.Width, 1, 32), (e.Height, e.Planes, e.BitsPerPixel));
            Assert.Equal(offset, e.Offset);
            offset += e.Size;
        }
        // Ending exactly at the file's length rules out stray bytes after the last picture, as the
        // running offset ruled out gaps between pictures.
        Assert.Equal(file.Length, offset);
    }

    [Fact]
    public void Every_picture_decodes_to_the_art_codes_pixels_the_largest_from_png_the_rest_masked_where_clear()
    {
        var file = Written();

        foreach (var e in IcoReader.Directory(file).Entries)
        {
            var image = file.AsSpan(e.Offset, e.Size).ToArray();
            var art = IconArt.App(e.Width).Pixels;
            Assert.Equal(e.Width >= IconFile.PngFrom, IcoReader.IsPng(image));
            Assert.True(art.AsSpan().SequenceEqual(IcoReader.Pixels(image, e.Width, e.Height)), $"the {e.Width} px picture is not the art's");
            if (!IcoReader.IsPng(image))
            {
                for (var i = 0; i < e.Width * e.Height; i++)
                {
                    // The mask must agree with the alpha byte both ways: set where alpha is 0,
                    // unset for any other alpha, however faint.
                    Assert.Equal(art[(i * 4) + 3] == 0, IcoReader.MaskedClear(image, e.Width, e.Height, i % e.Width, i / e.Width));
                }
            }
        }
    }

    [Fact]
    public void The_window_icon_is_the_drawn_art_in_sharp_two_by_two_blocks_and_the_small_sizes_keep_clear_corners()
    {
        var drawn = IconArt.App(64);
        var window = IconArt.App();

        for (var i = 0; i < window.Width * window.Height; i++)
        {
            var (x, y) = (i % window.Width, i / window.Width);
            // Integer division maps four window pixels to one drawn pixel: (6, 4), (7, 4), (6, 5)
            // and (7, 5) must all equal drawn (3, 2). Any smoothing while scaling would break
            // this.
            Assert.Equal(Pixel(drawn, x / 2, y / 2), Pixel(window, x, y));
        }
        foreach (var side in IconArt.WindowsSizes)
        {
            var icon = IconArt.App(side);
            Assert.Equal((0, 0, 255), (Pixel(icon, 0, 0)[3], Pixel(icon, side - 1, side - 1)[3], Pixel(icon, side / 2, side / 2)[3]));
        }
    }

    /// <summary>The command the Windows build runs to make the file it compiles in.</summary>
    [Fact]
    public void The_game_asked_for_an_ico_writes_that_file_says_nothing_and_exits_0()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        var path = Path.Combine(dir.Path, "liftshot.ico");

        var (code, output, err) = ChildProcess.Run("dotnet", [Path.Combine(AppContext.BaseDirectory, "Liftshot.dll"), "--export-icon", path]);

        Assert.Equal((0, string.Empty, string.Empty), (code, output, err));
        Assert.Equal(IconFile.Write(IconArt.AppForWindows(), RaylibIcon.Png), File.ReadAllBytes(path));
    }

    /// <summary>
    /// A directory side is one byte in which 0 stands for 256, so 257 does not fit. Pairing it with
    /// 16 shows that one bad picture refuses the whole list.
    /// </summary>
    public static TheoryData<int[]> Unholdable => new() { Array.Empty<int>(), new[] { 16, 257 }, new[] { 512 } };

    [Theory]
    [MemberData(nameof(Unholdable))]
    public void A_picture_an_icon_file_cannot_hold_is_refused_before_anything_is_written(int[] sides)
    {
        var pictures = sides.Select(s => new PixelCanvas(s, s).ToSprite("picture", 1f)).ToList();

        Assert.Throws<ArgumentException>(() => IconFile.Write(pictures, RaylibIcon.Png));
    }

    [Fact]
    public void A_picture_that_cannot_be_encoded_leaves_no_file()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);

        Assert.Null(IconFile.Write(IconArt.AppForWindows(), _ => null));
        // A missing parent folder gives exit code 2, and the empty listing below shows that the
        // export does not create the folder either.
        Assert.Equal(2, IconExport.Run(Path.Combine(dir.Path, "no-such-folder", "liftshot.ico"), TextWriter.Null));
        Assert.Empty(Directory.GetFileSystemEntries(dir.Path));
    }

    private static byte[] Written()
    {
        using var dir = new DataDir();
        Directory.CreateDirectory(dir.Path);
        var path = Path.Combine(dir.Path, "Liftshot.ICO");
        Assert.Equal(0, IconExport.Run(path, TextWriter.Null));
        return File.ReadAllBytes(path);
    }

    private static byte[] Pixel(Sprite s, int x, int y) => s.Pixels.AsSpan(((y * s.Width) + x) * 4, 4).ToArray();
}
