/*
 * Resolves function names to offsets by walking an ELF file from its header to the section
 * headers, then to the symbol table and the string table it links to. Every byte comes through
 * Read, which gives null rather than a partial buffer, and each step passes that null up as the
 * answer. Nothing is kept between calls, and the file is open only during one. GlfwEvents adds the
 * offsets to a load base it works out from an exported function, so a partly filled result is
 * never returned.
 */
using System.Buffers.Binary;
using System.Text;

namespace Liftshot.Platform.Backends;

/// <summary>
/// Reads the full symbol table (.symtab) of a 64-bit little-endian ELF shared library: the
/// offsets of functions the library does not export, for a library that keeps its symbol table.
/// </summary>
internal static class ElfSymbols
{
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint SymbolTableType = 2;
    private const int FunctionType = 2;

    /// <summary>
    /// The offset from the library's load base of each named function, in the order asked;
    /// null when the file is not such a library, has no symbol table, or lacks one of them.
    /// </summary>
    public static long[]? Find(string path, params string[] names)
    {
        try
        {
            using var file = File.OpenHandle(path);
            return Find(file, names);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    private static long[]? Find(Microsoft.Win32.SafeHandles.SafeFileHandle file, string[] names)
    {
        var header = Read(file, 0, 64);
        if (header == null || !IsElf64LittleEndian(header))
        {
            return null;
        }
        var sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        if (BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A)) != SectionHeaderSize || count == 0)
        {
            return null;
        }
        // The count is 16 bits wide, so the product stays within an int: at most 65535 * 64 =
        // 4,194,240 bytes.
        var sections = Read(file, sectionsAt, count * SectionHeaderSize);
        if (sections == null)
        {
            return null;
        }
        for (var i = 0; i < count; i++)
        {
            var s = sections.AsSpan(i * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTableType)
            {
                continue;
            }
            // For a symbol table this field is the index of the section holding its names. Link 5
            // means the header at byte 5 * 64 = 320; an index past the table would make the slice
            // below throw.
            var link = BinaryPrimitives.ReadUInt32LittleEndian(s[40..]);
            if (link >= count)
            {
                return null;
            }
            var strings = sections.AsSpan((int)link * SectionHeaderSize, SectionHeaderSize);
            return Lookup(file, s, strings, names);
        }
        return null;
    }

    private static long[]? Lookup(Microsoft.Win32.SafeHandles.SafeFileHandle file, ReadOnlySpan<byte> symtab, ReadOnlySpan<byte> strtab, string[] names)
    {
        var symbols = Read(file, Offset(symtab), Size(symtab));
        var text = Read(file, Offset(strtab), Size(strtab));
        if (symbols == null || text == null)
        {
            return null;
        }
        var wanted = new byte[names.Length][];
        for (var n = 0; n < names.Length; n++)
        {
            wanted[n] = Encoding.ASCII.GetBytes(names[n]);
        }
        var found = new long[names.Length];
        var left = names.Length;
        for (var at = 0; at + SymbolSize <= symbols.Length && left > 0; at += SymbolSize)
        {
            var sym = symbols.AsSpan(at, SymbolSize);
            var value = (long)BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]);
            // The low four bits are the type and the high four the binding, so 0x12 (global) and
            // 0x02 (local) both pass as functions. Section index 0 marks a symbol only referred to
            // here, and a value of 0 would look like an unfilled slot in found.
            if ((sym[4] & 0xF) != FunctionType || BinaryPrimitives.ReadUInt16LittleEndian(sym[6..]) == 0 || value == 0)
            {
                continue;
            }
            var name = NameAt(text, BinaryPrimitives.ReadUInt32LittleEndian(sym));
            for (var n = 0; n < wanted.Length; n++)
            {
                // The first match wins. Without the zero test a name occurring twice would lower
                // left twice, ending the search with another name still missing.
                if (found[n] == 0 && name.SequenceEqual(wanted[n]))
                {
                    found[n] = value;
                    left--;
                }
            }
        }
        return left == 0 ? found : null;
    }

    private static ReadOnlySpan<byte> NameAt(byte[] text, uint start)
    {
        if (start >= text.Length)
        {
            return default;
        }
        // Names are zero-terminated; one that runs off the end of the table counts as empty.
        var rest = text.AsSpan((int)start);
        var end = rest.IndexOf((byte)0);
        return end < 0 ? default : rest[..end];
    }

    private static bool IsElf64LittleEndian(byte[] h) =>
        h[0] == 0x7F && h[1] == (byte)'E' && h[2] == (byte)'L' && h[3] == (byte)'F' && h[4] == 2 && h[5] == 1;

    private static long Offset(ReadOnlySpan<byte> section) => (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);

    private static int Size(ReadOnlySpan<byte> section)
    {
        var size = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
        // A section over 64 MiB becomes -1, which Read refuses, so a corrupt size never leads to a
        // huge allocation.
        return size > 64 * 1024 * 1024 ? -1 : (int)size;
    }

    private static byte[]? Read(Microsoft.Win32.SafeHandles.SafeFileHandle file, long offset, int length)
    {
        if (offset < 0 || length < 0 || offset + length > RandomAccess.GetLength(file))
        {
            return null;
        }
        var buffer = new byte[length];
        var done = 0;
        // One read may return fewer bytes than asked, so it repeats until the buffer is full; no
        // bytes means the file ended early.
        while (done < length)
        {
            var n = RandomAccess.Read(file, buffer.AsSpan(done), offset + done);
            if (n <= 0)
            {
                return null;
            }
            done += n;
        }
        return buffer;
    }
}
