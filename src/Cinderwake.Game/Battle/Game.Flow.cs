using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Battle;

public static partial class Game
{
    public const float MinLoadingSeconds = 3f;
    public const float CanPauseDelay = 0.5f;
    public const float MaskFadeSeconds = 0.5f;
    public const string HallSceneName = SceneName.HallScene;

    /// <summary>Raised when the loading chain of a step has failed and the battle gave up (tests and tools watch it).</summary>
    public static event Action<string>? LoadFailed;

    public static void LoadGameByChapterStep(int chapterId, int step, bool isSkipStage)
    {
        var param = new GameInitParam
        {
            ChapterId = chapterId,
            StepId = step,
            IsSkipStage = isSkipStage,
            InputProperty = BuildLoadout(chapterId, step),
        };
        param.InputProperty.Print();
        var ids = new List<int>();
        foreach (var item in param.InputProperty.WeaponList)
            ids.Add(item.ItemId);
        ids.Add(param.InputProperty.HelmetId);
        ids.Add(param.InputProperty.BodyArmorId);
        ids.Add(param.InputProperty.AccessoryId);
        TDStatistics.TriggerEnterBattle(chapterId, ids);
        LoadGame(param);
    }

    /// <summary>The hall's mini-battle ends first (after a load it is still running); the battle loads once it is gone.</summary>
    public static void LoadGame(GameInitParam param) => Idle.MiniGame.ExitGame(() => LoadGameNow(param));

