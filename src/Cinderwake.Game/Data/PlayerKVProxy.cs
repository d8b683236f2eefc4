/*
 * Gives game code a small store of named texts inside the player record. Init parses the record's
 * KV text into a JSON object, the getters read from that object, and Set changes it and writes the
 * whole text back to the record. Init must run after a record is loaded, and again whenever
 * ClientDataManager's SimpleData becomes another object, because the store holds on to the one it
 * found.
 */
using Cinderwake.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>
/// Small persistent flags, counters and times under short keys, kept as compact JSON text in the record's
/// <c>KV</c> field. Values are texts; "1" marks a flag that is set.
/// </summary>
public sealed class PlayerKVProxy : DataInterface
{
    /// <summary>
    /// These texts are the names inside saved records. Changing one makes the value stored under
    /// the old name unreachable, and two equal ones would overwrite each other; ChapterHardRecord
    /// and ChapterHellRecord differ only by one "e".
    /// </summary>
    public static class KVKey
    {
        public const string NextRecoverEnergyTime = "NRET";
        public const string TransformPrayCnt = "TPC";
        public const string PlayerAlreadyGetEquipIds = "PAGEI";
        /// <summary>
        /// The stored text need not follow the constant's name; the digit is part of the key.
        /// </summary>
        public const string GetQuicklyRecieve = "GQR7";
        public const string LastGetQuicklyRecieveTime = "LGQT";
        public const string TodayGetQuicklyRecieveCount = "TGQR";
        public const string GetOfflineTime = "GOT";
        public const string FirstEquipmentDropRecord = "FEDR";
        public const string NewEquipRecordList = "NERL";
        public const string IsCompleteTrainStage = "ICTS";
        public const string IsShowUnlockFangZhi = "ISUFZ";
        public const string TotalCtrlSoundToggle = "TCST";
        public const string IsFirstGetFangZhiRewards = "IFGF";
        public const string LastGetQuicklyRewardDiamondTime = "LGQRD";
        public const string FangZhiQuicklyRewardDiamondTimes = "FZQRD";
        public const string ChapterHardRecord = "CHR";
        public const string ChapterHellRecord = "CHeR";
        public const string FreeDiamondLastLookViewFinishTime = "FDLFT";
        public const string FreeDiamondLookViewCounts = "FDLVC";
        public const string GuideCompleteOpenSignTime = "GCOST";
        public const string ResetSignData = "RSiD";
        public const string ResetSupplyDataNew3 = "RSDC";
        public const string ResetSupplyLegendData = "RSLD";
        public const string ResetGiftPackageData = "RGPD";
        public const string ResetLuckDrawData = "RLDD";
        public const string LevelUpMultipleReward = "LUMR";
        public const string SettlementMultipleReward = "SMR";
        public const string ResetSupplyFlyData = "RSFD";
        public const string SupplyFlyDataTime = "SFDT";
        public const string FreeLevelUpGoldCount = "FLUGC";
        public const string EachTalkingWordsLength = "ETWL";
        public const string FreeLevelUpGoldTime = "FLUGT";
        public const string FreeLevelUpStuffCount = "FLUSC";
        /// <summary>
        /// The leading space belongs to the key. Values are saved under exactly this text, so
        /// trimming it would lose them.
        /// </summary>
        public const string FreeLevelUpStuffTime = " FLUST";
        public const string IsFirstThrowBoom = "IFTB";
        public const string IsFirstDifficultyGuide = "IFDG";
        public const string IsFirstPlayChapter = "IFPC";
        public const string LegendLevelRecord = "LLR";
        public const string LegendEquipRecord = "LER";
        public const string LegendChapterRecord = "LCR";
        public const string LegendEquipCountRecrod = "LECR";
        public const string ChunJieActivityRecord = "CJAR";
        public const string ChunJieActivityPoint = "CJAP";
        public const string ChunJieActivityBestPoint = "CJABP";
        public const string ChunJieActivityTodayPoint = "CJATP";
        public const string ChunJieActivityTodayTime = "CJATT";
        public const string TaskDailySupplyBoxTime = "TDSBT";
        public const string ChunjieActivityFreeTimes = "CJAFT";
        public const string ChunjieActivetyLastTime = "CJALT";
        public const string ChunjieActivityRefreshDataTime = "CJARDT";
        public const string IsShowUnlockActivity = "ISUA";
        public const string ChunjieActivityTodayRewards = "CJATR";
        public const string IsCountDailyOnlineTime = "ICDOT";
        public const string IsUnlockFirstGiftBox = "IUFGB";
        public const string IsClearGiftBugData = "ICGBD";
        public const string IsShowFirstGiftLastTip = "ISFGLT";
        public const string IsShowFirstJumpStage = "ISFJS";
        public const string IsGetSkinGuideEquips = "IGSGE";
        public const string LevelGuidesStarted = "LGS";
        public const string IsShowFirstGiftTip = "ISFGT";
        public const string IsHaveCommentFinish = "IHCF";
        public const string IsGetNewVersionCompensation = "IGNVC";
        /// <summary>
        /// A separate key from the one above, so setting one flag leaves the other unset.
        /// </summary>
        public const string IsGetNewVersionCompensation1 = "IGNVC1";
        public const string MaxEasyChapterId = "MECI";
        public const string IsPassAllEasyChapter = "IPAEC";
        public const string ChunjieActiveCorpseFreeTimes = "CJACFT";
        public const string ChunejieCorpseGameLastTime = "CJCGLT";
        public const string MiniGameAddBattleSpeedStartTime = "MGABST";
        public const string MiniGameAddBattleSpeedEndTime = "MGABSE";
        public const string IsBeginPopAdsByFinishGuide = "IBPAFG";
        public const string MiniGameBeforeAddSpeedRewards = "MGBASR";
        public const string MiniGameBeforeExpAddSpeedRewards = "MGBESR";
        public const string CorposeCurrentGetScore = "CCGS";
        public const string NoticePopupCount = "NPC";
        public const string NoticePopupTime = "NPT";
        public const string NoticeOverdueIds = "NOI";
        public const string IsShowFangZhiGuide = "ISFZG";
    }

