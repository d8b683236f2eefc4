/*
 * Runs the score, clock and skill pop-ups of an event battle from game events. Show resets the
 * state and registers the handlers; Hide stops the timers and unregisters them, so the two must be
 * paired. Kills and escapes go through UpdatePoint, which keeps mPoint, the battle proxy and
 * PointView in step. The end of the countdown sets mIsFinish, which stops scoring, and starts the
 * timer that quits the battle. Airdropped skills wait in mGetSkillIds and are shown one after
 * another.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.BattleUI.Counters;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Modes;

/// <summary>
/// The festival event's view: the points (starting at 1000), the stage's countdown with a large 3-2-1, and a
/// pop-up for every airdropped skill, 2 s each in turn. When the countdown ends the battle slows and, 3 s of real
/// time later, finishes.
/// </summary>
public class BattleChunJieView : BattleModeBaseView
{
    public const int FestivalStartPoints = 1000;
    public const int NormalEscapePenalty = -10;
    public const int EliteEscapePenalty = -20;
    public const string CountClip = "daojishi_01";
    public const string FinishClip = "daojishi_02";
    /// <summary>
    /// Counts below this value get the sound and the large display, so 3, 2 and 1 do and 4 does
    /// not.
    /// </summary>
    private const int BeepFrom = 4;
    private const float SkillPopSeconds = 2f;
    private const float FinishDelaySeconds = 3f;

    public GameObject GetSkillRoot = null!;
    public Image GetSkillIcon = null!;
    public Image GetSkillQualityIcon = null!;
    public Text GetSkillName = null!;
    public Text CountdownTimeText = null!;
    public BattleActivityPointView PointView = null!;
    public GameObject Countdown321Root = null!;
    public Text Countdown321Text = null!;
    public Text CountdownFinishText = null!;
    public Image? ActivitPointIcon;

    private UiAnimator? mCountdown321Animation;
    protected int mPoint;
    private bool mIsFinish;
    /// <summary>
    /// A queue whose first entry is the skill on screen; it is removed only when its time is up, so
    /// an empty list means no pop-up is running.
    /// </summary>
    private List<int> mGetSkillIds = [];
    private Timer? mGetSkillTimer;
    private Timer? mFinishTimer;
    private List<(string, EventManger.EventFunc)>? _events;

    public int Point => mPoint;

    /// <summary>
    /// Stays true from the end of the countdown until the next Show, whereas IsQuitPending turns
    /// false as soon as the quit timer fires or Hide cancels it.
    /// </summary>
    public bool IsFinish => mIsFinish;

    /// <summary>The countdown has ended and the battle is about to finish.</summary>
    public bool IsQuitPending => mFinishTimer is not null;

    public IReadOnlyList<int> WaitingSkills => mGetSkillIds;

    public override ModeViewType ViewType => ModeViewType.ChunJie;

    /// <summary>
    /// Built on first use and then kept, so Show and Hide walk the same list: a handler added here
    /// is both registered and unregistered.
    /// </summary>
    private List<(string, EventManger.EventFunc)> Events =>
        _events ??= [
            (EventName.EVENT_KILL_ACTIVE_ENEMY, OnEnemyKilled),
            (EventName.EVENT_ENEMY_RUN_AWAY, OnEnemyRunAway),
            (EventName.EVENT_GAME_PLAY_COUNT_DOWN_START, OnGamePlayCountDownStart),
            (EventName.EVENT_GAME_PLAY_COUNT_DOWN_TIME, OnGamePlayCountDownTime),
            (EventName.EVENT_GAME_PLAY_COUNT_DOWN_FINISH, OnGamePlayCountDownFinish),
            (EventName.EVENT_GAME_PLAY_AIR_DROP_SKILL, OnGetSkill),
        ];

    /// <summary>
    /// Called by Show before the score is first displayed and stored, so an override must set
    /// mPoint here for its own starting score to appear.
    /// </summary>
    protected virtual void SetInitPoint() => mPoint = FestivalStartPoints;

    public override void Show()
    {
        GameObject.SetActive(true);
        mGetSkillIds = [];
        mCountdown321Animation = Countdown321Root.GetComponent<UiAnimator>();
        mIsFinish = false;
        SetInitPoint();
        PointView.Init(mPoint, false);
        GetSkillRoot.SetActive(false);
        // -1 stands for no time: the clock stays blank and its parent hidden until a countdown
        // event brings a value.
        UpdateCountdownTime(-1);
        UpdatePoint(0, 0);
        Countdown321Root.SetActive(false);
        // Without an activity row for the current chapter the icons are left as they are.
        if (ActivityRow() is { } row)
        {
            UITools.FillIcon(row.pointIcon, ActivitPointIcon, true);
            PointView.SetIconPath(row.pointIcon);
        }
        foreach (var (name, handler) in Events)
            EventManger.Instance.Register(name, handler);
        GameDB.Instance.PlayerBattleProxy.ActivityPoint = mPoint;
    }

    /// <summary>
    /// Cancelling both timers matters: a late callback could otherwise bring up another skill or
    /// quit the battle after the view is gone.
    /// </summary>
    public override void Hide()
    {
        mGetSkillIds.Clear();
        TimerManager.Live.CancelTimer(mGetSkillTimer);
        mGetSkillTimer = null;
        TimerManager.Live.CancelTimer(mFinishTimer);
        mFinishTimer = null;
        foreach (var (name, handler) in Events)
            EventManger.Instance.Unregister(name, handler);
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Finds the first activity row whose chapter matches the running one; with no game play the
    /// search is for chapter 0. Null when nothing matches.
    /// </summary>
    private static Data.Configs.ActivityBaseData? ActivityRow()
    {
        var chapter = Game.Level.GamePlay?.CurChapterId ?? 0;
        foreach (var row in GameConfigManager.Instance.CfgActivityBase.Dic.Values)
            if (row.chapterId == chapter)
                return row;
        return null;
    }

    /// <summary>
    /// Applies a signed change and writes the new total to the proxy, with no lower limit. From
    /// 1000, a normal escape gives 990 and an elite one after it 970.
    /// </summary>
    private void UpdatePoint(int changeValue, int flyCount)
    {
        mPoint += changeValue;
        GameDB.Instance.PlayerBattleProxy.ActivityPoint = mPoint;
        PointView.Add(changeValue, flyCount);
    }

    /// <summary>
    /// Expects the enemy type in args[0] and the points in args[1]. Only elite and normal enemies
    /// score; other types return before the score event is triggered.
    /// </summary>
    private void OnEnemyKilled(object[] args)
    {
        if (mIsFinish || args.Length < 2)
            return;
        // Scores are whole numbers; a fraction is dropped.
        var points = (int)Math.Truncate(Convert.ToDouble(args[1], CultureInfo.InvariantCulture));
        switch ((EnemyType)Convert.ToInt32(args[0], CultureInfo.InvariantCulture))
        {
            case EnemyType.Elite:
                UpdatePoint(points, 2);
                break;
            case EnemyType.Normal:
                UpdatePoint(points, 1);
                break;
            default:
                return;
        }
        EventManger.Instance.Trigger(EventName.EVENT_ACTIVITY_ADD_GAME_SCORE, points);
    }

    /// <summary>
    /// The type is the third argument here, not the first as for a kill. Penalties change the total
    /// without triggering the score event.
    /// </summary>
    private void OnEnemyRunAway(object[] args)
    {
        if (mIsFinish || args.Length < 3)
            return;
        switch ((EnemyType)Convert.ToInt32(args[2], CultureInfo.InvariantCulture))
        {
            case EnemyType.Normal:
                UpdatePoint(NormalEscapePenalty, 0);
                break;
            case EnemyType.Elite:
                UpdatePoint(EliteEscapePenalty, 0);
                break;
        }
    }

    /// <summary>
    /// Zero is still a time to show; only values from -1 down blank the text.
    /// </summary>
    private void UpdateCountdownTime(int time)
    {
        CountdownTimeText.Value =
            time <= -1
                ? ""
                : DateTimeUtil.SecondToString(
                    time,
                    DateTimeUtil.TimeLanguage.Symbol,
                    DateTimeUtil.TimePrecision.Second
                );
        // The clock's plate shows only while it has a time to show; the zombie event has none.
        CountdownTimeText.Transform.Parent?.GameObject.SetActive(time > -1);
    }

    private void OnGamePlayCountDownStart(object[] args)
    {
        if (args.Length > 0)
            UpdateCountdownTime(Convert.ToInt32(args[0], CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Updates the clock on every tick, then adds the sound and the large number for the last
    /// seconds. A tick of 0 reaches ShowCountdown321 too and shows the finish text.
    /// </summary>
    private void OnGamePlayCountDownTime(object[] args)
    {
        if (args.Length == 0)
            return;
        var seconds = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        UpdateCountdownTime(seconds);
        if (seconds >= BeepFrom)
            return;
        SoundManager.Instance?.Play(SoundName.ActivityCountdown);
        ShowCountdown321(seconds);
    }

    private void ShowCountdown321(int t)
    {
        // Switching the root off first gives it a fresh activation even when the previous number
        // is still showing.
        Countdown321Root.SetActive(false);
        Countdown321Root.SetActive(true);
        // Below 1 the finish text and clip replace the number: 1 shows "1", 0 shows the finish
        // text.
        var finished = t < 1;
        mCountdown321Animation?.Play(finished ? FinishClip : CountClip);
        Countdown321Text.GameObject.SetActive(!finished);
        CountdownFinishText.GameObject.SetActive(finished);
        if (!finished)
            Countdown321Text.Value = t.ToString(CultureInfo.InvariantCulture);
    }

    private void OnGamePlayCountDownFinish(object[] args)
    {
        // Set before anything else, so kills and escapes during the remaining seconds no longer
        // change the score.
        mIsFinish = true;
        ShowCountdown321(0);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_SLOW);
        // A repeated finish event restarts the wait instead of leaving two timers that would both
        // quit the battle.
        TimerManager.Live.CancelTimer(mFinishTimer);
        mFinishTimer = TimerManager.Live.Register(
            FinishDelaySeconds,
            () =>
            {
                // Cleared before quitting, so IsQuitPending is already false when the quit runs.
                mFinishTimer = null;
                GameDB.Instance.PlayerBattleProxy.QuitBatlle(BattleQuitType.GameFinish);
            },
            useRealTime: true
        );
    }

    private void OnGetSkill(object[] args)
    {
        if (args.Length == 0)
            return;
        var skillId = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        // The skill is selected at once, whether or not its pop-up has to wait.
        GameDB.Instance.PlayerBattleSkillProxy.SelectSkill(skillId, false);
        mGetSkillIds.Add(skillId);
        // A count of 1 means nothing was showing, so the pop-up starts here. If a second skill
        // comes within the 2 s, the count is 2 and it waits for the running timer to reach it.
        if (mGetSkillIds.Count == 1)
            PlayGetSkill();
    }

    /// <summary>
    /// Shows the head of the queue, which must not be empty. A skill without a row skips the
    /// filling but still takes its 2 s, so the queue moves on.
    /// </summary>
    private void PlayGetSkill()
    {
        var skillId = mGetSkillIds[0];
        GetSkillRoot.SetActive(false);
        GetSkillRoot.SetActive(true);
        if (Skills.SkillLook.Row(skillId) is { } row)
        {
            Skills.SkillLook.FillIcon(GetSkillIcon, row);
            GetSkillName.Value = LanguageUtil.GetLanguage(row.skillName);
            Skills.SkillLook.FillFrame(GetSkillQualityIcon, Skills.SkillLook.QualityOf(row));
        }
        mGetSkillTimer = TimerManager.Live.Register(
            SkillPopSeconds,
            () =>
            {
                // Drops the skill just shown, then either shows the next, which registers a new
                // timer, or hides the pop-up.
                if (mGetSkillIds.Count > 0)
                    mGetSkillIds.RemoveAt(0);
                if (mGetSkillIds.Count > 0)
                    PlayGetSkill();
                else
                {
                    mGetSkillTimer = null;
                    GetSkillRoot.SetActive(false);
                }
            }
        );
    }
}
