using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// The battle HUD. Shown by the stage pipeline when a battle's first stage loads and hidden when the battle ends;
/// it answers the battle's events and is called directly by the battle objects. Every operation does nothing
/// while the window is hidden.
/// </summary>
public sealed partial class BattleWin : UIWindow
{
    public const string Path = "Builds/gameplay/battle";

    private static readonly BattleWin Detached = new();

    private GamePlayMode mGamePlayMode = GamePlayMode.None;
    private bool mIsCheckAppPause;

    /// <summary>The step with which the current stage load started.</summary>
    public int GameStartStep = 1;

    /// <summary>The HUD's one controller; before the window manager exists, a detached one that shows nothing.</summary>
    public static BattleWin Instance =>
        PanelManager.Exists ? PanelManager.Live.GetWindow<BattleWin>() ?? Detached : Detached;

    public BattleBhvr? mUIRes => _mUIRes as BattleBhvr;

    public override string UIPath => Path;

    private static GameDB DB => GameDB.Instance;

    private static GamePlay? Stage => Game.Level.GamePlay;

    private static bool IsInFirstChapter => DB.PlayerChapterProxy.EasyChapter == AppConst.FirstChapterId;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal)
        {
            [EventName.EVENT_DEAD_OVER] = OnDeadAniOver,
            [EventName.EVENT_MISSION_END] = OnChapterEnd,
            [EventName.EVENT_MISSION_COMPLETE] = OnMissionComplete,
            [EventName.EVENT_ENEMY_START] = OnEnemyStart,
            [EventName.EVENT_MISSION_START] = OnMissionStart,
            [EventName.EVENT_KILL_ENEMY] = OnEnemyKilled,
            [EventName.EVENT_DEAD] = OnPlayerDead,
            [EventName.EVENT_APPLICATION_PAUSE] = OnAppPause,
            [EventName.EVENT_MISSION_CAN_PAUSE] = OnSetCanPause,
            [EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME] = OnLeaveBattle,
        };

    private List<(string, EventManger.EventFunc)>? _showEvents;

    private List<(string, EventManger.EventFunc)> ShowEvents =>
        _showEvents ??= [
            (EventName.EVENT_BE_HITTED, OnBeHitted),
            (EventName.EVENT_MISSION_WIN, onWin),
            (EventName.EVENT_READY_MISSION, onReady),
            (EventName.EVENT_MISSION_GOLD, OnFlyGold),
            (EventName.EVENT_MISSION_DIAMOND, OnFlyDiamond),
            (EventName.EVENT_MISSION_VEHICLE_READY, onReadyPlay),
            (EventName.EVENT_ENEMY_GOTO_BONUS_STEP, OnGotoBonusStep),
            (EventName.EVENT_ENEMY_GOTO_NEXT_STEP, OnGotoNextStep),
            (EventName.EVENT_ENEMY_CUR_STEP_LEFT_SECONDS, OnLeftSeconds),
            (EventName.EVENT_ENEMY_STEP_FINISH, OnStepFinish),
            (EventName.EVENT_MISSION_CLEAR, HidePauseButton),
            (EventName.EVENT_MISSION_START, ShowPauseButton),
            (EventName.EVENT_PLAYER_HEAD_ICON_ANIM, onPlayerDisplay),
            (EventName.EVENT_N_CAMERA, StopDisplay),
            (EventName.EVENT_MISSION_GOTO_FINISH_POINT, StopDisplay),
        ];

    public override void OnSetBehavior()
    {
        var view = mUIRes!;
        view.PauseButton.OnClick.AddListener(OnClickPauseButton);
        view.SelectGun1.OnValueChanged.AddListener(OnSelectGun);
        view.SelectGun2.OnValueChanged.AddListener(OnSelectGun);
        view.Boom.OnClick.AddListener(OnClickBoom);
        view.MarkerRemoved = OnBoomMarkerRemoved;
        view.HPViewCloseBtn?.OnClick.AddListener(OnCloseHPView);
        view.HPViewWatchBtn?.OnClick.AddListener(OnWatchHPView);
        view.TryFreeWeaponButton?.OnClick.AddListener(OnClickTryFreeWeapon);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = mUIRes!;
        var stageId = Stage?.CurStageId ?? 0;
        mGamePlayMode = (GamePlayMode)(GameConfigManager.Instance.CfgChapterStage.Get(stageId)?.gamePlay ?? 0);
        ResetBossBar();
        foreach (var (name, handler) in ShowEvents)
            EventManger.Instance.Register(name, handler);
        AddTrainEvent();
        AddSlowEvents();
        view.SkillRoot?.SetActive(false);
        view.HPView?.SetActive(false);
        HideGunUI(true);
        InitEnemyStepUI();
        CheckPauseButton();
        InitCounters();
        view.TrainTip1?.SetActive(false);
        // Until a stage starts there is no stage to name.
        view.StageChip?.SetActive(false);
        view.NoticeGuideRoot?.SetActive(true);
        view.Reload.SetActive(false);
        view.NoticeFire.GameObject.SetActive(false);
        view.NoticeChange.GameObject.SetActive(false);
        view.BrHurtSign?.SetActive(true);
        _useIndex = 1;
        InitMode();
        ShowMode();
        UpdateTryFreeWeaponIcon();
        view.TryFreeWeaponButton?.GameObject.SetActive(false);
        IsShowRewardSlider();
    }

    protected override void OnHide()
    {
        base.OnHide();
        CancelHeadIconTimer();
        mIsCreateBoss = false;
        HealthBarSingleManager.Instance?.Clear([]);
        foreach (var (name, handler) in ShowEvents)
            EventManger.Instance.Unregister(name, handler);
        FreeReuseObj(mUIRes?.GettedInfoRoot);
        FreeReuseObj(mUIRes?.HealthBarRoot);
        FreeReuseObj(mUIRes?.HurtRoot);
        Pickups.UIGettedInfo.ClearQueue();
        RemoveTrainEvent();
        RemoveSlowEvents();
        mUIRes?.ClearBoomSign();
        HideMode();
    }

    /// <summary>The aim marker, which the battle camera moves.</summary>
    public Engine.UI.RectTransform? GetSign() => mUIRes?.Sign;

    /// <summary>The damage-number templates of the HUD, by hurt type.</summary>
    public Engine.Scene.GameObject?[] GetHurtNums() => mUIRes?.HurtTypeNum ?? [];

    /// <summary>The settlement or the revive window takes over; the HUD goes.</summary>
    public void CloseHud() => Hide();

    // Every way back to the hall takes the HUD with it, also those that skip the settlement (leaving an event battle
    // from the pause window, a stage that cannot load).
    private void OnLeaveBattle(object[] args)
    {
        if (IsActive)
            CloseHud();
    }

    private void CheckPauseButton()
    {
        if (IsInFirstChapter && mUIRes is { } view)
            view.PauseButton.GameObject.SetActive(false);
    }

    private void ShowPauseButton(object[] args)
    {
        if (mUIRes is not { } view)
            return;
        if (!IsInFirstChapter)
            view.PauseButton.GameObject.SetActive(true);
        view.TrainTip1?.SetActive(false);
        SetTryFreeWeaponEnable(view.PauseButton.GameObject.ActiveSelf);
    }

    private void HidePauseButton(object[] args)
    {
        if (mUIRes is not { } view)
            return;
        if (!IsInFirstChapter)
            view.PauseButton.GameObject.SetActive(false);
        view.TrainTipRoot?.SetActive(false);
        view.TrainTip1?.SetActive(false);
        mIsCheckAppPause = false;
        SetTryFreeWeaponEnable(view.PauseButton.GameObject.ActiveSelf);
    }

    private void OnClickPauseButton()
    {
        // While the stage still loads there is nothing to pause, and the loading cover would hide the pause window.
        if (Stage is not { IsBegin: true } stage || stage.IsPause)
            return;
        // Without a pause window to resume from, the stage is not paused.
        if (WindowLinks.Show("PauseWin"))
            stage.Pause();
    }

    private void OnSetCanPause(object[] args) => mIsCheckAppPause = true;

    public void SetCanPauseFalse() => mIsCheckAppPause = false;

    private void OnAppPause(object[] args)
    {
        if (IsInFirstChapter || Stage is not { } stage || stage.IsPause || !mIsCheckAppPause)
            return;
        if (WindowLinks.IsActive("GuideWin"))
            return;
        OnClickPauseButton();
    }
}
