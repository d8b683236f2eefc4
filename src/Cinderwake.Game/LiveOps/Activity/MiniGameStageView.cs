/*
 * Draws one activity of the list and passes a tap on to the list window. UpdateData takes the
 * entry, fills title and icon, then sets the open or closed look and the button's handler. A tap
 * stores the choice in MiniGameChangeWin, which then opens the activity window.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>One activity of the list: open with a red dot and a working enter button, or greyed out.</summary>
public sealed class MiniGameStageView : LoopItemView
{
    public GameObject MiniGameOpen = null!;
    public GameObject MiniGameClose = null!;
    public Text MiniGameTitle = null!;
    public Button EnterGameButton = null!;
    public GameObject RedPoint = null!;
    public Image BgIcon = null!;

    public int mId;
    public bool IsOpen;

    public override void UpdateData(int index)
    {
        if (GetData() is not ActiveItem item)
            return;
        mId = item.mid;
        IsOpen = item.misShow;
        UpActive(mId);
        MiniGameClose.SetActive(!IsOpen);
        MiniGameOpen.SetActive(IsOpen);
        RedPoint.SetActive(IsOpen);
        // A closed activity's button is greyed and loses its handler: a tap on it does nothing.
        EnterGameButton.OnClick.RemoveListener(OnClickEnterGame);
        // With the removal above, a cell refilled while open still holds the handler once, so one
        // tap enters once.
        if (IsOpen)
            EnterGameButton.OnClick.AddListener(OnClickEnterGame);
        SetBgColor(!IsOpen);
    }

    public void UpActive(int id)
    {
        if (GameConfigManager.Instance.CfgActivityBase.Get(id) is not { } row)
            return;
        MiniGameTitle.Value = row.festivalActivity
            ? LanguageUtil.GetLanguage("Activity_FestivalTitle")
            : LanguageUtil.GetLanguage(row.acyivityName);
        UITools.FillIcon(row.titleIcon, BgIcon, false);
    }

    public void SetBgColor(bool mIstrue)
    {
        UITools.SetImageGray(BgIcon, mIstrue);
        // The true argument takes in inactive child images too, so they have the right look when
        // shown later.
        foreach (var image in EnterGameButton.GetComponentsInChildren<Image>(true))
            UITools.SetImageGray(image, mIstrue);
    }

    public override void OnActive() { }

    /// <summary>
    /// UpdateData adds the handler again when the cell is next filled with an open activity.
    /// </summary>
    public override void OnSleep() => EnterGameButton.OnClick.RemoveListener(OnClickEnterGame);

    public void OnClickEnterGame()
    {
        var list = PanelManager.Live.GetWindow<MiniGameChangeWin>();
        if (list is null)
            return;
        // The choice must be stored before the activity window opens, because that window reads
        // it.
        list.GetClickChapterId(mId);
        list.OnClickEnterGame();
    }
}
