/*
 * Lists the stage kinds; None is 0, a field's default.
 */
namespace Cinderwake.Battle;

public enum StageType
{
    None = 0,
    Normal = 1,
    Boss = 2,
}