    private static void LoadGameNow(GameInitParam param)
    {
        Log.Info(" ************************ load game ************************ ");
        var loadStart = Time.RealtimeSinceStartup;
        // A stage left while paused gives the clock back and takes its pause window with it: the loading waits on
        // game time, and the next stage starts at normal speed.
        Level.GamePlay?.Continue();
        WindowLinks.Hide("PauseWin");
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_START);
        ClearAllGameData();
        CurGameParam = param;
        // The hall music stops here and the chapter's two battle layers wait, cued, for the first step.
        SoundManager.Instance?.PreloadGameBGM(param.ChapterId);
        StartStage(
            param,
            () =>
            {
                var elapsed = Time.RealtimeSinceStartup - loadStart;
                BuildWindowsAhead();
                CoroutineUtil.StartDelayExec(MathF.Max(0f, MinLoadingSeconds - elapsed), () => AfterLoading(param));
            }
        );
    }

    // A window is built the first time it opens, which would be the frame the player pauses, ends the fight or
    // comes back to the hall in; the loading screen builds these instead, and later fights find them built.
    private static readonly string[] WindowsAfterLoading =
    [
        BattleUI.PauseWin.Path,
        BattleUI.SettlementWin.Path,
        Hall.HallWin.Path,
    ];

    private static void BuildWindowsAhead()
    {
        foreach (var path in WindowsAfterLoading)
            if (Engine.Resources.Assets.Exists(path))
                Engine.Resources.Assets.Load<GameObject>(path);
    }

    private static void AfterLoading(GameInitParam param)
    {
        World.Current.SettleLoadedLevel();
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_FINISH);
        if (param.IsSkipStage)
            ShowJumpStageUI(() =>
            {
                GamePlaySerializer.Clear();
                GamePlaySerializer.Save();
                BeginStage();
            });
        else
            ShowGuideUI(BeginStage);
    }

    private static void BeginStage() =>
        Level.GamePlay?.Begin(() =>
            CoroutineUtil.StartDelayExec(
                CanPauseDelay,
                () => EventManger.Instance.Trigger(EventName.EVENT_MISSION_CAN_PAUSE)
            )
        );

    private static void StartStage(GameInitParam param, Action loaded)
    {
        var stage = Level.CreateActor<GamePlay>()!;
        Level.GamePlay = stage;
        stage.Init(param, loaded);
    }

    public static void ShowGuideUI(Action? callback) =>
        Handshake(EventName.EVENT_GAME_BEGIN_GUIDE_START, EventName.EVENT_GAME_BEGIN_GUIDE_FINISH, callback);

    public static void ShowJumpStageUI(Action? callback) =>
        Handshake(EventName.EVENT_JUMP_STAGE_START, EventName.EVENT_JUMP_STAGE_FINISH, callback);

    private static void Handshake(string start, string finish, Action? callback)
    {
        EventManger.EventFunc? handler = null;
        handler = _ =>
        {
            EventManger.Instance.Unregister(finish, handler!);
            callback?.Invoke();
        };
        EventManger.Instance.Register(finish, handler);
        EventManger.Instance.Trigger(start);
    }

    public static void GotoNextStage()
    {
        var param = CurGameParam;
        if (param is null)
            return;
        StageMask.FadeIn(() =>
        {
            ClearStageGameData();
            param.StepId += 1;
            StartStage(
                param,
                () =>
                {
                    World.Current.SettleLoadedLevel();
                    Level.GamePlay?.Begin(null);
                    StageMask.FadeOut(() => EventManger.Instance.Trigger(EventName.EVENT_MISSION_CAN_PAUSE));
                }
            );
        });
    }

    public static void GotoHall(Action? backHallAction)
    {
        // A settlement closed before it had finished opening never ended the battle; its enemies must not go on
        // thinking in the hall.
        if (Level.GamePlay is not null)
            ExitGame();
        StageMask.ShowImmediately();
        EventManger.Instance.Trigger(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME);
        SceneLoader.LoadLevel(HallSceneName, () => ShowHall(backHallAction));
    }

    // The hall window comes back on its chapter tab with the top bar over it; the hall is announced once both have
    // opened.
    private static void ShowHall(Action? backHallAction)
    {
        void Arrived()
        {
            EventManger.Instance.Trigger(EventName.EVENT_GO_TO_HALL_FROM_GAME);
            StageMask.FadeOut(null);
            backHallAction?.Invoke();
        }
        void ShowTopBar()
        {
            if (UI.PanelManager.Live.GetWindow<Hall.TopPlayerInfoWin>() is { } topBar)
                topBar.Show(_ =>
                {
                    // The hall came back last on its layer; the bar belongs over it.
                    if (topBar.Behavior is { } bar)
                        UI.PanelManager.Live.SetDepth(bar);
                    Arrived();
                });
            else
                Arrived();
        }
        if (UI.PanelManager.Exists && UI.PanelManager.Live.GetWindow<Hall.HallWin>() is { } hall)
            hall.Show(_ => ShowTopBar());
        else
            Arrived();
    }

    public static void ExitGame()
    {
        // Reward icons still in flight go back to their pool, and the battle music stops with its levels reset.
        UI.FlyEffect.ClearFlying();
        SoundManager.Instance?.ExitGame();
        ClearAllGameData();
    }

    /// <summary>Reads the resume file and offers it: cb(has save, chapter, step, decide). Declining a save deletes it.</summary>
    public static void RestoreGame(Action<bool, int, int, Action<bool>>? cb)
    {
        var serializer = new GamePlaySerializer();
        var hasSave = serializer.Load();
        if (cb is null)
            return;
        cb(
            hasSave,
            hasSave ? serializer.ChapterId : 0,
            hasSave ? serializer.StepId : 0,
            accept =>
            {
                if (!hasSave)
                    return;
                if (!accept)
                {
                    GamePlaySerializer.Clear();
                    return;
                }
                // The hall goes as the battle comes back, or its buttons would take taps under the battle.
                if (UI.PanelManager.Exists && UI.PanelManager.Live.GetWindow<Hall.HallWin>() is { IsActive: true } hall)
                    hall.Hide();
                LoadGame(new GameInitParam(serializer));
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, serializer.ChapterId);
            }
        );
    }

    /// <summary>A step could not load: the loading screen closes and the player goes back to the hall.</summary>
    internal static void AbandonLoading(string reason)
    {
        Log.Error(reason);
        LoadFailed?.Invoke(reason);
        EventManger.Instance.Trigger(EventName.EVENT_LOADING_FINISH);
        ExitGame();
        GotoHall(null);
    }

    internal static bool IsChapterFinished() => GameDB.Instance.PlayerBattleProxy?.IsFinishChapter() ?? false;
}
