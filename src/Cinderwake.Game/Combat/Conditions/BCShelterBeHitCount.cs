/*
 * Starts once the cover points lost, not the number of hits, reach n; the base class sums them in
 * CurCount.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(
    BuffConditionType.ShelterBeHitCount,
    BuffEvent.EVENT_SHELTER_HP_CHAGNGED,
    BuffEvent.EVENT_CHAGNGE_SHELTER
)]
public sealed class BCShelterBeHitCount : ShelterLossCondition
{
    public int MaxCount;

    public override void Init()
    {
        MaxCount = N;
        CurCount = 0;
    }

    protected override bool Reached(int coverMax) => CurCount >= MaxCount;
}
