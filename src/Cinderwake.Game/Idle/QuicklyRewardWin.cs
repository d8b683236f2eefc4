/*
 * Shows the quick reward and pays it out. ShowByRewards stores the list and a callback and opens
 * the window, and OnShow then sets the buttons, texts and list. The plain and the doubled path
 * both end in Collect, which differs between them only by its multiplier. The amount granted comes
 * from Idle.GetQRecieve at that moment, not from the list passed in for display.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// Three hours of idle pay at once, after the idle tab's video: collected plainly (also by closing) or, from
/// level 8, doubled after a second video. A showing collects once.
/// </summary>
public sealed class QuicklyRewardWin : IdleRewardWin
{
    public const string Path = "Builds/fangzhi/kuaisushouyi";

    private const int DoubleLevel = 8;

    private Action? mGetAction;

    private QuicklyRewardBhvr? View => _mUIRes as QuicklyRewardBhvr;

    public override string UIPath => Path;

    protected override void SetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(GetRecieveButton);
        view.RecieveButton.OnClick.AddListener(GetRecieveButton);
        view.LoopVerticalScroll.SetGetDataAction(GetData);
        view.DoubleButton.OnClick.AddListener(GetDoubleButton);
    }

    public void ShowByRewards(List<BaseItem> items, Action? get)
    {
        // Stored before Show, so that whatever is built during the showing sees this list and
        // callback.
        mRewards = items;
        mGetAction = get;
        Show();
    }

    protected override void OnShow()
    {
        base.OnShow();
        SetButton();
        DiamondText();
        TuJianAddition();
        TianFuAddition();
        mMaiDian();
        if (View is { } view)
            FillList(view.LoopVerticalScroll);
    }

    protected override void OnHide()
    {
        base.OnHide();
        mFzShow = false;
    }

    public void SetButton()
    {
        if (View is not { } view)
            return;
        view.RecieveButton.GameObject.SetActive(Level < DoubleLevel);
        view.DoubleButton.GameObject.SetActive(Level >= DoubleLevel);
    }

    /// <summary>
    /// Runs after SetButton in OnShow and so has the last word on the collect button: at level 8
    /// with uses left today, both buttons are visible.
    /// </summary>
    public void DiamondText() =>
        View?.RecieveButton.GameObject.SetActive(Idle.getCount < PlayerFangZhiProxy.QuickPerDay);

    public void TuJianAddition()
    {
        if (View is not { } view)
            return;
        view.TuJianAddText.Value = LanguageUtil.GetLanguage("FangZhiTuJianText");
        view.TuJianText.Value = IdleText.Bonus(Idle.HandleBookAddition());
    }

    /// <summary>The perk bonus line, and the window's title.</summary>
    public void TianFuAddition()
    {
        if (View is not { } view)
            return;
        view.TianFuAddText.Value = LanguageUtil.GetLanguage("FangZhiTianFuText");
        view.TitleText.Value = LanguageUtil.GetLanguage("FangZhiQRTitile");
        view.TianFuText.Value = IdleText.Bonus(Idle.PerksAddition());
    }

    public void mMaiDian()
    {
        // Below level 8 this stops only when CanQuickly is false; from level 8 on it goes ahead
        // regardless.
        if (Level < DoubleLevel && !Idle.CanQuickly())
            return;
        TDStatistics.TriggerAdButtonShow(EVideoType.QuickDoubleGain);
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(EPopAdsType.PlaceRewardDouble, GetDoubleButton);
    }

    /// <summary>The plain collection, from the collect button or the close button.</summary>
    public void GetRecieveButton()
    {
        // Read before Collect, because the callback and level-up step run inside it and could
        // change the view.
        var doubleShown = View?.DoubleButton.GameObject.ActiveSelf == true;
        // A refused collection leaves the window open and adds nothing to the count.
        if (!Collect(1))
            return;
        if (doubleShown)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.PlaceRewardDouble);
        Hide();
    }

    public void GetDoubleButton() => CollectDoubled(EVideoType.QuickDoubleGain, Collect);

    /// <summary>
    /// Hides without collecting, whereas CloseButton is wired to GetRecieveButton.
    /// </summary>
    public void GetCloseButton() => Hide();

    private bool Collect(int multiplier)
    {
        if (!CanCollect)
            return false;
        // Raised before the grant and the callback, so neither runs while the showing still counts
        // as uncollected.
        mCollected = true;
        Idle.SetQuicklyTime();
        // Follows SetQuicklyTime so that it reads getCount as that call leaves it.
        DiamondText();
        // Noted before the grant, which can raise the level; afterwards the old value would be
        // gone.
        mPrevLevel = Level;
        IdleGrant.Collect(Idle.GetQRecieve(), multiplier, TDStatistics.ResouceChangeReason.FangZhi);
        // Cleared before it is invoked, so it runs once, and a new callback set by reopening the
        // window from inside it is not wiped.
        var action = mGetAction;
        mGetAction = null;
        action?.Invoke();
        ShowLevelUp();
        return true;
    }
}
