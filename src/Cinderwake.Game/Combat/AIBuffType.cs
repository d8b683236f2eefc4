/*
 * Selects the pooled look a buff spawns; zero names none.
 */
namespace Cinderwake.Combat;

public enum AIBuffType
{
    Rage = 1,
    Cure = 2,
}
