using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.UI;

/// <summary>
/// Tells the player, once, that progress could not be saved. A save that succeeds again makes the next failure
/// tell them again. Before the screens and the language table are up, a failure is only logged and the next one
/// tries again.
/// </summary>
public static class SaveFailureNotice
{
    public const string TextKey = "UI_SaveFailed";

    private static bool mTold;

    static SaveFailureNotice() => FreshGame.OnReset(() => mTold = false);

    public static bool Told => mTold;

    public static void Failed()
    {
        if (mTold || !CanTell)
            return;
        mTold = true;
        PanelManager.Live.GetWindow<MessageCloseWin>()?.ShowByContent(LanguageUtil.GetLanguage(TextKey), null, null);
    }

    public static void Succeeded() => mTold = false;

    private static bool CanTell =>
        PanelManager.Exists && GameConfigManager.Exists && GameConfigManager.Instance.IsLoaded;
}
