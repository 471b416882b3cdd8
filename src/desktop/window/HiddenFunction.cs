using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace QuorVale.Desktop;

/// <summary>
/// Finds a function that a loaded native library carries but does not export, through the symbol table of its file. The library must
/// be an ELF file with that table left in, as the window library's build for Linux is; elsewhere nothing is found.
/// </summary>
/// <remarks>
/// The file on disk need not be what was loaded: it may have been replaced or cut since, or be another build. An address read from it
/// is only given out once the file has been shown to be the loaded image: its build id agrees with the one in the process's memory,
/// and the exported function's value in its table, moved by where the image was loaded, is the address that the loader gave. Every
/// fault on the way is a refusal with a reason, never an exception.
/// </remarks>
public static class HiddenFunction
{
    private const string MapsFile = "/proc/self/maps";
    private const string MemoryFile = "/proc/self/mem";
    private const string DeletedMark = " (deleted)";
    private const long PageMask = 0xFFF;

    private const int ElfHeaderSize = 64;
    private const int ProgramHeaderSize = 56;
    private const int SectionHeaderSize = 64;
    private const int SymbolSize = 24;
    private const uint LoadSegment = 1;
    private const uint NoteSegment = 4;
    private const uint SymbolTable = 2;
    private const byte FunctionSymbol = 2;
    private const uint BuildIdNote = 3;
    private const int NotesLongest = 4096;
    private static readonly byte[] Magic = [0x7F, (byte)'E', (byte)'L', (byte)'F', 2, 1];
    private static readonly byte[] GnuName = [(byte)'G', (byte)'N', (byte)'U', 0];

    /// <summary>
    /// The address of a function, found from that of another in the same library that is exported, or 0 with the reason why not.
    /// </summary>
    /// <param name="exported">Where the exported function lies in this process.</param>
    public static nint Find(nint exported, string exportedName, string hiddenName, out string refusal)
    {
        refusal = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            refusal = "not on Linux";
            return 0;
        }

