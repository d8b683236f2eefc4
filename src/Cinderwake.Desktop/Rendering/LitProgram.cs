namespace Cinderwake.Desktop.Rendering;

/// <summary>
/// The lit programs, one for each mix of texture, water bands, shadow map, fog and how many point lights the
/// corners sum, by a small index.
/// </summary>
internal static class LitProgram
{
    public const int Textured = 1;
    public const int Water = 2;
    public const int Mapped = 4;
    public const int Fogged = 8;

    /// <summary>The corners sum the first two point lights.</summary>
    public const int TwoLights = 16;

    /// <summary>The corners sum all four point lights.</summary>
    public const int FourLights = 32;

    /// <summary>Programs without point lights, with two and with four: the last pair of bits is never both set.</summary>
    public const int Count = 48;

    /// <summary>What a draw takes from <see cref="TwoLights"/> and <see cref="FourLights"/>.</summary>
    public const int LightBits = TwoLights | FourLights;

    public static int For(bool textured, bool water, bool mapped, bool fogged, int lights) =>
        (textured ? Textured : 0)
        | (water ? Water : 0)
        | (mapped ? Mapped : 0)
        | (fogged ? Fogged : 0)
        | LightsFor(lights);

    /// <summary>The fewest lights a program sums that still holds <paramref name="lights"/> of them.</summary>
    public static int LightsFor(int lights) =>
        lights <= 0 ? 0
        : lights <= 2 ? TwoLights
        : FourLights;

    /// <summary>How many point lights the corners of program <paramref name="kind"/> sum.</summary>
    public static int LightsOf(int kind) =>
        (kind & FourLights) != 0 ? 4
        : (kind & TwoLights) != 0 ? 2
        : 0;

    public static LitShader[] All()
    {
        var programs = new LitShader[Count];
        for (var kind = 0; kind < Count; kind++)
            programs[kind] = new LitShader(
                (kind & Textured) != 0,
                stripes: (kind & Water) != 0,
                shadowMap: (kind & Mapped) != 0,
                fog: (kind & Fogged) != 0,
                lights: LightsOf(kind)
            );
        return programs;
    }
}
