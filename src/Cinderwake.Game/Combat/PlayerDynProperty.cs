/*
 * Holds the character's changing health, round level, round experience and energy.
 */
namespace Cinderwake.Combat;

public sealed class PlayerDynProperty
{
    public int CurHp;
    public int LevelInRound;
    public int ExpInRound;
    public int EnergyPoint;
}
