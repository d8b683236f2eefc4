namespace Cinderwake.Engine.UI;

/// <summary>The process's font; the host sets the real one before the first frame.</summary>
public static class Fonts
{
    public static IFontProvider Provider { get; set; } = new FixedFont();
}
