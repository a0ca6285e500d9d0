/*
 * Checks the two lookups that lead to a native function: ElfSymbols.Find, which turns function
 * names into offsets within a library file, and MappedFile.Contains, which tells whether an
 * address lies in the file named by a line of a Linux memory map. The first runs on the real
 * libraylib.so beside the tests and on temporary files, the second on plain strings.
 */
using Liftshot.Platform.Backends;

namespace Liftshot.Platform.Tests.Backends;

/// <summary>Finding GLFW's callback setters inside the raylib library the game ships with.</summary>
public sealed class NativeSymbolTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void The_shipped_raylib_keeps_the_callback_setters_in_its_symbol_table()
    {
        Assert.True(File.Exists(Raylib), Raylib + " is missing");
        var offsets = ElfSymbols.Find(Raylib, "GetWindowHandle", "glfwSetKeyCallback", "glfwSetMouseButtonCallback");

        Assert.NotNull(offsets);
        Assert.All(offsets, o => Assert.True(o > 0));
        // Three different offsets show that each name was matched to its own symbol.
        Assert.Equal(3, offsets.Distinct().Count());
    }

    [Theory]
    [InlineData("glfwNoSuchFunction")]
    // A data symbol is no function to call.
    [InlineData("CORE")]
    public void A_name_that_is_not_a_function_there_finds_nothing(string name)
    {
        // GetWindowHandle can be found, yet one name that cannot makes the whole result null.
        Assert.Null(ElfSymbols.Find(Raylib, "GetWindowHandle", name));
    }

    /// <summary>
    /// An empty file, the ELF magic with no header after it, and text longer than a 64-byte header
    /// but without the magic.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("\u007fELF")]
    [InlineData("not a library at all, only some text that is long enough to have a header's size")]
    public void A_file_that_is_no_library_finds_nothing(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("lib.so");
        File.WriteAllText(path, content);
        Assert.Null(ElfSymbols.Find(path, "glfwSetKeyCallback"));
        Assert.Null(ElfSymbols.Find(folder.File("missing.so"), "glfwSetKeyCallback"));
    }

    /// <summary>
    /// The range includes its start and excludes its end; a path keeps its spaces, and [stack] is
    /// no file even for an address inside it.
    /// </summary>
    [Theory]
    [InlineData("7f1c2a000000-7f1c2a200000 r-xp 00000000 08:01 1234 /opt/game/libraylib.so", 0x7f1c2a100000UL, "/opt/game/libraylib.so")]
    [InlineData("7f1c2a000000-7f1c2a200000 r-xp 00000000 08:01 1234 /opt/my game/libraylib.so", 0x7f1c2a000000UL, "/opt/my game/libraylib.so")]
    [InlineData("7f1c2a000000-7f1c2a200000 r-xp 00000000 08:01 1234 /opt/game/libraylib.so", 0x7f1c2a200000UL, null)]
    [InlineData("7ffd1000-7ffd3000 rw-p 00000000 00:00 0 [stack]", 0x7ffd2000UL, null)]
    [InlineData("garbage", 0UL, null)]
    public void A_maps_line_names_the_file_an_address_lies_in(string line, ulong address, string? path)
    {
        Assert.Equal(path != null, MappedFile.Contains(line, address, out var found));
        Assert.Equal(path, found);
    }
}
