using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Equipment.Detail;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// What a player does in the hall with a battle's earnings: opens the chapter chests reached, wears the best piece
/// owned in each slot, and strengthens the worn pieces one step at a time, the guns first, while gold, material and
/// level allow, pressing the detail window's level-up button as a player does.
/// </summary>
internal static class GearUp
{
    /// <summary>The worn slots in the order gold goes to them: firepower first.</summary>
    private static readonly EquipType[] Slots =
    [
        EquipType.MainWeapon,
        EquipType.SubWeapon,
        EquipType.BodyArmor,
        EquipType.Helmet,
        EquipType.UAV,
        EquipType.Accessory,
    ];

    private const int MostSteps = 60;

    private static GameDB Db => GameDB.Instance;

    private static PlayerEquipProxy Store => Db.PlayerEquipProxy;

    public static void Spend(ScenarioDriver play)
    {
        OpenChests(play);
        WearBest();
        Strengthen(play);
    }

    /// <summary>Every chest of the chapter bar that a reached stage opened, taken single.</summary>
    private static void OpenChests(ScenarioDriver play)
    {
        var chests = Db.PlayerChapterPassRewardProxy;
        foreach (var chapter in GameConfigManager.Instance.CfgChapter.Dic.Values)
        {
            if (!chests.CheckChapterExistCanGetStageReward(chapter.id))
                continue;
            for (var stage = chapter.startStage; stage <= chapter.endStage; stage++)
            {
                if (chests.GetRewardStateByChapterStageId(stage) != ChapterStagePassRewardState.CanGetSingleAndDouble)
                    continue;
                if (chests.GetChapterStageRewardList(stage).Count == 0)
                    continue;
                chests.GetChapterStagePassReward(stage, false);
                RoadPlay.FollowHallLessons(play, 30);
            }
        }
    }

    /// <summary>The best piece of each slot by quality, then grade, then worth, worn when it beats the worn one.</summary>
    private static void WearBest()
    {
        foreach (var slot in Slots)
        {
            var worn = Store.GetCurrentEquipByType(slot);
            var best = Store
                .GetAllHaveEquipDic()
                .Values.Where(i => i.mEquipType == slot && !i.IsSkin)
                .OrderByDescending(i => i.mEquipQuality)
                .ThenByDescending(i => i.mEquipGrads)
                .ThenByDescending(i => i.mAbility)
                .FirstOrDefault();
            if (best is null || best == worn)
                continue;
            if (worn is not null && Rank(best).CompareTo(Rank(worn)) <= 0)
                continue;
            Store.Equip(best.mUid);
        }
    }

    private static (int, int) Rank(EquipItem item) => ((int)item.mEquipQuality, item.mEquipGrads);

    /// <summary>Round after round, one paid step on each worn piece whose detail window offers it.</summary>
    private static void Strengthen(ScenarioDriver play)
    {
        var steps = 0;
        var paid = true;
        while (paid && steps < MostSteps)
        {
            paid = false;
            foreach (var slot in Slots)
            {
                if (Store.GetCurrentEquipByType(slot) is not { } worn)
                    continue;
                if (!OneStep(play, worn))
                    continue;
                paid = true;
                steps++;
            }
        }
    }

    private static bool OneStep(ScenarioDriver play, EquipItem worn)
    {
        var detail = PanelManager.Live.GetWindow<EquipDetailWin>()!;
        var count = worn.mStrengthenCount;
        EquipDetailWin.ShowByData(worn.mUid, null);
        play.WaitUntil("the detail window", () => detail.IsActive && !detail.IsClosing, 5);
        play.Seconds(0.3f);
        if (detail.IsLevelUpShown)
        {
            play.Click("LevelUpButton");
            play.Seconds(0.2f);
        }
        detail.Hide();
        play.WaitUntil("the detail window closes", () => !detail.IsActive, 5);
        RoadPlay.FollowHallLessons(play, 30);
        return worn.mStrengthenCount > count;
    }
}
