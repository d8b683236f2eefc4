using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Idle;

/// <summary>
/// The idle pay: gold and experience for every second since the last collection at the current idle stage's rate,
/// capped at eight hours, item drops rolled every second (the sweep rewards, which the cap does not stop), the
/// offline earnings of a returning player and the quick reward of three hours' pay, five times a day.
/// </summary>
public sealed partial class PlayerFangZhiProxy : DataInterface
{
    /// <summary>Idle time credited to a player who never collected, and the least idle time worth collecting.</summary>
    public const double OneHour = 3600;

    private PlayerSimpleData? mData;
    private Timer? mUpdateTimer;
    private List<BaseItem> mSaoDangRewards = [];
    public bool IsFirst = true;
    public double GetTouchTime;
    public bool IsVideoShow;
    public bool IsEnterHall;
    public bool IsStay;
    public double mOfflineTime;
    public double offlineTime;

    public IReadOnlyList<BaseItem> SaoDangRewards => mSaoDangRewards;

    public int Energy => Data.FangZhiAddUpEnergy;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the idle pay needs a loaded record");

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    private static double Now => DateTimeUtil.GetTimeNow();

    public void Init()
    {
        IsInit([]);
        var events = EventManger.Instance;
        events.Register(EventName.VIDEO_BEGIN, IsVideo);
        events.Register(EventName.VIDEO_FINISH, IsVShow);
        events.Register(EventName.EVENT_GAME_HALL_READY, mIsEnterHall);
        events.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        events.Register(EventName.EVENT_APPLICATION_RESUME, AppleTouch);
    }

    public void Uninit()
    {
        mData = null;
        CancelSweepTimer();
        if (!EventManger.Exists)
            return;
        var events = EventManger.Instance;
        events.Unregister(EventName.VIDEO_BEGIN, IsVideo);
        events.Unregister(EventName.VIDEO_FINISH, IsVShow);
        events.Unregister(EventName.EVENT_GAME_HALL_READY, mIsEnterHall);
        events.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        events.Unregister(EventName.EVENT_APPLICATION_RESUME, AppleTouch);
    }

    public void OnApplicationContinue() { }

    /// <summary>The day change saves the drops gathered so far first, so the re-read brings none back.</summary>
    private void OnZeroRefresh(object[] args)
    {
        Serialize();
        IsInit(args);
    }

    public void IsInit(object[] args)
    {
        mData = ClientDataManager.Instance.SimpleData;
        Deserialize();
        GetQuicklyTime();
        GetServerTime();
        GetIsFirstGet();
        GetOfflineRecieve();
        ClearQuickly();
        GetSixHourRecieve();
        GetLevel();
        Qrecieve();
        if (Data.PrevPickFangZhiReward == 0)
            Data.PrevPickFangZhiReward = CreationTime() ?? Now;
        UpdateTimer();
    }

    private static double? CreationTime()
    {
        var text = ClientDataManager.Instance.ctime;
        if (string.IsNullOrEmpty(text))
            return null;
        if (DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
            return DateTimeUtil.ConvertToDouble(date);
        if (double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds))
            return Math.Round(seconds);
        return null;
    }

    private void UpdateTimer()
    {
        CancelSweepTimer();
        mUpdateTimer = TimerManager.Live.Register(1f, saoDang, isLooped: true);
    }

    private void CancelSweepTimer()
    {
        if (mUpdateTimer is not null && TimerManager.Exists)
            TimerManager.Live.CancelTimer(mUpdateTimer);
        mUpdateTimer = null;
    }

    /// <summary>Offline seconds since the last save; with the last collection over the cap ago, what is left of it.</summary>
    private void GetServerTime()
    {
        var saved = KV.Get(PlayerKVProxy.KVKey.GetOfflineTime);
        if (saved.Length == 0)
        {
            KV.Set(PlayerKVProxy.KVKey.GetOfflineTime, Number(Now));
            return;
        }
        mOfflineTime = ParseDouble(saved);
        offlineTime = Math.Max(0, Now - mOfflineTime);
        if (Now - Data.PrevPickFangZhiReward > AppConst.FangZhiGoldMaxTime)
            offlineTime = Math.Max(0, AppConst.FangZhiGoldMaxTime - (mOfflineTime - Data.PrevPickFangZhiReward));
    }