    /// <summary>
    /// The record that Set writes to; null before Init and after Uninit.
    /// </summary>
    private PlayerSimpleData? mData;
    /// <summary>
    /// The parsed form of KV. Reads use it alone, so a direct change to the record's KV is not seen
    /// until the next Init, and the next Set overwrites it.
    /// </summary>
    private JObject mJObject = [];

    public void Init()
    {
        // Throws when no record is loaded, so a wrong start order shows at once rather than as
        // values that are never kept.
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the key-value store needs a loaded record");
        // A record without KV text starts with an empty store. Text that does not parse as an
        // object makes Init fail.
        mJObject = string.IsNullOrEmpty(mData.KV) ? [] : JsonText.ParseObject(mData.KV);
    }

    /// <summary>
    /// Only the link to the record is dropped. Values already parsed can still be read, but a later
    /// Set no longer reaches the record.
    /// </summary>
    public void Uninit() => mData = null;

    public void OnApplicationContinue() { }

    /// <summary>The text stored under the key, or "" when it is absent.</summary>
    public string Get(string kvKey)
    {
        // An absent key and a stored empty text look the same to the caller. The number getters
        // parse this result, so an absent key makes them throw a FormatException; test with Get
        // first when a key may be missing.
        return JsonText.TextOf(mJObject[kvKey]) ?? "";
    }

    /// <summary>An absent key or a non-number is an error of the caller.</summary>
    public int GetInt(string kvKey) =>
        int.Parse(
            Get(kvKey),
            System.Globalization.NumberStyles.Integer,
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>
    /// The invariant culture makes "1.5" read the same on every device, and exponents are accepted.
    /// A comma, as in "1,5", throws.
    /// </summary>
    public double GetDouble(string kvKey) =>
        double.Parse(
            Get(kvKey),
            System.Globalization.NumberStyles.Float,
            System.Globalization.CultureInfo.InvariantCulture
        );

    /// <summary>
    /// Numbers have to be turned into text by the caller, with the invariant culture, so that
    /// GetInt and GetDouble can read them back.
    /// </summary>
    public void Set(string kvKey, string value)
    {
        mJObject[kvKey] = value;
        // The complete object is written again on each call: setting "TPC" to "3" in an empty
        // store gives {"TPC":"3"}. This updates the record in memory only; saving the record is a
        // separate step.
        if (mData != null)
            mData.KV = mJObject.ToString(Formatting.None);
    }
}
