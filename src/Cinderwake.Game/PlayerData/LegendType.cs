/*
 * Selects how a milestone's CompleteValue is read: level, collected count or chapter id.
 */
namespace Cinderwake.PlayerData;

/// <summary>The milestone tracks.</summary>
public enum LegendType
{
    None = 0,
    Level = 1,
    Equip = 2,
    Chapter = 3,
}
