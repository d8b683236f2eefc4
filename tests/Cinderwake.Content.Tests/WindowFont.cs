using System.Runtime.CompilerServices;
using Cinderwake.Desktop.Fonts;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests;

/// <summary>
/// The face the window draws with, which every screen here is measured in: a stand-in of fixed widths lays out on
/// one line what the real face wraps. A test that counts in the stand-in's widths takes it for its own span
/// (<see cref="StandIn"/>) and gives the real face back when disposed.
/// </summary>
public sealed class WindowFont : IDisposable
{
    private static readonly Lazy<IFontProvider> Real = new(() =>
        SkiaFontProvider.TryCreate()
        ?? throw new InvalidOperationException(
            $"no Simplified Chinese face ({string.Join(", ", SkiaFontProvider.Families)}) on this system"
        )
    );

    private readonly IFontProvider _before = Fonts.Provider;

    public WindowFont()
        : this(Real.Value) { }

    private WindowFont(IFontProvider font) => Fonts.Provider = font;

    /// <summary>The stand-in of fixed widths, for tests whose expected sizes are counted in it.</summary>
    public static WindowFont StandIn() => new(new FixedFont());

    public void Dispose() => Fonts.Provider = _before;

    [ModuleInitializer]
    internal static void MeasureEveryScreenInIt() => Fonts.Provider = Real.Value;
}
