using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace QuorVale.Desktop;

/// <summary>
/// Finds a function that a loaded native library carries but does not export, through the symbol table of its file. The library must
/// be an ELF file with that table left in, as the window library's build for Linux is; elsewhere nothing is found.
/// </summary>
internal static class HiddenFunction
{
    private const string MapsFile = "/proc/self/maps";
    private const int SymbolTable = 2;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private static readonly byte[] Magic = [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1];

    /// <summary>The address of a function, found from that of another in the same library that is exported.</summary>
    /// <param name="exported">Where the exported function lies in this process.</param>
    public static nint Find(nint exported, string exportedName, string hiddenName)
    {
        if (!OperatingSystem.IsLinux() || FileHolding(exported) is not { } file)
        {
            return 0;
        }

        var symbols = Symbols(File.ReadAllBytes(file), exportedName, hiddenName);
        return symbols.TryGetValue(exportedName, out var anchor) && symbols.TryGetValue(hiddenName, out var hidden) && anchor != 0 && hidden != 0
            ? exported + (nint)(hidden - anchor)
            : 0;
    }

    /// <summary>The file mapped into this process at the address.</summary>
    private static string? FileHolding(nint address)
    {
        foreach (var line in File.ReadLines(MapsFile))
        {
            // start-end permissions offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            var (start, end) = (ulong.Parse(range[0], NumberStyles.HexNumber), ulong.Parse(range[1], NumberStyles.HexNumber));
            if ((ulong)address >= start && (ulong)address < end)
            {
                return fields.Length == 6 && fields[5].StartsWith('/') ? fields[5].Trim() : null;
            }
        }

        return null;
    }

    /// <summary>The values of the named symbols in the file's own symbol table.</summary>
    private static Dictionary<string, ulong> Symbols(byte[] file, params string[] names)
    {
        var found = new Dictionary<string, ulong>();
        if (!file.AsSpan().StartsWith(Magic))
        {
            return found;
        }

        var sectionsAt = (int)U64(file, 0x28);
        var sectionCount = U16(file, 0x3C);
        for (var section = 0; section < sectionCount; section++)
        {
            var header = sectionsAt + (section * SectionHeaderSize);
            if (U32(file, header + 4) != SymbolTable)
            {
                continue;
            }

            // The table's names are in the section that it links to.
            var nameSection = sectionsAt + ((int)U32(file, header + 40) * SectionHeaderSize);
            var (table, size, text) = ((int)U64(file, header + 24), (int)U64(file, header + 32), (int)U64(file, nameSection + 24));
            for (var symbol = table; symbol + SymbolSize <= table + size; symbol += SymbolSize)
            {
                var name = NameAt(file, text + (int)U32(file, symbol));
                if (Array.IndexOf(names, name) >= 0)
                {
                    found[name] = U64(file, symbol + 8);
                }
            }
        }

        return found;
    }

    private static string NameAt(byte[] file, int start)
    {
        var length = Array.IndexOf(file, (byte)0, start) - start;
        return Encoding.ASCII.GetString(file, start, Math.Max(length, 0));
    }

    private static ushort U16(byte[] file, int at) => BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(at));

    private static uint U32(byte[] file, int at) => BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));

    private static ulong U64(byte[] file, int at) => BinaryPrimitives.ReadUInt64LittleEndian(file.AsSpan(at));
}
