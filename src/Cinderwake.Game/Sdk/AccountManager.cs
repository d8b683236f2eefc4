namespace Cinderwake.Sdk;

/// <summary>The device-id account: the start button's login shows the loading cover and loads the game.</summary>
public static class AccountManager
{
    private static Action? mShowLoading;
    private static Action<bool>? mLoadGame;

    static AccountManager() =>
        Core.FreshGame.OnReset(() =>
        {
            mShowLoading = null;
            mLoadGame = null;
        });

    public static void Init(Action showLoadingFunc, Action<bool> loadGameFunc)
    {
        mShowLoading = showLoadingFunc;
        mLoadGame = loadGameFunc;
    }

    public static void Login()
    {
        TDStatistics.TriggerSetAccountId(NativeUtil.GetDeviceId());
        mShowLoading?.Invoke();
        mLoadGame?.Invoke(false);
    }
}
