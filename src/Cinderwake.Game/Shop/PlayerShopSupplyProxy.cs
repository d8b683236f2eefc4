using System.Globalization;
using System.Text;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Equipment;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The supply boxes: the chest lists of the current chapter, the prices, the daily opening counts, the material
/// box's cool-down, the stored pity counters and every road by which a box is opened.
/// </summary>
public sealed partial class PlayerShopSupplyProxy : DataInterface
{
    public enum ShopSupplyStateType
    {
        Free = 1,
        Watch = 2,
        Buy = 3,
    }

    public readonly record struct ProbabilityInfo(
        EquipQuality quality,
        ShopSupplyType supplyType,
        List<int> ChestIdList
    );

    public static int AgentFreeSecond = 7200;

    private PlayerSimpleData? mData;
    private List<int> mFreeList = [];
    private List<int> mAgentList = [];
    private List<int> mSuperList = [];
    private List<int> mLegendList = [];
    private List<int> mMaterialLittleList = [];
    private List<int> mMaterialLargeList = [];
    private Dictionary<EquipQuality, int> mEquipQualityBottomDic = [];
    private Dictionary<EquipQuality, int> mLegendQualityBottomDic = [];
    private Action? mOpenTaskSupplyBoxCb;
    private Dictionary<EquipQuality, ProbabilityInfo> mFreeProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mAgentProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mSuperProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mLegendProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mMaterialLittleProbabilityDic = [];
    private Dictionary<EquipQuality, ProbabilityInfo> mMaterialLargeProbabilityDic = [];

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
        var kv = GameDB.Instance.PlayerKVProxy;
        if (kv.Get(PlayerKVProxy.KVKey.ResetSupplyDataNew3) == "")
        {
            ResetSupplyData();
            kv.Set(PlayerKVProxy.KVKey.ResetSupplyDataNew3, "1");
        }
        if (kv.Get(PlayerKVProxy.KVKey.ResetSupplyLegendData) == "")
        {
            Data.SupplyBuyLegendQualityRecord = "";
            Data.CurOpenLegendSupplyNum = 0;
            kv.Set(PlayerKVProxy.KVKey.ResetSupplyLegendData, "1");
        }
        if (Data.LastFreeAgentSupplyTime == 0)
            SetSupplyFree(ShopSupplyType.Agent);
        CheckIsResetDailyData();
        InitQualityBottom();
        SetSupplyList([]);
        EventManger.Instance.Register(EventName.EVENT_STAGE_CHANGE, SetSupplyList);
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_STAGE_CHANGE, SetSupplyList);
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        mData = null;
    }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        if (mData == null)
            return;
        mData.SupplyBuyEquipQualityRecord = BottomToString(mEquipQualityBottomDic);
        mData.SupplyBuyLegendQualityRecord = BottomToString(mLegendQualityBottomDic);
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
        if (kind == ShopSupplyType.Agent)
            Data.LastFreeAgentSupplyTime = NowSeconds() - AgentFreeSecond - 1;
    }

    private static int NowSeconds() => DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);

    private void CheckIsResetDailyData()
    {
        if (!DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(Data.LastResetSupplyFreeTime)))
        {
            ResetDailyFreeSupplyData();
            ResetAgentAndSuperSupplyFreeNum();
        }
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
        Data.LastResetSupplyFreeTime = NowSeconds();
        Data.SupplyFreeDailyBuyNum = 0;
    }

    private void ResetAgentAndSuperSupplyFreeNum()
    {
        Data.SupplyAgentDailyBuyNum = 0;
        Data.SupplySuperDailyBuyNum = 0;
    }

    // ---- counters as text ----

    private static Dictionary<EquipQuality, int> NewBottom()
    {
        var dic = new Dictionary<EquipQuality, int>();
        for (var q = 1; q <= 5; q++)
            dic[(EquipQuality)q] = 1;
        return dic;
    }

    private void InitQualityBottom()
    {
        mEquipQualityBottomDic = NewBottom();
        mLegendQualityBottomDic = NewBottom();
        ReadBottom(Data.SupplyBuyEquipQualityRecord, mEquipQualityBottomDic);
        ReadBottom(Data.SupplyBuyLegendQualityRecord, mLegendQualityBottomDic);
    }

    /// <summary>Reads "q_count|q_count"; a piece that is not two whole numbers is skipped.</summary>
    public static void ReadBottom(string? text, Dictionary<EquipQuality, int> into)
    {
        if (string.IsNullOrEmpty(text) || text == "0")
            return;
        foreach (var piece in text.Split('|'))
        {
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
                Log.Error("unreadable supply counter " + piece);
        }
    }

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

    // ---- lists ----

    public void SetSupplyList(object[] args)
    {
        mFreeList = [];
        mAgentList = [];
        mSuperList = [];
        mLegendList = [];
        mMaterialLittleList = [];
        mMaterialLargeList = [];
        var chapter = GetChapter();
        foreach (var row in Cfg.CfgChest.Dic.Values)
        {
            if (row.level == chapter)
            {
                switch (row.chestType)
                {
                    case 1:
                        mFreeList.Add(row.id);
                        break;
                    case 2:
                        mAgentList.Add(row.id);
                        break;
                    case 3:
                        mSuperList.Add(row.id);
                        break;
                    case 4:
                        mLegendList.Add(row.id);
                        break;
                }
            }
            if (row.chestType == 5)
                mMaterialLittleList.Add(row.id);
            else if (row.chestType == 6)
                mMaterialLargeList.Add(row.id);
        }
        mFreeProbabilityDic = GetProbabilityDicByList(ShopSupplyType.Free, mFreeList);
        mAgentProbabilityDic = GetProbabilityDicByList(ShopSupplyType.Agent, mAgentList);
        mSuperProbabilityDic = GetProbabilityDicByList(ShopSupplyType.Super, mSuperList);
        mLegendProbabilityDic = GetProbabilityDicByList(ShopSupplyType.Legend, mLegendList);
        mMaterialLittleProbabilityDic = GetProbabilityDicByList(
            ShopSupplyType.VideoShopLittleMaterial,
            mMaterialLittleList
        );
        mMaterialLargeProbabilityDic = GetProbabilityDicByList(
            ShopSupplyType.VideoShopLargeMaterial,
            mMaterialLargeList
        );
    }

    public int GetChapter() => GameDB.Instance.PlayerChapterProxy.EasyChapter;

    private static string KindName(ShopSupplyType kind) =>
        Enum.IsDefined(kind) ? kind.ToString() : ((int)kind).ToString(CultureInfo.InvariantCulture);

    public List<int> GetSupplyIdList(ShopSupplyType kind)
    {
        switch (kind)
        {
            case ShopSupplyType.Free:
            case ShopSupplyType.TaskFree:
                return mFreeList;
            case ShopSupplyType.Agent:
            case ShopSupplyType.TaskStuff:
                return mAgentList;
            case ShopSupplyType.Super:
            case ShopSupplyType.Drop:
            case ShopSupplyType.TaskEquip:
                return mSuperList;
            case ShopSupplyType.Legend:
            case ShopSupplyType.VideoShopLegend:
                return mLegendList;
            case ShopSupplyType.VideoShopLittleMaterial:
                return mMaterialLittleList;
            case ShopSupplyType.VideoShopLargeMaterial:
                return mMaterialLargeList;
            default:
                Log.Error("GetSupplyIdList  type   " + KindName(kind) + "is  error ");
                return mSuperList;
        }
    }

    public Dictionary<EquipQuality, ProbabilityInfo> GetProbabilityDicByType(ShopSupplyType kind) =>
        kind switch
        {
            ShopSupplyType.Free => mFreeProbabilityDic,
            ShopSupplyType.Agent => mAgentProbabilityDic,
            ShopSupplyType.Super => mSuperProbabilityDic,
            ShopSupplyType.Legend => mLegendProbabilityDic,
            ShopSupplyType.VideoShopLittleMaterial => mMaterialLittleProbabilityDic,
            ShopSupplyType.VideoShopLargeMaterial => mMaterialLargeProbabilityDic,
            _ => [],
        };

    private static Dictionary<EquipQuality, ProbabilityInfo> GetProbabilityDicByList(
        ShopSupplyType kind,
        List<int> list
    )
    {
        var dic = new Dictionary<EquipQuality, ProbabilityInfo>();
        foreach (var id in list)
        {
            var row = Cfg.CfgChest.Get(id);
            if (row == null)
                continue;
            var q = GetProbabilityQuality(row.itemID);
            if (!dic.TryGetValue(q, out var info))
            {
                info = new ProbabilityInfo(q, kind, []);
                dic[q] = info;
            }
            info.ChestIdList.Add(id);
        }
        return dic;
    }

    private static EquipQuality GetProbabilityQuality(int itemId) =>
        LogicUtil.GetTypeById(itemId) == ItemType.Equip ? LogicUtil.GetEquipQuality(itemId) : EquipQuality.White;

    public double GetQualityProbability(ShopSupplyType kind, EquipQuality quality)
    {
        long total = 0,
            part = 0;
        foreach (var info in GetProbabilityDicByType(kind).Values)
        {
            foreach (var id in info.ChestIdList)
            {
                var p = Cfg.CfgChest.Get(id)?.probability ?? 0;
                total += p;
                if (info.quality == quality)
                    part += p;
            }
        }
        return total == 0 ? 0d : Math.Round((double)part / total, 4, MidpointRounding.ToEven);
    }

    // ---- prices ----

    public int GetChestCostId(ShopSupplyType kind)
    {
        var chapter = GetChapter();
        foreach (var row in Cfg.CfgChestCost.Dic.Values)
            if (row.level == chapter && row.chestType == (int)kind)
                return row.id;
        Log.Error("Error! GetChestCostId");
        return 1;
    }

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

    public static int GetDiscountSupplyPrice(int price) => (int)MathF.Round(price * 0.8f, MidpointRounding.ToEven);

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

    public bool CheckCanBuySupplySuper() => Data.SupplySuperDailyBuyNum < AppConst.MaxDailySuperSupplyNum;

    public static int GetDailySupplyFreeMaxNum(ShopSupplyType kind) =>
        kind switch
        {
            ShopSupplyType.Free => AppConst.MaxDailyFreeSupplyNum,
            ShopSupplyType.Agent => AppConst.MaxDailyAgentSupplyNum,
            _ => AppConst.MaxDailySuperSupplyNum,
        };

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

    public bool CheckAgentSupplyFreeNumIsOver(ShopSupplyType kind) =>
        kind == ShopSupplyType.Agent
            ? Data.SupplyAgentDailyBuyNum >= AppConst.MaxDailyAgentSupplyNum
            : Data.SupplySuperDailyBuyNum >= AppConst.MaxDailySuperSupplyNum;

    public int GetSupplyNextFreeSecond(ShopSupplyType kind)
    {
        if (kind is ShopSupplyType.Free or ShopSupplyType.Super)
            return 0;
        var end = (long)Data.LastFreeAgentSupplyTime + AgentFreeSecond;
        var now = NowSeconds();
        return now < end ? (int)(end - now) : 0;
    }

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
                return Math.Max(midnight, GetSupplyNextFreeSecond(ShopSupplyType.Agent));
        }
    }

    public bool IsInGuide()
    {
        var guide = GameDB.Instance.PlayerGuideProxy;
        return guide != null && guide.CurGuideType == (int)PlayerData.GuideType.Shop && !guide.IsFinish();
    }

    // ---- opening from the shop ----

    public void OpenBox(ShopSupplyType kind, ShopSupplyStateType stateType, bool isDiscount)
    {
        switch (stateType)
        {
            case ShopSupplyStateType.Free:
                BuySupplyBoxNoCost(kind, ShopSupplyStateType.Free);
                break;
            case ShopSupplyStateType.Buy:
                BuySupplyBox(kind, ShopSupplyStateType.Buy, false, isDiscount);
                break;
            default:
                BuySupplyBoxByWatch(kind, stateType);
                break;
        }
    }

    public void BuySupplyBoxNoCost(ShopSupplyType kind, ShopSupplyStateType stateType)
    {
        if (kind != ShopSupplyType.Agent)
            return;
        AddOnceBuyData(ShopSupplyType.Agent);
        BuySupplyBox(ShopSupplyType.Agent, stateType, true, false);
    }

    public void BuySupplyBoxByWatch(ShopSupplyType kind, ShopSupplyStateType stateType)
    {
        EVideoType placement;
        switch (kind)
        {
            case ShopSupplyType.Agent:
                placement = EVideoType.MaterialSuppleBox;
                break;
            case ShopSupplyType.Super:
                if (!CheckCanBuySupplySuper())
                    return;
                if (IsInGuide())
                {
                    AddOnceBuyData(ShopSupplyType.Super);
                    BuySupplyBox(ShopSupplyType.Super, stateType, true, false);
                    return;
                }
                placement = EVideoType.EquipSuppleBox;
                break;
            case ShopSupplyType.Free:
                if (!CheckCanBuySupplyFree())
                    return;
                placement = EVideoType.FreeSuppleBox;
                break;
            default:
                return;
        }
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            placement,
            () =>
            {
                if (mData == null)
                    return;
                AddOnceBuyData(kind);
                BuySupplyBox(kind, stateType, true, false);
            },
            null,
            null,
            true
        );
    }

    public void AddOnceBuyData(ShopSupplyType kind)
    {
        switch (kind)
        {
            case ShopSupplyType.Super:
                Data.SupplySuperDailyBuyNum += 1;
                break;
            case ShopSupplyType.Agent:
                Data.LastFreeAgentSupplyTime = NowSeconds();
                Data.SupplyAgentDailyBuyNum += 1;
                break;
            case ShopSupplyType.Free:
                Data.SupplyFreeDailyBuyNum += 1;
                break;
        }
    }

    public void BuySupplyBox(ShopSupplyType kind, ShopSupplyStateType stateType, bool isFree, bool isDiscount)
    {
        var row = Cfg.CfgChestCost.Get(GetChestCostId(kind));
        if (row == null)
        {
            Log.Error("no box price row for " + KindName(kind));
            return;
        }
        if (!isFree)
        {
            var price = GetRealPrice(row.oneTimeCost, kind);
            if (isDiscount)
                price = GetDiscountSupplyPrice(price);
            if (GameDB.Instance.PlayerBaseProxy.Diamond < (ulong)Math.Max(0, price))
            {
                ShowJumpToDiamondConfirm();
                return;
            }
            var detail = kind switch
            {
                ShopSupplyType.Legend => isDiscount
                    ? TDStatistics.ResouceChangeReasonDetail.EquipSupplyBoxAgain
                    : TDStatistics.ResouceChangeReasonDetail.EquipSupplyBox,
                ShopSupplyType.Agent => isDiscount
                    ? TDStatistics.ResouceChangeReasonDetail.MaterialSupplyBoxAgain
                    : TDStatistics.ResouceChangeReasonDetail.MaterialSupplyBox,
                _ => "",
            };
            LogicUtil.CostItem(AppConst.DiamondId, price, TDStatistics.ResouceChangeReason.Shop, detail);
        }
        if (kind is >= ShopSupplyType.Free and <= ShopSupplyType.Legend)
            TDStatistics.TriggerOpenSuppleBox((TDStatistics.SuppleBoxType)((int)kind - 1));
        GetSupplyBoxItem(kind, row.num, stateType);
    }

    public static EVideoType GetVideoType(ShopSupplyType kind) =>
        kind switch
        {
            ShopSupplyType.Free => EVideoType.FreeSuppleBox,
            ShopSupplyType.Agent => EVideoType.MaterialSuppleBox,
            _ => EVideoType.EquipSuppleBox,
        };

    public static void ShowJumpToDiamondConfirm() => UITools.ShowToastByKey("SC_10002");

    // ---- reward items ----

    public void OpenSupplyBox(int supplyBoxId, Action? cb)
    {
        if (cb != null)
            mOpenTaskSupplyBoxCb = cb;
        if (supplyBoxId == AppConst.FreeSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.TaskFree, 3, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.StuffSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.TaskStuff, 5, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.EquipSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.TaskEquip, 5, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.LegendSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.VideoShopLegend, 5, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.MaterialLittleSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.VideoShopLittleMaterial, 3, ShopSupplyStateType.Buy);
        else if (supplyBoxId == AppConst.MaterialLargeSupplyBox)
            GetSupplyBoxItem(ShopSupplyType.VideoShopLargeMaterial, 3, ShopSupplyStateType.Buy);
    }

    public void DoOpenTaskSupplyBoxCb(ShopSupplyType kind)
    {
        if (kind is not (ShopSupplyType.TaskFree or ShopSupplyType.TaskStuff or ShopSupplyType.TaskEquip))
            return;
        var cb = mOpenTaskSupplyBoxCb;
        mOpenTaskSupplyBoxCb = null;
        cb?.Invoke();
    }
}
