using System.Buffers.Binary;
using System.Text;

namespace Plimvora.Desktop.Platform;

/// <summary>
/// Reads where named functions sit in a Linux shared library, from its full symbol table: that table also lists
/// the functions the library keeps to itself, which the loader's own look-up never finds.
/// </summary>
public static class ElfSymbols
{
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private static ReadOnlySpan<byte> Magic => [0x7F, (byte)'E', (byte)'L', (byte)'F'];

    /// <summary>
    /// The offsets from the library's load address of those of <paramref name="names"/> that are functions in its
    /// symbol table; empty for a file that is not a 64-bit little-endian ELF library or whose table was stripped.
    /// </summary>
    public static IReadOnlyDictionary<string, ulong> Functions(string file, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        using var stream = File.OpenRead(file);
        var header = Read(stream, 0, 64);
        if (header is null || !header.AsSpan(0, 4).SequenceEqual(Magic) || header[4] != 2 || header[5] != 1)
            return found;
        long sectionsAt = (long)BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        var sections = Read(stream, sectionsAt, sectionCount * SectionHeaderSize);
        if (sections is null) return found;

        var wanted = names.ToHashSet();
        for (int s = 0; s < sectionCount; s++)
        {
            var section = sections.AsSpan(s * SectionHeaderSize, SectionHeaderSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(section[4..]) != SymbolTableSection) continue;
            int namesSection = (int)BinaryPrimitives.ReadUInt32LittleEndian(section[40..]);
            if (namesSection >= sectionCount) continue;
            var symbols = ReadSection(stream, section);
            var symbolNames = ReadSection(stream, sections.AsSpan(namesSection * SectionHeaderSize, SectionHeaderSize));
            if (symbols is null || symbolNames is null) continue;
            for (int at = 0; at + SymbolSize <= symbols.Length; at += SymbolSize)
            {
                var symbol = symbols.AsSpan(at, SymbolSize);
                if ((symbol[4] & 0xF) != FunctionSymbol) continue;
                string? name = NameAt(symbolNames, BinaryPrimitives.ReadUInt32LittleEndian(symbol));
                if (name is not null && wanted.Contains(name))
                    found[name] = BinaryPrimitives.ReadUInt64LittleEndian(symbol[8..]);
            }
        }
        return found;
    }

    private static byte[]? ReadSection(FileStream stream, ReadOnlySpan<byte> section)
    {
        long offset = (long)BinaryPrimitives.ReadUInt64LittleEndian(section[24..]);
        ulong size = BinaryPrimitives.ReadUInt64LittleEndian(section[32..]);
        return size > int.MaxValue ? null : Read(stream, offset, (int)size);
    }

    private static byte[]? Read(FileStream stream, long offset, int count)
    {
        if (offset < 0 || count < 0 || offset + count > stream.Length) return null;
        var bytes = new byte[count];
        stream.Position = offset;
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static string? NameAt(byte[] names, uint offset)
    {
        if (offset >= names.Length) return null;
        int end = Array.IndexOf(names, (byte)0, (int)offset);
        return end < 0 ? null : Encoding.ASCII.GetString(names, (int)offset, end - (int)offset);
    }
}