        try
        {
            var image = LoadedImage.Holding(exported) ?? throw new InvalidDataException("no file is mapped where the library lies");
            var path = image.Path;
            var elf = new ElfFile(File.ReadAllBytes(path));
            var symbols = elf.Symbols(exportedName, hiddenName);
            if (image.BuildId() is { } loadedId && !elf.BuildId().AsSpan().SequenceEqual(loadedId))
            {
                throw new InvalidDataException($"{path} is another build than the library loaded");
            }

            if (!symbols.TryGetValue(exportedName, out var anchor) || !symbols.TryGetValue(hiddenName, out var hidden))
            {
                throw new InvalidDataException($"{path} has no symbol table naming {exportedName} and {hiddenName}");
            }

            if (image.Base + (long)anchor != exported)
            {
                throw new InvalidDataException($"{path} puts {exportedName} elsewhere than the library loaded");
            }

            var address = image.Base + (long)hidden;
            if (!image.IsCode(address))
            {
                throw new InvalidDataException($"{path} puts {hiddenName} outside the library's code");
            }

            return (nint)address;
        }
        catch (Exception failure)
        {
            // Whatever is wrong with the file or the map, the caller does without the function.
            refusal = failure.Message;
            return 0;
        }
    }

    /// <summary>One mapping of a file into this process, as its map lists it.</summary>
    private readonly record struct Mapping(long Start, long End, string Permissions, long Offset, string Device, string Inode, string Path)
    {
        public bool Holds(long address) => address >= Start && address < End;

        public static Mapping Parse(string line)
        {
            // start-end permissions offset device inode path
            var fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            var range = fields[0].Split('-');
            var path = fields.Length == 6 ? fields[5].Trim() : string.Empty;
            return new Mapping(
                Hex(range[0]), Hex(range[1]), fields[1], Hex(fields[2]), fields[3], fields[4],
                path.EndsWith(DeletedMark, StringComparison.Ordinal) ? path[..^DeletedMark.Length] : path);
        }

        private static long Hex(string text) => long.Parse(text, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }

    /// <summary>A library as the loader put it into this process: its mappings, and what its own first pages say.</summary>
    private sealed class LoadedImage(List<Mapping> mappings, List<byte[]> segments, long loadBase)
    {
        public string Path => mappings[0].Path;

        /// <summary>What the loader added to every address of the file.</summary>
        public long Base => loadBase;

        public static LoadedImage? Holding(nint address)
        {
            var all = File.ReadLines(MapsFile).Select(Mapping.Parse).ToList();
            if (all.FindIndex(mapping => mapping.Holds(address)) is not (>= 0 and var index) || !all[index].Path.StartsWith('/'))
            {
                return null;
            }

            var holder = all[index];
            var own = all.Where(mapping => (mapping.Device, mapping.Inode, mapping.Path) == (holder.Device, holder.Inode, holder.Path))
                .OrderBy(mapping => mapping.Start).ToList();
            if (own.FindIndex(mapping => mapping.Offset == 0) is not (>= 0 and var start))
            {
                return null;
            }

            var first = own[start].Start;
            var header = Read(own, first, ElfHeaderSize);
            var (at, count, size) = ((long)U64(header, 0x20), U16(header, 0x38), U16(header, 0x36));
            if (!header.AsSpan().StartsWith(Magic) || size != ProgramHeaderSize)
            {
                return null;
            }

            var table = Read(own, first + at, count * ProgramHeaderSize);
            var segments = Enumerable.Range(0, count).Select(index => table[(index * ProgramHeaderSize)..((index + 1) * ProgramHeaderSize)]).ToList();

            // The segment that starts at the file's start was placed at the base plus its own page-aligned address.
            return segments.FirstOrDefault(segment => U32(segment, 0) == LoadSegment && U64(segment, 8) == 0) is { } firstLoad
                ? new LoadedImage(own, segments, first - ((long)U64(firstLoad, 16) & ~PageMask))
                : null;
        }

        /// <summary>The build id among the notes in memory, or null where the image carries none.</summary>
        public byte[]? BuildId() => segments
            .Where(segment => U32(segment, 0) == NoteSegment && U64(segment, 32) is > 0 and <= NotesLongest)
            .Select(segment => ElfFile.BuildIdIn(Read(mappings, Base + (long)U64(segment, 16), (int)U64(segment, 32))))
            .FirstOrDefault(id => id is not null);

        public bool IsCode(long address) => mappings.Any(mapping => mapping.Holds(address) && mapping.Permissions.Contains('x'));

        /// <summary>
        /// Reads the process's own memory through its memory file, within the library's readable mappings: a page whose file was cut
        /// since it was mapped then fails the read instead of the process.
        /// </summary>
        private static byte[] Read(List<Mapping> within, long address, int count)
        {
            if (!within.Any(mapping => mapping.Holds(address) && mapping.Holds(address + count - 1) && mapping.Permissions.StartsWith('r')))
            {
                throw new InvalidDataException("the loaded library's headers lie outside its readable pages");
            }

            var bytes = new byte[count];
            using var memory = new FileStream(MemoryFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 0);
            memory.Position = address;
            memory.ReadExactly(bytes);
            return bytes;
        }
    }

    /// <summary>An ELF file of 64 bits, little-endian, read with every offset checked against its length.</summary>
    private sealed class ElfFile
    {
        private readonly byte[] _bytes;

        public ElfFile(byte[] bytes)
        {
            if (bytes.Length < ElfHeaderSize || !bytes.AsSpan().StartsWith(Magic))
            {
                throw new InvalidDataException("the library file is not a 64-bit little-endian ELF file");
            }

            _bytes = bytes;
        }

        /// <summary>The build id in a note of the file, or an empty one.</summary>
        public byte[] BuildId()
        {
            var (at, count) = (Offset(0x20), U16(_bytes, 0x38));
            for (var segment = 0; segment < count; segment++)
            {
                var header = Slice(at + (segment * ProgramHeaderSize), ProgramHeaderSize);
                if (U32(header, 0) == NoteSegment && BuildIdIn(Slice(Offset(header, 8), Offset(header, 32))) is { } id)
                {
                    return id;
                }
            }

            return [];
        }

        /// <summary>The values of the named functions in the file's own symbol table.</summary>
        public Dictionary<string, ulong> Symbols(params string[] names)
        {
            var found = new Dictionary<string, ulong>();
            var (sectionsAt, sectionCount) = (Offset(0x28), U16(_bytes, 0x3C));
            for (var section = 0; section < sectionCount; section++)
            {
                var header = Slice(sectionsAt + (section * SectionHeaderSize), SectionHeaderSize);
                if (U32(header, 4) != SymbolTable)
                {
                    continue;
                }

                // The table's names are in the section that it links to.
                var strings = Slice(sectionsAt + ((int)U32(header, 40) * SectionHeaderSize), SectionHeaderSize);
                var (table, text) = (Slice(Offset(header, 24), Offset(header, 32)), Slice(Offset(strings, 24), Offset(strings, 32)));
                for (var symbol = 0; symbol + SymbolSize <= table.Length; symbol += SymbolSize)
                {
                    var entry = table.AsSpan(symbol, SymbolSize);
                    if ((entry[4] & 0xF) == FunctionSymbol && BinaryPrimitives.ReadUInt64LittleEndian(entry[8..]) is not 0 and var value
                        && Array.IndexOf(names, NameAt(text, (int)BinaryPrimitives.ReadUInt32LittleEndian(entry))) is >= 0 and var index)
                    {
                        found[names[index]] = value;
                    }
                }
            }

            return found;
        }

        /// <summary>The build id among a run of notes, or null.</summary>
        public static byte[]? BuildIdIn(byte[] notes)
        {
            for (var at = 0; at + 12 <= notes.Length;)
            {
                var (nameSize, size, type) = ((int)U32(notes, at), (int)U32(notes, at + 4), U32(notes, at + 8));
                var (name, description) = (at + 12, at + 12 + Align4(nameSize));
                if (nameSize < 0 || size < 0 || description + (long)size > notes.Length)
                {
                    return null;
                }

                if (type == BuildIdNote && notes.AsSpan(name, nameSize).SequenceEqual(GnuName))
                {
                    return notes[description..(description + size)];
                }

                at = description + Align4(size);
            }

            return null;
        }

        private static int Align4(int size) => (size + 3) & ~3;

        private static string NameAt(byte[] text, int start)
        {
            if (start < 0 || start >= text.Length)
            {
                return string.Empty;
            }

            var end = Array.IndexOf(text, (byte)0, start);
            return Encoding.ASCII.GetString(text, start, (end < 0 ? text.Length : end) - start);
        }

        private int Offset(int at) => Offset(_bytes, at);

        private static int Offset(byte[] bytes, int at) => U64(bytes, at) is var value && value <= int.MaxValue
            ? (int)value
            : throw new InvalidDataException("the library file names an offset beyond any file");

        private byte[] Slice(int at, int count) => at >= 0 && count >= 0 && (long)at + count <= _bytes.Length
            ? _bytes[at..(at + count)]
            : throw new InvalidDataException("the library file ends before what its headers describe");
    }

    private static ushort U16(byte[] bytes, int at) => BinaryPrimitives.ReadUInt16LittleEndian(Checked(bytes, at, 2));

    private static uint U32(byte[] bytes, int at) => BinaryPrimitives.ReadUInt32LittleEndian(Checked(bytes, at, 4));

    private static ulong U64(byte[] bytes, int at) => BinaryPrimitives.ReadUInt64LittleEndian(Checked(bytes, at, 8));

    private static ReadOnlySpan<byte> Checked(byte[] bytes, int at, int count) => at >= 0 && at + count <= bytes.Length
        ? bytes.AsSpan(at, count)
        : throw new InvalidDataException("the library file ends before what its headers describe");
}
