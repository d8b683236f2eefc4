using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Activity;

/// <summary>
/// Closes an event battle: pays the run's points into the event at once and offers to pay them again for a video,
/// except in the zombie event, which has no doubling. Hiding it goes back to the hall.
/// </summary>
public sealed class ActivitySettlementWin : UIWindow
{
    public const string Path = "Builds/jiesuan/eventjiesuan";
    private const float CountUpDelaySeconds = 0.5f;
    private const float CountUpSeconds = 0.3f;

    private int mPoint;
    private ActivityType mActivityType;
    private bool mIsAnswered;
    private Timer? mCountUp;

    private ActivitySettlementBhvr? View => _mUIRes as ActivitySettlementBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public ActivityType Activity => mActivityType;

    private static GameDB DB => GameDB.Instance;

    /// <summary>The only way in: the run's points, and what to do once the window is up.</summary>
    public void ShowByPoint(int point, Action? showCallback)
    {
        mPoint = point;
        Show(_ => showCallback?.Invoke());
    }

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickClose);
        view.DoubleButton.OnClick.AddListener(OnClickDouble);
        view.SkillScrollRect.SetGetDataAction(GetSkillId);
    }

    public object? GetSkillId(int index)
    {
        var taken = DB.PlayerBattleSkillProxy.SkillSelectIdList;
        return index >= 0 && index < taken.Count ? GameConfigManager.Instance.CfgSkill.Get(taken[index]) : null;
    }

    /// <summary>The event a battle of that chapter belongs to.</summary>
    public static ActivityType ActivityOf(int chapterId)
    {
        foreach (var row in GameConfigManager.Instance.CfgActivityBase.Dic.Values)
            if (row.chapterId == chapterId)
                return (ActivityType)row.id;
        return ActivityType.None;
    }

    protected override void OnShow()
    {
        base.OnShow();
        Engine.Timing.Time.TimeScale = 1f;
        var view = View!;
        mIsAnswered = false;
        mActivityType = ActivityOf(DB.PlayerBattleProxy.LastBattleResultInfo.CurChapterId);
        view.DoubleButton.GameObject.SetActive(mActivityType != ActivityType.Zombie);
        SoundManager.Instance?.Play(SoundName.ActivitySettlement);
        view.PointText.InitNumber(0, false);
        mCountUp = TimerManager.Live.Register(
            CountUpDelaySeconds,
            () =>
            {
                mCountUp = null;
                // A window already closing is no longer shown: its points stay as they are.
                if (IsActive && !IsClosing)
                    View?.PointText.ToNumber(mPoint, CountUpSeconds);
            },
            useRealTime: true
        );
        DB.PlayerActivityProxy.AddPoint(mActivityType, mPoint);
        TDStatistics.TriggerAdButtonShow(EVideoType.GetDoublePoint);
        // Also in the zombie event, whose button is hidden: a player who declined enough offers gets the video.
        DB.PlayerPopAdsProxy.CheckPopAdsCount(EPopAdsType.ActivityBattleDouble, OnForcedDouble);
        view.SkillScrollRect.totalCount = DB.PlayerBattleSkillProxy.SkillSelectIdList.Count;
        view.SkillScrollRect.RefillCells(0);
    }

    private void OnForcedDouble()
    {
        if (IsActive && !mIsAnswered)
            OnClickDouble();
    }

    private void OnClickDouble()
    {
        if (mIsAnswered)
            return;
        DB.PlayerVideoProxy.ShowVideo(
            EVideoType.GetDoublePoint,
            () =>
            {
                if (mIsAnswered || !IsActive)
                    return;
                mIsAnswered = true;
                DB.PlayerActivityProxy.AddPoint(mActivityType, mPoint);
                Hide();
            },
            null,
            null,
            true
        );
    }

    private void OnClickClose()
    {
        if (mIsAnswered)
            return;
        mIsAnswered = true;
        DB.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.ActivityBattleDouble);
        Hide();
    }

    protected override void OnHide()
    {
        base.OnHide();
        TimerManager.Live.CancelTimer(mCountUp);
        mCountUp = null;
        BattleRunHost.Current.GotoHall();
    }
}
