using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

/// <summary>
/// Currencies, experience, level and energy. Gold and diamonds have a real amount and an amount in flight; the
/// shown amount is the real one minus what is still flying to its counter.
/// </summary>
// TODO: energy recovery, level rewards and the day change.
public sealed class PlayerBaseProxy : DataInterface
{
    private PlayerSimpleData mData = null!;

    public decimal mGold;
    public decimal mTotalGold;
    public decimal mCharExp;
    public int mEnergy;
    private decimal mGoldInFlight;
    private ulong mDiamondInFlight;

    public uint Level => mData.CharLevel;

    public decimal Gold => mGold - mGoldInFlight;

    public ulong RealDiamond => mData.Gem;

    public ulong Diamond => mData.Gem - Math.Min(mData.Gem, mDiamondInFlight);

    public void Init()
    {
        mData = ClientDataManager.Instance.SimpleData!;
        mGold = CastUtil.ParseDecimal(mData.GoldStr, 0);
        mTotalGold = CastUtil.ParseDecimal(mData.TotalGoldStr, 0);
        mCharExp = CastUtil.ParseDecimal(mData.CharExpStr, 0);
        mEnergy = mData.Energy;
        mGoldInFlight = 0;
        mDiamondInFlight = 0;
    }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void AddGold(decimal count, bool isFollowUp)
    {
        if (count <= 0)
            return;
        count = decimal.Truncate(count);
        mGold = LogicUtil.DecimalAdd(mGold, count);
        mTotalGold = LogicUtil.DecimalAdd(mTotalGold, count);
        mData.GoldStr = mGold.ToString(CultureInfo.InvariantCulture);
        mData.TotalGoldStr = mTotalGold.ToString(CultureInfo.InvariantCulture);
        if (isFollowUp)
            mGoldInFlight += count;
        else
            EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_GOLD, count, true);
    }

    public void CostGold(decimal count)
    {
        if (count <= 0)
            return;
        count = decimal.Truncate(count);
        mGold = Math.Max(0, mGold - count);
        mData.GoldStr = mGold.ToString(CultureInfo.InvariantCulture);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_GOLD, count, false);
    }

    public void ShowFollowUpGold(decimal count)
    {
        mGoldInFlight = Math.Max(0, mGoldInFlight - count);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_GOLD, count, true);
    }

    public void AddDiamond(ulong count, bool isFollowUp)
    {
        if (count == 0)
            return;
        mData.Gem += count;
        mData.TotalGem += count;
        if (isFollowUp)
            mDiamondInFlight += count;
        else
            EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_DIAMOND, count, true);
    }

    public void CostDiamond(ulong count)
    {
        if (count == 0)
            return;
        mData.Gem -= Math.Min(mData.Gem, count);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_DIAMOND, count, false);
    }

    public void ShowFollowUpDiamond(ulong count)
    {
        mDiamondInFlight -= Math.Min(mDiamondInFlight, count);
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_DIAMOND, count, true);
    }

    public void AddEnergy(int count, bool isComputeOffline)
    {
        if (count < 1 || mEnergy == AppConst.MaxCurrentEnergy)
            return;
        mEnergy = Math.Min(mEnergy + count, AppConst.MaxCurrentEnergy);
        mData.Energy = mEnergy;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_ENERGY);
    }

    public void CostEnergy(int count)
    {
        if (count < 1 || mEnergy == 0)
            return;
        mEnergy -= Math.Min(mEnergy, count);
        mData.Energy = mEnergy;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_ENERGY);
    }

    public void AddExp(decimal count)
    {
        if (count <= 0)
            return;
        mCharExp = LogicUtil.DecimalAdd(mCharExp, count);
        mData.CharExpStr = mCharExp.ToString(CultureInfo.InvariantCulture);
        var previous = mData.CharLevel;
        var level = LogicUtil.ComputeLevelByExp(mCharExp).level;
        if (level > previous)
        {
            mData.CharLevel = level;
            EventManger.Instance.Trigger(EventName.EVENT_GAME_LEVEL_UP, level, previous);
        }
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_EXP);
    }

    /// <summary>Seconds until the energy is full; 0 when it is or no recovery runs.</summary>
    public int GetFullEnergyTime() => 0;
}
