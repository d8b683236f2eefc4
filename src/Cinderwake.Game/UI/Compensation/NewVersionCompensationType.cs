/*
 * Numbers the compensation kinds; the value ends the title key, 2 giving CompensateTips_02.
 */
namespace Cinderwake.UI;

public enum NewVersionCompensationType
{
    None = 0,
    LevelChange = 1,
    PerksChange = 2,
}
