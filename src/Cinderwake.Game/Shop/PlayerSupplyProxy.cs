using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// The hall's air-drop: a few drops a day, each a supply box or diamonds for a video, and the timer cycle that
/// brings the flying box back. Stored times are written and read in the invariant culture.
/// </summary>
public sealed class PlayerSupplyProxy : DataInterface
{
    public static float SupplyIntervalMin = 60f;
    public static float SupplyIntervalMax = 60f;
    public static float SupplyDuration = 60f;

    private bool mIsCanShowSupply;
    private Timer? mKongTouTimer;
    private int _supplyNum;

    public bool IsCanShowSupply => mIsCanShowSupply;

    public Timer? GetKongTouTimer() => mKongTouTimer;

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    public void Init()
    {
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        mIsCanShowSupply = GetSupplyNum() > 0;
        OnInitGuideFinish([]);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        TimerManager.Instance?.CancelTimer(mKongTouTimer);
        mKongTouTimer = null;
    }

    public void OnApplicationContinue() { }

    private void Store(int num)
    {
        _supplyNum = num;
        KV.Set(PlayerKVProxy.KVKey.ResetSupplyFlyData, num.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Drops left today; a new day (or an unreadable claim time) starts the count again.</summary>
    public int GetSupplyNum()
    {
        var s = KV.Get(PlayerKVProxy.KVKey.ResetSupplyFlyData);
        if (s.Length == 0)
        {
            Store(AppConst.SupplyDiamondNum);
            return _supplyNum;
        }
        var t = KV.Get(PlayerKVProxy.KVKey.SupplyFlyDataTime);
        if (t.Length > 0)
        {
            var readable =
                double.TryParse(t, NumberStyles.Float, CultureInfo.InvariantCulture, out var time)
                && double.IsFinite(time);
            if (!readable || !DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(time)))
            {
                Store(AppConst.SupplyDiamondNum);
                return _supplyNum;
            }
        }
        _supplyNum = int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        return _supplyNum;
    }

    /// <summary>Uses one drop; false when none was left (nothing is stored then) or none is left after it.</summary>
    public bool MinusSupplyNum()
    {
        var left = GetSupplyNum();
        if (left < 1)
            return false;
        Store(left - 1);
        KV.Set(
            PlayerKVProxy.KVKey.SupplyFlyDataTime,
            DateTimeUtil.GetTimeNow().ToString("R", CultureInfo.InvariantCulture)
        );
        if (_supplyNum < 1)
        {
            mIsCanShowSupply = false;
            EventManger.Instance.Trigger(EventName.EVENT_SUPPLY_HIDE);
        }
        return _supplyNum > 0;
    }

    /// <summary>The first drops of a day are supply boxes, later ones diamonds.</summary>
    public bool GetIsBox() => GetSupplyNum() > AppConst.SupplyDiamondNum - 5;

    /// <summary>Pays one drop after its video; a claim with no drop left pays nothing.</summary>
    public bool ClaimDrop(int diamonds, System.Numerics.Vector3 flyFrom = default)
    {
        if (GetSupplyNum() < 1)
            return false;
        var isBox = GetIsBox();
        MinusSupplyNum();
        if (isBox)
            GameDB.Instance.PlayerShopSupplyProxy.OpenDropSupplyBox();
        else
            LogicUtil.AddItem(AppConst.DiamondId, diamonds, TDStatistics.ResouceChangeReason.Supply, true, flyFrom);
        return true;
    }

    private void OnZeroRefresh(object[] args) => Store(AppConst.SupplyDiamondNum);

    private static TimerManager? Timers => TimerManager.Instance;

    private void Restart(float seconds, Action next)
    {
        Timers?.CancelTimer(mKongTouTimer);
        mKongTouTimer = Timers?.Register(seconds, next);
    }

    public void BeginShowTimer() =>
        Restart(
            SupplyIntervalMin + (float)RandomUtil.RandomIndex(1000) / 1000f * (SupplyIntervalMax - SupplyIntervalMin),
            OnShowTimerComplete
        );

    public void OnShowTimerComplete() => Restart(SupplyDuration, OnDisapper);

    public void OnDisapper()
    {
        mIsCanShowSupply = true;
        var tab = PanelManager.Exists ? PanelManager.Live.GetWindow<HallWin>()?.CurChildViewType : null;
        if (tab is not (HallChildViewType.Shop or HallChildViewType.Task) && GetSupplyNum() > 0)
            EventManger.Instance.Trigger(EventName.EVENT_SUPPLY_SHOW);
        BeginShowTimer();
    }

    public void DisapperByTouch()
    {
        mIsCanShowSupply = false;
        EventManger.Instance.Trigger(EventName.EVENT_SUPPLY_HIDE);
        Restart(SupplyDuration, OnDisapper);
    }

    public void OnInitGuideFinish(object[] args)
    {
        if (PanelManager.Exists)
            PanelManager.Live.GetWindow<HallWin>()?.ShowSupplyFlyBox();
        mIsCanShowSupply = GetSupplyNum() > 0;
        BeginShowTimer();
    }
}
