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
    public static readonly Palette TrainingBase = new()
    {
        Name = "training_base",
        Ground = Hex(0xA39A5E),
        GroundDark = Hex(0x8C844E),
        Road = Hex(0x6C6A62),
        Wall = Hex(0xA8A48E),
        WallDark = Hex(0x7E7C68),
        Roof = Hex(0x5E6A48),
        Rock = Hex(0x8E8A74),
        Mountain = Hex(0x7E8C7A),
        MountainFar = Hex(0x9FB0A8),
        Plant = Hex(0x667A3E),
        SkyTop = new(0.22f, 0.45f, 0.75f),
        SkyHorizon = new(0.82f, 0.86f, 0.84f),
        SkyBottom = new(0.55f, 0.55f, 0.5f),
        Fog = new(0.7f, 0.78f, 0.8f),
        SunColor = new(1f, 0.95f, 0.85f),
        SunAngles = new(40, -30, 0),
        AmbientSky = new(0.38f, 0.45f, 0.58f),
        AmbientGround = new(0.28f, 0.27f, 0.22f),
    };

    /// <summary>The snow base: white drifts, grey concrete, dark pines under a pale cold sky.</summary>
    public static readonly Palette SnowBase = new()
    {
        Name = "snow_base",
        Ground = Hex(0xE8EEF2),
        GroundDark = Hex(0xD2DCE4),
        Road = Hex(0x5A5E66),
        Stripe = Hex(0xF3D060),
        Wall = Hex(0xA8AEB4),
        WallDark = Hex(0x7C838A),
        Roof = Hex(0xE8EEF2),
        Window = Hex(0x2E3A48),
        Rock = Hex(0x8A929A),
        Mountain = Hex(0xDCE4EC),
        MountainFar = Hex(0xC4D0DC),
        Plant = Hex(0x2F5A48),
        SkyTop = new(0.36f, 0.5f, 0.7f),
        SkyHorizon = new(0.86f, 0.9f, 0.94f),
        SkyBottom = new(0.7f, 0.74f, 0.78f),
        Fog = new(0.84f, 0.88f, 0.92f),
        SunColor = new(0.95f, 0.95f, 1f),
        SunAngles = new(22, 60, 0),
        AmbientSky = new(0.48f, 0.54f, 0.64f),
        AmbientGround = new(0.4f, 0.42f, 0.46f),
    };

    /// <summary>The night foundry: soot-black yards, rusty sheds and molten-orange light under a violet night.</summary>
    public static readonly Palette NightFoundry = new()
    {
        Name = "night_foundry",
        Ground = Hex(0x3A3438),
        GroundDark = Hex(0x2E2A2E),
        Road = Hex(0x24222A),
        Stripe = Hex(0xFF9A3A),
        Wall = Hex(0x6A4A3E),
        WallDark = Hex(0x4A3430),
        Roof = Hex(0x3A3A44),
        Window = Hex(0xFFB050),
        Rock = Hex(0x4A4448),
        Mountain = Hex(0x2A2438),
        MountainFar = Hex(0x3A3050),
        Plant = Hex(0x3A4A3A),
        SkyTop = new(0.06f, 0.06f, 0.16f),
        SkyHorizon = new(0.5f, 0.24f, 0.26f),
        SkyBottom = new(0.12f, 0.08f, 0.1f),
        Fog = new(0.28f, 0.16f, 0.2f),
        SunColor = new(1f, 0.62f, 0.36f),
        SunAngles = new(14, -40, 0),
        AmbientSky = new(0.2f, 0.2f, 0.34f),
        AmbientGround = new(0.3f, 0.18f, 0.14f),
    };

    /// <summary>The harbour: sea-green water, weathered quays, bright containers under a breezy noon sky.</summary>
    public static readonly Palette Harbour = new()
    {
        Name = "harbour",
        Ground = Hex(0x9A968C),
        GroundDark = Hex(0x86827A),
        Road = Hex(0x55545A),
        Wall = Hex(0xC8BCA8),
        WallDark = Hex(0x9A8E7A),
        Roof = Hex(0x3E6A8A),
        Rock = Hex(0x7A766E),
        Mountain = Hex(0x6E8A80),
        MountainFar = Hex(0x9AB2AC),
        Plant = Hex(0x5E7A44),
        SkyTop = new(0.2f, 0.45f, 0.78f),
        SkyHorizon = new(0.78f, 0.88f, 0.92f),
        SkyBottom = new(0.4f, 0.55f, 0.6f),
        Fog = new(0.72f, 0.84f, 0.88f),
        SunColor = new(1f, 0.95f, 0.86f),
        SunAngles = new(48, 30, 0),
    };
}
