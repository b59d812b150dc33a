using System.Buffers.Binary;
using System.Text;

namespace SnowyKitchen.Desktop;

/// <summary>
/// Reads the full symbol table (<c>.symtab</c>) of a 64-bit little-endian ELF shared library:
/// the offsets of functions that the library uses inside but does not export. Nothing here
/// trusts the file: a malformed or stripped one gives no symbols, never an exception.
/// </summary>
public sealed class ElfSymbols
{
    private const int SymTab = 2;
    private const int SymbolSize = 24;

    private readonly Dictionary<string, ulong> functions;

    private ElfSymbols(Dictionary<string, ulong> functions) => this.functions = functions;

    /// <summary>The offset of the named function from the library's load address, or null.</summary>
    public ulong? Offset(string name) => functions.TryGetValue(name, out var v) ? v : null;

    /// <summary>Only the functions named in <paramref name="names"/> are kept.</summary>
    public static ElfSymbols Read(ReadOnlySpan<byte> elf, params string[] names)
    {
        var wanted = new HashSet<string>(names, StringComparer.Ordinal);
        var found = new Dictionary<string, ulong>(StringComparer.Ordinal);
        try
        {
            Scan(elf, wanted, found);
        }
        catch (ArgumentOutOfRangeException)
        {
            found.Clear(); // an offset pointed outside the file
        }
        return new ElfSymbols(found);
    }

    private static void Scan(ReadOnlySpan<byte> elf, HashSet<string> wanted, Dictionary<string, ulong> found)
    {
        if (elf.Length < 64 || elf[0] != 0x7f || elf[1] != (byte)'E' || elf[2] != (byte)'L' || elf[3] != (byte)'F') return;
        if (elf[4] != 2 || elf[5] != 1) return; // 64-bit, little-endian
        var sectionsAt = U64(elf, 0x28);
        int entrySize = U16(elf, 0x3A);
        int sections = U16(elf, 0x3C);
        if (entrySize < 64 || sectionsAt == 0) return;
        for (var i = 0; i < sections; i++)
        {
            var header = Slice(elf, sectionsAt + (ulong)i * (ulong)entrySize, 64);
            if (U32(header, 4) != SymTab) continue;
            var table = Slice(elf, U64(header, 24), U64(header, 32));
            var link = U32(header, 40);
            if (link >= sections) return;
            var linked = Slice(elf, sectionsAt + link * (ulong)entrySize, 64);
            var strings = Slice(elf, U64(linked, 24), U64(linked, 32));
            for (var at = 0; at + SymbolSize <= table.Length; at += SymbolSize)
            {
                var symbol = table.Slice(at, SymbolSize);
                if ((symbol[4] & 0xf) != 2) continue; // functions only
                var value = U64(symbol, 8);
                if (value == 0) continue;
                var name = Name(strings, U32(symbol, 0));
                if (name != null && wanted.Contains(name)) found[name] = value;
            }
        }
    }

    private static string? Name(ReadOnlySpan<byte> strings, uint at)
    {
        if (at >= strings.Length) return null;
        var rest = strings[(int)at..];
        var end = rest.IndexOf((byte)0);
        return end < 0 ? null : Encoding.ASCII.GetString(rest[..end]);
    }

    private static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> b, ulong at, ulong length)
    {
        if (at > (ulong)b.Length || length > (ulong)b.Length - at) throw new ArgumentOutOfRangeException(nameof(at));
        return b.Slice((int)at, (int)length);
    }

    private static ulong U64(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt64LittleEndian(b.Slice(at, 8));
    private static uint U32(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt32LittleEndian(b.Slice(at, 4));
    private static ushort U16(ReadOnlySpan<byte> b, int at) => BinaryPrimitives.ReadUInt16LittleEndian(b.Slice(at, 2));
}
