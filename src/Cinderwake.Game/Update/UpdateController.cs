/*
 * Drives the update flow as a state machine around State, CurParam and IsAgree. Check loads the
 * manifest, OnChecked stores the result, and Prepare starts the platform's work before Confirm
 * asks the player. Work and answer can therefore finish in either order: SetState reacts to
 * outcomes that come after consent, while OnYes picks up from whatever state the work has already
 * reached. Each way back into the game goes through Finish.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Update;

/// <summary>
/// The start-up's update check: the channel's manifest against the installed version; an update applying is asked
/// about while its package already downloads; the package is kept across runs, verified by its MD5 and handed over.
/// The game goes on only through the completion callback, which never runs when the app quits for the update.
/// </summary>
public static partial class UpdateController
{
    public const float CheckTimeout = 5f;
    public const float RetryDelay = 0.5f;
    public const float InstallDelay = 0.1f;

    /// <summary>
    /// ReadManifest requires each of these to be present as a text, and ManifestFault then checks
    /// them in this order, so the first bad one is the one reported.
    /// </summary>
    private static readonly string[] ManifestKeys =
    [
        "url",
        "remoteVersion",
        "remoteMD5",
        "forceVersion",
        "forceDescription",
        "recommendVersion",
        "recommendDescription",
    ];

    private static Action? mFinish;

    /// <summary>
    /// Replaced as a whole by OnChecked; the download, the verification and the answers read it
    /// afterwards, so it must be set before Prepare runs.
    /// </summary>
    public static UpdateParam CurParam { get; private set; } = new();

    public static UIParam? UIParam { get; private set; }

    public static UpdateState State { get; private set; }

    /// <summary>
    /// False from the start of a check until the player accepts. Until then SetState only records
    /// how the download went and neither installs nor shows an error.
    /// </summary>
    public static bool IsAgree { get; private set; }

    /// <summary>The start scene's three screens, set when the scene is built.</summary>
    public static UIParam? SceneScreens { get; set; }

    /// <summary>How the app closes for an update; the host's quit by default.</summary>
    public static Action Quit { get; set; } = Main.RequestQuit;

    /// <summary>
    /// Puts the static state back to its starting values on a reset, so that no answer, screen or
    /// callback of an earlier game carries over. A new static member of this flow needs its line
    /// here too.
    /// </summary>
    static UpdateController() =>
        FreshGame.OnReset(() =>
        {
            CurParam = new();
            UIParam = null;
            State = UpdateState.Null;
            IsAgree = false;
            mFinish = null;
            SceneScreens = null;
            Quit = Main.RequestQuit;
        });

    public static void Check(UIParam uiParam, Action cb)
    {
        UIParam = uiParam;
        IsAgree = false;
        mFinish = OnceAction.Of(() =>
        {
            // The screens are let go before the game continues, so a download that ends later
            // finds no error screen to open.
            UIParam = null;
            cb();
        });
        SetState(UpdateState.CheckingNewVersion);
        CheckNewVersion(OnChecked);
    }

    /// <summary>
    /// Retries a missing or unreadable manifest every half second until five seconds have passed. Without a config
    /// root there is no server to ask: the check ends at once with no update, as the time-out would have.
    /// </summary>
    public static void CheckNewVersion(Action<UpdateParam> cb)
    {
        if (string.IsNullOrEmpty(ServerDef.ConfigURLRoot))
        {
            Log.Info("update check: no update server configured; no update this run");
            cb(new UpdateParam());
            return;
        }
        // Shared by the timer and the load callback: once the time-out has answered, a late
        // manifest is dropped and no further retry is scheduled, so cb does not get a second
        // result.
        var timedOut = false;
        var timeout = new Timeout(
            CheckTimeout,
            () =>
            {
                timedOut = true;
                UpdateUtil.ManifestFaults.Ended("the check gave up");
                Log.Info("update check: no manifest within the time-out; no update this run");
                cb(new UpdateParam());
            }
        );
        void Load() =>
            UpdateUtil.LoadConfig(config =>
            {
                if (timedOut)
                    return;
                if (config is null)
                {
                    CoroutineUtil.StartDelayExec(RetryDelay, Load);
                    return;
                }
                // Stopped before the manifest is evaluated, or the timer would later answer a
                // second time with no update.
                timeout.Stop();
                UpdateUtil.ManifestFaults.Ended("the manifest came after all");
                var found = ReadManifest(config);
                Log.Info(
                    found.IsHaveNewVersion
                        ? $"update check: manifest read; version {found.NewVersion} applies"
                        : "update check: manifest read; no update applies"
                );
                cb(found);
            });
        Load();
    }

    /// <summary>
    /// All seven members must be texts of their bounds: versions of digits and dots, the hash of hex digits, the
    /// address and descriptions not overlong. The installed version is compared with force, then recommend.
    /// </summary>
    public static UpdateParam ReadManifest(JObject config)
    {
        // The types are checked first because ManifestFault and Text read the values as texts that
        // are not null.
        foreach (var key in ManifestKeys)
            if (config[key] is not { Type: JTokenType.String })
            {
                var problem = JsonField.IsAbsent(config[key]) ? "is missing" : "is not a text";
                Log.Warning($"the update manifest is refused: its field '{key}' {problem}");
                return new UpdateParam();
            }
        if (ManifestFault(config) is { } fault)
        {
            Log.Warning("the update manifest is refused: its " + fault);
            return new UpdateParam();
        }
        string Text(string key) => config.Value<string>(key)!;
        var local = UpdateUtil.ParseVersion(Sdk.NativeUtil.GetVersion());
        // The bound is inclusive and compared over the shorter length: with a forceVersion of 1.4,
        // an installed 1.3.9 and an installed 1.4.2 are both forced, while 1.5.0 goes on to the
        // recommend check. Force is tested first, so it wins when both apply.
        if (UpdateUtil.IsLeftLessEqualThanRight(local, UpdateUtil.ParseVersion(Text("forceVersion"))))
            return new UpdateParam(
                Text("url"),
                Text("remoteVersion"),
                Text("remoteMD5"),
                true,
                Text("forceDescription")
            );
        if (UpdateUtil.IsLeftLessEqualThanRight(local, UpdateUtil.ParseVersion(Text("recommendVersion"))))
            return new UpdateParam(
                Text("url"),
                Text("remoteVersion"),
                Text("remoteMD5"),
                false,
                Text("recommendDescription")
            );
        return new UpdateParam();
    }

    /// <summary>
    /// The bounds count characters and are inclusive: a version of 32 characters passes, one of 33
    /// is refused.
    /// </summary>
    private const int VersionBound = 32;
    private const int HashBound = 64;
    private const int AddressBound = 2048;
    private const int DescriptionBound = 4096;

    /// <summary>The member that breaks its bound, or none.</summary>
    private static string? ManifestFault(JObject config)
    {
        foreach (var key in ManifestKeys)
        {
            var text = config.Value<string>(key)!;
            // The hash is trimmed before its digits are checked, as VerifyFile trims it before
            // comparing. Versions are not trimmed, so a space in one refuses the manifest. An
            // empty version passes, and then matches no installed version. Keys without an arm of
            // their own get the description bound.
            var problem = key switch
            {
                "remoteVersion" or "forceVersion" or "recommendVersion" => text.Length > VersionBound ? "is too long"
                : text.All(c => c is '.' or (>= '0' and <= '9')) ? null
                : "is not digits and dots",
                "remoteMD5" => text.Length > HashBound ? "is too long"
                : text.Trim().All(char.IsAsciiHexDigit) ? null
                : "is not hex digits",
                "url" => text.Length > AddressBound ? "is too long" : null,
                _ => text.Length > DescriptionBound ? "is too long" : null,
            };
            if (problem is not null)
                return $"field '{key}' {problem}";
        }
        return null;
    }

    private static void OnChecked(UpdateParam p)
    {
        CurParam = p;
        // Runs before the question, so State already tells OnYes how far the work has come, and a
        // package may be downloading while the player reads.
        Prepare();
        if (p.IsHaveNewVersion)
            Confirm();
        else
            Finish();
    }

    private static void Confirm()
    {
        // Without a confirm screen nobody could answer, so the game goes on, even when the update
        // is forced.
        if (UIParam?.UpdateConfirm is { } confirm)
            confirm.Show(CurParam.IsForce, OnYes, OnNo);
        else
        {
            Log.Warning("no update screens: the update is skipped for this run");
            Finish();
        }
    }

    private static void Finish() => mFinish?.Invoke();

    /// <summary>
    /// Chooses the work by platform and address and leaves its result in State. It does not call
    /// Finish itself: OnChecked does so when there is no update, and the player's answer decides
    /// otherwise.
    /// </summary>
    public static void Prepare()
    {
        if (!CurParam.IsHaveNewVersion)
        {
            SetState(UpdateState.Finished);
            return;
        }
        switch (PlatformDef.GetPlatform())
        {
            // Only an address ending in .apk is downloaded here; "game.APK" counts, while
            // "game.apk?x=1" falls to the store case below.
            case Platform.Android when CurParam.Url.EndsWith(".apk", StringComparison.OrdinalIgnoreCase):
                DownloadIfNotExist();
                break;
            case Platform.Android or Platform.iOS:
                SetState(UpdateState.WaitingGotoStore);
                break;
            // Other platforms have nothing to fetch. The question is still shown, and a yes then
            // simply finishes the check.
            default:
                SetState(UpdateState.Finished);
                break;
        }
    }

    /// <summary>
    /// Every step of the flow reports through here. The state is stored before the reaction,
    /// because UpdateProgress reads it on each tick.
    /// </summary>
    public static void SetState(UpdateState state)
    {
        State = state;
        switch (state)
        {
            // The guard covers both states. A download that fails before consent stays silent, and
            // OnYes starts it again; after consent the error screen's button runs Download.
            case UpdateState.DownloadedFileFail or UpdateState.VerifyFileMd5Error when IsAgree:
                UIParam?.UpdateError?.Show(Download, damaged: state == UpdateState.VerifyFileMd5Error);
                break;
            // Covers a download that completes after consent. One that completed earlier is
            // installed from OnYes, so a single completion schedules one install.
            case UpdateState.DownloadedFileSuccess when IsAgree:
                CoroutineUtil.StartDelayExec(InstallDelay, Install);
                break;
        }
    }

    private static void OnYes()
    {
        // Set before the switch, because Download may report its result through SetState, which
        // needs to see the consent.
        IsAgree = true;
        switch (State)
        {
            case UpdateState.Finished:
                Finish();
                break;
            // Opening the page does not end the check: the question comes back, so the player
            // returns to it instead of slipping into the game.
            case UpdateState.WaitingGotoStore:
                UpdateUtil.GotoDownloadPage(CurParam.Url);
                Confirm();
                break;
            case UpdateState.DownloadedFileSuccess:
                UIParam?.UpdateProgress?.Show();
                CoroutineUtil.StartDelayExec(InstallDelay, Install);
                break;
            case UpdateState.DownloadedFileFail:
                UIParam?.UpdateProgress?.Show();
                Download();
                break;
            // The work is already under way, so only the progress is shown; SetState carries on
            // from its result now that IsAgree is true.
            case UpdateState.CheckingFileExist or UpdateState.DownloadingFile:
                UIParam?.UpdateProgress?.Show();
                break;
            // The remaining states are not expected while the question is open; the game goes on
            // rather than hang at the start.
            default:
                Log.Error("Not Support");
                Finish();
                break;
        }
    }

    /// <summary>
    /// Refusing a forced update quits without running the callback. Otherwise the game starts, and
    /// nothing here stops a running download, so its package can serve the next run.
    /// </summary>
    private static void OnNo()
    {
        if (CurParam.IsForce)
            Quit();
        else
            Finish();
    }

    private static string Trimmed(string text) => text.Trim();
}
