namespace Cinderwake.Sdk;

/// <summary>
/// The device-id account: the start button's login shows the loading cover and loads the game. Entering the hall
/// asks nothing more of the account.
/// </summary>
public static class AccountManager
{
    private static Action? ShowLoadingFunc;
    private static Action<bool>? LoadGameFunc;

    static AccountManager() =>
        Core.FreshGame.OnReset(() =>
        {
            ShowLoadingFunc = null;
            LoadGameFunc = null;
        });

    public static void Init(Action showLoading, Action<bool> loadGame)
    {
        ShowLoadingFunc = showLoading;
        LoadGameFunc = loadGame;
    }

    public static void Login()
    {
        TDStatistics.TriggerSetAccountId(NativeUtil.GetDeviceId());
        ShowLoadingFunc?.Invoke();
        LoadGameFunc?.Invoke(false);
    }

    public static void EnterHall() { }
}
