using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Sdk;

namespace Cinderwake.Core;

/// <summary>
/// The start scene's component that takes the app from launch to the hall: core services, the tuning file, the
/// platform steps, the start button, then the loading chain, whose failed step offers a retry on the start screen.
/// </summary>
public sealed partial class Main : Component
{
    public const float HallEntryDelay = 0.1f;
    public const string TuningFailedText =
        "TuningFailed|网络错误，请检查网络后再试|Network error. Check your connection and try again.";

    private static Main? mInstance;

    static Main() =>
        FreshGame.OnReset(() =>
        {
            mInstance = null;
            IsInitComplete = false;
            IsInRelogin = false;
            Screen = new StandInStartScreen();
            Services = new StandInStartupServices();
            QuitRequested = null;
            StartButtonShown = null;
        });

    public static Main? Instance => mInstance;

    /// <summary>True once the hall has been entered; false while loading.</summary>
    public static bool IsInitComplete { get; private set; }

    public static bool IsInRelogin { get; private set; }

    public static IStartScreen Screen { get; set; } = new StandInStartScreen();

    public static IStartupServices Services { get; set; } = new StandInStartupServices();

    /// <summary>Raised each time the start button is made visible: the host may start work a player won't notice.</summary>
    public static Action? StartButtonShown { get; set; }

    /// <summary>Raised when the app must close (privacy refused, minors' limits); the host ends the program.</summary>
    public static Action? QuitRequested { get; set; }

    public GameObject? EventSystem;
    public GameObject? UICanvas;
    public Engine.Audio.AudioListener? UIAudioListener;
    public Engine.UI.Sprite? EmptyFillIcon;
    public Engine.UI.Button? AgeTip;

    private Exec? exec;
    private bool mLaunched;

    public bool IsLoading => exec != null;

    protected override void Awake() => mInstance = this;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        if (EventSystem != null)
            DontDestroyOnLoad(EventSystem);
        if (UICanvas != null)
            DontDestroyOnLoad(UICanvas);
        ClientConfig.PrintLog();
        EventManger.Instance.Init();
        NativeUtil.Init();
        HttpResultCantainer.Init();
        LoadConfig(AfterConfig);
    }

    private static void LoadConfig(Action next)
    {
        if (ClientConfig.IsStandalone)
        {
            next();
            return;
        }
        DynConfig.Load(ok =>
        {
            if (ok)
                next();
            else
                Screen.ShowMessage(LanguageUtil.GetStartWinLanguage(TuningFailedText), () => LoadConfig(next));
        });
    }

    private void AfterConfig()
    {
        Services.RequestTrackingConsent(() =>
        {
            if (ClientConfig.Channel == ChannelType.TorviVestroiOS)
                AdManager.Instance(AdManager.GdtKey).Init(AdManager.DefaultSlots);
        });
        Screen.InitWindows(_ => Services.CheckUpdate(LaunchGame));
    }

    private void LaunchGame()
    {
        if (mLaunched)
            return;
        mLaunched = true;
        Battle.Game.Init();
        Idle.MiniGame.Init();
        ResourceManager.Live.Init();
        UI.UITools.EmptyIcon = EmptyFillIcon;
        AccountManager.Init(ShowLoading, LoadGame);
        if (AgeTip != null)
        {
            AgeTip.OnClick.RemoveAllListeners();
            AgeTip.OnClick.AddListener(AgeTipDialog.Open);
        }
        if (Services.IsPrivacyAgreed())
        {
            CheckMinors();
            return;
        }
        Services.AskPrivacy(
            () =>
            {
                Services.SavePrivacyAgreed();
                CheckMinors();
            },
            () =>
            {
                ShowStartButton();
                RequestQuit();
            }
        );
    }

    private static void CheckMinors() =>
        Services.StartAntiAddiction(
            ShowStartButton,
            () =>
            {
                ShowStartButton();
                RequestQuit();
            }
        );

    private static void ShowStartButton()
    {
        Screen.ShowStartButton(AccountManager.Login);
        StartButtonShown?.Invoke();
    }

    /// <summary>Asks the host to end the program.</summary>
    public static void RequestQuit()
    {
        Log.Info("the app quits");
        QuitRequested?.Invoke();
    }

    public void ShowLoading() => Screen.ShowInitPanel(true);
}
