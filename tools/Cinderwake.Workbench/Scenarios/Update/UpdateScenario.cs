/*
 * Walks the update check through its outcomes against a loopback server, then hands over to the
 * downloader steps. NoRoot runs before a server is configured; Serve then creates the package and
 * server that the later steps use. Most of those call StartCheck with a manifest, click an answer
 * and wait with WaitReal on the UpdateController's state. Quits and launches are counted by
 * callbacks, and installs and opened pages are read from NativeUtil's recorded calls. Some steps
 * build on files left by the one before, so their order matters.
 */
using System.Security.Cryptography;
using Cinderwake.Content.Screens.Update;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.Update;
using Cinderwake.Workbench.Online;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Workbench.Scenarios.Update;

/// <summary>
/// The update road over real loopback HTTP: no config root (nothing to ask, no wait), a recommended and a forced update, a download that
/// matches byte for byte, a wrong MD5 and its retry, a download page, an address nothing can fetch, and the
/// segmented downloader on its own: several segments, dropped connections, a server without ranges or ignoring
/// them, no length, and pause and resume.
/// </summary>
public sealed partial class UpdateScenario : IScenario
{
    /// <summary>The package files handed to the installer, oldest first.</summary>
    private static List<string> Installed => [.. CallsOf("InstallApk").Select(args => (string)args[0])];

    /// <summary>The pages sent to the system's browser, oldest first.</summary>
    private static List<Uri> Opened => [.. CallsOf("OpenBrowser").Select(args => new Uri((string)args[0]))];

    /// <summary>
    /// Filters the recorded calls anew on each enumeration, so Installed and Opened show the
    /// present state. They keep growing over the whole run, which is why steps compare against an
    /// earlier count or take the last entry.
    /// </summary>
    private static IEnumerable<object[]> CallsOf(string method) =>
        NativeUtil.Calls.Where(c => c.Method == method).Select(c => c.Args);

    /// <summary>
    /// The rate limits and progress thresholds of the steps are chosen for this size; changing it
    /// changes how long the throttled downloads last.
    /// </summary>
    private const int PackageSize = 1_000_000;

    /// <summary>
    /// Null until Serve has run; the steps after it rely on that order when they use the
    /// null-forgiving operator.
    /// </summary>
    private PackageServer? _server;
    private byte[] _package = [];
    /// <summary>
    /// Unlike _launches, this is not reset by StartCheck, so a step that counts quits after an
    /// earlier one must set it to zero itself.
    /// </summary>
    private int _quits;
    private int _launches;

    public string Name => "update";

    public void Run(ScenarioDriver play)
    {
        try
        {
            play.Step("without a config root the check ends at once", () => NoRoot(play));
            play.Step("a loopback server holds the manifest and a package", () => Serve(play));
            play.Step(
                "a server that never answers holds the check five seconds, then the game starts",
                () => Silent(play)
            );
            play.Step("a recommended update asks; not now lets the game start", () => Recommended(play));
            play.Step("a package without an end is refused while the question is asked", () => Endless(play));
            play.Step("a forced update downloads, shows progress, verifies and hands over", () => Forced(play));
            play.Step("a kept package of that version is not fetched again", () => Kept(play));
            play.Step("a wrong MD5 fails the check and the retry fetches it again", () => WrongMd5(play));
            play.Step("a download page opens in the browser and the question stays", () => Page(play));
            play.Step("an address nothing can fetch fails through the callback", () => UnknownScheme(play));
            DownloaderSteps(play);
        }
        finally
        {
            // The server is still null if the first step fails, hence the conditional call.
            _server?.Dispose();
        }
    }

    /// <summary>
    /// Usable only once the start scene has created the screens, which NoRoot checks.
    /// </summary>
    private static UIParam Screens => UpdateController.SceneScreens!;

