using System.Numerics;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Stages;

/// <summary>The colours and light of one landscape.</summary>
public sealed record Palette
{
    public required string Name { get; init; }
    public Vector4 Ground { get; init; } = Hex(0xD39A64);
    public Vector4 GroundDark { get; init; } = Hex(0xB97F52);
    public Vector4 Road { get; init; } = Hex(0x4E4A55);
    public Vector4 Stripe { get; init; } = Hex(0xF3E6C0);
    public Vector4 Wall { get; init; } = Hex(0xE2B98A);
    public Vector4 WallDark { get; init; } = Hex(0xB98A62);
    public Vector4 Roof { get; init; } = Hex(0x9A5E42);
    public Vector4 Window { get; init; } = Hex(0x4A3B3A);
    public Vector4 Rock { get; init; } = Hex(0xB8765A);
    public Vector4 Mountain { get; init; } = Hex(0xC98466);
    public Vector4 MountainFar { get; init; } = Hex(0xD9A07C);
    public Vector4 Plant { get; init; } = Hex(0x7C8A4A);
    public Vector3 SkyTop { get; init; } = new(0.27f, 0.42f, 0.66f);
    public Vector3 SkyHorizon { get; init; } = new(0.96f, 0.76f, 0.56f);
    public Vector3 SkyBottom { get; init; } = new(0.55f, 0.42f, 0.38f);
    public Vector3 Fog { get; init; } = new(0.93f, 0.72f, 0.55f);
    public Vector3 SunColor { get; init; } = new(1f, 0.86f, 0.68f);
    public Vector3 SunAngles { get; init; } = new(28, 25, 0);
    public Vector3 AmbientSky { get; init; } = new(0.36f, 0.42f, 0.55f);
    public Vector3 AmbientGround { get; init; } = new(0.3f, 0.24f, 0.22f);

    /// <summary>The ash highway: a desert road through a half-abandoned town under a low evening sun.</summary>
    public static readonly Palette AshHighway = new() { Name = "ash_highway" };

    /// <summary>The same road further on, later in the day: redder rock, a dustier sky.</summary>
    public static readonly Palette AshHighwayDusk = AshHighway with
    {
        Name = "ash_highway_dusk",
        Mountain = Hex(0xB86A58),
        MountainFar = Hex(0xCC8A72),
        SkyTop = new(0.33f, 0.33f, 0.58f),
        SkyHorizon = new(0.98f, 0.64f, 0.46f),
        Fog = new(0.92f, 0.62f, 0.5f),
        SunColor = new(1f, 0.76f, 0.56f),
        SunAngles = new(18, 10, 0),
    };

    /// <summary>The training base: olive scrubland, khaki sand, a cool clear morning.</summary>
    public static readonly Palette TrainingBase = Of(
        "training_base",
        [0xA39A5E, 0x8C844E, 0x6C6A62, 0xF3E6C0],
        [0xA8A48E, 0x7E7C68, 0x5E6A48, 0x4A3B3A],
        [0x8E8A74, 0x7E8C7A, 0x9FB0A8, 0x667A3E],
        new(new(0.22f, 0.45f, 0.75f), new(0.82f, 0.86f, 0.84f), new(0.55f, 0.55f, 0.5f), new(0.7f, 0.78f, 0.8f)),
        new(new(1f, 0.95f, 0.85f), new(40, -30, 0), new(0.38f, 0.45f, 0.58f), new(0.28f, 0.27f, 0.22f))
    );

    /// <summary>The snow base: white drifts, grey concrete, dark pines under a pale cold sky.</summary>
    public static readonly Palette SnowBase = Of(
        "snow_base",
        [0xE8EEF2, 0xD2DCE4, 0x5A5E66, 0xF3D060],
        [0xA8AEB4, 0x7C838A, 0xE8EEF2, 0x2E3A48],
        [0x8A929A, 0xDCE4EC, 0xC4D0DC, 0x2F5A48],
        new(new(0.36f, 0.5f, 0.7f), new(0.86f, 0.9f, 0.94f), new(0.7f, 0.74f, 0.78f), new(0.84f, 0.88f, 0.92f)),
        new(new(0.95f, 0.95f, 1f), new(22, 60, 0), new(0.48f, 0.54f, 0.64f), new(0.4f, 0.42f, 0.46f))
    );

