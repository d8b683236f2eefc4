using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.UI;

public static partial class UITools
{
    public const string ErrorKeyPrefix = "SC_";
    public const string LoginFailCode = "101";

    public static void ShowToastByKey(string key) => ShowToastByString(LanguageUtil.GetLanguage(key));

    /// <summary>Shows a text for one second; a new toast replaces the text and restarts the second.</summary>
    public static void ShowToastByString(string text) =>
        PanelManager.Live.GetWindow<ToastWin>()?.Show(window => ((ToastWin)window).UpdateText(text));

    public static void ShowToastByErrorCode(string errorCode) => ShowToastByKey(ErrorKeyPrefix + errorCode);

    /// <summary>As <see cref="ShowToastByErrorCode"/>, silent for the server's login failure.</summary>
    public static void ShowToastByErrorCodeEx101(string errorCode)
    {
        if (errorCode == LoginFailCode)
            return;
        ShowToastByErrorCode(errorCode);
    }

    public static void ShowRewards(List<BaseItem> rewards, Action? get) =>
        PanelManager.Live.GetWindow<CommonRewardWin>()?.ShowByReward(rewards, get);

    /// <summary>Opens the quick reward window with the stored quick reward; get runs once after a collection.</summary>
    public static void ShowQuiklyRewards(List<BaseItem> rewards, Action? get) =>
        PanelManager.Live.GetWindow<Idle.QuicklyRewardWin>()?.ShowByRewards(rewards, get);

    public static void ShowMsgCloseTwoBtn(
        string key,
        Action? confirm,
        Action? close,
        string? confirmStr,
        string? closeStr
    ) =>
        PanelManager
            .Live.GetWindow<MessageCloseTwoBtnWin>()
            ?.ShowByContent(LanguageUtil.GetLanguage(key), confirm, close, confirmStr, closeStr);
}
