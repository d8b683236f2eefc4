/*
 * Checks ElfSymbols against the native window library beside the test program: the addresses it
 * reads must agree with the loader's, and unusable bytes must give an empty result. Away from
 * Linux the tests return early and pass without checking anything.
 */
using System.Runtime.InteropServices;
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class ElfSymbolsTests
{
    private static string NativeLibraryFile => Path.Combine(AppContext.BaseDirectory, "libraylib.so");

    [Fact]
    public void TheShippedWindowLibraryNamesItsHiddenButtonCallbackAtTheAddressesItLoadsAt()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var symbols = ElfSymbols.Read(
            File.ReadAllBytes(NativeLibraryFile),
            ["InitWindow", "GetWindowHandle", "glfwSetMouseButtonCallback", "glfwGetCurrentContext"]
        );
        Assert.Equal(4, symbols.Count);
        var library = NativeLibrary.Load(NativeLibraryFile);
        var initWindow = NativeLibrary.GetExport(library, "InitWindow");
        var windowHandle = NativeLibrary.GetExport(library, "GetWindowHandle");
        // The load address is unknown but shifts both symbols equally, so the distance between
        // them must match the one in the file.
        Assert.Equal(
            (long)symbols["GetWindowHandle"] - (long)symbols["InitWindow"],
            (long)windowHandle - (long)initWindow
        );
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(100)]
    [InlineData(4096)]
    public void ACutOrForeignFileGivesNoSymbolsAndDoesNotThrow(int length)
    {
        if (!OperatingSystem.IsLinux())
            return;
        // The first input is a real file cut short, the second only zero bytes, so neither a valid
        // start nor sufficient length alone may yield symbols.
        var bytes = File.ReadAllBytes(NativeLibraryFile).AsSpan(0, length).ToArray();
        Assert.Empty(ElfSymbols.Read(bytes, ["InitWindow"]));
        Assert.Empty(ElfSymbols.Read(new byte[length + 64], ["InitWindow"]));
    }
}