    /// <summary>The night foundry: soot-black yards, rusty sheds and molten-orange light under an ember-lit night.</summary>
    public static readonly Palette NightFoundry = Of(
        "night_foundry",
        [0x443C40, 0x38323A, 0x322E38, 0xFF9A3A],
        [0x6A4A3E, 0x4A3430, 0x3A3A44, 0xFFB050],
        [0x4A4448, 0x2A2438, 0x3A3050, 0x3A4A3A],
        new(new(0.05f, 0.05f, 0.14f), new(0.72f, 0.3f, 0.2f), new(0.14f, 0.08f, 0.1f), new(0.34f, 0.17f, 0.17f)),
        new(new(1f, 0.6f, 0.34f), new(14, -40, 0), new(0.22f, 0.22f, 0.36f), new(0.38f, 0.2f, 0.14f))
    );

    /// <summary>The harbour: sea-green water, weathered quays, bright containers under a breezy noon sky.</summary>
    public static readonly Palette Harbour = Of(
        "harbour",
        [0x9A968C, 0x86827A, 0x55545A, 0xF3E6C0],
        [0xC8BCA8, 0x9A8E7A, 0x3E6A8A, 0x4A3B3A],
        [0x7A766E, 0x6E8A80, 0x9AB2AC, 0x5E7A44],
        new(new(0.2f, 0.45f, 0.78f), new(0.78f, 0.88f, 0.92f), new(0.4f, 0.55f, 0.6f), new(0.72f, 0.84f, 0.88f)),
        new(new(1f, 0.95f, 0.86f), new(48, 30, 0), new(0.36f, 0.42f, 0.55f), new(0.3f, 0.24f, 0.22f))
    );

    /// <summary>The ruined city at dusk: ash-grey streets, sand-coloured concrete, fires under a smoky orange sky.</summary>
    public static readonly Palette RuinedCity = Of(
        "ruined_city",
        [0x8E857C, 0x7A7168, 0x45434A, 0xE8D8A8],
        [0xC4AE94, 0x8E7A68, 0x5A4A44, 0x2A2226],
        [0x8A7E74, 0x7E6E72, 0x9E8C8A, 0x5E6A3E],
        new(new(0.24f, 0.26f, 0.4f), new(0.95f, 0.6f, 0.4f), new(0.42f, 0.33f, 0.3f), new(0.78f, 0.56f, 0.45f)),
        new(new(1f, 0.74f, 0.52f), new(16, -22, 0), new(0.36f, 0.38f, 0.5f), new(0.32f, 0.25f, 0.22f))
    );

    /// <summary>The same city on a grey morning after the night's shelling: cold light, the smoke still hanging.</summary>
    public static readonly Palette RuinedCityMorning = RuinedCity with
    {
        Name = "ruined_city_morning",
        Mountain = Hex(0x7A7E86),
        MountainFar = Hex(0x9AA0A8),
        SkyTop = new(0.4f, 0.46f, 0.56f),
        SkyHorizon = new(0.84f, 0.8f, 0.74f),
        SkyBottom = new(0.5f, 0.48f, 0.46f),
        Fog = new(0.74f, 0.72f, 0.68f),
        SunColor = new(0.95f, 0.92f, 0.86f),
        SunAngles = new(34, 50, 0),
        AmbientSky = new(0.42f, 0.45f, 0.52f),
    };

