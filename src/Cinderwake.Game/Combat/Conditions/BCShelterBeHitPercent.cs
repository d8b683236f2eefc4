/*
 * Starts once the cover points lost reach share p of the cover's maximum: with p = 0.5 and a
 * maximum of 200, at 100 points.
 */
namespace Cinderwake.Combat.Conditions;

[BuffConditionInfo(
    BuffConditionType.ShelterBeHitPercent,
    BuffEvent.EVENT_SHELTER_HP_CHAGNGED,
    BuffEvent.EVENT_CHAGNGE_SHELTER
)]
public sealed class BCShelterBeHitPercent : ShelterLossCondition
{
    public float MaxPercent;

    public override void Init()
    {
        MaxPercent = P;
        CurCount = 0;
    }

    protected override bool Reached(int coverMax) => BuffArgs.Share(CurCount, coverMax) >= MaxPercent;
}
