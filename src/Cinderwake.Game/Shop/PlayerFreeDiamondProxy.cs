using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Shop;

/// <summary>
/// Diamonds for rewarded videos: up to ten views a day with a cool-down after each; the n-th view of the day pays
/// the n-th row of the free-diamond table. A clock set back behind the last view offers nothing.
/// </summary>
public sealed class PlayerFreeDiamondProxy : DataInterface
{
    public const int DailyLimit = 10;

    public double LastViewTime;
    public Action? callBack;
    public int LookViewCount;

    private readonly int mLimitTime = AppConst.CutDownTime;

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    /// <summary>Reads the day's views; a new day's views start only here and on a return to the foreground.</summary>
    public void Init()
    {
        GetReserverTime();
        GetServerCounts();
    }

    public void Uninit() { }

    /// <summary>Back in the foreground on a later day than the last view: the day's views start again.</summary>
    public void OnApplicationContinue()
    {
        if (LookViewCount == 0 || CompareServerTime())
            return;
        if (!DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(LastViewTime)))
        {
            LookViewCount = 0;
            KV.Set(PlayerKVProxy.KVKey.FreeDiamondLookViewCounts, "0");
            EventManger.Instance.Trigger(EventName.EVENT_FREEDIAMOND_CHECK_CHANGE);
        }
    }

    private static string TimeText(double seconds) => seconds.ToString("R", CultureInfo.InvariantCulture);

    private static bool TryReadTime(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    public void GetReserverTime()
    {
        var s = KV.Get(PlayerKVProxy.KVKey.FreeDiamondLastLookViewFinishTime);
        if (TryReadTime(s, out var stored))
        {
            LastViewTime = stored;
            return;
        }
        if (s.Length > 0)
            Log.Error($"free diamonds: field '{PlayerKVProxy.KVKey.FreeDiamondLastLookViewFinishTime}' is not a time");
        KV.Set(PlayerKVProxy.KVKey.FreeDiamondLastLookViewFinishTime, TimeText(DateTimeUtil.GetTimeNow()));
    }

    public void GetServerCounts()
    {
        var s = KV.Get(PlayerKVProxy.KVKey.FreeDiamondLookViewCounts);
        var readable = int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count);
        if (readable && (CompareServerTime() || DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(LastViewTime))))
        {
            LookViewCount = Math.Clamp(count, 0, DailyLimit);
            return;
        }
        LookViewCount = 0;
        KV.Set(PlayerKVProxy.KVKey.FreeDiamondLookViewCounts, "0");
    }

    public bool CompareServerTime() => DateTimeUtil.GetTimeNow() < LastViewTime;

    public double TimeDown() => Math.Max(0d, LastViewTime + mLimitTime - DateTimeUtil.GetTimeNow());

    public bool IsTrue() => TimeDown() == 0 && !CompareServerTime();

    public bool RedTimesTiShi() => TimeDown() == 0 && LookViewCount < DailyLimit;

    /// <summary>Seconds until the free diamonds can be taken again, 0 when they can.</summary>
    public double IsRewardOrTime() => LookViewCount != 0 ? TimeDown() : 0d;

    /// <summary>Counts one view; false (and nothing stored) once the day's views are used up.</summary>
    public bool LookViewTimes()
    {
        if (LookViewCount >= DailyLimit)
            return false;
        LookViewCount += 1;
        var now = TimeText(DateTimeUtil.GetTimeNow());
        KV.Set(PlayerKVProxy.KVKey.FreeDiamondLastLookViewFinishTime, now);
        LastViewTime = double.Parse(now, CultureInfo.InvariantCulture);
        KV.Set(PlayerKVProxy.KVKey.FreeDiamondLookViewCounts, LookViewCount.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>The diamonds of the view just counted, flown to the counter; the caller grants them.</summary>
    public decimal GetDiamond()
    {
        callBack = null;
        var row = GameConfigManager.Instance.CfgFreeDiamond.Get(LookViewCount);
        if (row == null)
        {
            Log.Error("no free-diamond row " + LookViewCount);
            return 0m;
        }
        FlyEffect.Fly(AppConst.DiamondId, row.count, default, FlyEffect.DiamondPosition, null, null);
        return row.count;
    }

    /// <summary>
    /// Plays the video and pays the next view. A success after the day's last view (a second press while the video
    /// ran) is counted as watched and pays nothing.
    /// </summary>
    public void WatchForDiamonds(Action<decimal>? paid)
    {
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.FreeGem,
            () =>
            {
                if (!LookViewTimes())
                    return;
                var n = GetDiamond();
                LogicUtil.AddItem(AppConst.DiamondId, n, TDStatistics.ResouceChangeReason.FreeDiamond);
                EventManger.Instance.Trigger(EventName.EVENT_FREEDIAMOND_CHECK_CHANGE);
                paid?.Invoke(n);
            },
            null,
            null,
            true
        );
    }
}