    /// <summary>The snow base deeper in the range at dusk: violet shadows, a low rose sun, blue-grey pines.</summary>
    public static readonly Palette SnowBaseDusk = SnowBase with
    {
        Name = "snow_base_dusk",
        Mountain = Hex(0x8A86A8),
        MountainFar = Hex(0xB4AECA),
        SkyTop = new(0.3f, 0.32f, 0.56f),
        SkyHorizon = new(0.96f, 0.74f, 0.7f),
        SkyBottom = new(0.62f, 0.58f, 0.7f),
        Fog = new(0.82f, 0.76f, 0.84f),
        SunColor = new(1f, 0.8f, 0.72f),
        SunAngles = new(12, -35, 0),
        AmbientSky = new(0.42f, 0.44f, 0.62f),
    };

    /// <summary>The foundry's far yards at first light: rust and slag under a smoky teal dawn.</summary>
    public static readonly Palette NightFoundryDawn = NightFoundry with
    {
        Name = "night_foundry_dawn",
        Mountain = Hex(0x4A5A62),
        MountainFar = Hex(0x6E8088),
        SkyTop = new(0.16f, 0.26f, 0.34f),
        SkyHorizon = new(0.88f, 0.6f, 0.42f),
        SkyBottom = new(0.3f, 0.26f, 0.26f),
        Fog = new(0.5f, 0.46f, 0.44f),
        SunColor = new(1f, 0.78f, 0.54f),
        SunAngles = new(10, 60, 0),
        AmbientSky = new(0.3f, 0.36f, 0.42f),
    };

    /// <summary>The harbour under a gathering storm: slate water light, a green-grey sky, a hard low sun.</summary>
    public static readonly Palette HarbourStorm = Harbour with
    {
        Name = "harbour_storm",
        Mountain = Hex(0x5A6A6A),
        MountainFar = Hex(0x7E8E8C),
        SkyTop = new(0.22f, 0.28f, 0.32f),
        SkyHorizon = new(0.72f, 0.78f, 0.7f),
        SkyBottom = new(0.36f, 0.42f, 0.42f),
        Fog = new(0.6f, 0.66f, 0.64f),
        SunColor = new(1f, 0.9f, 0.7f),
        SunAngles = new(20, -50, 0),
        AmbientSky = new(0.34f, 0.4f, 0.44f),
    };

    /// <summary>The highway after the fires: charred verges, soot-streaked walls, a blood-orange sky full of smoke.</summary>
    public static readonly Palette ScorchedHighway = Of(
        "scorched_highway",
        [0x6E5C50, 0x54463E, 0x38343A, 0xE8C890],
        [0x9A8474, 0x6A5850, 0x3A2E2C, 0x1E1A1C],
        [0x5E4C44, 0x7A4A3E, 0x9A6650, 0x4E5232],
        new(new(0.2f, 0.14f, 0.2f), new(0.96f, 0.46f, 0.26f), new(0.36f, 0.22f, 0.2f), new(0.62f, 0.36f, 0.28f)),
        new(new(1f, 0.62f, 0.38f), new(10, 20, 0), new(0.3f, 0.26f, 0.34f), new(0.34f, 0.2f, 0.16f))
    );

    /// <summary>The docks at low tide in the evening: wet dark stone, teal water light, a violet sky over lit cranes.</summary>
    public static readonly Palette TidalDocks = Of(
        "tidal_docks",
        [0x6A6E72, 0x565A62, 0x3A3C46, 0xF0D890],
        [0x8E9AA4, 0x5E6A78, 0x2E5A6A, 0xF0C060],
        [0x4E5660, 0x4A5A74, 0x7A86A6, 0x3E6A5A],
        new(new(0.16f, 0.16f, 0.36f), new(0.86f, 0.56f, 0.6f), new(0.26f, 0.32f, 0.42f), new(0.46f, 0.46f, 0.6f)),
        new(new(1f, 0.72f, 0.6f), new(8, -60, 0), new(0.3f, 0.34f, 0.5f), new(0.2f, 0.24f, 0.3f))
    );

