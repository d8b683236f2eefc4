namespace Cinderwake.Desktop.Rendering;

/// <summary>The lit programs, one for each mix of texture, water bands and shadow map, by a small index.</summary>
internal static class LitProgram
{
    public const int Textured = 1;
    public const int Water = 2;
    public const int Mapped = 4;
    public const int Count = 8;

    public static int For(bool textured, bool water, bool mapped) =>
        (textured ? Textured : 0) | (water ? Water : 0) | (mapped ? Mapped : 0);

    public static LitShader[] All()
    {
        var programs = new LitShader[Count];
        for (var kind = 0; kind < Count; kind++)
            programs[kind] = new LitShader(
                (kind & Textured) != 0,
                stripes: (kind & Water) != 0,
                shadowMap: (kind & Mapped) != 0
            );
        return programs;
    }
}
