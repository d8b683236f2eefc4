using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// What the idle mode gathered since the last collection, the idle time, the stage's hourly rates and bonuses;
/// collecting is possible from one hour on, and a showing collects once.
/// </summary>
public sealed class FangZhiWin : UIWindow
{
    public const string Path = "Builds/fangzhi/fangzhi";

    /// <summary>A return after this many seconds away closes the window; the rewards wait.</summary>
    public const double AwaySeconds = 1800;

    private Timer? mTickTimer;
    private List<BaseItem> mRewards = [];
    private bool mCollected;
    public bool mFzShow;
    public bool CheckLvlUp;
    private uint mPrevLevel;

    private FangZhiBhvr? View => _mUIRes as FangZhiBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal)
        {
            [EventName.EVENT_FANGZHI_DATA_CHANGE] = UpdateData,
            [EventName.EVENT_APPLICATION_RESUME] = UnDisPlay,
        };

    private static PlayerFangZhiProxy Idle => GameDB.Instance.PlayerFangZhiProxy;

    public IReadOnlyList<BaseItem> Rewards => mRewards;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickCloseButton);
        view.GetRewardButton.OnClick.AddListener(OnClickSingleButton);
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
        UpdateData([]);
        RewardsDisplay();
        mPrevLevel = GameDB.Instance.PlayerBaseProxy.Level;
        CancelTimer();
        mTickTimer = TimerManager.Live.Register(1f, RewardsDisplay, isLooped: true);
    }

    protected override void OnHide()
    {
        base.OnHide();
        mFzShow = false;
        CancelTimer();
        if (GameDB.Instance.PlayerBaseProxy.Level > mPrevLevel)
            CheckLvlUp = true;
        if (!CheckLvlUp)
            PanelManager.Live.GetWindow<HallWin>()?.CheckGuide();
    }

    public void UpdateData(object[] args)
    {
        mRewards = Idle.CombineGoldAndEnergyReward();
        if (View is not { } view)
            return;
        view.LoopVerticalScroll.totalCount = mRewards.Count;
        view.LoopVerticalScroll.RefillCells(0);
    }

    public void RewardsDisplay()
    {
        if (View is not { } view || !EngineObject.IsAlive(view))
            return;
        var stage = PlayerFangZhiProxy.CurrentStage;
        view.TitleText.Value = LanguageUtil.GetLanguage("FangZhiTitle");
        view.MaxChapterText.Value = IdleText.Stage("FangzhiTips_01", IdleText.CurrentStageId());
        view.GoldEachTimeText.Value = IdleText.EachHour(stage?.dropGold ?? 0);
        view.EnergyText.Value = IdleText.EachHour(stage?.dropExp ?? 0);
        var seconds = (int)Math.Truncate(Idle.GetFangZhiTime());
        view.FangZhiTotalTime.Value = DateTimeUtil.SecondToStringNoDay(
            seconds,
            DateTimeUtil.TimeLanguage.Symbol,
            DateTimeUtil.TimePrecision.Mutant
        );
        view.TuJianText.Value = IdleText.Bonus(Idle.HandleBookAddition());
        view.TianFuText.Value = IdleText.Bonus(Idle.PerksAddition());
        var canCollect = seconds >= PlayerFangZhiProxy.OneHour;
        view.GetRewardButton.GameObject.SetActive(canCollect);
        view.CantGetReward.SetActive(!canCollect);
        if (!canCollect)
            view.CantGetText.Value = DateTimeUtil.SecondToStringNoDay(
                (int)PlayerFangZhiProxy.OneHour - seconds,
                DateTimeUtil.TimeLanguage.Symbol,
                DateTimeUtil.TimePrecision.Second
            );
        if (mRewards.Count == 0)
            EventManger.Instance.Trigger(EventName.EVENT_FANGZHI_ONECETIME_CHANGE);
        UpdateData([]);
    }

    /// <summary>Collects what was on display, once per showing, then closes.</summary>
    public void OnClickSingleButton()
    {
        if (!IsActive || IsClosing || mCollected)
            return;
        mCollected = true;
        var items = mRewards;
        if (items.Count > 0)
        {
            Idle.SetIsFirstGet();
            Idle.IsTure();
            Idle.PickAllReward();
        }
        IdleGrant.Collect(items, 1, TDStatistics.ResouceChangeReason.FangZhi);
        ShowLevelUp();
        Hide();
    }

    public void OnClickCloseButton() => Hide();

    public void UnDisPlay(object[] args)
    {
        if (args.Length > 0 && args[0] is IConvertible away && away.ToDouble(null) >= AwaySeconds)
            Hide();
    }

    private void ShowLevelUp()
    {
        var level = GameDB.Instance.PlayerBaseProxy.Level;
        if (level <= mPrevLevel)
            return;
        mFzShow = false;
        PanelManager.Live.GetWindow<LevelUpWin>()?.ShowByPrevLevel((int)mPrevLevel, (int)level, null);
    }

    private void CancelTimer()
    {
        if (mTickTimer is not null && TimerManager.Exists)
            TimerManager.Live.CancelTimer(mTickTimer);
        mTickTimer = null;
    }
}
