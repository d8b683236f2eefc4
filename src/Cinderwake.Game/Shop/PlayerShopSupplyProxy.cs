/*
 * Owns the supply box state: daily counts, the material box's last opening time and the pity
 * counters, with the queries that turn them into prices and box states. Init must run first,
 * because it attaches the record, applies one-time and daily resets, loads the counters and lists,
 * and then subscribes to events. Counts and times are written straight to the record, but the pity
 * counters live in dictionaries and reach it as text through Serialize. Uninit unsubscribes and
 * drops the record, after which Data throws.
 */
using System.Globalization;
using System.Text;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Shop;

/// <summary>
/// The supply boxes: the record they keep, the prices, the daily opening counts, the material box's cool-down and
/// the stored pity counters.
/// </summary>
public sealed partial class PlayerShopSupplyProxy : DataInterface
{
    /// <summary>
    /// GetSupplyState picks one of these for a box, and OpenBox routes the opening by it.
    /// </summary>
    public enum ShopSupplyStateType
    {
        Free = 1,
        Watch = 2,
        Buy = 3,
    }

    /// <summary>
    /// Holds the chest ids of one quality in one box, not their summed weight;
    /// GetQualityProbability looks the weights up when asked.
    /// </summary>
    public readonly record struct ProbabilityInfo(
        EquipQuality quality,
        ShopSupplyType supplyType,
        List<int> ChestIdList
    );

    /// <summary>
    /// The material box's cool-down in seconds, two hours. SetSupplyFree and
    /// GetSupplyNextFreeSecond both use it, so a change moves the end of waits already running.
    /// </summary>
    public static int AgentFreeSecond = 7200;

    /// <summary>
    /// Null before Init and after Uninit. Methods that may be called in those periods test it
    /// themselves; the rest go through Data.
    /// </summary>
    private PlayerSimpleData? mData;
    private List<int> mFreeList = [];
    private List<int> mAgentList = [];
    private List<int> mSuperList = [];
    private List<int> mLegendList = [];
    private List<int> mMaterialLittleList = [];
    private List<int> mMaterialLargeList = [];
    /// <summary>
    /// The working copy of the counters. Changes here are not in the record until Serialize runs.
    /// </summary>
    private Dictionary<EquipQuality, int> mEquipQualityBottomDic = [];
    private Dictionary<EquipQuality, int> mLegendQualityBottomDic = [];
    /// <summary>
    /// One slot, so a second box opened with a callback replaces the one still waiting.
    /// </summary>
    private Action? mOpenTaskSupplyBoxCb;
    private Dictionary<EquipQuality, ProbabilityInfo> mFreeProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mAgentProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mSuperProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mLegendProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mMaterialLittleProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mMaterialLargeProbabilityDic = [];

    /// <summary>
    /// Fails loudly when there is no record, instead of letting a count or time be lost.
    /// </summary>
    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the supply boxes need a record");

    private static GameConfigManager Cfg => GameConfigManager.Instance;

    /// <summary>The Super pity counters, quality → count.</summary>
    public IReadOnlyDictionary<EquipQuality, int> EquipQualityBottom => mEquipQualityBottomDic;

    /// <summary>The Legend pity counters, quality → count.</summary>
    public IReadOnlyDictionary<EquipQuality, int> LegendQualityBottom => mLegendQualityBottomDic;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the supply boxes need a loaded record");
        // The order matters. The one-time resets clear the counter texts and zero the material
        // box's time, so they must precede CheckInitAgentAndSuperTime, which looks for that zero,
        // and InitQualityBottom, which reads those texts.
        CheckIsResetOldSupplyData();
        CheckIsResetOldLegendData();
        CheckInitAgentAndSuperTime();
        CheckIsResetDailyData();
        InitQualityBottom();
        SetSupplyList([]);
        // Subscribing comes last, so neither handler is registered before the record, counters and
        // lists are in place.
        EventManger.Instance.Register(EventName.EVENT_STAGE_CHANGE, SetSupplyList);
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void Uninit()
    {
        // Unsubscribing comes before the record is dropped, because OnZeroRefresh writes through
        // Data and would throw without it.
        EventManger.Instance.Unregister(EventName.EVENT_STAGE_CHANGE, SetSupplyList);
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        mData = null;
    }

    public void OnApplicationContinue() { }

    /// <summary>
    /// Turns the two pity dictionaries into text. The other box values need no step here, as they
    /// are changed in the record itself.
    /// </summary>
    public void Serialize()
    {
        if (mData == null)
            return;
        mData.SupplyBuyEquipQualityRecord = BottomToString(mEquipQualityBottomDic);
        mData.SupplyBuyLegendQualityRecord = BottomToString(mLegendQualityBottomDic);
    }

