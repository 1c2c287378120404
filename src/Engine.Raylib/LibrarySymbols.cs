using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Engine;

/// <summary>
/// Finds functions that a loaded 64-bit ELF shared library keeps out of its export table, from
/// the symbol table it still carries: an exported function of the same library anchors where the
/// file was mapped. Linux only; any surprise in the file gives no answer rather than a guess.
/// </summary>
internal static class LibrarySymbols
{
    private const int SymbolTableSection = 2;
    private const int FunctionSymbol = 2;

    /// <summary>The address of <paramref name="hidden"/>, found through <paramref name="exported"/> at <paramref name="exportedAddress"/>.</summary>
    public static bool TryFind(IntPtr exportedAddress, string exported, string hidden, out IntPtr address)
    {
        address = IntPtr.Zero;
        if (!OperatingSystem.IsLinux()) return false;
        string? path = MappedFile(exportedAddress);
        if (path == null) return false;
        try
        {
            var symbols = FunctionValues(File.ReadAllBytes(path), exported, hidden);
            if (!symbols.TryGetValue(exported, out ulong anchor) || !symbols.TryGetValue(hidden, out ulong target)) return false;
            address = (IntPtr)((long)exportedAddress - (long)anchor + (long)target);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentOutOfRangeException)
        {
            return false;
        }
    }

    /// <summary>The file mapped at an address of this process, from /proc/self/maps.</summary>
    private static string? MappedFile(IntPtr address)
    {
        ulong at = (ulong)(long)address;
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-');
            int space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong start)
                || !ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out ulong end)) continue;
            if (at < start || at >= end) continue;
            int slash = line.IndexOf('/');
            return slash >= 0 ? line[slash..] : null;
        }
        return null;
    }

    /// <summary>The values of the named function symbols in the file's symbol table.</summary>
    private static Dictionary<string, ulong> FunctionValues(byte[] elf, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        // A 64-bit little-endian ELF file.
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F' || elf[4] != 2 || elf[5] != 1) return found;
        var file = elf.AsSpan();
        long sectionsAt = (long)U64(file, 0x28);
        int sectionSize = U16(file, 0x3A);
        int sectionCount = U16(file, 0x3C);
        for (int i = 0; i < sectionCount; i++)
        {
            var section = file.Slice(checked((int)(sectionsAt + (long)i * sectionSize)), 64);
            if (U32(section, 4) != SymbolTableSection) continue;
            var symbols = file.Slice(checked((int)U64(section, 0x18)), checked((int)U64(section, 0x20)));
            int entrySize = checked((int)U64(section, 0x38));
            var strings = file.Slice(checked((int)(sectionsAt + (long)U32(section, 0x28) * sectionSize)), 64);
            var text = file.Slice(checked((int)U64(strings, 0x18)), checked((int)U64(strings, 0x20)));
            for (int offset = 0; offset + entrySize <= symbols.Length && entrySize >= 24; offset += entrySize)
            {
                var symbol = symbols.Slice(offset, entrySize);
                if ((symbol[4] & 0xf) != FunctionSymbol || U64(symbol, 8) == 0) continue;
                string name = Name(text, (int)U32(symbol, 0));
                if (Array.IndexOf(names, name) >= 0) found[name] = U64(symbol, 8);
            }
        }
        return found;
    }

    private static string Name(ReadOnlySpan<byte> strings, int at)
    {
        if (at < 0 || at >= strings.Length) return "";
        int end = strings[at..].IndexOf((byte)0);
        return Encoding.ASCII.GetString(end < 0 ? strings[at..] : strings.Slice(at, end));
    }

    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b[at..]);
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b[at..]);
    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b[at..]);
}
