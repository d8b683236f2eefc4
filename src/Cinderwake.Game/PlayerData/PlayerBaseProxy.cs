using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

/// <summary>
/// The character's basic values: gold, diamonds, experience and level, energy and the day-change timer. Amounts
/// granted with a fly-to-counter effect are held at once but kept out of <see cref="Gold"/> and
/// <see cref="Diamond"/> until the effect arrives.
/// </summary>
public sealed partial class PlayerBaseProxy : DataInterface
{
    private PlayerSimpleData? mData;
    private Timer? mZeroRefreshTimer;
    private Timer? mRecoverTickTimer;
    private decimal mLevelUpNeed;
    private decimal mCurrentLevelExp;
    private bool mIsAchieveMaxLevel;
    public decimal mGold { get; private set; }
    private decimal mGoldTemp;
    public decimal mCharExp { get; private set; }
    private ulong mDiamondTemp;
    public int mEnergy { get; private set; }
    private double mNextRecoverEnergyTime;
    private double mNextRecoverEnergyTimeDelta;
    public decimal mTotalGold { get; private set; }

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the base data is not started");

    /// <summary>The gold to display: held gold less what is still flying to the counter.</summary>
    public decimal Gold => mGold > mGoldTemp ? mGold - mGoldTemp : 0m;

    public decimal RealGold => mGold;

    public decimal GoldTemp => mGoldTemp;

    /// <summary>The diamonds to display: held diamonds less what is still flying to the counter.</summary>
    public ulong Diamond => Data.Gem > mDiamondTemp ? Data.Gem - mDiamondTemp : 0UL;

    public ulong RealDiamond => Data.Gem;

    public ulong DiamondTemp => mDiamondTemp;

    public decimal TotalGold => mTotalGold;

    public decimal TotalDiamond => Data.TotalGem;

    public decimal Exp => mCharExp;

    public uint Level => Data.CharLevel;

    public decimal LevelUpNeedExp => mLevelUpNeed;

    public decimal CurrentLevelExp => mCurrentLevelExp;

    public bool IsAchieveMaxLevel => mIsAchieveMaxLevel;

    public void Init()
    {
        mLevelUpNeed = 0;
        mGoldTemp = 0;
        mDiamondTemp = 0;
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the base data needs a loaded record");
        mGold = ParseAmount(mData.GoldStr, nameof(mData.GoldStr));
        mCharExp = ParseAmount(mData.CharExpStr, nameof(mData.CharExpStr));
        mEnergy = mData.Energy;
        mTotalGold = ParseAmount(mData.TotalGoldStr, nameof(mData.TotalGoldStr));
        ComputeLevelUpNeed();
        ComputeCurrentLevelExp();
        BeginZeroRefresh();
        ComputeEnergyRecover();
        mRecoverTickTimer = TimerManager.Instance?.Register(1f, OnEnergyRecoverTick, isLooped: true);
    }

    public void Uninit()
    {
        mData = null;
        mLevelUpNeed = 0;
        if (mZeroRefreshTimer != null)
            TimerManager.Instance?.CancelTimer(mZeroRefreshTimer);
        if (mRecoverTickTimer != null)
            TimerManager.Instance?.CancelTimer(mRecoverTickTimer);
        mZeroRefreshTimer = null;
        mRecoverTickTimer = null;
    }

    public void OnApplicationContinue() { }

    public bool CanCostGold(decimal cost) => mGold >= cost;

    public bool CanCostDiamond(ulong cost) => Data.Gem >= cost;

    public void AddGold(decimal c, bool isFollowUp)
    {
        if (c <= 0)
            return;
        c = decimal.Floor(c);
        if (mGold >= decimal.MaxValue)
            return;
        mGold = SaturatingAdd(mGold, c);
        WriteGold();
        if (mTotalGold < decimal.MaxValue)
        {
            mTotalGold = SaturatingAdd(mTotalGold, c);
            WriteTotalGold();
        }
        if (isFollowUp)
        {
            mGoldTemp = SaturatingAdd(mGoldTemp, c);
            return;
        }
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_GOLD, c, true);
    }

    public void CostGold(decimal cost)
    {
        if (cost <= 0)
            return;
        cost = decimal.Floor(cost);
        mGold = mGold > cost ? mGold - cost : 0m;
        WriteGold();
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_GOLD, cost, false);
    }

    public void ShowFollowUpGold(decimal value)
    {
        mGoldTemp = mGoldTemp > value ? mGoldTemp - value : 0m;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_GOLD, value, true);
    }

    public void AddDiamond(ulong add, bool isFollowUp)
    {
        if (add == 0)
            return;
        Data.Gem = SaturatingAdd(Data.Gem, add);
        Data.TotalGem = SaturatingAdd(Data.TotalGem, add);
        if (isFollowUp)
        {
            mDiamondTemp = SaturatingAdd(mDiamondTemp, add);
            return;
        }
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_DIAMOND, add, true);
    }

    /// <summary>Callers check the balance first; a cost above it still leaves 0, never a wrapped balance.</summary>
    public void CostDiamond(ulong cost)
    {
        if (cost == 0)
            return;
        Data.Gem = Data.Gem > cost ? Data.Gem - cost : 0UL;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_DIAMOND, cost, false);
    }

    public void ShowFollowUpDiamond(ulong value)
    {
        mDiamondTemp = mDiamondTemp > value ? mDiamondTemp - value : 0UL;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_DIAMOND, value, true);
    }

    /// <summary>
    /// Shows at once the gold and diamonds still held back for icons in flight. Cleared flights never arrive, and
    /// what they held would otherwise stay hidden from the balance, and from what it can pay for, until a restart.
    /// </summary>
    public void SettleFollowUps()
    {
        if (mGoldTemp > 0)
            ShowFollowUpGold(mGoldTemp);
        if (mDiamondTemp > 0)
            ShowFollowUpDiamond(mDiamondTemp);
    }

    public void WriteGold() => Data.GoldStr = LogicUtil.DecimalToString(mGold);

    public void WriteTotalGold() => Data.TotalGoldStr = LogicUtil.DecimalToString(mTotalGold);

    public void WriteCharExp() => Data.CharExpStr = LogicUtil.DecimalToString(mCharExp);

    private static decimal SaturatingAdd(decimal value, decimal add) =>
        decimal.MaxValue - value < add ? decimal.MaxValue : value + add;

    private static ulong SaturatingAdd(ulong value, ulong add) =>
        ulong.MaxValue - value < add ? ulong.MaxValue : value + add;

    private static decimal ParseAmount(string? text, string field)
    {
        if (string.IsNullOrEmpty(text))
            return 0m;
        var value = CastUtil.ParseDecimal(text, -1m);
        if (value >= 0)
            return value;
        Log.Error("the record's " + field + " is not an amount");
        return 0m;
    }
}