    /// <summary>The glacier fortress by moonlight: blue ice, dark basalt, a deep navy sky and cold cyan light.</summary>
    public static readonly Palette GlacierFortress = Of(
        "glacier_fortress",
        [0xB4CCE0, 0x8EAAC6, 0x3E4656, 0x9EE8F4],
        [0x6E7E92, 0x4A566A, 0xC8DCEC, 0x7AE0F0],
        [0x3E4A5A, 0x5A7896, 0x8AA6C4, 0x24443E],
        new(new(0.05f, 0.08f, 0.2f), new(0.42f, 0.56f, 0.74f), new(0.2f, 0.26f, 0.36f), new(0.34f, 0.44f, 0.58f)),
        new(new(0.7f, 0.82f, 1f), new(30, 40, 0), new(0.3f, 0.38f, 0.56f), new(0.24f, 0.3f, 0.4f))
    );

    /// <summary>The furnace depths: slag-grey ground, violet-black sheds, a smoky night sky lit orange from below.</summary>
    public static readonly Palette FurnaceDepths = Of(
        "furnace_depths",
        [0x4A4644, 0x38343A, 0x2E2C34, 0xFF8A2A],
        [0x5E5660, 0x3E3A46, 0x2A2A34, 0xFF9A36],
        [0x45404A, 0x3A3448, 0x5A5068, 0x3A3A2A],
        new(new(0.08f, 0.06f, 0.14f), new(0.82f, 0.42f, 0.2f), new(0.16f, 0.1f, 0.14f), new(0.3f, 0.22f, 0.26f)),
        new(new(1f, 0.62f, 0.36f), new(12, 30, 0), new(0.28f, 0.26f, 0.38f), new(0.4f, 0.2f, 0.12f))
    );

    /// <summary>The scorched highway further on at a hazy noon: ash-white sky, the smoke thinned to a pale veil.</summary>
    public static readonly Palette ScorchedHighwayNoon = ScorchedHighway with
    {
        Name = "scorched_highway_noon",
        Mountain = Hex(0x8A7468),
        MountainFar = Hex(0xB09C8E),
        SkyTop = new(0.46f, 0.44f, 0.46f),
        SkyHorizon = new(0.9f, 0.8f, 0.68f),
        SkyBottom = new(0.5f, 0.42f, 0.38f),
        Fog = new(0.76f, 0.68f, 0.6f),
        SunColor = new(1f, 0.9f, 0.76f),
        SunAngles = new(52, -20, 0),
        AmbientSky = new(0.42f, 0.4f, 0.42f),
    };

    /// <summary>The docks at night: the quay under sodium lamps, the sky and water gone deep blue.</summary>
    public static readonly Palette TidalDocksNight = TidalDocks with
    {
        Name = "tidal_docks_night",
        Mountain = Hex(0x2E3A52),
        MountainFar = Hex(0x46546E),
        SkyTop = new(0.04f, 0.06f, 0.16f),
        SkyHorizon = new(0.3f, 0.34f, 0.5f),
        SkyBottom = new(0.12f, 0.14f, 0.22f),
        Fog = new(0.22f, 0.26f, 0.36f),
        SunColor = new(1f, 0.78f, 0.5f),
        SunAngles = new(24, 60, 0),
        AmbientSky = new(0.36f, 0.4f, 0.58f),
    };

    /// <summary>The glacier fortress at dawn: gold light on the ice under a clear teal sky.</summary>
    public static readonly Palette GlacierFortressDawn = GlacierFortress with
    {
        Name = "glacier_fortress_dawn",
        Mountain = Hex(0x7A9AAE),
        MountainFar = Hex(0xA8C4D0),
        SkyTop = new(0.2f, 0.46f, 0.58f),
        SkyHorizon = new(0.96f, 0.86f, 0.6f),
        SkyBottom = new(0.5f, 0.62f, 0.66f),
        Fog = new(0.76f, 0.84f, 0.84f),
        SunColor = new(1f, 0.88f, 0.7f),
        SunAngles = new(8, 70, 0),
        AmbientSky = new(0.46f, 0.5f, 0.64f),
    };

