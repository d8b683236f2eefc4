/*
 * Holds the starting values of the player record, one setter per field, called through the
 * InitDefault delegates in the Fields table. CreateNew runs those delegates for a new player,
 * while InitDefaultFields runs them only for fields that a loaded save or server reply lacks or
 * holds as null. A value changed here therefore reaches new players and also older records that
 * miss the field, but not records that already store it. The setters write only to this object;
 * saving is left to the caller.
 */
using Cinderwake.Core;
using Cinderwake.Sdk;

namespace Cinderwake.Data;

public sealed partial class PlayerSimpleData
{
    public void InitDefaultUid() => Uid = AppConst.StandaloneUid;

    /// <summary>
    /// The name depends on the digits in the device id: an id of "a1b2" gives "12", the filler
    /// makes it "1286521", and the first five digits leave "玩家12865". An id without digits gives
    /// "玩家86521".
    /// </summary>
    public void InitDefaultCharName() => CharName = DefaultCharName(NativeUtil.GetDeviceId());

    public void InitDefaultCharExpStr() => CharExpStr = "0";

    /// <summary>
    /// CharLevel is merged by keeping the larger value, so this 1 cannot lower a higher level on
    /// the other side of a merge.
    /// </summary>
    public void InitDefaultCharLevel() => CharLevel = 1;

    public void InitDefaultGoldStr() => GoldStr = "0";

    public void InitDefaultGem() => Gem = 0;

    /// <summary>
    /// A new player starts with full energy, and so does a loaded record that has no Energy value.
    /// </summary>
    public void InitDefaultEnergy() => Energy = AppConst.MaxEnergy;

    public void InitDefaultTotalGoldStr() => TotalGoldStr = "0";

    public void InitDefaultSoundToggle() => SoundToggle = true;

    public void InitDefaultMusicToggle() => MusicToggle = true;

    public void InitDefaultShakeToggle() => ShakeToggle = true;

    /// <summary>
    /// The text of an empty JSON object, not an empty string.
    /// </summary>
    public void InitDefaultKV() => KV = "{}";

    public void InitDefaultSignDays() => SignDays = 0;

    /// <summary>
    /// The lowest int, unlike the 0 that the other time fields start from, so it sorts before any
    /// other stored sign time.
    /// </summary>
    public void InitDefaultLastSignTime() => LastSignTime = int.MinValue;

    public void InitDefaultTodaySignState() => TodaySignState = 0;

    public void InitDefaultShopLastGiftId() => ShopLastGiftId = 0;

    public void InitDefaultShopLastGiftBeginTime() => ShopLastGiftBeginTime = 0;

    public void InitDefaultShopUnlockGiftIdList() => ShopUnlockGiftIdList = "";

    public void InitDefaultShopGiftShowTimeByDayCount() => ShopGiftShowTimeByDayCount = 0;

    public void InitDefaultLastFreeAgentSupplyTime() => LastFreeAgentSupplyTime = 0;

    public void InitDefaultSupplyBuyEquipQualityRecord() => SupplyBuyEquipQualityRecord = "";

    public void InitDefaultSupplyBuyLegendQualityRecord() => SupplyBuyLegendQualityRecord = "";

    public void InitDefaultSupplyFreeDailyBuyNum() => SupplyFreeDailyBuyNum = 0;

    public void InitDefaultLastResetSupplyFreeTime() => LastResetSupplyFreeTime = 0;

    public void InitDefaultCurOpenSuperSupplyNum() => CurOpenSuperSupplyNum = 0;

    public void InitDefaultCurOpenLegendSupplyNum() => CurOpenLegendSupplyNum = 0;

    public void InitDefaultSupplyAgentDailyBuyNum() => SupplyAgentDailyBuyNum = 0;

    public void InitDefaultSupplySuperDailyBuyNum() => SupplySuperDailyBuyNum = 0;

    /// <summary>
    /// Four zero entries separated by '|'; the buy list below starts with the same number of
    /// entries.
    /// </summary>
    public void InitDefaultAccessoryDailyList() => AccessoryDailyList = "0|0|0|0";

    public void InitDefaultAccessoryDailyBuyList() => AccessoryDailyBuyList = "0|0|0|0";

