/*
 * Runs the loading chain that ends in the hall, and holds the steps that save, hide and clear the
 * game for a re-login. LoadGame hands an ordered list of steps to exec, and each step reports
 * through its done callback. Success releases exec and calls EnterHall; a reported failure goes to
 * HandleError, whose prompt resumes the same exec. SavePlayerData must run before ClearData, which
 * uninitialises the databases being saved.
 */
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.Core;

public sealed partial class Main
{
    public const float ManagerProgress = 0.3f;
    public const float ConfigProgress = 0.6f;
    public const float HallProgress = 1f;

    /// <summary>Starts the loading chain; a reload leaves out the manager, config and word-filter steps.</summary>
    public void LoadGame(bool isReload)
    {
        // A non-null exec means a chain is still running or waiting on a retry, so a second
        // request is ignored.
        if (exec != null)
            return;
        Screen.ShowInitPanel(true);
        exec = new Exec();
        IsInitComplete = false;
        Exec.Step[] steps = isReload
            ? [LoadStartUI, LoadServerData, LoadLocalData, LoadHallRes, InitData]
            :
            [
                LoadStartUI,
                LoadServerData,
                LoadLocalData,
                InitManager,
                InitConfig,
                InitFilterWord,
                LoadHallRes,
                InitData,
            ];
        exec.asyncAnd(
            steps,
            (ok, index) =>
            {
                if (ok)
                {
                    // Released before entering the hall, so IsLoading turns false and a later
                    // LoadGame can start. After a failure it stays set, because the retry needs
                    // it.
                    exec = null;
                    EnterHall();
                }
                else
                    HandleError(isReload, index);
            }
        );
    }

    private static void Loading(string text, float progress) =>
        EventManger.Instance.Trigger(EventName.EVENT_GAME_START_LOADING_MESSAGE, text, progress);

    private void LoadStartUI(Action<bool> done) =>
        Screen.ShowStartWindow(() =>
        {
            // The init panel covers the gap until the start window is on screen; only then does
            // the chain move on.
            Screen.ShowInitPanel(false);
            done(true);
        });

    private void LoadServerData(Action<bool> done)
    {
        ServerDB.Instance.Init();
        if (ClientConfig.IsStandalone)
        {
            // ServerDB.Load is skipped in standalone mode, so the game's begin time comes from the
            // device clock.
            DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow));
            done(true);
            return;
        }
        ServerDB.Instance.Load(code =>
        {
            if (code == ServerCode.OK)
            {
                done(true);
                return;
            }
            // A failed load does not call done, so the chain waits in this step until the player
            // presses retry, and HandleError is not involved. The prompt needs the start window to
            // appear on.
            if (!Screen.HasStartWindow)
                return;
            Screen.ShowTip(
                LanguageUtil.ConnectFailed,
                LanguageUtil.Retry,
                () =>
                {
                    exec?.again();
                    exec?.next();
                }
            );
        });
    }

    private static void LoadLocalData(Action<bool> done)
    {
        ClientDataManager.Instance.Init();
        done(true);
    }

    private void InitManager(Action<bool> done)
    {
        // Progress is announced before the work, so the bar already shows 0.3 while the managers
        // initialise.
        Loading(LanguageUtil.InitManager, ManagerProgress);
        ObjectPoolManager.Live.Init();
        SoundManager.Live.Init();
        SoundManager.Live.UIAudioListener = UIAudioListener;
        TimerManager.Live.Init();
        done(true);
    }

    private static void InitConfig(Action<bool> done)
    {
        Loading(LanguageUtil.InitConfig, ConfigProgress);
        GameConfigManager.Instance.Init(done);
    }

    /// <summary>Stores the word list; a missing list is an error and the step fails.</summary>
    private static void InitFilterWord(Action<bool> done) =>
        ResourceManager.Live.AsyncLoadResource<string>(
            AppConst.FilterWordPath,
            text =>
            {
                if (text == null)
                {
                    Log.Error("word list '" + AppConst.FilterWordPath + "' is missing");
                    ResourceManager.Live.Forget(AppConst.FilterWordPath);
                    done(false);
                    return;
                }
                FilterWordUtil.filterWord.AllFilterWord = text;
                done(true);
            }
        );

    private static void LoadHallRes(Action<bool> done) =>
        SceneLoader.LoadLevel(SceneName.HallScene, () => OnLoadHallComplete(done));

    /// <summary>
    /// Maps scene progress from 0 to 1 onto the bar's stretch from 0.6 to 0.8, so a half-loaded
    /// scene shows 0.7. EnterHall makes the final jump to 1.
    /// </summary>
    public static void OnLoadHallSceneProgress(float progress) =>
        Loading(LanguageUtil.LoadHall, ConfigProgress + 0.2f * progress);

    private static void OnLoadHallComplete(Action<bool> done)
    {
        EventManger.Instance.Trigger(EventName.EVENT_LOAD_RESOURCE_FINISHED);
        done(true);
    }

    private static void InitData(Action<bool> done) => GameDB.Instance.Init(done);

    private void HandleError(bool isReload, int curIndex)
    {
        if (!Screen.HasStartWindow)
            return;
        Screen.ShowTip(
            LanguageUtil.InitFailed,
            LanguageUtil.Confirm,
            () =>
            {
                // The null checks cover a press that comes when no chain is held any more.
                exec?.again();
                exec?.onFinishOne(true);
            }
        );
    }

    /// <summary>
    /// Opens the base windows, then waits HallEntryDelay before marking the game complete,
    /// announcing the hall and hiding the start window. IsInitComplete is set before the event, so
    /// listeners already see it as true.
    /// </summary>
    private void EnterHall()
    {
        IsInRelogin = false;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_WILL_ENTER_HALL);
        Screen.OpenBaseWin(() =>
            TimerManager.Live.Register(
                HallEntryDelay,
                () =>
                {
                    IsInitComplete = true;
                    Loading(LanguageUtil.LoadHall, HallProgress);
                    EventManger.Instance.Trigger(EventName.EVENT_GAME_ENTER_HALL);
                    Screen.HideStartWindow();
                }
            )
        );
        // These two calls do not wait for the timer above. Clearing here removes reminders left
        // from an earlier session, since a cold start brings no resume callback.
        ClearPushInfo();
        AccountManager.EnterHall();
    }

    public void SavePlayerData(Action<bool> done)
    {
        // Stays true through the re-login until EnterHall resets it. The flag and event come even
        // when GameDB is not ready and nothing is saved.
        IsInRelogin = true;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_RELOGIN);
        if (GameDB.Exists && GameDB.Instance.IsInitComplete)
        {
            ServerDB.Instance.SaveServerData();
            ClientDataManager.Instance.SaveClientData();
        }
        done(true);
    }

    public void HideUI(Action<bool> done)
    {
        CoroutineUtil.StopAllCoroutines();
        Screen.HideAll();
        done(true);
    }

    /// <summary>
    /// The managers reached through a null-conditional Instance are skipped if they do not exist.
    /// </summary>
    public void ClearData(Action<bool> done)
    {
        GameDB.Instance.Uninit();
        EventManger.Instance.Uninit();
        SoundManager.Instance?.Uninit();
        TimerManager.Instance?.Uninit();
        ObjectPoolManager.Instance?.Uninit();
        ServerDB.Instance.Uninit();
        ClientDataManager.Instance.Uninit();
        ResourceManager.Instance?.Uninit();
        done(true);
    }
}
