using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.PlayerData;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The gear of a player who has fought up to a stage: a fresh player's worn pieces, strengthened one step a round,
/// the guns first, until their power meets what the stage asks. Later chapters are tuned for the gear the campaign
/// pays; starting gear against them is a fight no player there would be having.
/// </summary>
internal static class ReachedGear
{
    private static readonly EquipType[] Slots =
    [
        EquipType.MainWeapon,
        EquipType.SubWeapon,
        EquipType.BodyArmor,
        EquipType.Helmet,
        EquipType.UAV,
        EquipType.Accessory,
    ];

    /// <summary>Strengthens the worn pieces up to the stage's power; returns the power asked and the power now.</summary>
    public static (float Asked, float Power) For(int chapter, int step)
    {
        var tables = GameConfigManager.Instance;
        var store = GameDB.Instance.PlayerEquipProxy;
        var asked = tables.CfgChapterStage.Get(LogicUtil.GetStageId(chapter, step))?.fightingPower ?? 0f;
        var most = tables.CfgEquipmentEnhancement.mDataList.Count;
        var raised = true;
        while (store.GetActorAbility() < asked && raised)
        {
            raised = false;
            foreach (var slot in Slots)
            {
                if (store.GetActorAbility() >= asked)
                    break;
                if (store.GetCurrentEquipByType(slot) is not { } worn || worn.IsSkin || worn.mStrengthenCount > most)
                    continue;
                store.Strength(worn.mUid, 1);
                raised = true;
            }
        }
        return (asked, store.GetActorAbility());
    }
}
