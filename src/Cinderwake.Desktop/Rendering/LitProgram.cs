namespace Cinderwake.Desktop.Rendering;

/// <summary>The lit programs, one for each mix of texture, water bands, shadow map and fog, by a small index.</summary>
internal static class LitProgram
{
    public const int Textured = 1;
    public const int Water = 2;
    public const int Mapped = 4;
    public const int Fogged = 8;
    public const int Count = 16;

    public static int For(bool textured, bool water, bool mapped, bool fogged = true) =>
        (textured ? Textured : 0) | (water ? Water : 0) | (mapped ? Mapped : 0) | (fogged ? Fogged : 0);

    public static LitShader[] All()
    {
        var programs = new LitShader[Count];
        for (var kind = 0; kind < Count; kind++)
            programs[kind] = new LitShader(
                (kind & Textured) != 0,
                stripes: (kind & Water) != 0,
                shadowMap: (kind & Mapped) != 0,
                fog: (kind & Fogged) != 0
            );
        return programs;
    }
}
