namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    /// <summary>Analytics events as sent, newest last; the desktop only records them.</summary>
    public static readonly List<(string Name, Dictionary<string, string> Values)> Sent = [];

    private static bool mCreated;

    /// <summary>True once the edition's start-up created the event service; before that every call is dropped.</summary>
    public static bool IsCreated => mCreated;

    internal static void CreateService() => mCreated = true;

    static TDStatistics() =>
        Core.FreshGame.OnReset(() =>
        {
            mCreated = false;
            Sent.Clear();
            SentJson.Clear();
            UserProperties.Clear();
            AdParam.Clear();
            CurVideoType = default;
            IsAdEventsHooked = false;
        });

    public static void TriggerSetUserExitInfo(string dungeon, int coin) =>
        Send(
            "exit_info",
            new Dictionary<string, string>
            {
                ["dungeon"] = dungeon,
                ["coin"] = coin.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["last_login_time"] = GetTimeStringNow(),
            }
        );

    /// <summary>The device's local clock as the user properties carry it.</summary>
    public static string GetTimeStringNow() =>
        Core.DeviceClock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

    private static void Record(string name) => Send(name, []);

    private static void Send(string name, Dictionary<string, string> values)
    {
        if (mCreated)
            Sent.Add((name, values));
    }

    public static bool IsAdEventsHooked { get; private set; }

    /// <summary>Hooks the analytics of the ad buttons and ads on the event bus.</summary>
    public static void RegisterEvent()
    {
        if (IsAdEventsHooked)
            return;
        IsAdEventsHooked = true;
        Core.EventManger.Instance.Register(Core.EventName.EVENT_ON_AD_BUTTON_CLICK, OnAdButtonClick);
        Core.EventManger.Instance.Register(Core.EventName.EVENT_ON_AD_SHOW, OnAdShow);
        Core.EventManger.Instance.Register(Core.EventName.EVENT_ON_AD_END, OnAdEnd);
    }

    public static void UnregisterEvent()
    {
        IsAdEventsHooked = false;
        Core.EventManger.Instance.Unregister(Core.EventName.EVENT_ON_AD_BUTTON_CLICK, OnAdButtonClick);
        Core.EventManger.Instance.Unregister(Core.EventName.EVENT_ON_AD_SHOW, OnAdShow);
        Core.EventManger.Instance.Unregister(Core.EventName.EVENT_ON_AD_END, OnAdEnd);
    }

    public static void TriggerRegister() => Trigger("register", new EventParam());

    public static void TriggerLogin() => Trigger("login", new EventParam());

    public static void TriggerSetUserRegisterTime()
    {
        Record("user_register_time");
        SetUserProperty("register_time", GetTimeStringNow());
    }

    public static void TriggerSetUserFirstLoginTime()
    {
        Record("user_first_login_time");
        SetUserProperty("first_login_time", GetTimeStringNow());
    }

    /// <summary>One more watched ad and its seconds on screen.</summary>
    public static void TriggerSetUserViewAD(int count, float seconds) =>
        Send(
            "user_view_ad",
            new Dictionary<string, string>
            {
                ["count"] = count.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["time"] = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture),
            }
        );

    public static string AccountId { get; private set; } = "";

    public static void TriggerSetAccountId(string accountId)
    {
        if (mCreated)
            AccountId = accountId;
    }
}
