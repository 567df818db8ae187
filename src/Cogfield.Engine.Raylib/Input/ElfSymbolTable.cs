using System.Buffers.Binary;
using System.Text;

namespace Cogfield.Engine.Raylib.Input;

/// <summary>
/// The full symbol table (".symtab") of a 64-bit little-endian ELF file: every function's offset from the
/// library's load address, also of those the library does not export.
/// </summary>
public sealed class ElfSymbolTable
{
    private const int SectionTypeSymbolTable = 2;
    private readonly Dictionary<string, ulong> _values = new(StringComparer.Ordinal);

    private ElfSymbolTable()
    {
    }

    /// <summary>Reads the table; null when the file is not a 64-bit little-endian ELF file or has no symbol table.</summary>
    public static ElfSymbolTable? Read(byte[] file)
    {
        try
        {
            return Parse(file);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>The symbol's value (its offset from the load address in a shared library), if the table has it.</summary>
    public bool TryGetValue(string name, out ulong value) => _values.TryGetValue(name, out value);

    private static ElfSymbolTable? Parse(byte[] file)
    {
        ReadOnlySpan<byte> data = file;
        bool elf = data.Length > 64 && data[0] == 0x7F && data[1] == (byte)'E' && data[2] == (byte)'L' && data[3] == (byte)'F';
        if (!elf || data[4] != 2 || data[5] != 1)
        {
            return null;
        }

        ulong sectionOffset = U64(data, 0x28);
        int sectionSize = U16(data, 0x3A);
        int sectionCount = U16(data, 0x3C);
        var table = new ElfSymbolTable();
        for (int i = 0; i < sectionCount; i++)
        {
            var section = data.Slice(checked((int)sectionOffset + i * sectionSize), sectionSize);
            if (U32(section, 4) != SectionTypeSymbolTable)
            {
                continue;
            }

            var strings = data.Slice(checked((int)sectionOffset + (int)U32(section, 40) * sectionSize), sectionSize);
            table.AddSymbols(data, section, strings);
        }

        return table._values.Count > 0 ? table : null;
    }

    private void AddSymbols(ReadOnlySpan<byte> data, ReadOnlySpan<byte> section, ReadOnlySpan<byte> stringSection)
    {
        var symbols = data.Slice(checked((int)U64(section, 24)), checked((int)U64(section, 32)));
        int entrySize = Math.Max(24, (int)U64(section, 56));
        var names = data.Slice(checked((int)U64(stringSection, 24)), checked((int)U64(stringSection, 32)));
        for (int at = 0; at + 24 <= symbols.Length; at += entrySize)
        {
            var symbol = symbols.Slice(at, 24);
            ulong value = U64(symbol, 8);
            int nameStart = (int)U32(symbol, 0);
            if (value == 0 || nameStart <= 0 || nameStart >= names.Length)
            {
                continue;
            }

            var rest = names[nameStart..];
            int end = rest.IndexOf((byte)0);
            _values.TryAdd(Encoding.ASCII.GetString(end < 0 ? rest : rest[..end]), value);
        }
    }

    private static ushort U16(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt16LittleEndian(data.Slice(at, 2));

    private static uint U32(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(at, 4));

    private static ulong U64(ReadOnlySpan<byte> data, int at) => BinaryPrimitives.ReadUInt64LittleEndian(data.Slice(at, 8));
}