    /// <summary>Records from before the current box rules start their supply data afresh, once.</summary>
    private void CheckIsResetOldSupplyData()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        if (kv.Get(PlayerKVProxy.KVKey.ResetSupplyDataNew3) != "")
            return;
        ResetSupplyData();
        // Writing the marker is what makes the next Init return early; without it the counts would
        // be wiped at each start.
        kv.Set(PlayerKVProxy.KVKey.ResetSupplyDataNew3, "1");
    }

    /// <summary>Records from before the current legend box start its counters afresh, once.</summary>
    private void CheckIsResetOldLegendData()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        if (kv.Get(PlayerKVProxy.KVKey.ResetSupplyLegendData) != "")
            return;
        ResetLegendSupplyData();
        kv.Set(PlayerKVProxy.KVKey.ResetSupplyLegendData, "1");
    }

    private void ResetLegendSupplyData()
    {
        Data.SupplyBuyLegendQualityRecord = "";
        Data.CurOpenLegendSupplyNum = 0;
    }

    /// <summary>A record that never opened the material box gets it free at once.</summary>
    private void CheckInitAgentAndSuperTime()
    {
        // Zero stands for never opened. ResetSupplyData also writes zero, so a record that was
        // just reset gets its free box here as well.
        if (Data.LastFreeAgentSupplyTime == 0)
            SetSupplyFree(ShopSupplyType.Agent);
    }

    private void ResetSupplyData()
    {
        Data.LastFreeAgentSupplyTime = 0;
        Data.SupplyBuyEquipQualityRecord = "";
        Data.SupplyBuyLegendQualityRecord = "";
        Data.SupplyFreeDailyBuyNum = 0;
        Data.LastResetSupplyFreeTime = 0;
        Data.CurOpenSuperSupplyNum = 0;
        Data.CurOpenLegendSupplyNum = 0;
        Data.SupplyAgentDailyBuyNum = 0;
        Data.SupplySuperDailyBuyNum = 0;
    }

    private void SetSupplyFree(ShopSupplyType kind)
    {
        // Dates the last opening back far enough that the wait ended a second ago: at 100000 it
        // stores 92799, and 92799 + 7200 = 99999, which is already past.
        if (kind == ShopSupplyType.Agent)
            Data.LastFreeAgentSupplyTime = NowSeconds() - AgentFreeSecond - 1;
    }

    /// <summary>
    /// Stored times and the comparisons with them all use this clock. Taking one side from another
    /// clock would shift the cool-down by the difference.
    /// </summary>
    private static int NowSeconds() => DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);

    private void CheckIsResetDailyData()
    {
        // Catches a day change that happened while the game was not running; OnZeroRefresh handles
        // one that happens during play.
        if (!DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(Data.LastResetSupplyFreeTime)))
        {
            ResetDailyFreeSupplyData();
            ResetAgentAndSuperSupplyFreeNum();
        }
        // Sent whether or not anything was reset.
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_SHOP_SUPPLY);
    }

    private void OnZeroRefresh(object[] args)
    {
        ResetDailyFreeSupplyData();
        ResetAgentAndSuperSupplyFreeNum();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_SHOP_SUPPLY);
    }

    private void ResetDailyFreeSupplyData()
    {
        // Stamping the time keeps a later Init on the same day from handing out the daily openings
        // again.
        Data.LastResetSupplyFreeTime = NowSeconds();
        Data.SupplyFreeDailyBuyNum = 0;
    }

    /// <summary>
    /// Clears the counts but not LastFreeAgentSupplyTime, so a cool-down begun before midnight goes
    /// on running into the new day.
    /// </summary>
    private void ResetAgentAndSuperSupplyFreeNum()
    {
        Data.SupplyAgentDailyBuyNum = 0;
        Data.SupplySuperDailyBuyNum = 0;
    }

    // ---- counters as text ----

    private static Dictionary<EquipQuality, int> NewBottom()
    {
        var dic = new Dictionary<EquipQuality, int>();
        // Qualities 1 to 5 start at a count of 1, giving a full set even when the record holds no
        // text.
        for (var q = 1; q <= 5; q++)
            dic[(EquipQuality)q] = 1;
        return dic;
    }

    private void ResetQualityBottom()
    {
        mEquipQualityBottomDic = NewBottom();
        mLegendQualityBottomDic = NewBottom();
    }

    private void InitQualityBottom()
    {
        // The defaults go in first and the stored text is laid over them, so a quality missing
        // from the text keeps its count of 1.
        ResetQualityBottom();
        ReadBottom(Data.SupplyBuyEquipQualityRecord, mEquipQualityBottomDic, nameof(Data.SupplyBuyEquipQualityRecord));
        ReadBottom(
            Data.SupplyBuyLegendQualityRecord,
            mLegendQualityBottomDic,
            nameof(Data.SupplyBuyLegendQualityRecord)
        );
    }

    /// <summary>Reads "q_count|q_count"; a piece that is not two whole numbers is skipped.</summary>
    public static void ReadBottom(string? text, Dictionary<EquipQuality, int> into, string field = "")
    {
        // A text of "0" is treated like an empty one: nothing is read and nothing is logged.
        if (string.IsNullOrEmpty(text) || text == "0")
            return;
        // With "1_4|3_7", quality 1 becomes 4, quality 3 becomes 7 and the other entries stay as
        // they were. If a quality appears twice, the later piece wins.
        foreach (var piece in text.Split('|'))
        {
            // An empty piece, as left by a doubled or trailing bar, is passed over without the
            // error logged for a malformed one.
            if (piece.Length == 0)
                continue;
            var parts = piece.Split('_');
            if (
                parts.Length == 2
                && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var q)
                && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var count)
            )
                into[(EquipQuality)q] = count;
            else
                Log.Error($"supply counters: a piece of field '{field}' is not a quality and a count");
        }
    }

    /// <summary>
    /// Writes the form that ReadBottom reads, such as "1_4|3_7". Qualities are written as numbers,
    /// so renaming an enum member does not break stored records, but renumbering one does.
    /// </summary>
    public static string BottomToString(Dictionary<EquipQuality, int> dic)
    {
        var sb = new StringBuilder();
        foreach (var (q, count) in dic)
        {
            if (sb.Length > 0)
                sb.Append('|');
            sb.Append(((int)q).ToString(CultureInfo.InvariantCulture))
                .Append('_')
                .Append(count.ToString(CultureInfo.InvariantCulture));
        }
        return sb.ToString();
    }

    // ---- prices ----

    public int GetChestCostId(ShopSupplyType kind)
    {
        var chapter = GetChapter();
        // A kind's number is compared directly with the row's chestType, so the enum numbers and
        // the table must stay in step. The first match wins.
        foreach (var row in Cfg.CfgChestCost.Dic.Values)
            if (row.level == chapter && row.chestType == (int)kind)
                return row.id;
        // With no match the error is logged and id 1 is returned, so callers go on with that row's
        // price and count.
        Log.Error("Error! GetChestCostId");
        return 1;
    }

    /// <summary>
    /// Gives the price before any discount. Without a matching row it is 0 and nothing is logged,
    /// unlike GetChestCostId.
    /// </summary>
    public int GetSupplyPrice(ShopSupplyType kind)
    {
        var chapter = GetChapter();
        foreach (var row in Cfg.CfgChestCost.Dic.Values)
            if (row.chestType == (int)kind && row.level == chapter)
                return GetRealPrice(row.oneTimeCost, kind);
        return GetRealPrice(0, kind);
    }

    public static int GetRealPrice(int price, ShopSupplyType kind) =>
        kind == ShopSupplyType.Legend ? price * AppConst.LegendSupplyBoxPriceRatio : price;

    /// <summary>
    /// Rounds to the nearest whole diamond instead of cutting the fraction: 302 gives 241.6 and so
    /// costs 242, while 299 gives 239.2 and costs 239.
    /// </summary>
    public static int GetDiscountSupplyPrice(int price) => (int)MathF.Round(price * 0.8f, MidpointRounding.ToEven);

    /// <summary>
    /// Numbers 1 to 6 and 12 stand for themselves, 7 to 10 share type 3, and 11 shares type 4.
    /// Anything else, such as 0 or 13, falls back to 3.
    /// </summary>
    public static int GetChestCostTypeByShopSupplyType(ShopSupplyType kind) =>
        (int)kind switch
        {
            >= 1 and <= 6 => (int)kind,
            >= 7 and <= 10 => 3,
            11 => 4,
            12 => 12,
            _ => 3,
        };

    // ---- daily counts and states ----

    public bool CheckCanBuySupplyFree() => Data.SupplyFreeDailyBuyNum < AppConst.MaxDailyFreeSupplyNum;

    /// <summary>
    /// The count is of openings already used, hence the strict comparison: with a limit of 2,
    /// counts 0 and 1 pass and 2 does not.
    /// </summary>
    public bool CheckCanBuySupplySuper() => Data.SupplySuperDailyBuyNum < AppConst.MaxDailySuperSupplyNum;

    /// <summary>
    /// The equipment box opens now: one of today's free openings is left, or the shop lesson points at it, whose box
    /// is given whatever the day's count (the lesson's veil could not be left otherwise).
    /// </summary>
    public bool CanOpenSuperBox() => CheckCanBuySupplySuper() || IsLessonBox();

    /// <summary>
    /// Narrower than IsInGuide, as it holds at one step of the shop lesson. With no guide proxy it
    /// is false.
    /// </summary>
    private static bool IsLessonBox() =>
        GameDB.Instance.PlayerGuideProxy is { } guide
        && guide.IsCurrentStep(PlayerData.GuideType.Shop, (int)PlayerData.ShopGuideStep.ClickFreeSupply);

    public static int GetDailySupplyFreeMaxNum(ShopSupplyType kind) =>
        kind switch
        {
            ShopSupplyType.Free => AppConst.MaxDailyFreeSupplyNum,
            ShopSupplyType.Agent => AppConst.MaxDailyAgentSupplyNum,
            _ => AppConst.MaxDailySuperSupplyNum,
        };

    /// <summary>
    /// The clamp matters because AddOnceBuyData adds without checking the limit: a limit of 3 with
    /// 4 used gives 0, not -1.
    /// </summary>
    public int GetDailySupplyFreeLeftNum(ShopSupplyType kind)
    {
        var used = kind switch
        {
            ShopSupplyType.Free => Data.SupplyFreeDailyBuyNum,
            ShopSupplyType.Agent => Data.SupplyAgentDailyBuyNum,
            _ => Data.SupplySuperDailyBuyNum,
        };
        return Math.Max(0, GetDailySupplyFreeMaxNum(kind) - used);
    }

    /// <summary>
    /// Any kind but Agent is judged by the Super count, so Free needs CheckCanBuySupplyFree
    /// instead.
    /// </summary>
    public bool CheckAgentSupplyFreeNumIsOver(ShopSupplyType kind) =>
        kind == ShopSupplyType.Agent
            ? Data.SupplyAgentDailyBuyNum >= AppConst.MaxDailyAgentSupplyNum
            : Data.SupplySuperDailyBuyNum >= AppConst.MaxDailySuperSupplyNum;

    public int GetSupplyNextFreeSecond(ShopSupplyType kind)
    {
        if (kind is ShopSupplyType.Free or ShopSupplyType.Super)
            return 0;
        // Widened to long so that adding the cool-down cannot overflow int. A last opening at 1000
        // ends the wait at 8200: at 8000 the answer is 200, and from 8200 on it is 0.
        var end = (long)Data.LastFreeAgentSupplyTime + AgentFreeSecond;
        var now = NowSeconds();
        return now < end ? (int)(end - now) : 0;
    }

    /// <summary>
    /// For the material box, the used-up daily count is tested before the cool-down, so it must be
    /// bought even if the wait has ended. Free and Super report Watch even when their limit is
    /// reached; BuySupplyBoxByWatch checks that limit.
    /// </summary>
    public ShopSupplyStateType GetSupplyState(ShopSupplyType kind)
    {
        if (kind is ShopSupplyType.Free or ShopSupplyType.Super)
            return ShopSupplyStateType.Watch;
        if (kind == ShopSupplyType.Legend)
            return ShopSupplyStateType.Buy;
        if (CheckAgentSupplyFreeNumIsOver(kind))
            return ShopSupplyStateType.Buy;
        return GetSupplyNextFreeSecond(kind) != 0 ? ShopSupplyStateType.Watch : ShopSupplyStateType.Free;
    }

    /// <summary>
    /// The null test comes first because the checks after it read Data, which throws without a
    /// record. For the material box both Free and Watch count, since neither costs diamonds.
    /// </summary>
    public bool CheckIsHaveFreeSupply() =>
        mData != null
        && (
            CheckCanBuySupplyFree()
            || GetSupplyState(ShopSupplyType.Agent) != ShopSupplyStateType.Buy
            || CheckCanBuySupplySuper()
        );

    /// <summary>
    /// Seconds from now until the material box is free again; when today's openings are used up, the seconds until
    /// the later of the next midnight and the end of the running cool-down.
    /// </summary>
    public double GetNextFreeSupplyBoxTime()
    {
        // With no record the wait is reported as endless, so a caller comparing times does not
        // take the box for ready.
        if (mData == null)
            return double.MaxValue;
        switch (GetSupplyState(ShopSupplyType.Agent))
        {
            case ShopSupplyStateType.Free:
                return 0;
            case ShopSupplyStateType.Watch:
                return GetSupplyNextFreeSecond(ShopSupplyType.Agent);
            default:
                var now = DeviceClock.LocalNow;
                var midnight = (now.Date.AddDays(1) - now).TotalSeconds;
                // Midnight restores the count but not the cool-down, so both must pass. At 23:00
                // with 5000 seconds left to wait, midnight is 3600 away and the answer is 5000.
                return Math.Max(midnight, GetSupplyNextFreeSecond(ShopSupplyType.Agent));
        }
    }

    /// <summary>
    /// True during any step of the shop guide until it finishes; BuySupplyBoxByWatch uses it to
    /// skip the video.
    /// </summary>
    public bool IsInGuide()
    {
        var guide = GameDB.Instance.PlayerGuideProxy;
        return guide != null && guide.CurGuideType == (int)PlayerData.GuideType.Shop && !guide.IsFinish();
    }
}
