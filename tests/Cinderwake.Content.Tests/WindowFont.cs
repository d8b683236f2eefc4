using Cinderwake.Desktop.Fonts;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests;

/// <summary>
/// The face the window draws with, for the layout checks: a stand-in of fixed widths lays out on one line what the
/// real face wraps. Disposing puts the stand-in back for the tests that count in its widths.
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

    public WindowFont() => Fonts.Provider = Real.Value;

    public void Dispose() => Fonts.Provider = _before;
}
