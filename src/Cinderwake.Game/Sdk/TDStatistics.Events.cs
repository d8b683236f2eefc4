namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    static TDStatistics() =>
        Core.FreshGame.OnReset(() =>
        {
            AdParam.Clear();
            CurVideoType = default;
            IsAdEventsHooked = false;
        });

    /// <summary>The device's local clock as the user properties carry it.</summary>
    public static string GetTimeStringNow() =>
        Core.DeviceClock.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture);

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

    /// <summary>A new player: the service is told when the player registered.</summary>
    public static void TriggerSetUserRegisterTime() => TDCaller.SetUserRegisterTime(GetTimeStringNow());

    /// <summary>The server had no record of the player: this is the first login.</summary>
    public static void TriggerSetUserFirstLoginTime() => TDCaller.SetUserFirstLoginTime(GetTimeStringNow());

    /// <summary>In this game the account is the device.</summary>
    public static void TriggerSetAccountId(string accountId) => TDCaller.SetAccountId(accountId);

    /// <summary>A watched ad: how many and for how long it was on screen.</summary>
    public static void TriggerSetUserViewAD(int count, float time) => TDCaller.SetUserViewAD(count, time);

    /// <summary>The player leaves: how far the player has come and the gold in hand, with the time of leaving.</summary>
    public static void TriggerSetUserExitInfo(string dungeon, int coin) =>
        TDCaller.SetUserExitInfo(dungeon, coin, GetTimeStringNow());
}