    /// <summary>The furnace depths in a sulphur haze: ochre smoke, a dull yellow sky over the slag.</summary>
    public static readonly Palette FurnaceDepthsHaze = FurnaceDepths with
    {
        Name = "furnace_depths_haze",
        Mountain = Hex(0x5A5244),
        MountainFar = Hex(0x7E7458),
        SkyTop = new(0.22f, 0.2f, 0.16f),
        SkyHorizon = new(0.82f, 0.66f, 0.3f),
        SkyBottom = new(0.3f, 0.26f, 0.18f),
        Fog = new(0.5f, 0.44f, 0.3f),
        SunColor = new(1f, 0.82f, 0.5f),
        SunAngles = new(20, -70, 0),
        AmbientSky = new(0.36f, 0.34f, 0.3f),
    };

    /// <summary>The ember throne at dusk: red stone and soot under a crimson sky, braziers burning on the way up.</summary>
    public static readonly Palette EmberThrone = Of(
        "ember_throne",
        [0x6A4E4A, 0x54403E, 0x3A2E32, 0xE8B070],
        [0x8E6A62, 0x5E4648, 0x3A2228, 0x2A1A1E],
        [0x5A4446, 0x6A3A3E, 0x8A5458, 0x4A3A2A],
        new(new(0.14f, 0.06f, 0.16f), new(0.9f, 0.36f, 0.24f), new(0.3f, 0.16f, 0.16f), new(0.56f, 0.3f, 0.26f)),
        new(new(1f, 0.6f, 0.4f), new(12, -30, 0), new(0.32f, 0.26f, 0.36f), new(0.38f, 0.2f, 0.16f))
    );

    /// <summary>The ember throne by night: the citadel black against a deep violet sky, lit by its own fires.</summary>
    public static readonly Palette EmberThroneNight = EmberThrone with
    {
        Name = "ember_throne_night",
        Mountain = Hex(0x3A2A3E),
        MountainFar = Hex(0x54405A),
        SkyTop = new(0.05f, 0.03f, 0.12f),
        SkyHorizon = new(0.5f, 0.22f, 0.3f),
        SkyBottom = new(0.14f, 0.08f, 0.12f),
        Fog = new(0.3f, 0.18f, 0.22f),
        SunColor = new(1f, 0.66f, 0.44f),
        SunAngles = new(20, 40, 0),
        AmbientSky = new(0.3f, 0.26f, 0.42f),
    };

    /// <summary>The sky's three bands and the fog that meets it.</summary>
    private readonly record struct Air(Vector3 Top, Vector3 Horizon, Vector3 Bottom, Vector3 Fog);

    /// <summary>The sun's colour and angles and the ambient light from above and below.</summary>
    private readonly record struct Light(Vector3 Sun, Vector3 Angles, Vector3 AmbientSky, Vector3 AmbientGround);

    /// <summary>
    /// A palette from its colours in groups of four: the ground (ground, its darker patches, road, road stripe),
    /// the buildings (wall, its shade, roof, window) and the land (rock, near and far mountains, plants).
    /// </summary>
    private static Palette Of(string name, uint[] ground, uint[] buildings, uint[] land, Air air, Light light) =>
        new()
        {
            Name = name,
            Ground = Hex(ground[0]),
            GroundDark = Hex(ground[1]),
            Road = Hex(ground[2]),
            Stripe = Hex(ground[3]),
            Wall = Hex(buildings[0]),
            WallDark = Hex(buildings[1]),
            Roof = Hex(buildings[2]),
            Window = Hex(buildings[3]),
            Rock = Hex(land[0]),
            Mountain = Hex(land[1]),
            MountainFar = Hex(land[2]),
            Plant = Hex(land[3]),
            SkyTop = air.Top,
            SkyHorizon = air.Horizon,
            SkyBottom = air.Bottom,
            Fog = air.Fog,
            SunColor = light.Sun,
            SunAngles = light.Angles,
            AmbientSky = light.AmbientSky,
            AmbientGround = light.AmbientGround,
        };
}
