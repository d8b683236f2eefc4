/*
 * Holds one player's state as plain public fields that FromJObject fills. It starts from a new
 * record and looks up each field's name in the JSON object, so an absent key leaves the C#
 * default: null for a text, 0 for a number. The declared type picks the check: an int may take its
 * full range, a long starts at 0, a double stays within the int range. A text is checked by its
 * name, and one without a case of its own must be a table of numbers.
 */
using Cinderwake.Core;
using Cinderwake.Sdk;

namespace Cinderwake.Data;

/// <summary>
/// The whole saved state of one player, one flat record. Amounts are invariant decimal texts, times game-clock
/// seconds, lists the codecs of <see cref="LogicUtil"/>. Field order is the order of the JSON object and of merges.
/// </summary>
public sealed partial class PlayerSimpleData
{
    public uint Uid;
    public string? CharName;
    /// <summary>
    /// Checked as an amount text because the reading lists it by name, with GoldStr and
    /// TotalGoldStr.
    /// </summary>
    public string? CharExpStr;
    /// <summary>
    /// Is 0 in a new record, yet a value present in the JSON must be at least 1.
    /// </summary>
    public uint CharLevel;
    public string? GoldStr;
    public ulong Gem;
    public int Energy;
    public string? TotalGoldStr;
    public ulong TotalGem;
    public int Language;
    public bool SoundToggle;
    public bool MusicToggle;
    public bool ShakeToggle;
    /// <summary>
    /// Empty, or a JSON object of at most 4096 entries; a nested object, a list or a null inside it
    /// fails the record.
    /// </summary>
    public string? KV;
    public uint SignDays;
    public int LastSignTime;
    public int TodaySignState;
    public int ShopLastGiftId;
    public int ShopLastGiftBeginTime;
    public string? ShopUnlockGiftIdList;
    public int ShopGiftShowTimeByDayCount;
    public int LastFreeAgentSupplyTime;
    public string? SupplyBuyEquipQualityRecord;
    public string? SupplyBuyLegendQualityRecord;
    public int SupplyFreeDailyBuyNum;
    public int LastResetSupplyFreeTime;
    public int CurOpenSuperSupplyNum;
    public int CurOpenLegendSupplyNum;
    public int SupplyAgentDailyBuyNum;
    public int SupplySuperDailyBuyNum;
    public string? AccessoryDailyList;
    public string? AccessoryDailyBuyList;
    public int LastResetAccessoryTime;
    public uint AccessoryTickets;
    public string? EnergyDailyBuyNum;
    public int LastResetEnergyFreeTime;
    public int GoldDailyBuyNum;
    public int LastResetGoldFreeTime;
    public long EquipValidUid;
    public string? EquipBagListStr;
    public string? CurrentEquipUidListStr;
    /// <summary>
    /// A number table: "101_5|102_3" splits into 101, 5, 102 and 3 and passes, while "101_x" fails.
    /// </summary>
    public string? StuffDicStr;
    public string? PerkDataStr;
    public int PerkPoint;
    public int StageId;
    public string? TaskRefreshTime;
    public string? DaliyTaskDataStr;
    public string? WeekTaskDataStr;
    public string? MonthTaskDataStr;
    public int ReviveRefreshTime;
    public int DailyReviveNum;
    public int LastJumpStageRefreshTime;
    public int DailyJumpStageNum;
    public int LastVideoShopRefreshTime;
    public int DailyWatchVideoNum;
    public string? DailyWatchVideoGetRewardList;
    public string? PassStageRewardStateList;
    public int FangZhiAddUpEnergy;
    public double PrevPickFangZhiReward;
    public string? SaoDangRewards;
    public double PrevAddOfflineEnergy;
    public int LastResetTryWeaponTime;
    public int DailyTryWeaponNum;
    public int LastResetLuckDrawTime;
    public int DailyLuckDrawNum;
    public int LuckDrawChapter;
    public string? DailyLuckDrawItemIdList;
    public string? LuckDrawBottomIndexNumList;
    public int LastResetChapterGuideTime;
    public int DailyChapterGuideNum;
    public string? OnlineDailyRewardList;
    public int LastResetOnlineRewardTime;
    public int DailyOnlineTime;
    public string? OnlineDailyRewardListShow;
    public int GuideStep;
    public int GuideType;
    public int MiniStageIndex;
    public bool IsNeedMiniLevelUp;
    public double AutoSkillEndTime;
}
