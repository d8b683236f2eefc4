/*
 * Names the elemental kinds of damage; None is the default value.
 */
namespace Cinderwake.Combat;

public enum MagicDamageType
{
    None = 0,
    Fire = 1,
    Erosion = 2,
    Thunderbolt = 3,
    Freeze = 4,
}
