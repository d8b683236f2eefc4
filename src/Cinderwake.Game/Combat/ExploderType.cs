/*
 * Numbers the exploder kinds; airdropped oil, electronic and erosion sit three above their plain
 * forms.
 */
namespace Cinderwake.Combat;

public partial class Exploder
{
    public enum ExploderType
    {
        Oil = 2,
        Electronic = 3,
        Erosion = 4,
        AirdropOil = 5,
        AirdropElectronic = 6,
        AirdropErosion = 7,
        AirdropSkill = 8,
    }
}
