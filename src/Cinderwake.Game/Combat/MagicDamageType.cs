namespace Cinderwake.Combat;

/// <summary>The kinds of elemental damage.</summary>
public enum MagicDamageType
{
    None = 0,
    Fire = 1,
    Erosion = 2,
    Thunderbolt = 3,
    Freeze = 4,
}
