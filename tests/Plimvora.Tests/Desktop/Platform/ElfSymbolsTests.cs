/*
 * Looks up function offsets in the raylib library beside the tests with ElfSymbols.Functions and,
 * on Linux, checks them against the addresses of the loaded library. Broken or foreign content
 * goes through FunctionsIn, which writes it to a temporary file and must get an empty result, not
 * an exception.
 */
using System.Runtime.InteropServices;
using Plimvora.Desktop.Platform;

namespace Plimvora.Tests.Desktop.Platform;

public class ElfSymbolsTests
{
    private static readonly string Raylib = Path.Combine(AppContext.BaseDirectory, "runtimes", "linux-x64", "native", "libraylib.so");

    [Fact]
    public void TheShippedRaylibListsItsWindowLibrarysFunctionsWhereTheyAreLoaded()
    {
        var found = ElfSymbols.Functions(Raylib,
            "GetWindowHandle", "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback", "NoSuchFunction");

        // NoSuchFunction is left out of the result without an error. The ordinal sort puts
        // capitals before small letters and makes the order fixed.
        Assert.Equal(["GetWindowHandle", "InitWindow", "glfwGetCurrentContext", "glfwSetMouseButtonCallback"],
            found.Keys.OrderBy(name => name, StringComparer.Ordinal));
        // The file can be read on any system, but only Linux can load it.
        if (!OperatingSystem.IsLinux()) return;
        // Two exported functions lie as far apart in memory as the table says: its offsets are the loaded ones.
        var library = NativeLibrary.Load(Raylib);
        // Both addresses contain the same load base, so subtracting cancels it and leaves the
        // difference of the offsets.
        long apart = NativeLibrary.GetExport(library, "InitWindow") - NativeLibrary.GetExport(library, "GetWindowHandle");
        Assert.Equal((long)(found["InitWindow"] - found["GetWindowHandle"]), apart);
    }

    /// <summary>
    /// "ELF" lacks the 0x7F byte that comes before these letters in a real header.
    /// </summary>
    [Theory]
    [InlineData("not a library at all")]
    [InlineData("ELF")]
    [InlineData("")]
    public void AFileThatIsNoLibraryHasNoFunctions(string content) =>
        Assert.Empty(FunctionsIn(System.Text.Encoding.ASCII.GetBytes(content)));

    [Fact]
    public void ALibraryCutShortHasNoFunctionsRatherThanAFault()
    {
        // The first 4096 bytes keep the genuine header, while what it points to further on is
        // gone.
        var start = new byte[4096];
        using (var source = File.OpenRead(Raylib)) source.ReadExactly(start);
        Assert.Empty(FunctionsIn(start));
    }

    private static IReadOnlyDictionary<string, ulong> FunctionsIn(byte[] bytes)
    {
        string file = Path.Combine(Path.GetTempPath(), $"plimvora-elf-{Guid.NewGuid():N}.so");
        File.WriteAllBytes(file, bytes);
        try
        {
            return ElfSymbols.Functions(file, "InitWindow");
        }
        finally
        {
            File.Delete(file);
        }
    }
}