    private static void NoRoot(ScenarioDriver play)
    {
        // Finding the button means the check has ended, so the clock read next includes all the
        // time it took.
        play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15);
        // Game time since the start: the check's five seconds are not waited for when there is no server to ask.
        var took = play.World.Time.Time;
        play.Check($"well before the check's five seconds ({took:0.00} s)", took < UpdateController.CheckTimeout - 1);
        play.Check("checked and finished", UpdateController.State == UpdateState.Finished);
        play.Check("no update", !UpdateController.CurParam.IsHaveNewVersion);
        play.Check("the screens exist", UpdateController.SceneScreens?.UpdateConfirm is not null);
    }

    private void Serve(ScenarioDriver play)
    {
        _package = new byte[PackageSize];
        // Seeded from the set-up, so a run with the same seed compares the same bytes.
        new System.Random((int)play.Setup.Seed).NextBytes(_package);
        _server = new PackageServer(_package);
        // From here on the controller has a config root to ask; NoRoot depends on this not having
        // happened yet.
        ServerDef.Configure((ServerDef.ServerType)ClientConfig.ServerType, "", _server.ConfigRoot);
        // Replaces the real quit by a counter, so the scenario goes on after a hand-over.
        UpdateController.Quit = () => _quits++;
    }

    /// <summary>
    /// Callers put the running version in force or recommend to bring up that kind of update. The
    /// default MD5 is upper-case hex with a space at each end, so the steps that succeed also show
    /// that the check copes with both.
    /// </summary>
    private string Manifest(string force, string recommend, string? url = null, string? md5 = null) =>
        new JObject
        {
            ["url"] = url ?? _server!.PackageUrl,
            ["remoteVersion"] = "1.1.0",
            ["remoteMD5"] = md5 ?? " " + Convert.ToHexString(MD5.HashData(_package)) + " ",
            ["forceVersion"] = force,
            ["forceDescription"] = "必须更新",
            ["recommendVersion"] = recommend,
            ["recommendDescription"] = "推荐更新",
        }.ToString();

    /// <summary>
    /// Serves the manifest, starts a check and returns once the question can be answered. It throws
    /// if no question comes, so Silent, which expects none, calls Check directly.
    /// </summary>
    private void StartCheck(ScenarioDriver play, string manifest)
    {
        _server!.Manifest = manifest;
        _launches = 0;
        // Each check stands for a new start: the progress screen of the last one is gone with its app.
        Screens.UpdateProgress!.GameObject.SetActive(false);
        Screens.UpdateError!.GameObject.SetActive(false);
        UpdateController.Check(Screens, () => _launches++);
        // An active screen is not enough: ButtonYes must also be found by the locator, so that the
        // following click can land.
        WaitReal(
            play,
            "the question",
            () => Screens.UpdateConfirm!.GameObject.ActiveSelf && play.Find("ButtonYes") is not null,
            6
        );
    }

    /// <summary>
    /// The manifest request hangs: the check's own five seconds, counted in game time, end it, and its retries
    /// every half second never hold the game beyond them.
    /// </summary>
    private void Silent(ScenarioDriver play)
    {
        _server!.ManifestSilent = true;
        _launches = 0;
        // The server's counter runs on from earlier checks, so the wait looks for a rise above
        // this value.
        var asked = _server.ManifestRequests;
        UpdateController.Check(Screens, () => _launches++);
        var began = play.World.Time.Time;
        // Proves that the request really reached the server; otherwise the delay could come from a
        // check that never asked.
        WaitReal(play, "the request at the server", () => _server.ManifestRequests > asked, 3);
        play.Check("still checking", UpdateController.State == UpdateState.CheckingNewVersion && _launches == 0);
        play.Check("no question meanwhile", !Screens.UpdateConfirm!.GameObject.ActiveSelf);
        // The five seconds are game time: a window that draws slowly stretches them in real time, never past them.
        WaitReal(
            play,
            "the game to go on",
            () => _launches == 1 || play.World.Time.Time - began > UpdateController.CheckTimeout + 1,
            60
        );
        var waited = play.World.Time.Time - began;
        // The start was read just after Check began, hence the small allowance below the limit.
        // The wait above gives up one second past the limit, so a late launch fails here with its
        // measured time.
        play.Check(
            $"after the check's five seconds ({waited:0.00} s)",
            waited >= UpdateController.CheckTimeout - 0.05f && waited < UpdateController.CheckTimeout + 0.5f
        );
        play.Check("once, and nothing quits", _launches == 1 && _quits == 0);
        play.Check(
            "no update",
            UpdateController.State == UpdateState.Finished && !UpdateController.CurParam.IsHaveNewVersion
        );
        play.Check("the start button is there", play.Find("StartButton") is not null);
        // Later steps need their manifests answered again.
        _server.ManifestSilent = false;
    }

    /// <summary>
    /// The download begins while the question is still open and goes on after the refusal, but its
    /// finished package must not be installed.
    /// </summary>
    private void Recommended(ScenarioDriver play)
    {
        // A package kept from before would end the download state at once, and the check for
        // DownloadingFile would fail.
        DeleteLocal();
        StartCheck(play, Manifest("", NativeUtil.GetVersion()));
        play.Check("offered, not forced", UpdateController.CurParam is { IsHaveNewVersion: true, IsForce: false });
        // Looked up through the language table, so the step does not depend on one language's
        // wording.
        var later = LanguageUtil.GetStartWinLanguage(UpdateConfirm.LaterText);
        play.Check($"the no button reads {later}", play.Find(later) is not null);
        play.Check("the package already downloads", UpdateController.State is UpdateState.DownloadingFile);
        play.Click("ButtonNo");
        play.Check("the game starts", _launches == 1 && _quits == 0);
        WaitReal(play, "the background download", () => UpdateController.State == UpdateState.DownloadedFileSuccess);
        play.Check("nothing handed over", Installed.Count == 0);
    }

    private void Endless(ScenarioDriver play)
    {
        play.ExpectError("[Downloader] download error");
        DeleteLocal();
        _server!.Behaviour = PackageServer.Mode.Endless;
        // BytesSent adds up over the server's life, so only the difference belongs to this step.
        var sent = _server.BytesSent;
        try
        {
            StartCheck(play, Manifest("", NativeUtil.GetVersion()));
            WaitReal(play, "the refusal", () => UpdateController.State == UpdateState.DownloadedFileFail, 5);
        }
        finally
        {
            // Put back even if the wait fails, since the following steps need a reply that ends.
            _server.Behaviour = PackageServer.Mode.Ranges;
        }
        play.Check("nothing kept", !File.Exists(UpdateUtil.GetApkPath()));
        // The bound is 64,000,000 bytes; a client that kept reading an endless reply would pass it
        // sooner or later.
        play.Check($"little was read ({_server.BytesSent - sent} bytes)", _server.BytesSent - sent < 64 * PackageSize);
        // A failed background download must not take the choice away from the player.
        play.Check("the question is still asked", Screens.UpdateConfirm!.GameObject.ActiveSelf);
        play.Click("ButtonNo");
        play.Check("the game starts", _launches == 1);
    }

    private void Forced(ScenarioDriver play)
    {
        DeleteLocal();
        // Stretches the package to about half a second, some thirty frames at WaitReal's pace, so
        // the bar can be seen partway.
        _server!.BytesPerSecond = 2_000_000;
        StartCheck(play, Manifest(NativeUtil.GetVersion(), ""));
        play.Check("forced", UpdateController.CurParam.IsForce);
        var quit = LanguageUtil.GetStartWinLanguage(UpdateConfirm.QuitText);
        play.Check($"the no button reads {quit}", play.Find(quit) is not null);
        play.Click("ButtonYes");
        play.Check("the progress shows", Screens.UpdateProgress!.GameObject.ActiveSelf);
        var seen = new List<float>();
        WaitReal(
            play,
            "the hand-over",
            () =>
            {
                // The wait's condition doubles as a sampler: it notes the bar's value each time it
                // is asked, once per frame.
                seen.Add(Screens.UpdateProgress!.ProgressBar.Value);
                return Installed.Count > 0;
            },
            15
        );
        _server.BytesPerSecond = 0;
        play.Check("the bar moved between 0 and 1", seen.Exists(v => v is > 0.05f and < 0.95f));
        var path = Installed[^1];
        play.Check("the package sits in the data folder's install folder", IsInside(path, play.Setup.DataFolder));
        play.Check("byte for byte", File.ReadAllBytes(path).AsSpan().SequenceEqual(_package));
        // The counter has not been reset before this step, so 1 also shows that no earlier step
        // quit.
        play.Check("the app quits for the installer", _quits == 1 && _launches == 0);
        play.Check("the marker names the version", File.ReadAllText(UpdateUtil.GetVerPath()) == "1.1.0");
        // Unix file modes cannot be read on Windows, where the call throws.
        if (!OperatingSystem.IsWindows())
        {
            var install = File.GetUnixFileMode(UpdateUtil.GetInstallDir());
            play.Check($"the install folder is the account's own ({install})", install == PrivateFile.FolderMode);
            foreach (var file in new[] { path, UpdateUtil.GetVerPath() })
            {
                var mode = File.GetUnixFileMode(file);
                play.Check($"{Path.GetFileName(file)} is the account's own ({mode})", mode == PrivateFile.FileMode);
            }
        }
    }

    /// <summary>
    /// Leaves out DeleteLocal on purpose of the test: it needs the package and the 1.1.0 marker
    /// that Forced left, and an unchanged request count shows that they were used.
    /// </summary>
    private void Kept(ScenarioDriver play)
    {
        var before = _server!.PackageRequests;
        _quits = 0;
        StartCheck(play, Manifest(NativeUtil.GetVersion(), ""));
        play.Check("straight to the kept package", UpdateController.State == UpdateState.DownloadedFileSuccess);
        play.Click("ButtonYes");
        WaitReal(play, "the hand-over", () => _quits == 1);
        play.Check("no new request", _server.PackageRequests == before);
    }

    /// <summary>
    /// Starts without DeleteLocal too, so the stored package meets a manifest with another MD5. The
    /// failed check must remove package and marker, which forces the retry to download.
    /// </summary>
    private void WrongMd5(ScenarioDriver play)
    {
        _quits = 0;
        var installs = Installed.Count;
        StartCheck(play, Manifest(NativeUtil.GetVersion(), "", md5: "0123456789abcdef0123456789abcdef"));
        play.Click("ButtonYes");
        WaitReal(play, "the failed check", () => UpdateController.State == UpdateState.VerifyFileMd5Error);
        play.Check(
            "the refused package and its marker are not kept",
            !File.Exists(UpdateUtil.GetApkPath()) && !File.Exists(UpdateUtil.GetVerPath())
        );
        play.WaitUntil("the error screen", () => play.Find("Button") is not null, 3);
        play.Check("it says the package is damaged, not the network", ErrorSays(UpdateScreens.Damaged));
        // The state is already VerifyFileMd5Error when the retry is clicked, so only a higher
        // request count tells the second failure from the first.
        var before = _server!.PackageRequests;
        play.Click("Button");
        WaitReal(
            play,
            "the new download and check",
            () => UpdateController.State == UpdateState.VerifyFileMd5Error && _server.PackageRequests > before,
            10
        );
        play.Check("fetched again", _server.PackageRequests > before);
        play.Check("never handed over, never quit", Installed.Count == installs && _quits == 0);
    }

    /// <summary>
    /// This url leads to a page and not to a package, so the controller waits for the store, and
    /// yes opens the browser without closing the matter: the question returns and can still be
    /// declined.
    /// </summary>
    private void Page(ScenarioDriver play)
    {
        _quits = 0;
        StartCheck(play, Manifest("", NativeUtil.GetVersion(), url: "https://updates.example/cinderwake"));
        play.Check("waits for the store", UpdateController.State == UpdateState.WaitingGotoStore);
        play.Click("ButtonYes");
        play.Check("the page opened", Opened.Count > 0 && Opened[^1].Host == "updates.example");
        play.WaitUntil("the question again", () => play.Find("ButtonNo") is not null, 3);
        play.Click("ButtonNo");
        play.Check("the game starts", _launches == 1);
        var opened = Opened.Count;
        // Both must return false and leave no recorded OpenBrowser call, which the count taken
        // just before confirms.
        play.Check(
            "a command is never opened",
            !NativeUtil.OpenBrowser("file:///etc/passwd") && !NativeUtil.OpenBrowser("calc.exe")
        );
        play.Check("nothing more opened", Opened.Count == opened);
    }

    private void UnknownScheme(ScenarioDriver play)
    {
        play.ExpectError("[Downloader] download error");
        // With a kept package there would be nothing to fetch, and the scheme would never be
        // tried.
        DeleteLocal();
        StartCheck(play, Manifest(NativeUtil.GetVersion(), "", url: "gopher://127.0.0.1/cinderwake.apk"));
        play.Click("ButtonYes");
        WaitReal(play, "the failure", () => UpdateController.State == UpdateState.DownloadedFileFail, 5);
        play.WaitUntil("the error screen", () => play.Find("Button") is not null, 3);
        play.Check("it says the fetch failed", ErrorSays(UpdateScreens.Failed));
        play.Check("no file written", !File.Exists(UpdateUtil.GetApkPath()));
    }

    /// <summary>
    /// Compares with the translated text of the key, so damaged and failed packages are told apart
    /// in any language.
    /// </summary>
    private static bool ErrorSays(string text) =>
        Screens.UpdateError!.Text.Value == LanguageUtil.GetStartWinLanguage(text);

    private static bool IsInside(string path, string folder) =>
        Path.GetFullPath(path).StartsWith(Path.GetFullPath(folder), StringComparison.Ordinal);

    /// <summary>
    /// Package and marker go together, so the next check finds no kept version and has to download.
    /// </summary>
    private static void DeleteLocal()
    {
        foreach (var file in new[] { UpdateUtil.GetApkPath(), UpdateUtil.GetVerPath() })
            if (File.Exists(file))
                File.Delete(file);
    }

    // Replies come from real sockets, so waits run the frames at about their real pace, bounded in real seconds.
    private static void WaitReal(ScenarioDriver play, string what, Func<bool> done, double seconds = 8)
    {
        // TickCount64 counts milliseconds and ignores clock changes; the default of 8 gives 8000.
        // A condition that already holds returns before any frame is run.
        var until = Environment.TickCount64 + (long)(seconds * 1000);
        while (!done())
        {
            if (Environment.TickCount64 > until)
                throw new ScenarioFailure($"timed out waiting for {what} (state {UpdateController.State})");
            play.Frames(1);
            // Together with the frame this gives roughly sixty rounds a second and leaves the
            // server's threads time to answer.
            Thread.Sleep(16);
        }
    }
}
