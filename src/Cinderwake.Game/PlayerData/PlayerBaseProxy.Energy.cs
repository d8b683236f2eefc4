/*
 * Keeps the player's energy and its timed recovery, and arms the day-change timer. Spending below
 * the maximum starts a countdown to an absolute due time, stored as text so that
 * ComputeEnergyRecover can pay the points missed while the game was closed; OnEnergyRecoverTick
 * then pays further points one at a time. mNextRecoverEnergyTime holds the due time and is set to
 * 0 when energy is full, while mNextRecoverEnergyTimeDelta holds the seconds left.
 * ComputeEnergyRecover needs mEnergy to be read from the record first.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

public sealed partial class PlayerBaseProxy
{
    private const float TickSeconds = 1f;

    public int Energy => mEnergy;

    /// <summary>Seconds until the next regained point; 0 when energy is full.</summary>
    public double EnergyTimeDelta => mNextRecoverEnergyTimeDelta;

    public bool IsMaxEnergy => mEnergy >= AppConst.MaxEnergy;

    /// <summary>
    /// Reads the record, not mEnergy; the two agree as long as a change to mEnergy is followed by
    /// WriteEnergy.
    /// </summary>
    public bool CanCostEnergy(int cost) => Data.Energy >= cost;

    /// <summary>Grants energy up to the hard cap; the second argument is kept for callers and has no effect.</summary>
    public void AddEnergy(int add, bool isComputeOffline)
    {
        if (add < 1 || mEnergy >= AppConst.MaxCurrentEnergy)
            return;
        // The sum is taken in long, so a huge grant cannot overflow int before the cap applies.
        mEnergy = (int)Math.Min((long)mEnergy + add, AppConst.MaxCurrentEnergy);
        if (mEnergy >= AppConst.MaxEnergy)
        {
            // A due time of 0 lets the next CostEnergy start a fresh countdown.
            mNextRecoverEnergyTime = 0;
            mNextRecoverEnergyTimeDelta = 0;
            SaveNextRecoverEnergyTime();
        }
        WriteEnergy();
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_ENERGY);
    }

    public void CostEnergy(int cost)
    {
        // A cost above the balance takes what is there: 3 energy and a cost of 5 leave 0.
        if (cost < 1 || mEnergy == 0)
            return;
        mEnergy -= Math.Min(mEnergy, cost);
        // Spending again while a countdown runs leaves it alone, so the player does not lose the
        // time already waited.
        if (mNextRecoverEnergyTime == 0 && mEnergy < AppConst.MaxEnergy)
            BeginRecoverEnergy();
        WriteEnergy();
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_ENERGY);
    }

    public void BeginRecoverEnergy()
    {
        mNextRecoverEnergyTime = DateTimeUtil.GetTimeNow() + AppConst.EnergyRecoverInterval;
        mNextRecoverEnergyTimeDelta = AppConst.EnergyRecoverInterval;
        SaveNextRecoverEnergyTime();
    }

    public void SaveNextRecoverEnergyTime() =>
        GameDB.Instance.PlayerKVProxy.Set(
            PlayerKVProxy.KVKey.NextRecoverEnergyTime,
            mNextRecoverEnergyTime.ToString(CultureInfo.InvariantCulture)
        );

    public void WriteEnergy() => Data.Energy = mEnergy;

    /// <summary>Grants the points regained while the game was closed and sets the time of the next one.</summary>
    public void ComputeEnergyRecover()
    {
        var text = GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.NextRecoverEnergyTime);
        var now = DateTimeUtil.GetTimeNow();
        if (!TryParseTime(text, out var next))
        {
            if (!string.IsNullOrEmpty(text))
                Log.Error("the stored energy recovery time is not a number");
            // Without a readable due time the points regained offline cannot be counted, so the
            // wait starts over from now.
            next = mEnergy == AppConst.MaxEnergy ? 0 : now + AppConst.EnergyRecoverInterval;
        }
        mNextRecoverEnergyTime = next;
        // With a due time of 100, an interval of 60 and now at 250, the loop pays at 100, 160 and
        // 220, leaving 280 as the due time and 30 seconds to go. It stops early once energy is
        // full.
        while (now >= mNextRecoverEnergyTime && mEnergy < AppConst.MaxEnergy)
        {
            // The due time moves on before AddEnergy, because the point that fills the energy
            // makes AddEnergy set it to 0.
            mNextRecoverEnergyTime += AppConst.EnergyRecoverInterval;
            AddEnergy(1, false);
        }
        mNextRecoverEnergyTimeDelta = mEnergy < AppConst.MaxEnergy ? mNextRecoverEnergyTime - now : 0;
        SaveNextRecoverEnergyTime();
    }

    public void OnEnergyRecoverTick()
    {
        if (mEnergy >= AppConst.MaxEnergy)
            return;
        var now = DateTimeUtil.GetTimeNow();
        // Pays at most one point per call; the due time again moves first so that AddEnergy can
        // clear it.
        if (mNextRecoverEnergyTime < now)
        {
            mNextRecoverEnergyTime += AppConst.EnergyRecoverInterval;
            SaveNextRecoverEnergyTime();
            AddEnergy(1, false);
        }
        mNextRecoverEnergyTimeDelta = mEnergy == AppConst.MaxEnergy ? 0 : mNextRecoverEnergyTime - now;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_MAIN_ENERGY_TIMER);
    }

    /// <summary>Seconds until energy is full by recovery; 0 when it already is or no recovery runs.</summary>
    public int GetFullEnergyTime()
    {
        if (mEnergy >= AppConst.MaxEnergy || mNextRecoverEnergyTimeDelta == 0)
            return 0;
        // The running countdown covers one missing point and the others take a whole interval
        // each: 3 missing, 40 seconds left and an interval of 60 give 40 + 2 * 60 = 160.
        return (int)(
            mNextRecoverEnergyTimeDelta + (double)AppConst.EnergyRecoverInterval * (AppConst.MaxEnergy - mEnergy - 1)
        );
    }

    /// <summary>Arms the one-shot real-time timer that fires one second after the game clock's next midnight.</summary>
    public void BeginZeroRefresh()
    {
        var midnight = DateTimeUtil.GetTomorrowZeroTime();
        var seconds = (float)Math.Abs(DateTimeUtil.GetTimeFix(midnight)) + 1f;
        // Without a TimerManager nothing is armed and the field becomes null.
        mZeroRefreshTimer = TimerManager.Instance?.Register(seconds, OnZeroRefresh, useRealTime: true);
    }

    public void OnZeroRefresh()
    {
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        // The timer fires once, so it is armed again here, unless Uninit has cleared the record.
        if (mData != null)
            BeginZeroRefresh();
    }

    /// <summary>
    /// The culture matches the one used when saving. NaN and infinities do parse, but would break
    /// the comparisons with the clock, so they count as unreadable.
    /// </summary>
    private static bool TryParseTime(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);
}
