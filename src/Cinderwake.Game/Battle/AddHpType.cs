/*
 * Tells green and red health gains apart, with None as default.
 */
namespace Cinderwake.Battle;

public enum AddHpType
{
    None = 0,
    GreenAddHp = 1,
    RedAddHp = 2,
}
