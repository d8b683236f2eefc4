/*
 * Looks up symbol values in the macOS raylib builds under the test output folder, through
 * ButtonEvents.ReadSymbols on whole files and MachOSymbols.Read on cut or zeroed bytes, which must
 * yield an empty result.
 */
using Cinderwake.Desktop.Host;

namespace Cinderwake.Tests;

public sealed class MachOSymbolsTests
{
    private static readonly string[] Wanted =
    [
        "InitWindow",
        "GetWindowHandle",
        "glfwSetMouseButtonCallback",
        "glfwGetCurrentContext",
    ];

    public static TheoryData<string> ShippedBuilds => new() { "macos-arm64", "macos-x64" };

    private static byte[] Library(string build) =>
        File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, build, "libraylib.dylib"));

    [Theory]
    [MemberData(nameof(ShippedBuilds))]
    public void TheShippedMacBuildsNameTheHiddenButtonCallbackApartFromTheExports(string build)
    {
        // malloc is asked for as well but must not come back, so being requested is not enough to
        // earn an entry.
        var symbols = ButtonEvents.ReadSymbols(Library(build), [.. Wanted, "malloc"]);
        Assert.Equal(Wanted.Order(), symbols.Keys.Order());
        Assert.Equal(Wanted.Length, symbols.Values.Distinct().Count());
        Assert.All(symbols.Values, value => Assert.NotEqual(0ul, value));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(100)]
    [InlineData(4096)]
    public void ACutOrForeignFileGivesNoSymbolsAndDoesNotThrow(int length)
    {
        var bytes = Library("macos-arm64").AsSpan(0, length).ToArray();
        Assert.Empty(MachOSymbols.Read(bytes, ["InitWindow"]));
        // The added 64 keeps this zeroed buffer from being empty when length is 0.
        Assert.Empty(MachOSymbols.Read(new byte[length + 64], ["InitWindow"]));
    }
}
