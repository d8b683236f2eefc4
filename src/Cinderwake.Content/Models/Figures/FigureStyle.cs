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

    public Vector4 Skin { get; init; } = Colors.Skin;

    /// <summary>Width factor of chest, shoulders and limbs.</summary>
    public float Bulk { get; init; } = 1;

    public HelmetKind Helmet { get; init; } = HelmetKind.Visor;

    public bool ShoulderPads { get; init; } = true;

    public bool Backpack { get; init; }

    public bool GasMask { get; init; }

    public bool HeavyPlates { get; init; }

    /// <summary>What an enemy kind wears over the shared kit so that its outline is its own.</summary>
    public EnemyGear Extras { get; init; }

    /// <summary>How the kind holds itself over every clip: a hunch, a lean, arms reaching.</summary>
    public FigureStance Stance { get; init; } = FigureStance.Upright;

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
        Bulk = 1.1f,
        Extras = EnemyGear.RocketTubes,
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

    /// <summary>The runner: slight, leaning into the run, a round helmet with goggles and a long scarf behind.</summary>
    public static readonly FigureStyle Scout = Rifleman with
    {
        Name = "scout",
        Bulk = 0.82f,
        Helmet = HelmetKind.Round,
        Accent = Colors.Hazard,
        Armour = Colors.EnemyOrange,
        Extras = EnemyGear.Scarf | EnemyGear.Goggles,
        Stance = new FigureStance(Lean: 12, Head: -8),
    };

    /// <summary>The one who holds a spot behind cover: a wide-brimmed hat, a gas mask and a radio with a tall whip.</summary>
    public static readonly FigureStyle Sentry = Rifleman with
    {
        Name = "sentry",
        Armour = Colors.EnemyRedDark,
        Cloth = Colors.Hex(0x2A2426),
        Helmet = HelmetKind.Brim,
        GasMask = true,
        Backpack = true,
        Extras = EnemyGear.Antenna,
    };
}

public enum HelmetKind
{
    Visor,
    Round,
    Cap,

    /// <summary>A wide brim around a low crown.</summary>
    Brim,

    /// <summary>A pointed hood over a dark face with two glowing eyes.</summary>
    Hood,

    /// <summary>No helmet: a bare scalp with a few tufts.</summary>
    Bare,

    /// <summary>Wild hair standing up round a head mirror.</summary>
    Wild,
}
