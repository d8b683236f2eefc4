namespace Cinderwake.Data;

public sealed partial class PlayerSimpleData
{
    /// <summary>Every field in declaration order, with its merge rule and its default (none for 16 fields).</summary>
    public static readonly RecordField<PlayerSimpleData>[] Fields =
    [
        new(
            "Uid",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.Uid,
            (r, v) => r.Uid = (uint)v!,
            r => r.InitDefaultUid()
        ),
        new(
            "CharName",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.CharName,
            (r, v) => r.CharName = (string?)v,
            r => r.InitDefaultCharName()
        ),
        new(
            "CharExpStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.CharExpStr,
            (r, v) => r.CharExpStr = (string?)v,
            r => r.InitDefaultCharExpStr()
        ),
        new(
            "CharLevel",
            PlayerSimpleDataComparisonType.ServerLessThanClient,
            r => r.CharLevel,
            (r, v) => r.CharLevel = (uint)v!,
            r => r.InitDefaultCharLevel()
        ),
        new(
            "GoldStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.GoldStr,
            (r, v) => r.GoldStr = (string?)v,
            r => r.InitDefaultGoldStr()
        ),
        new(
            "Gem",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.Gem,
            (r, v) => r.Gem = (ulong)v!,
            r => r.InitDefaultGem()
        ),
        new(
            "Energy",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.Energy,
            (r, v) => r.Energy = (int)v!,
            r => r.InitDefaultEnergy()
        ),
        new(
            "TotalGoldStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.TotalGoldStr,
            (r, v) => r.TotalGoldStr = (string?)v,
            r => r.InitDefaultTotalGoldStr()
        ),
        new(
            "TotalGem",
            PlayerSimpleDataComparisonType.ServerLessThanClient,
            r => r.TotalGem,
            (r, v) => r.TotalGem = (ulong)v!,
            null
        ),
        new(
            "Language",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.Language,
            (r, v) => r.Language = (int)v!,
            null
        ),
        new(
            "SoundToggle",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.SoundToggle,
            (r, v) => r.SoundToggle = (bool)v!,
            r => r.InitDefaultSoundToggle()
        ),
        new(
            "MusicToggle",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.MusicToggle,
            (r, v) => r.MusicToggle = (bool)v!,
            r => r.InitDefaultMusicToggle()
        ),
        new(
            "ShakeToggle",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.ShakeToggle,
            (r, v) => r.ShakeToggle = (bool)v!,
            r => r.InitDefaultShakeToggle()
        ),
        new(
            "KV",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.KV,
            (r, v) => r.KV = (string?)v,
            r => r.InitDefaultKV()
        ),
        new(
            "SignDays",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.SignDays,
            (r, v) => r.SignDays = (uint)v!,
            r => r.InitDefaultSignDays()
        ),
        new(
            "LastSignTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastSignTime,
            (r, v) => r.LastSignTime = (int)v!,
            r => r.InitDefaultLastSignTime()
        ),
        new(
            "TodaySignState",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.TodaySignState,
            (r, v) => r.TodaySignState = (int)v!,
            r => r.InitDefaultTodaySignState()
        ),
        new(
            "ShopLastGiftId",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.ShopLastGiftId,
            (r, v) => r.ShopLastGiftId = (int)v!,
            r => r.InitDefaultShopLastGiftId()
        ),
        new(
            "ShopLastGiftBeginTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.ShopLastGiftBeginTime,
            (r, v) => r.ShopLastGiftBeginTime = (int)v!,
            r => r.InitDefaultShopLastGiftBeginTime()
        ),
        new(
            "ShopUnlockGiftIdList",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.ShopUnlockGiftIdList,
            (r, v) => r.ShopUnlockGiftIdList = (string?)v,
            r => r.InitDefaultShopUnlockGiftIdList()
        ),
        new(
            "ShopGiftShowTimeByDayCount",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.ShopGiftShowTimeByDayCount,
            (r, v) => r.ShopGiftShowTimeByDayCount = (int)v!,
            r => r.InitDefaultShopGiftShowTimeByDayCount()
        ),
        new(
            "LastFreeAgentSupplyTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastFreeAgentSupplyTime,
            (r, v) => r.LastFreeAgentSupplyTime = (int)v!,
            r => r.InitDefaultLastFreeAgentSupplyTime()
        ),
        new(
            "SupplyBuyEquipQualityRecord",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.SupplyBuyEquipQualityRecord,
            (r, v) => r.SupplyBuyEquipQualityRecord = (string?)v,
            r => r.InitDefaultSupplyBuyEquipQualityRecord()
        ),
        new(
            "SupplyBuyLegendQualityRecord",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.SupplyBuyLegendQualityRecord,
            (r, v) => r.SupplyBuyLegendQualityRecord = (string?)v,
            r => r.InitDefaultSupplyBuyLegendQualityRecord()
        ),
        new(
            "SupplyFreeDailyBuyNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.SupplyFreeDailyBuyNum,
            (r, v) => r.SupplyFreeDailyBuyNum = (int)v!,
            r => r.InitDefaultSupplyFreeDailyBuyNum()
        ),
        new(
            "LastResetSupplyFreeTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastResetSupplyFreeTime,
            (r, v) => r.LastResetSupplyFreeTime = (int)v!,
            r => r.InitDefaultLastResetSupplyFreeTime()
        ),
        new(
            "CurOpenSuperSupplyNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.CurOpenSuperSupplyNum,
            (r, v) => r.CurOpenSuperSupplyNum = (int)v!,
            r => r.InitDefaultCurOpenSuperSupplyNum()
        ),
        new(
            "CurOpenLegendSupplyNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.CurOpenLegendSupplyNum,
            (r, v) => r.CurOpenLegendSupplyNum = (int)v!,
            r => r.InitDefaultCurOpenLegendSupplyNum()
        ),
        new(
            "SupplyAgentDailyBuyNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.SupplyAgentDailyBuyNum,
            (r, v) => r.SupplyAgentDailyBuyNum = (int)v!,
            r => r.InitDefaultSupplyAgentDailyBuyNum()
        ),
        new(
            "SupplySuperDailyBuyNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.SupplySuperDailyBuyNum,
            (r, v) => r.SupplySuperDailyBuyNum = (int)v!,
            r => r.InitDefaultSupplySuperDailyBuyNum()
        ),
        new(
            "AccessoryDailyList",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.AccessoryDailyList,
            (r, v) => r.AccessoryDailyList = (string?)v,
            r => r.InitDefaultAccessoryDailyList()
        ),
        new(
            "AccessoryDailyBuyList",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.AccessoryDailyBuyList,
            (r, v) => r.AccessoryDailyBuyList = (string?)v,
            r => r.InitDefaultAccessoryDailyBuyList()
        ),
        new(
            "LastResetAccessoryTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastResetAccessoryTime,
            (r, v) => r.LastResetAccessoryTime = (int)v!,
            r => r.InitDefaultLastResetAccessoryTime()
        ),
        new(
            "AccessoryTickets",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.AccessoryTickets,
            (r, v) => r.AccessoryTickets = (uint)v!,
            r => r.InitDefaultAccessoryTickets()
        ),
        new(
            "EnergyDailyBuyNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.EnergyDailyBuyNum,
            (r, v) => r.EnergyDailyBuyNum = (string?)v,
            r => r.InitDefaultEnergyDailyBuyNum()
        ),
        new(
            "LastResetEnergyFreeTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastResetEnergyFreeTime,
            (r, v) => r.LastResetEnergyFreeTime = (int)v!,
            r => r.InitDefaultLastResetEnergyFreeTime()
        ),
        new(
            "GoldDailyBuyNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.GoldDailyBuyNum,
            (r, v) => r.GoldDailyBuyNum = (int)v!,
            r => r.InitDefaultGoldDailyBuyNum()
        ),
        new(
            "LastResetGoldFreeTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastResetGoldFreeTime,
            (r, v) => r.LastResetGoldFreeTime = (int)v!,
            r => r.InitDefaultLastResetGoldFreeTime()
        ),
        new(
            "EquipValidUid",
            PlayerSimpleDataComparisonType.ServerLessThanClient,
            r => r.EquipValidUid,
            (r, v) => r.EquipValidUid = (long)v!,
            r => r.InitDefaultEquipValidUid()
        ),
        new(
            "EquipBagListStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.EquipBagListStr,
            (r, v) => r.EquipBagListStr = (string?)v,
            r => r.InitDefaultEquipBagListStr()
        ),
        new(
            "CurrentEquipUidListStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.CurrentEquipUidListStr,
            (r, v) => r.CurrentEquipUidListStr = (string?)v,
            r => r.InitDefaultCurrentEquipUidListStr()
        ),
        new(
            "StuffDicStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.StuffDicStr,
            (r, v) => r.StuffDicStr = (string?)v,
            null
        ),
        new(
            "PerkDataStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.PerkDataStr,
            (r, v) => r.PerkDataStr = (string?)v,
            null
        ),
        new(
            "PerkPoint",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.PerkPoint,
            (r, v) => r.PerkPoint = (int)v!,
            null
        ),
        new(
            "StageId",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.StageId,
            (r, v) => r.StageId = (int)v!,
            r => r.InitDefaultStageId()
        ),
        new(
            "TaskRefreshTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.TaskRefreshTime,
            (r, v) => r.TaskRefreshTime = (string?)v,
            null
        ),
        new(
            "DaliyTaskDataStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DaliyTaskDataStr,
            (r, v) => r.DaliyTaskDataStr = (string?)v,
            null
        ),
        new(
            "WeekTaskDataStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.WeekTaskDataStr,
            (r, v) => r.WeekTaskDataStr = (string?)v,
            null
        ),
        new(
            "MonthTaskDataStr",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.MonthTaskDataStr,
            (r, v) => r.MonthTaskDataStr = (string?)v,
            null
        ),
        new(
            "ReviveRefreshTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.ReviveRefreshTime,
            (r, v) => r.ReviveRefreshTime = (int)v!,
            r => r.InitDefaultReviveRefreshTime()
        ),
        new(
            "DailyReviveNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyReviveNum,
            (r, v) => r.DailyReviveNum = (int)v!,
            r => r.InitDefaultDailyReviveNum()
        ),
        new(
            "LastJumpStageRefreshTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastJumpStageRefreshTime,
            (r, v) => r.LastJumpStageRefreshTime = (int)v!,
            r => r.InitDefaultLastJumpStageRefreshTime()
        ),
        new(
            "DailyJumpStageNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyJumpStageNum,
            (r, v) => r.DailyJumpStageNum = (int)v!,
            r => r.InitDefaultDailyJumpStageNum()
        ),
        new(
            "LastVideoShopRefreshTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastVideoShopRefreshTime,
            (r, v) => r.LastVideoShopRefreshTime = (int)v!,
            r => r.InitDefaultLastVideoShopRefreshTime()
        ),
        new(
            "DailyWatchVideoNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyWatchVideoNum,
            (r, v) => r.DailyWatchVideoNum = (int)v!,
            r => r.InitDefaultDailyWatchVideoNum()
        ),
        new(
            "DailyWatchVideoGetRewardList",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyWatchVideoGetRewardList,
            (r, v) => r.DailyWatchVideoGetRewardList = (string?)v,
            r => r.InitDefaultDailyWatchVideoGetRewardList()
        ),
        new(
            "PassStageRewardStateList",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.PassStageRewardStateList,
            (r, v) => r.PassStageRewardStateList = (string?)v,
            r => r.InitDefaultPassStageRewardStateList()
        ),
        new(
            "FangZhiAddUpEnergy",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.FangZhiAddUpEnergy,
            (r, v) => r.FangZhiAddUpEnergy = (int)v!,
            null
        ),
        new(
            "PrevPickFangZhiReward",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.PrevPickFangZhiReward,
            (r, v) => r.PrevPickFangZhiReward = (double)v!,
            null
        ),
        new(
            "SaoDangRewards",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.SaoDangRewards,
            (r, v) => r.SaoDangRewards = (string?)v,
            null
        ),
        new(
            "PrevAddOfflineEnergy",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.PrevAddOfflineEnergy,
            (r, v) => r.PrevAddOfflineEnergy = (double)v!,
            null
        ),
        new(
            "LastResetTryWeaponTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastResetTryWeaponTime,
            (r, v) => r.LastResetTryWeaponTime = (int)v!,
            r => r.InitDefaultLastResetTryWeaponTime()
        ),
        new(
            "DailyTryWeaponNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyTryWeaponNum,
            (r, v) => r.DailyTryWeaponNum = (int)v!,
            r => r.InitDefaultDailyTryWeaponNum()
        ),
        new(
            "LastResetLuckDrawTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastResetLuckDrawTime,
            (r, v) => r.LastResetLuckDrawTime = (int)v!,
            r => r.InitDefaultLastResetLuckDrawTime()
        ),
        new(
            "DailyLuckDrawNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyLuckDrawNum,
            (r, v) => r.DailyLuckDrawNum = (int)v!,
            r => r.InitDefaultDailyLuckDrawNum()
        ),
        new(
            "LuckDrawChapter",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LuckDrawChapter,
            (r, v) => r.LuckDrawChapter = (int)v!,
            r => r.InitDefaultLuckDrawChapter()
        ),
        new(
            "DailyLuckDrawItemIdList",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyLuckDrawItemIdList,
            (r, v) => r.DailyLuckDrawItemIdList = (string?)v,
            r => r.InitDefaultDailyLuckDrawItemIdList()
        ),
        new(
            "LuckDrawBottomIndexNumList",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LuckDrawBottomIndexNumList,
            (r, v) => r.LuckDrawBottomIndexNumList = (string?)v,
            r => r.InitDefaultLuckDrawBottomIndexNumList()
        ),
        new(
            "LastResetChapterGuideTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastResetChapterGuideTime,
            (r, v) => r.LastResetChapterGuideTime = (int)v!,
            r => r.InitDefaultLastResetChapterGuideTime()
        ),
        new(
            "DailyChapterGuideNum",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyChapterGuideNum,
            (r, v) => r.DailyChapterGuideNum = (int)v!,
            r => r.InitDefaultDailyChapterGuideNum()
        ),
        new(
            "OnlineDailyRewardList",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.OnlineDailyRewardList,
            (r, v) => r.OnlineDailyRewardList = (string?)v,
            r => r.InitDefaultOnlineDailyRewardList()
        ),
        new(
            "LastResetOnlineRewardTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.LastResetOnlineRewardTime,
            (r, v) => r.LastResetOnlineRewardTime = (int)v!,
            r => r.InitDefaultLastResetOnlineRewardTime()
        ),
        new(
            "DailyOnlineTime",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.DailyOnlineTime,
            (r, v) => r.DailyOnlineTime = (int)v!,
            null
        ),
        new(
            "OnlineDailyRewardListShow",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.OnlineDailyRewardListShow,
            (r, v) => r.OnlineDailyRewardListShow = (string?)v,
            r => r.InitDefaultOnlineDailyRewardListShow()
        ),
        new(
            "GuideStep",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.GuideStep,
            (r, v) => r.GuideStep = (int)v!,
            r => r.InitDefaultGuideStep()
        ),
        new(
            "GuideType",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.GuideType,
            (r, v) => r.GuideType = (int)v!,
            r => r.InitDefaultGuideType()
        ),
        new(
            "MiniStageIndex",
            PlayerSimpleDataComparisonType.ServerLessThanClient,
            r => r.MiniStageIndex,
            (r, v) => r.MiniStageIndex = (int)v!,
            r => r.InitDefaultMiniStageIndex()
        ),
        new(
            "IsNeedMiniLevelUp",
            PlayerSimpleDataComparisonType.ServerNotEqualClient,
            r => r.IsNeedMiniLevelUp,
            (r, v) => r.IsNeedMiniLevelUp = (bool)v!,
            null
        ),
        new(
            "AutoSkillEndTime",
            PlayerSimpleDataComparisonType.ServerLessThanClient,
            r => r.AutoSkillEndTime,
            (r, v) => r.AutoSkillEndTime = (double)v!,
            null
        ),
    ];
}