    public bool GetIsFirstGet()
    {
        IsFirst = KV.Get(PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards).Length == 0;
        return IsFirst;
    }

    public void TouchIsTrue()
    {
        GetTouchTime = Now;
        GetIsFirstGet();
    }

    public void SetIsFirstGet() => KV.Set(PlayerKVProxy.KVKey.IsFirstGetFangZhiRewards, "1");

    public bool IsTure()
    {
        IsFirst = false;
        return false;
    }

    /// <summary>Idle seconds up to the cap; a clock set back gives 0, never less.</summary>
    public double GetFangZhiTime()
    {
        var t = IsFirst ? Now + OneHour - GetTouchTime + offlineTime : Now - Data.PrevPickFangZhiReward;
        return Math.Clamp(t, 0, AppConst.FangZhiGoldMaxTime);
    }

    /// <summary>Collects: the clock restarts and the drops are emptied; the window grants its own list afterwards.</summary>
    public void PickAllReward()
    {
        Data.PrevPickFangZhiReward = Now;
        mSaoDangRewards.Clear();
        EventManger.Instance.Trigger(EventName.EVENT_FANGZHI_DATA_CHANGE);
    }

    public void Serialize()
    {
        if (mData is null)
            return;
        mData.SaoDangRewards = ItemsToText(mSaoDangRewards);
        var saved = KV.Get(PlayerKVProxy.KVKey.GetOfflineTime);
        if (saved.Length == 0 || Now >= ParseDouble(saved))
            KV.Set(PlayerKVProxy.KVKey.GetOfflineTime, Number(Now));
        IsStay = false;
    }

    public void Deserialize() => mSaoDangRewards = TextToItems(Data.SaoDangRewards);

    /// <summary>The level-up window asks whether an idle window waits for it to close before the hall guide check.</summary>
    public bool LevelChange()
    {
        var panels = Cinderwake.UI.PanelManager.Exists ? Cinderwake.UI.PanelManager.Live : null;
        return panels?.GetWindow<FangZhiWin>()?.CheckLvlUp == true
            || panels?.GetWindow<OfflineFangZhiWin>()?.CheckLvlUp == true;
    }

    public float PerksAddition() => GameDB.Instance.PlayerPerksProxy.GetFangZhiAddition();

    public float HandleBookAddition() => GameDB.Instance.PlayerTuJianProxy.GetCollectionAddition();

    public float TotalAddition() => PerksAddition() + HandleBookAddition();

    public static FangZhiStageData? CurrentStage => PlayerMiniProxy.GetStageRow(Mini.GetCurrentFangZhiIndex());

    internal static string ItemsToText(IReadOnlyList<BaseItem> items) =>
        items.Count == 0 ? "0" : string.Join("|", items.Select(i => i.ToString()));

    /// <summary>"id,value" pieces joined by '|'; "0" or nothing is none; an unreadable piece is logged and skipped.</summary>
    internal static List<BaseItem> TextToItems(string? text)
    {
        var items = new List<BaseItem>();
        if (string.IsNullOrEmpty(text) || text == "0")
            return items;
        foreach (var piece in text.Split('|', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = piece.Split(',');
            if (
                parts.Length < 2
                || !int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
                || !decimal.TryParse(parts[1], NumberStyles.Number, CultureInfo.InvariantCulture, out var value)
            )
            {
                Log.Error("idle rewards: a piece of field 'SaoDangRewards' is not an id and an amount");
                continue;
            }
            items.Add(new BaseItem(id, decimal.Truncate(value)));
        }
        return items;
    }

    public static string Number(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    public static double ParseDouble(string text) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? value : 0;
}
