/*
 * Ranks quality in ascending order, so code compares values and adds one for the next.
 */
namespace Cinderwake.Equipment;

public enum EquipQuality
{
    White = 0,
    Green = 1,
    Blue = 2,
    Purple = 3,
    Orange = 4,
    DrakRed = 5,
}
