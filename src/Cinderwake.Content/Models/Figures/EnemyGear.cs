namespace Cinderwake.Content.Models.Figures;

/// <summary>The pieces an enemy kind wears over the shared kit; each changes the outline, not only the colour.</summary>
[Flags]
public enum EnemyGear
{
    None = 0,

    /// <summary>A long scarf whose tails stream behind the shoulders.</summary>
    Scarf = 1 << 0,

    /// <summary>Goggles strapped to the front of the helmet.</summary>
    Goggles = 1 << 1,

    /// <summary>A whip aerial standing high over the backpack.</summary>
    Antenna = 1 << 2,

    /// <summary>Two rocket tubes over the shoulders, their warheads above the head.</summary>
    RocketTubes = 1 << 3,

    /// <summary>Coat tails to the knees.</summary>
    Coat = 1 << 4,

    /// <summary>A bag at the hip.</summary>
    Satchel = 1 << 5,

    /// <summary>A chemical tank on the back with a hose to the shoulder.</summary>
    Tank = 1 << 6,

    /// <summary>A huge syringe slung across the back.</summary>
    Syringe = 1 << 7,

    /// <summary>A lumpy sack of bombs humped on the back.</summary>
    Sack = 1 << 8,

    /// <summary>A round bomb strapped over the belly, its fuse lit.</summary>
    BellyBomb = 1 << 9,

    /// <summary>Torn strips hanging from the belt.</summary>
    Rags = 1 << 10,
}
