/*
 * Shows one activity and starts its battles. OnShow runs GetLoopData first because it sets mType
 * from the chapter picked in MiniGameChangeWin, and the buttons, the video offer and the points
 * roll all branch on that type. Both play buttons end in GetNextExecute, the free one directly and
 * the other as the callback of a video; it counts the play and loads the chapter. Play counts and
 * scores live in PlayerActivityProxy, while the window keeps the type, the reward rows and the
 * points it last showed.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>
/// One activity: its title and picture, the best score, today's points, the day's reward steps and the play
/// button. Each activity has free plays a day; further plays cost a video, up to a daily limit.
/// </summary>
public sealed class SpringFestivalWin : UIWindow
{
    public const string Path = "Builds/chunjieevent/chunjieevent";
    public const string ZombieCellPath = "Builds/chunjieevent/CorposeItem";

    public const int ChunJieFreePlays = 1;
    /// <summary>
    /// Comes on top of the free play, so the count runs from 0 (free) through 1 to 5 (video) to 6
    /// (limit reached).
    /// </summary>
    public const int ChunJieVideoPlays = 5;
    public const int ZombieFreePlays = 3;
    public const int ZombiePlayLimit = 99_999_999;
    /// <summary>
    /// The roll starts this far below the total, however many points the last battle gave.
    /// </summary>
    private const int RollSpan = 2000;
    private const float RollSeconds = 0.3f;

    public List<ActivityItem> mRewards = [];
    public ActivityType mType;
    /// <summary>
    /// The points InitGold showed last, 0 until it has shown some; it tells a new result from one
    /// already rolled.
    /// </summary>
    public int Numa;

    private SpringFestivalBhvr? View => _mUIRes as SpringFestivalBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal)
        {
            [EventName.EVENT_ACTIVITY_CHANGED] = GetLoopData,
            [EventName.EVENT_ZERO_REFRESH] = IsUpdateData,
        };

    private static PlayerActivityProxy Activity => GameDB.Instance.PlayerActivityProxy;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(OnClickClose);
        view.ChallengeButton.OnClick.AddListener(OnClickChallenge);
        view.StartChallengeButton.OnClick.AddListener(OnClickStartChallenge);
        view.List.SetGetDataAction(LoopData);
    }

    protected override void OnShow()
    {
        base.OnShow();
        GetLoopData([]);
        UpdateStage();
        OnVideoBtnShow();
        InitGold();
    }

    /// <summary>The hall-entry queue's reopening after an activity battle.</summary>
    public void ImdShow(List<object>? param) => Show();

    /// <summary>
    /// Closes the window instead of refreshing it; the next OnShow reads the rows, counts and
    /// points again.
    /// </summary>
    public void IsUpdateData(object[] args) => Hide();

    /// <summary>
    /// Gives the list its row data; an index outside mRewards yields null.
    /// </summary>
    public object? LoopData(int index) => index >= 0 && index < mRewards.Count ? mRewards[index] : null;

    /// <summary>
    /// The reverse of the chapter-to-type choice in GetLoopData, so a new activity needs an entry
    /// in both.
    /// </summary>
    public int GetChapterId() =>
        mType switch
        {
            ActivityType.Zombie => AppConst.ZombieActivityChapterId,
            ActivityType.ChunJie => AppConst.YearActivityChapterId,
            _ => 0,
        };

    public void GetLoopData(object[] args)
    {
        var list = PanelManager.Live.GetWindow<MiniGameChangeWin>();
        var chapter = list?.ClickId ?? 0;
        // Set before the view check, so the type follows the picked chapter even when there is no
        // view to fill.
        mType =
            chapter == AppConst.YearActivityChapterId ? ActivityType.ChunJie
            : chapter == AppConst.ZombieActivityChapterId ? ActivityType.Zombie
            : ActivityType.None;
        if (View is not { } view)
            return;
        // The title and pictures are looked up by the list window's activity id, not by mType;
        // when no row is found they keep what they showed before.
        if (PlayerActivityProxy.RowOf((ActivityType)(list?.mAcitveId ?? 0)) is { } row)
        {
            view.TitleText.Value = LanguageUtil.GetLanguage(row.acyivityName);
            UITools.FillIcon(row.contentIcon, view.BgImage, true);
            UITools.FillIcon(row.pointIcon, view.MaxScoreIcon, true);
            UITools.FillIcon(row.pointIcon, view.TodayScoreIcon, true);
        }
        mRewards = Activity.GetCurStepActivity(mType);
        view.CorposeScore.SetActive(false);
        if (mType == ActivityType.Zombie)
        {
            view.List.CellTemplate = Assets.Load<GameObject>(ZombieCellPath);
            view.SpringFestivalScore.SetActive(false);
            view.CorposeScore.SetActive(true);
        }
        // The count, and for zombies the cell template above, are in place before the refill that
        // uses them.
        view.List.totalCount = mRewards.Count;
        view.List.RefillCells();
    }

    public void UpdateStage()
    {
        if (View is not { } view)
            return;
        Activity.GetTodayPoint(mType);
        var best = Activity.GetBestPoint(mType);
        var f = Activity.FreeTimes();
        var z = Activity.CorpseFreeTimes();
        // Any other type matches no case and leaves the buttons and texts as they were.
        switch (mType)
        {
            case ActivityType.Zombie:
                view.FreeTimes.GameObject.SetActive(false);
                view.CorposeTodayMostScore.Value = StringUtil.ToNumberString(best);
                // With one play used the button offers 3 - 1 = 2 more; at three used the video
                // button takes over.
                if (z < ZombieFreePlays)
                {
                    view.CorposeButtonText.GameObject.SetActive(true);
                    view.CorposeButtonText.Value = Format("ActiveCorposeBattle", ZombieFreePlays - z);
                    SetButtons(view, free: true, video: false, limit: false);
                }
                else
                {
                    view.CorposeButtonText.GameObject.SetActive(false);
                    var more = z < ZombiePlayLimit;
                    SetButtons(view, free: false, video: more, limit: !more);
                }
                break;
            case ActivityType.ChunJie:
                view.MostRecord.Value = StringUtil.ToNumberString(best);
                if (f < ChunJieFreePlays)
                {
                    view.FreeTimes.GameObject.SetActive(false);
                    view.CorposeButtonText.GameObject.SetActive(true);
                    view.CorposeButtonText.Value = LanguageUtil.GetLanguage("ActiveSpringActiveBattle");
                    SetButtons(view, free: true, video: false, limit: false);
                }
                else
                {
                    view.FreeTimes.GameObject.SetActive(true);
                    view.CorposeButtonText.GameObject.SetActive(false);
                    // Plays left out of 1 + 5: a count of 1 shows 5, a count of 5 shows 1, and a
                    // count of 6 shows 0.
                    view.FreeTimes.Value = Format("SpringFestivalOutTimes", ChunJieFreePlays + ChunJieVideoPlays - f);
                    // The count includes the free play, so 5 still leaves one video play and the
                    // limit appears at 6.
                    var more = f <= ChunJieVideoPlays;
                    SetButtons(view, free: false, video: more, limit: !more);
                }
                break;
        }
    }

    /// <summary>
    /// Sets all three together, so that callers passing one true flag leave no button of an earlier
    /// state showing.
    /// </summary>
    private static void SetButtons(SpringFestivalBhvr view, bool free, bool video, bool limit)
    {
        view.StartChallengeButton.GameObject.SetActive(free);
        view.ChallengeButton.GameObject.SetActive(video);
        view.LimitButton.SetActive(limit);
    }

    /// <summary>
    /// For ChunJie this is the same range, 1 to 5, in which UpdateStage shows the video button;
    /// change the two together.
    /// </summary>
    private bool IsVideoOffered()
    {
        var f = Activity.CurrentTimes;
        return mType switch
        {
            ActivityType.ChunJie => f >= ChunJieFreePlays && f <= ChunJieVideoPlays,
            ActivityType.Zombie => Activity.CurrentCorpseTimes >= ZombieFreePlays,
            _ => false,
        };
    }

    public void OnVideoBtnShow()
    {
        if (!IsVideoOffered())
            return;
        TDStatistics.SetAdParam(EVideoType.SpringFestivalActive, [(int)mType]);
        TDStatistics.TriggerAdButtonShow(EVideoType.SpringFestivalActive);
        // OnClickChallenge is handed over as the callback, so the video can also start from here
        // without a press on the button. OnClickClose raises the count checked here.
        GameDB.Instance.PlayerPopAdsProxy.CheckPopAdsCount(EPopAdsType.ActivityBattleExtraCount, OnClickChallenge);
    }

    /// <summary>Rolls today's points up from before the last battle; a second showing sets them at once.</summary>
    public void InitGold()
    {
        if (View is not { } view)
            return;
        if (mType == ActivityType.Zombie)
        {
            view.CurrentRewards.GameObject.SetActive(false);
            return;
        }
        view.CurrentRewards.GameObject.SetActive(true);
        var n = Activity.NumActive();
        var last = Activity.LastNum;
        // Rolls on a gain not yet shown: with n 5000, last 3000 and Numa 3000 it runs from 3000 to
        // 5000, after which Numa is 5000 and a second showing fails last >= Numa. The second half
        // covers the first points of all, where n may be under the span: 500 rolls from 0, as
        // Math.Max stops the start going negative.
        if ((n > RollSpan && n > last && last >= Numa) || (last == 0 && Numa == 0))
        {
            view.CurrentRewards.InitNumber(Math.Max(0, n - RollSpan), false);
            view.CurrentRewards.ToNumber(n, RollSeconds);
        }
        else
            view.CurrentRewards.InitNumber(n, false);
        // Stored only after the test above, which needs the previous showing's value; zombie
        // showings return earlier and leave it alone.
        Numa = n;
    }

    public void OnClickStartChallenge() => GetNextExecute();

    public void OnClickChallenge()
    {
        // Without this check a video would be played for a type that GetNextExecute then ignores.
        if (mType is not (ActivityType.ChunJie or ActivityType.Zombie))
            return;
        TDStatistics.SetAdParam(EVideoType.SpringFestivalActive, [(int)mType]);
        GameDB.Instance.PlayerVideoProxy.ShowVideo(EVideoType.SpringFestivalActive, GetNextExecute, null, null, true);
    }

    /// <summary>Counts the play, closes the window and the hall and starts the activity's chapter.</summary>
    public void GetNextExecute()
    {
        // The play is counted before anything closes or loads, and a type without a counter
        // returns here with the window still open.
        if (mType == ActivityType.Zombie)
            Activity.ClickSetCorpseTimes();
        else if (mType == ActivityType.ChunJie)
            Activity.ClickSetTimes();
        else
            return;
        GameDB.Instance.PlayerBeginProxy.TryToBreak();
        // Runs after the count has been raised, so the buttons reflect the play just used.
        UpdateStage();
        Hide();
        PanelManager.Live.GetWindow<HallWin>()?.Hide();
        var chapter = GetChapterId();
        Game.LoadGameByChapterStep(chapter, 1, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
    }

    public void OnClickClose()
    {
        // Leaving while a video play is on offer counts towards the pop-up check in
        // OnVideoBtnShow. Closing by the zero refresh or by starting a battle calls Hide directly
        // and adds nothing.
        if (View is { } view && view.ChallengeButton.GameObject.ActiveSelf)
            GameDB.Instance.PlayerPopAdsProxy.AddPopAdsCount(EPopAdsType.ActivityBattleExtraCount);
        Hide();
    }

    /// <summary>
    /// The language text is a format string whose {0} takes the number.
    /// </summary>
    private static string Format(string key, int value) =>
        string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage(key), value);
}
