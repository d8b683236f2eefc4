/*
 * Turns a jump type into one of three actions: switching the hall's child view, opening a shop
 * page, or showing a window. OnJump only dispatches; each target also has its own public method,
 * so code that knows its target can call it directly. The hall and shop jumps go straight to
 * HallHost.Current, while the window jumps share ShowWindow, which copes with a missing panel
 * manager or window.
 */
using Cinderwake.Core;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Data;

/// <summary>Opens the place of the hall a notice or task links to; it checks no unlock and changes no data.</summary>
public static partial class LogicUtil
{
    public static void OnJump(JumpType jumpType)
    {
        // There is no default arm, so a jump type not listed here does nothing and logs nothing.
        switch (jumpType)
        {
            case JumpType.Chapter:
                JumpChapter();
                break;
            case JumpType.Equip:
                JumpEquip();
                break;
            case JumpType.FangZhi:
                JumpFangZhi();
                break;
            case JumpType.FreeDiamond:
                JumpFreeDiamond();
                break;
            case JumpType.ShopSupply:
                JumpShopSupply();
                break;
            case JumpType.ChunJie:
                JumpActivity();
                break;
            case JumpType.Mail:
                JumpMail();
                break;
            case JumpType.Task:
                JumpTask();
                break;
        }
    }

    public static void JumpChapter() => HallHost.Current.JumpChildView(HallChildViewType.Chapter);

    public static void JumpEquip() => HallHost.Current.JumpChildView(HallChildViewType.Equip);

    // The idle mode is the hall tab named Task; the task window is reached through JumpType.Task.
    public static void JumpFangZhi() => HallHost.Current.JumpChildView(HallChildViewType.Task);

    public static void JumpFreeDiamond() => HallHost.Current.ShowShopPage(ShopType.FreeDimaond);

    public static void JumpShopSupply() => HallHost.Current.ShowShopPage(ShopType.Supply);

    public static void JumpActivity() => ShowWindow<MiniGameChangeWin>();

    public static void JumpMail() => ShowWindow<MailWin>();

    public static void JumpTask() => ShowWindow<TaskWin>();

    private static void ShowWindow<T>()
        where T : UIWindow
    {
        // Tested before Live is read; without a panel manager the jump is dropped silently.
        if (!PanelManager.Exists)
            return;
        var window = PanelManager.Live.GetWindow<T>();
        // With a panel manager present, a missing window is logged and the jump ends without an
        // exception.
        if (window == null)
        {
            Log.Error("no window " + typeof(T).Name);
            return;
        }
        window.Show();
    }
}
