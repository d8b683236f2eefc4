using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;

namespace Cinderwake.Workbench.Gallery.Hall;

/// <summary>
/// The widest values a long game reaches, put into a new player's record and store: gold and diamonds in the
/// billions, a full energy store far past its cap, the top level, every worn slot strengthened to Lv.99 (power in the
/// millions), the last chapter reached and the longest name the rename allows.
/// </summary>
public static class LongGame
{
    public const decimal Gold = 9_876_543_210m;
    public const ulong Diamonds = 9_876_543_210UL;
    public const int Energy = 999;
    public const int SlotLevel = 99;

    // The normal chapters are numbered from 1001; the hard ones from 2001, the trials from 1997.
    private const int LastNormalChapter = 1100;

    /// <summary>Before the player data starts: the record's values.</summary>
    public static void FillRecord(PlayerSimpleData record, bool chinese)
    {
        record.GoldStr = Gold.ToString(CultureInfo.InvariantCulture);
        record.TotalGoldStr = record.GoldStr;
        record.Gem = Diamonds;
        record.TotalGem = Diamonds;
        record.Energy = Energy;
        var tables = GameConfigManager.Instance;
        // The level follows the experience: the top row's whole ladder and more.
        var top = tables.CfgPlayerLevel.Dic.Keys.Max(int.Parse);
        record.CharLevel = (uint)top;
        record.CharExpStr = (tables.CfgPlayerLevel.Get(top)!.nextLevelExp + 1).ToString(CultureInfo.InvariantCulture);
        record.StageId = tables.CfgChapter.Dic.Values.Where(c => c.id < LastNormalChapter).Max(c => c.endStage);
        record.CharName = LongestName(chinese ? LanguageUtil.LanguageType.Chinese : LanguageUtil.LanguageType.English);
    }

    /// <summary>The widest name a rename lets through: seven Chinese characters, or fourteen capitals.</summary>
    public static string LongestName(LanguageUtil.LanguageType language) =>
        language == LanguageUtil.LanguageType.Chinese ? new string('鑫', 7) : new string('W', 14);

    /// <summary>Once the player data has started: the store's values.</summary>
    public static void FillStore()
    {
        foreach (var item in GameDB.Instance.PlayerEquipProxy.GetAllHaveEquipDic().Values)
        {
            item.mStrengthenCount = SlotLevel;
            item.ComputeProperty();
        }
    }

    /// <summary>
    /// Every perk raised to two figures and the first to its top, with points to spare: the rows show their widest
    /// level chips, the top one's "MAX" among them, beside the point's cost and the gold price.
    /// </summary>
    public static void FillPerks()
    {
        var perks = GameDB.Instance.PlayerPerksProxy;
        foreach (var row in GameConfigManager.Instance.CfgPerksId.Dic.Values)
        {
            var target = row.id == FirstPerk ? row.maxLevel : row.maxLevel - 1;
            while (perks.GetPerksLevel(row.id) is { } perk && perk.value < target)
            {
                perks.AddPerksPoint(1);
                perks.ActiveOrLevelUpPerks(row.id);
            }
        }
        perks.AddPerksPoint(PerkPointsLeft);
    }

    private const int FirstPerk = 1;
    private const int PerkPointsLeft = 99;

    /// <summary>Half the list reached (one of them claimed), the rest one short of a goal in the tens of thousands.</summary>
    public static void FillTasks(TaskType type)
    {
        var tasks = GameDB.Instance.PlayerTaskProxy.GetDatasByType(type)!;
        for (var i = 0; i < tasks.Count; i++)
        {
            var task = tasks[i];
            if (i >= tasks.Count / 2)
                task.mMaxValue = 20_000 + i;
            task.mProgress = i < tasks.Count / 2 ? task.MaxValue : task.mMaxValue - 249;
        }
        tasks[0].Complete();
    }

    /// <summary>The quick reward's wait is long over and none taken today: the idle tab offers it on its button.</summary>
    public static void QuickRewardReady()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        var longAgo = DateTimeUtil.GetTimeNow() - 2 * AppConst.ReceiveCountDown;
        kv.Set(PlayerKVProxy.KVKey.LastGetQuicklyRecieveTime, Cinderwake.Idle.PlayerFangZhiProxy.Number(longAgo));
        kv.Set(PlayerKVProxy.KVKey.TodayGetQuicklyRecieveCount, "0");
        GameDB.Instance.PlayerFangZhiProxy.GetQuicklyTime();
    }

    /// <summary>The last chapter's run ended, having paid gold and diamonds in the hundreds of thousands.</summary>
    public static void EndABattleThatPaid()
    {
        const int chapter = 1010;
        const int steps = 30;
        GameDB.Instance.PlayerBattleProxy.LastBattleResultInfo = new BattleResultInfo
        {
            CurStageId = chapter * 1000 + steps,
            CurChapterId = chapter,
            CurStep = steps,
        };
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
        GameDB.Instance.PlayerBattleProxy.RestoreDropItemList([
            new BaseItem(AppConst.GoldId, 103_650),
            new BaseItem(AppConst.DiamondId, 129_600),
        ]);
    }
}
