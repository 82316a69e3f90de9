/*
 * Looks up symbols by name: it walks an ELF file's section headers, reads each symbol table whole
 * together with the string table it links to, and matches the entries against the wanted names.
 * Read drives the search and ReadAt fetches each block by absolute offset, so no state outlives a
 * call. Names that are not found are simply absent from the result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quirvel.Engine.Raylib;

/// <summary>Reads the values of named symbols from a 64-bit little-endian ELF file's full symbol table.</summary>
internal static class ElfSymbols
{
    private const uint SymbolTable = 2; // SHT_SYMTAB

    /// <summary>The names found, with their values (addresses relative to the file's load address).</summary>
    public static Dictionary<string, ulong> Read(string path, params string[] names)
    {
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        using var file = File.OpenRead(path);
        var header = ReadAt(file, 0, 64);
        // "\x7fELF", 64-bit, little-endian.
        if (header[0] != 0x7f || header[1] != 'E' || header[2] != 'L' || header[3] != 'F' || header[4] != 2 || header[5] != 1)
            throw new InvalidDataException($"{path} is not a 64-bit little-endian ELF file.");
        ulong sectionsAt = BinaryPrimitives.ReadUInt64LittleEndian(header.AsSpan(0x28));
        int sectionSize = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3A));
        int sectionCount = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(0x3C));
        // Read whole, since a symbol table's link can point to a section before or after its own.
        var sections = ReadAt(file, (long)sectionsAt, sectionSize * sectionCount);

        for (int i = 0; i < sectionCount; i++)
        {
            var s = sections.AsSpan(i * sectionSize, sectionSize);
            if (BinaryPrimitives.ReadUInt32LittleEndian(s[4..]) != SymbolTable) continue;
            ulong offset = BinaryPrimitives.ReadUInt64LittleEndian(s[0x18..]);
            ulong size = BinaryPrimitives.ReadUInt64LittleEndian(s[0x20..]);
            int link = (int)BinaryPrimitives.ReadUInt32LittleEndian(s[0x28..]);
            ulong entry = BinaryPrimitives.ReadUInt64LittleEndian(s[0x38..]);
            // An ELF64 symbol takes 24 bytes, and an entry size of zero would keep the loop below
            // from advancing. A link past the last header has no string table to take names from.
            if (entry < 24 || link >= sectionCount) continue;
            var strings = sections.AsSpan(link * sectionSize, sectionSize);
            var names8 = ReadAt(file, (long)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x18..]),
                (int)BinaryPrimitives.ReadUInt64LittleEndian(strings[0x20..]));
            var table = ReadAt(file, (long)offset, (int)size);
            // A partial entry at the end is ignored: size 72 with entry 24 visits 0, 24 and 48.
            for (ulong at = 0; at + entry <= size; at += entry)
            {
                var sym = table.AsSpan((int)at, (int)entry);
                int name = (int)BinaryPrimitives.ReadUInt32LittleEndian(sym);
                // Offset 0 is how ELF marks a symbol without a name.
                if (name <= 0 || name >= names8.Length) continue;
                int endOfName = Array.IndexOf(names8, (byte)0, name);
                if (endOfName < 0) continue;
                var text = Encoding.ASCII.GetString(names8, name, endOfName - name);
                // The first entry with a given name wins, across tables too; later duplicates are
                // dropped.
                if (wanted.Contains(text)) found.TryAdd(text, BinaryPrimitives.ReadUInt64LittleEndian(sym[8..]));
            }
        }
        return found;
    }

    /// <summary>
    /// Returns exactly count bytes, or throws EndOfStreamException when the file ends sooner.
    /// </summary>
    private static byte[] ReadAt(FileStream file, long offset, int count)
    {
        var buffer = new byte[count];
        file.Position = offset;
        file.ReadExactly(buffer);
        return buffer;
    }
}
