/*
 * Sells gold, energy and diamonds by table row. Init attaches the record and loads the day's
 * counts, or restarts them when their saved reset time is from another day; the zero-refresh event
 * restarts them without that test. A gold or energy purchase checks the daily count, the row and
 * the diamonds, then either shows a video or takes the diamonds, and grants the goods. The energy
 * counts live in a list that Serialize writes as text, while the gold count goes straight to the
 * record.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The gold, diamond and energy packs: lookups by pack index, the purchases (diamonds, or a video for a free pack),
/// the daily counts of the free gold pack and of every energy pack, and the idle gold of a duration.
/// </summary>
public sealed class PlayerShopCurrencyProxy : DataInterface
{
    private PlayerSimpleData? mData;
    private List<int> mEnergyDailyBuyNumList = [];
    private int mGoldDailyBuyNum;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the currency packs need a record");

    private static GameConfigManager Cfg => GameConfigManager.Instance;

    private static GameDB Db => GameDB.Instance;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the currency packs need a loaded record");
        CheckEnergyFreeTime();
        CheckGoldFreeTime();
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        mData = null;
    }

    public void OnApplicationContinue() { }

    private static int NowSeconds() => DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow);

    /// <summary>
    /// Energy and gold carry separate reset times, so one may be restarted while the other is
    /// loaded.
    /// </summary>
    private void CheckEnergyFreeTime()
    {
        if (DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(Data.LastResetEnergyFreeTime)))
            InitEnergyBuyNum();
        else
            ResetEnergyFreeTimes();
    }

    private void CheckGoldFreeTime()
    {
        if (DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(Data.LastResetGoldFreeTime)))
            InitGoldBuyNum();
        else
            ResetGoldFreeTimes();
    }

    private void InitGoldBuyNum() => mGoldDailyBuyNum = Data.GoldDailyBuyNum;

    /// <summary>
    /// An unreadable piece counts as 0, which gives that pack its full allowance again and leaves
    /// the others alone.
    /// </summary>
    private void InitEnergyBuyNum() =>
        mEnergyDailyBuyNumList = LogicUtil.StringToList(
            Data.EnergyDailyBuyNum,
            piece => int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0
        );

    public void Serialize()
    {
        if (mData == null)
            return;
        // The gold count is absent because AddBuyFreeGoldNum has already put it in the record.
        mData.EnergyDailyBuyNum = string.Join(
            "|",
            mEnergyDailyBuyNumList.Select(n => n.ToString(CultureInfo.InvariantCulture))
        );
    }

    private void ResetEnergyFreeTimes()
    {
        Data.LastResetEnergyFreeTime = NowSeconds();
        // Written to the record and then read back by InitEnergyBuyNum, so text and list start
        // equal. Entries beyond the third are added by AddEnergyBuyNum when needed.
        Data.EnergyDailyBuyNum = "0|0|0";
        InitEnergyBuyNum();
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_ENERGY_VIEW);
    }

    private void ResetGoldFreeTimes()
    {
        Data.LastResetGoldFreeTime = NowSeconds();
        Data.GoldDailyBuyNum = 0;
        mGoldDailyBuyNum = 0;
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_GOLD_VIEW);
    }

    private void OnZeroRefresh(object[] args)
    {
        // Data throws without a record, so this handler has to be unregistered before mData is
        // cleared, as Uninit does.
        ResetEnergyFreeTimes();
        ResetGoldFreeTimes();
    }

    // ---- lookups ----

    private static int IdAt<T>(Data.Configs.ConfigTable<T> table, int index)
        where T : class
    {
        // The index is the row's position in the table, so reordering the table changes which pack
        // an index means. Outside the table the id is 0.
        if (index < 0 || index >= table.Dic.Count)
            return 0;
        return int.Parse(table.Dic.GetAt(index).Key, NumberStyles.Integer, CultureInfo.InvariantCulture);
    }

    public int GetCoinsIdByIndex(int index) => IdAt(Cfg.CfgCoins, index);

    public int GetGemsIdByIndex(int index) => IdAt(Cfg.CfgGems, index);

    public int GetEnergyIdByIndex(int index) => IdAt(Cfg.CfgEnergy, index);

    /// <summary>The idle gold of the given seconds at the player's stage with the collection and perk bonuses.</summary>
    public decimal GetGoldNumBySecond(int second)
    {
        var g = Cfg.CfgChapterStage.Get(Db.PlayerChapterProxy.EasyStageId)?.gold ?? 0;
        var factor = 1f + Db.PlayerTuJianProxy.GetCollectionAddition() + Db.PlayerPerksProxy.GetFangZhiAddition();
        // The rate per minute is rounded first, halves going to the even number, and then scaled
        // by time. Gold 101 with bonuses 0.25 and 0.25 makes 151.5, so 152 a minute and 9120 for
        // 3600 seconds. The product is not rounded, so short times can give fractions. An unknown
        // stage yields 0.
        var perMinute = (int)MathF.Round(factor * g, MidpointRounding.ToEven);
        return (decimal)(second / 60d * perMinute);
    }

    /// <summary>
    /// An index above 0 passes whatever the count; the daily limit holds for the first pack only.
    /// </summary>
    public bool CheckCanBuyFreeGold(int index) => index > 0 || mGoldDailyBuyNum < AppConst.MaxDailyFreeGoldNum;

    public int GetDailyGoldLeftBuyNum() => Math.Max(0, AppConst.MaxDailyFreeGoldNum - mGoldDailyBuyNum);

    public int GetEnergyBuyNum(int pos) =>
        pos >= 0 && pos < mEnergyDailyBuyNumList.Count ? mEnergyDailyBuyNumList[pos] : 0;

    /// <summary>
    /// An index with no entry has limit 0, so CheckCanBuyEnergy refuses it.
    /// </summary>
    private static int EnergyLimit(int index) =>
        index >= 0 && index < AppConst.MaxDailyEnergyNum.Length ? AppConst.MaxDailyEnergyNum[index] : 0;

    public bool CheckCanBuyEnergy(int index) => mData != null && GetEnergyBuyNum(index) < EnergyLimit(index);

    public int GetDailyEnergyLeftBuyNum(int index) => Math.Max(0, EnergyLimit(index) - GetEnergyBuyNum(index));

    /// <summary>
    /// Reaching the maximum exactly is allowed: 90 plus 10 against a maximum of 100 passes. The sum
    /// is taken as long so that it cannot overflow an int.
    /// </summary>
    public bool CheckEnergyIsOverMax(int num) => (long)Db.PlayerBaseProxy.Energy + num > AppConst.MaxCurrentEnergy;

    // ---- actions ----

    public void AddBuyFreeGoldNum()
    {
        Data.GoldDailyBuyNum += 1;
        mGoldDailyBuyNum = Data.GoldDailyBuyNum;
    }

    public void AddEnergyBuyNum(int pos)
    {
        if (pos < 0)
            return;
        // Fills the gap with zeros: with one entry, pos 2 makes the list three long before the
        // count is raised.
        while (mEnergyDailyBuyNumList.Count <= pos)
            mEnergyDailyBuyNumList.Add(0);
        mEnergyDailyBuyNumList[pos] += 1;
        Serialize();
    }

    public static void ShowJumpToDiamondConfirm() => UITools.ShowToastByKey("SC_10002");

    public void BuyGold(int coinsId, int index, Vector3 position)
    {
        if (!CheckCanBuyFreeGold(index))
        {
            UITools.ShowToastByKey("FreeDiamindLimit");
            return;
        }
        var row = Cfg.CfgCoins.Get(coinsId);
        if (row == null)
        {
            Log.Error("no gold pack " + coinsId);
            return;
        }
        // The clamp matters, as a negative cost cast to ulong would become a huge price. Further
        // down the row's cost, not its index, decides between video and diamonds.
        if (!Db.PlayerBaseProxy.CanCostDiamond((ulong)Math.Max(0, row.cost)))
        {
            ShowJumpToDiamondConfirm();
            EventManger.Instance.Trigger(EventName.EVENT_SHAKE_DIAMOND);
            return;
        }
        if (row.cost == 0)
        {
            Db.PlayerVideoProxy.ShowVideo(
                EVideoType.FreeGold,
                () =>
                {
                    // Checked again when the video ends, since the record may be gone or the last
                    // free pack used up in the meantime.
                    if (mData == null || !CheckCanBuyFreeGold(index))
                        return;
                    AddBuyFreeGoldNum();
                    GrantGold(row.times, position);
                    EventManger.Instance.Trigger(EventName.EVENT_REFRESH_GOLD_VIEW);
                },
                null,
                null,
                true
            );
            return;
        }
        var detail = index switch
        {
            1 => TDStatistics.ResouceChangeReasonDetail.FangzhiGold24,
            2 => TDStatistics.ResouceChangeReasonDetail.FangzhiGold72,
            _ => "",
        };
        LogicUtil.CostItem(AppConst.DiamondId, row.cost, TDStatistics.ResouceChangeReason.Shop, detail);
        GrantGold(row.times, position);
    }

    private void GrantGold(int seconds, Vector3 position)
    {
        // Worked out once and used twice, so the balance and the flying amount agree. It follows
        // the stage at the time of the grant, after any video.
        var amount = GetGoldNumBySecond(seconds);
        LogicUtil.AddItem(AppConst.GoldId, amount, TDStatistics.ResouceChangeReason.Shop);
        FlyEffect.Fly(CurrentType.Gold, amount, position, null);
    }

    public void BuyEnergy(int energyId, int index, Vector3 position)
    {
        if (!CheckCanBuyEnergy(index))
        {
            UITools.ShowToastByKey("FreeDiamindLimit");
            return;
        }
        var row = Cfg.CfgEnergy.Get(energyId);
        if (row == null)
        {
            Log.Error("no energy pack " + energyId);
            return;
        }
        if (!Db.PlayerBaseProxy.CanCostDiamond((ulong)Math.Max(0, row.cost)))
        {
            ShowJumpToDiamondConfirm();
            EventManger.Instance.Trigger(EventName.EVENT_SHAKE_DIAMOND);
            return;
        }
        var num = row.energy;
        // Comes before the video and the payment, so a pack refused for the cap costs nothing and
        // is not counted.
        if (CheckEnergyIsOverMax(num))
        {
            UITools.ShowToastByKey("SC_10015");
            return;
        }
        if (row.cost == 0)
        {
            Db.PlayerVideoProxy.ShowVideo(
                EVideoType.FreeEnergy,
                () =>
                {
                    if (mData == null || !CheckCanBuyEnergy(index))
                        return;
                    AddEnergyBuyNum(index);
                    GrantEnergy(num, position);
                },
                null,
                null,
                true
            );
            return;
        }
        // Unlike paid gold packs, paid energy packs use up a daily count.
        AddEnergyBuyNum(index);
        var detail = index switch
        {
            1 => TDStatistics.ResouceChangeReasonDetail.SmallEnergePack,
            2 => TDStatistics.ResouceChangeReasonDetail.BigEnergePack,
            _ => "",
        };
        LogicUtil.CostItem(AppConst.DiamondId, row.cost, TDStatistics.ResouceChangeReason.Shop, detail);
        GrantEnergy(num, position);
    }

    private static void GrantEnergy(int num, Vector3 position)
    {
        LogicUtil.AddItem(AppConst.EnergyId, num, TDStatistics.ResouceChangeReason.Shop);
        FlyEffect.Fly(AppConst.EnergyId, num, position, null);
        EventManger.Instance.Trigger(EventName.EVENT_REFRESH_ENERGY_VIEW);
    }

    /// <summary>
    /// Grants the row's gems on each call; no price or daily count is read here, so two calls grant
    /// two packs.
    /// </summary>
    public static void BuyDiamond(int gemsId, Vector3 position)
    {
        var row = Cfg.CfgGems.Get(gemsId);
        if (row == null)
        {
            Log.Error("no diamond pack " + gemsId);
            return;
        }
        LogicUtil.AddItem(AppConst.DiamondId, row.gems, TDStatistics.ResouceChangeReason.Shop);
        FlyEffect.Fly(CurrentType.Diamond, row.gems, position, null);
    }
}
