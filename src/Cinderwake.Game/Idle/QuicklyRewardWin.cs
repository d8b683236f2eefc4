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
public sealed class QuicklyRewardWin : UIWindow
{
    public const string Path = "Builds/fangzhi/kuaisushouyi";

    private const int DoubleLevel = 8;

    private List<BaseItem> mItems = [];
    private Action? mGetAction;
    private uint mPrevLevel;
    private bool mCollected;
    public bool mFzShow;

    private QuicklyRewardBhvr? View => _mUIRes as QuicklyRewardBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_APPLICATION_RESUME] = UnDisPlay };

    private static PlayerFangZhiProxy Idle => GameDB.Instance.PlayerFangZhiProxy;

    private static uint Level => GameDB.Instance.PlayerBaseProxy.Level;

    public IReadOnlyList<BaseItem> Items => mItems;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(GetRecieveButton);
        view.RecieveButton.OnClick.AddListener(GetRecieveButton);
        view.LoopVerticalScroll.SetGetDataAction(GetData);
        view.DoubleButton.OnClick.AddListener(GetDoubleButton);
    }

    public void ShowByRewards(List<BaseItem> items, Action? get)
    {
        mItems = items;
        mGetAction = get;
        Show();
    }

    public object? GetData(int index) => index >= 0 && index < mItems.Count ? mItems[index] : null;

    protected override void OnShow()
    {
        base.OnShow();
        mFzShow = true;
        mCollected = false;
        SetButton();
        DiamondText();
        TuJianAddition();
        TianFuAddition();
        mMaiDian();
        if (View is not { } view)
            return;
        view.LoopVerticalScroll.totalCount = mItems.Count;
        view.LoopVerticalScroll.RefillCells(0);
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

    public void DiamondText() =>
        View?.RecieveButton.GameObject.SetActive(Idle.getCount < PlayerFangZhiProxy.QuickPerDay);

    public void TuJianAddition()
    {
        if (View is not { } view)
            return;
        view.TuJianAddText.Value = LanguageUtil.GetLanguage("FangZhiTuJianText");
        view.TuJianText.Value = IdleText.Bonus(Idle.HandleBookAddition());
    }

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
        if (Level < DoubleLevel && !Idle.CanQuickly())
            return;
        TDStatistics.TriggerAdButtonShow(EVideoType.QuickDoubleGain);
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(EPopAdsType.PlaceRewardDouble, GetDoubleButton);
    }

    /// <summary>The plain collection, from the collect button or the close button.</summary>
    public void GetRecieveButton()
    {
        var doubleShown = View?.DoubleButton.GameObject.ActiveSelf == true;
        if (!Collect(1))
            return;
        if (doubleShown)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.PlaceRewardDouble);
        Hide();
    }

    public void GetDoubleButton()
    {
        if (!CanCollect)
            return;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.QuickDoubleGain,
            () =>
            {
                if (Collect(2))
                    Hide();
            },
            null,
            null,
            true
        );
    }

    public void GetCloseButton() => Hide();

    private bool CanCollect => IsActive && !IsClosing && !mCollected;

    private bool Collect(int multiplier)
    {
        if (!CanCollect)
            return false;
        mCollected = true;
        Idle.SetQuicklyTime();
        DiamondText();
        mPrevLevel = Level;
        IdleGrant.Collect(Idle.GetQRecieve(), multiplier, TDStatistics.ResouceChangeReason.FangZhi);
        var action = mGetAction;
        mGetAction = null;
        action?.Invoke();
        if (Level > mPrevLevel)
        {
            mFzShow = false;
            PanelManager.Live.GetWindow<LevelUpWin>()?.ShowByPrevLevel((int)mPrevLevel, (int)Level, null);
        }
        return true;
    }

    public void UnDisPlay(object[] args)
    {
        if (args.Length > 0 && args[0] is IConvertible away && away.ToDouble(null) >= FangZhiWin.AwaySeconds)
            Hide();
    }
}