    public void InitDefaultLastResetAccessoryTime() => LastResetAccessoryTime = 0;

    public void InitDefaultAccessoryTickets() => AccessoryTickets = 0;

    /// <summary>
    /// Despite the Num in its name this is a string of three '|'-separated counts, while
    /// GoldDailyBuyNum is a plain int.
    /// </summary>
    public void InitDefaultEnergyDailyBuyNum() => EnergyDailyBuyNum = "0|0|0";

    public void InitDefaultLastResetEnergyFreeTime() => LastResetEnergyFreeTime = 0;

    public void InitDefaultGoldDailyBuyNum() => GoldDailyBuyNum = 0;

    public void InitDefaultLastResetGoldFreeTime() => LastResetGoldFreeTime = 0;

    /// <summary>
    /// DefaultEquipBag numbers its items from 1 up to the count, so this equals the highest uid in
    /// the starting bag. With three default items the uids are 1, 2 and 3 and the value is 3. The
    /// two defaults must stay in step.
    /// </summary>
    public void InitDefaultEquipValidUid() => EquipValidUid = AppConst.DefaultEquips.Count;

    /// <summary>
    /// If the list of default equipment is empty, the bag becomes "0" rather than an empty string.
    /// </summary>
    public void InitDefaultEquipBagListStr() => EquipBagListStr = DefaultEquipBag();

    /// <summary>
    /// These are the uids DefaultEquipBag gives to the first two entries of AppConst.DefaultEquips,
    /// so reordering that list changes which items they point to.
    /// </summary>
    public void InitDefaultCurrentEquipUidListStr() => CurrentEquipUidListStr = "1|2";

    public void InitDefaultStageId() => StageId = 1001001;

    public void InitDefaultReviveRefreshTime() => ReviveRefreshTime = 0;

    public void InitDefaultDailyReviveNum() => DailyReviveNum = 0;

    public void InitDefaultLastJumpStageRefreshTime() => LastJumpStageRefreshTime = 0;

    public void InitDefaultDailyJumpStageNum() => DailyJumpStageNum = 0;

    public void InitDefaultLastVideoShopRefreshTime() => LastVideoShopRefreshTime = 0;

    public void InitDefaultDailyWatchVideoNum() => DailyWatchVideoNum = 0;

    public void InitDefaultDailyWatchVideoGetRewardList() => DailyWatchVideoGetRewardList = "";

    public void InitDefaultPassStageRewardStateList() => PassStageRewardStateList = "";

    public void InitDefaultLastResetTryWeaponTime() => LastResetTryWeaponTime = 0;

    public void InitDefaultDailyTryWeaponNum() => DailyTryWeaponNum = 0;

    public void InitDefaultLastResetLuckDrawTime() => LastResetLuckDrawTime = 0;

    public void InitDefaultDailyLuckDrawNum() => DailyLuckDrawNum = 0;

    public void InitDefaultLuckDrawChapter() => LuckDrawChapter = 0;

    public void InitDefaultDailyLuckDrawItemIdList() => DailyLuckDrawItemIdList = "";

    public void InitDefaultLuckDrawBottomIndexNumList() => LuckDrawBottomIndexNumList = "";

    public void InitDefaultLastResetChapterGuideTime() => LastResetChapterGuideTime = 0;

    public void InitDefaultDailyChapterGuideNum() => DailyChapterGuideNum = 0;

    /// <summary>
    /// Five zero entries, the same shape as OnlineDailyRewardListShow.
    /// </summary>
    public void InitDefaultOnlineDailyRewardList() => OnlineDailyRewardList = "0|0|0|0|0";

    public void InitDefaultLastResetOnlineRewardTime() => LastResetOnlineRewardTime = 0;

    public void InitDefaultOnlineDailyRewardListShow() => OnlineDailyRewardListShow = "0|0|0|0|0";

    public void InitDefaultGuideStep() => GuideStep = 1;

    public void InitDefaultGuideType() => GuideType = 1;

    public void InitDefaultMiniStageIndex() => MiniStageIndex = 1;

    /// <summary>Resets the seconds online today; no field of this name exists.</summary>
    public void InitDefaultLastDailyOnlineTime() => DailyOnlineTime = 0;
}
