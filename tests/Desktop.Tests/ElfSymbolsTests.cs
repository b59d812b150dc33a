/*
 * Checks that ElfSymbols finds named functions in the Linux raylib library and answers null,
 * without throwing, for names or files it cannot resolve. Both tests read the real library and are
 * skipped where it is absent.
 */
using System.Buffers.Binary;

namespace SnowyKitchen.Desktop.Tests;

public class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [SkippableFact]
    public void Finds_the_functions_raylib_keeps_to_itself_that_the_button_hook_needs()
    {
        Skip.IfNot(File.Exists(Raylib), "no Linux raylib next to the tests");
        var symbols = ElfSymbols.Read(File.ReadAllBytes(Raylib), "glfwSetMouseButtonCallback", "glfwGetCurrentContext", "IsMouseButtonDown", "NoSuchFunction");
        Assert.NotNull(symbols.Offset("glfwSetMouseButtonCallback"));
        Assert.NotNull(symbols.Offset("glfwGetCurrentContext"));
        Assert.NotNull(symbols.Offset("IsMouseButtonDown"));
        // An absent name must give null without spoiling the names found in the same read.
        Assert.Null(symbols.Offset("NoSuchFunction"));
    }

    [SkippableFact]
    public void A_cut_short_garbled_or_foreign_file_has_no_symbols_and_does_not_throw()
    {
        Skip.IfNot(File.Exists(Raylib), "no Linux raylib next to the tests");
        var whole = File.ReadAllBytes(Raylib);
        // The fixed seed makes each run garble the same bytes.
        var random = new Random(3);
        var noise = new byte[4096];
        random.NextBytes(noise);
        // The real header in front of garbled section headers: every offset and size in them is nonsense.
        var garbled = (byte[])whole.Clone();
        // In a 64-bit ELF header, offset 0x28 holds the file position of the section header table.
        var sectionsAt = (int)BinaryPrimitives.ReadUInt64LittleEndian(garbled.AsSpan(0x28));
        random.NextBytes(garbled.AsSpan(sectionsAt));
        // Half a file, a bare header, garbled sections, pure noise and an empty file.
        foreach (var file in new[] { whole[..(whole.Length / 2)], whole[..64], garbled, noise, [] })
            Assert.Null(ElfSymbols.Read(file, "glfwSetMouseButtonCallback").Offset("glfwSetMouseButtonCallback"));
    }
}
