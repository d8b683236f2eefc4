using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// Greets a returning player with the offline earnings and drops. Closing collects; the video button collects
/// twice the amounts. A showing collects once: a later click or the forced video after a plain collection does nothing.
/// </summary>
public sealed class OfflineFangZhiWin : UIWindow
{
    public const string Path = "Builds/fangzhi/Offlinefangzhi";

    private const int ActivityLevel = 8;

    private List<BaseItem> mRewards = [];
    private bool mCollected;
    public bool mFzShow;
    public bool CheckLvlUp;
    private uint mPrevLevel;

    private OfflineFangZhiBhvr? View => _mUIRes as OfflineFangZhiBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal)
        {
            [EventName.EVENT_FANGZHI_DATA_CHANGE] = UpdateData,
            [EventName.EVENT_APPLICATION_RESUME] = UnDisPlay,
        };

    private static PlayerFangZhiProxy Idle => GameDB.Instance.PlayerFangZhiProxy;

    private static uint Level => GameDB.Instance.PlayerBaseProxy.Level;

    public IReadOnlyList<BaseItem> Rewards => mRewards;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.DoubleButton.OnClick.AddListener(OnClickDoubleButton);
        view.CloseButton.OnClick.AddListener(OnClickSingleButton);
        view.LoopVerticalScroll.SetGetDataAction(GetData);
    }

    public void ImdShow(List<object>? param) => Show();

    public void ResetCheck() => CheckLvlUp = false;

    public object? GetData(int index) => index >= 0 && index < mRewards.Count ? mRewards[index] : null;

    protected override void OnShow()
    {
        base.OnShow();
        mFzShow = true;
        mCollected = false;
        mPrevLevel = Level;
        UpdateData([]);
        RewardsDisplay();
        Additions();
        mMaiDian();
        if (View is not { } view)
            return;
        var stage = PlayerFangZhiProxy.CurrentStage;
        view.GoldEachTimeText.Value = IdleText.EachHour(stage?.dropGold ?? 0);
        view.EnergyText.Value = IdleText.EachHour(stage?.dropExp ?? 0);
    }

    protected override void OnHide()
    {
        base.OnHide();
        mFzShow = false;
        if (Level > mPrevLevel)
            CheckLvlUp = true;
        if (!CheckLvlUp)
            PanelManager.Live.GetWindow<HallWin>()?.CheckGuide();
    }

    public void UpdateData(object[] args)
    {
        mRewards = Idle.CombineOfflineReward();
        if (View is not { } view)
            return;
        view.LoopVerticalScroll.totalCount = mRewards.Count;
        view.LoopVerticalScroll.RefillCells(0);
    }

    public void RewardsDisplay()
    {
        if (View is not { } view)
            return;
        var seconds = (int)Math.Truncate(Idle.GetFangZhiTime());
        view.FangZhiTimeText.Value = IdleText.Format(
            "fangZhiTime",
            DateTimeUtil.SecondToStringNoDay(
                seconds,
                DateTimeUtil.TimeLanguage.Symbol,
                DateTimeUtil.TimePrecision.Mutant
            )
        );
        view.RecieveAddtionText.Value = IdleText.Stage("FangzhiTips_01", IdleText.CurrentStageId());
    }

    public void Additions()
    {
        if (View is not { } view)
            return;
        view.TuJianAddText.Value = LanguageUtil.GetLanguage("FangZhiTuJianText");
        view.TianFuAddText.Value = LanguageUtil.GetLanguage("FangZhiTianFuText");
        view.TuJianText.Value = IdleText.Bonus(Idle.HandleBookAddition());
        view.TianFuText.Value = IdleText.Bonus(Idle.PerksAddition());
    }

    public void mMaiDian()
    {
        TDStatistics.TriggerAdButtonShow(EVideoType.OfflineRewards);
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(EPopAdsType.OfflineRewardDouble, OnClickDoubleButton);
    }

    /// <summary>The close button: the plain collection, which counts the video offer as declined.</summary>
    public void OnClickSingleButton()
    {
        if (!Collect(1))
            return;
        GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.OfflineRewardDouble);
        Hide();
    }

    public void OnClickDoubleButton()
    {
        if (!CanCollect)
            return;
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.OfflineRewards,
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

    private bool CanCollect => IsActive && !IsClosing && !mCollected;

    private bool Collect(int multiplier)
    {
        if (!CanCollect)
            return false;
        mCollected = true;
        mPrevLevel = Level;
        var items = mRewards;
        Idle.SetIsFirstGet();
        Idle.IsTure();
        Idle.PickAllReward();
        IdleGrant.Collect(items, multiplier, TDStatistics.ResouceChangeReason.Offline);
        if (Level > mPrevLevel)
        {
            mFzShow = false;
            PanelManager.Live.GetWindow<LevelUpWin>()?.ShowByPrevLevel((int)mPrevLevel, (int)Level, null);
        }
        if (Level >= ActivityLevel)
            EventManger.Instance.Trigger(EventName.EVENT_OFFLINEFANGZHI_LEVEL_ACTIVITY);
        return true;
    }

    public void UnDisPlay(object[] args)
    {
        if (args.Length > 0 && args[0] is IConvertible away && away.ToDouble(null) >= FangZhiWin.AwaySeconds)
            Hide();
    }
}
