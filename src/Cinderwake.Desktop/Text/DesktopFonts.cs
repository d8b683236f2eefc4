using Cinderwake.Engine.UI;

namespace Cinderwake.Desktop.Text;

/// <summary>Puts the real font in place of the headless stand-in, once per process.</summary>
public static class DesktopFonts
{
    private static SkiaFontProvider? s_provider;

    public static IFontProvider Install()
    {
        s_provider ??= new SkiaFontProvider();
        Fonts.Provider = s_provider;
        return s_provider;
    }
}
