using System.Numerics;
using Cinderwake.Content.Models.Kit;

namespace Cinderwake.Content.Models.Figures;

/// <summary>How one kind of person looks: its colours, bulk and gear. Each enemy kind differs in outline.</summary>
public sealed record FigureStyle
{
    public required string Name { get; init; }

    public Vector4 Armour { get; init; } = Colors.Olive;

    public Vector4 ArmourDark { get; init; } = Colors.OliveDark;

    public Vector4 Cloth { get; init; } = Colors.OliveLight;

    public Vector4 Accent { get; init; } = Colors.Cyan;

    public Vector4 Visor { get; init; } = Colors.Visor;

    public Vector4 Gear { get; init; } = Colors.Black;

    public Vector4 Boots { get; init; } = Colors.Boot;

    /// <summary>Width factor of chest, shoulders and limbs.</summary>
    public float Bulk { get; init; } = 1;

    public HelmetKind Helmet { get; init; } = HelmetKind.Visor;

    public bool ShoulderPads { get; init; } = true;

    public bool Backpack { get; init; }

    public bool GasMask { get; init; }

    public bool HeavyPlates { get; init; }

    public static readonly FigureStyle Player = new() { Name = "player" };

    public static readonly FigureStyle Rifleman = new()
    {
        Name = "rifleman",
        Armour = Colors.EnemyRed,
        ArmourDark = Colors.EnemyRedDark,
        Cloth = Colors.EnemyCloth,
        Accent = Colors.EnemyOrange,
        Visor = Colors.Black,
        Helmet = HelmetKind.Cap,
        ShoulderPads = false,
    };

    public static readonly FigureStyle Grenadier = Rifleman with
    {
        Name = "grenadier",
        Helmet = HelmetKind.Round,
        Backpack = true,
        GasMask = true,
        Accent = Colors.Hazard,
    };

    public static readonly FigureStyle Heavy = Rifleman with
    {
        Name = "heavy",
        Bulk = 1.45f,
        Backpack = true,
        Helmet = HelmetKind.Visor,
        ShoulderPads = true,
        HeavyPlates = true,
        Visor = Colors.EnemyOrange,
    };

    /// <summary>The runner: light kit, no pads, a round helmet and bright stripes so the dodge reads.</summary>
    public static readonly FigureStyle Scout = Rifleman with
    {
        Name = "scout",
        Bulk = 0.9f,
        Helmet = HelmetKind.Round,
        Accent = Colors.Hazard,
        Armour = Colors.EnemyOrange,
    };

    /// <summary>The one who holds a spot behind cover: dark cloth, a gas mask and a backpack radio.</summary>
    public static readonly FigureStyle Sentry = Rifleman with
    {
        Name = "sentry",
        Armour = Colors.EnemyRedDark,
        Cloth = Colors.Hex(0x2A2426),
        Helmet = HelmetKind.Visor,
        Visor = Colors.EnemyOrange,
        GasMask = true,
        Backpack = true,
        ShoulderPads = true,
    };
}

public enum HelmetKind
{
    Visor,
    Round,
    Cap,
}
