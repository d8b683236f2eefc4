using Cinderwake.Sdk;
using Cinderwake.Update;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Update;

public sealed class UpdateCheckTests : GameFixture
{
    private static JObject Manifest(string force, string recommend) =>
        new()
        {
            ["url"] = "https://updates.example/app.apk",
            ["remoteVersion"] = "2.0.0",
            ["remoteMD5"] = "ab",
            ["forceVersion"] = force,
            ["forceDescription"] = "f",
            ["recommendVersion"] = recommend,
            ["recommendDescription"] = "r",
        };

    [Theory]
    [InlineData("1.0.5", "1.0.3", "1.0.5", "recommended")]
    [InlineData("1.0.3", "1.0.3", "", "forced")]
    [InlineData("1.2.0", "1.1.5", "1.1.9", "none")]
    // Only the shorter length is compared, so 1.2 counts as equal to 1.2.7.
    [InlineData("1.2", "1.1.0", "1.2.7", "recommended")]
    // An empty manifest version matches no installed version.
    [InlineData("1.0.0", "", "", "none")]
    [InlineData("", "1.0.0", "1.0.0", "none")]
    public void TheInstalledVersionMeetsForceThenRecommend(
        string installed,
        string force,
        string recommend,
        string expected
    )
    {
        NativeUtil.Configure(DataDir, "d", installed);
        NativeUtil.Init();
        var result = UpdateController.ReadManifest(Manifest(force, recommend));
        var kind =
            !result.IsHaveNewVersion ? "none"
            : result.IsForce ? "forced"
            : "recommended";
        Assert.Equal(expected, kind);
        if (result.IsHaveNewVersion)
            Assert.Equal(result.IsForce ? "f" : "r", result.Description);
    }

    // Texts a lenient reading took: a version of letters reads as 0 and offers any update, an overlong member
    // goes whole into the log.
    [Theory]
    [InlineData("forceVersion", "x.y.z")]
    [InlineData("recommendVersion", "9.9.9 ")]
    [InlineData("remoteMD5", "not-a-hash")]
    [InlineData("url", "")]
    [InlineData("forceDescription", "")]
    public void AManifestMemberOutOfItsShapeOffersNothing(string key, string value)
    {
        NativeUtil.Configure(DataDir, "d", "1.0.0");
        NativeUtil.Init();
        var manifest = Manifest("0.0.1", "9.9.9");
        Assert.True(UpdateController.ReadManifest(manifest).IsHaveNewVersion);
        manifest[key] = value.Length > 0 ? value : new string('a', 100_000);
        using var log = new LogLines();
        Assert.False(UpdateController.ReadManifest(manifest).IsHaveNewVersion);
        // The refusal names the member and what is wrong with it, never the text it held.
        var refusal = Assert.Single(log.With("manifest is refused"));
        Assert.Contains($"field '{key}' is ", refusal, StringComparison.Ordinal);
        Assert.DoesNotContain(value.Length > 0 ? value : "aaaa", refusal, StringComparison.Ordinal);
    }

    [Fact]
    public void AManifestLackingAMemberOrWithANumberOffersNothing()
    {
        var numeric = Manifest("9.9.9", "9.9.9");
        numeric["recommendDescription"] = 3;
        var missing = Manifest("9.9.9", "9.9.9");
        missing.Remove("remoteMD5");
        using var log = new LogLines();
        Assert.False(UpdateController.ReadManifest(numeric).IsHaveNewVersion);
        Assert.False(UpdateController.ReadManifest(missing).IsHaveNewVersion);
        Assert.Equal(
            [
                "the update manifest is refused: its field 'recommendDescription' is not a text",
                "the update manifest is refused: its field 'remoteMD5' is missing",
            ],
            log.With("manifest is refused").Select(line => line[line.IndexOf("the update", StringComparison.Ordinal)..])
        );
    }

    [Fact]
    public void WithoutAConfigRootTheCheckEndsAtOnceWithNoUpdate()
    {
        var launched = 0;
        UpdateController.Check(new UIParam(null, null, null), () => launched++);
        World.Frame();
        Assert.Equal(1, launched);
        Assert.Equal(UpdateState.Finished, UpdateController.State);
        Assert.False(UpdateController.CurParam.IsHaveNewVersion);

        // Nothing is left waiting: no time-out or retry answers a second time later on.
        var answers = 0;
        UpdateController.CheckNewVersion(_ => answers++);
        RunSeconds(UpdateController.CheckTimeout + 1);
        Assert.Equal(1, answers);
    }

    /// <summary>
    /// A configured server whose manifest never reads is asked again half a second after each answer, and the
    /// check gives up with no update when five seconds have passed, asking nothing more after that.
    /// </summary>
    [Fact]
    public void AnUnreadableManifestIsRetriedEveryHalfSecondUntilTheTimeOut()
    {
        var path = "/update/" + UpdateUtil.GetFileName();
        using var server = new LoopbackFiles(new() { [path] = System.Text.Encoding.UTF8.GetBytes("not a manifest") });
        Cinderwake.Data.ServerDef.Configure(
            (Cinderwake.Data.ServerDef.ServerType)Cinderwake.Core.ClientConfig.ServerType,
            "",
            server.Root
        );
        Cinderwake.Data.HttpResultCantainer.Init();
        var launched = 0;
        float? finishedAt = null;
        var askedAt = new List<float>();
        UpdateController.Check(new UIParam(null, null, null), () => launched++);
        // Frames of 1/60 s game time; once a request has reached the server, real time enough for its answer to
        // come back before the next frame, so that each retry's half second is counted from about its request.
        var frames = 0;
        var until = Environment.TickCount64 + 30_000;
        while (frames < (UpdateController.CheckTimeout + 2) * 60 && Environment.TickCount64 < until)
        {
            World.Frame();
            frames++;
            System.Threading.Thread.Sleep(4);
            if (server.Asked(path) > askedAt.Count)
                System.Threading.Thread.Sleep(40);
            for (var i = askedAt.Count; i < server.Asked(path); i++)
                askedAt.Add(frames / 60f);
            if (launched > 0)
                finishedAt ??= frames / 60f;
        }

        Assert.Equal(1, launched);
        Assert.False(UpdateController.CurParam.IsHaveNewVersion);
        Assert.InRange(finishedAt!.Value, UpdateController.CheckTimeout - 0.02f, UpdateController.CheckTimeout + 0.05f);
        // The first request goes out with the check; then one every half second plus the answer's own frame or two.
        Assert.True(askedAt.Count >= 8, $"asked {askedAt.Count} times: {string.Join(", ", askedAt)}");
        for (var i = 1; i < askedAt.Count; i++)
            Assert.InRange(
                askedAt[i] - askedAt[i - 1],
                UpdateController.RetryDelay - 0.02f,
                UpdateController.RetryDelay + 0.1f
            );
        // A retry already waiting at the time-out may still ask once; nothing after that.
        Assert.True(askedAt.Count(t => t > finishedAt) <= 1, $"asked at {string.Join(", ", askedAt)}");
    }

    /// <summary>
    /// A server that answers every retry with the same fault, a 404 or a body that is no JSON, is told of in one
    /// line, and the check's end says how often it came back.
    /// </summary>
    [Theory]
    [InlineData(false, "[Warning] load update config error: ")]
    [InlineData(true, "[Error] load config error: ")]
    public void AManifestThatFailsAlikeAtEveryRetryIsLoggedOnce(bool served, string fault)
    {
        var path = "/update/" + UpdateUtil.GetFileName();
        var files = served ? new Dictionary<string, byte[]> { [path] = "not a manifest"u8.ToArray() } : [];
        using var server = new LoopbackFiles(files);
        Cinderwake.Data.ServerDef.Configure(
            (Cinderwake.Data.ServerDef.ServerType)Cinderwake.Core.ClientConfig.ServerType,
            "",
            server.Root
        );
        Cinderwake.Data.HttpResultCantainer.Init();
        using var log = new LogLines();
        var launched = 0;
        UpdateController.Check(new UIParam(null, null, null), () => launched++);
        var until = Environment.TickCount64 + 30_000;
        while (launched == 0 && Environment.TickCount64 < until)
        {
            World.Frame();
            System.Threading.Thread.Sleep(server.Asked(path) > 0 ? 20 : 4);
        }

        Assert.Equal(1, launched);
        Assert.True(server.Asked(path) >= 4, $"asked {server.Asked(path)} times");
        Assert.Single(log.With(fault));
        // A retry already on its way at the time-out may come back after the summary.
        var summary = Assert.Single(log.With("the update manifest: "));
        var repeats = int.Parse(
            System.Text.RegularExpressions.Regex.Match(summary, @": (\d+) more of the same faults; ").Groups[1].Value,
            System.Globalization.CultureInfo.InvariantCulture
        );
        Assert.InRange(repeats, server.Asked(path) - 2, server.Asked(path) - 1);
    }

    [Fact]
    public void APackageWithoutItsMarkerIsNotKept_AndBothLieInTheDataFolder()
    {
        Directory.CreateDirectory(UpdateUtil.GetInstallDir());
        File.WriteAllBytes(UpdateUtil.GetApkPath(), [1, 2, 3]);
        bool? kept = null;
        UpdateController.CheckFileExist(ok => kept = ok);
        Assert.False(kept);
        Assert.StartsWith(Path.GetFullPath(DataDir), Path.GetFullPath(UpdateUtil.GetApkPath()));
        Assert.StartsWith(Path.GetFullPath(DataDir), Path.GetFullPath(UpdateUtil.GetVerPath()));
    }

    [Theory]
    [InlineData("https://updates.example/page", true)]
    [InlineData("http://updates.example/a?b=c", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("calc.exe", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    public void OnlyAbsoluteWebAddressesReachTheBrowser(string url, bool opened)
    {
        var shown = new List<Uri>();
        NativeUtil.BrowserOpener = shown.Add;
        Assert.Equal(opened, NativeUtil.OpenBrowser(url));
        Assert.Equal(opened ? 1 : 0, shown.Count);
        NativeUtil.BrowserOpener = null;
    }

    [Fact]
    public void AMarkerThatCannotBeWrittenFailsTheDownloadInsteadOfLeavingItRunning()
    {
        byte[] package = [1, 2, 3, 4, 5];
        var manifest = Manifest("9.9.9", "9.9.9");
        using var server = new LoopbackFiles(
            new()
            {
                ["/update/" + UpdateUtil.GetFileName()] = System.Text.Encoding.UTF8.GetBytes(manifest.ToString()),
                ["/app.apk"] = package,
            }
        );
        manifest["url"] = server.Root + "/app.apk";
        server.Replace("/update/" + UpdateUtil.GetFileName(), manifest.ToString());
        Cinderwake.Data.ServerDef.Configure(
            (Cinderwake.Data.ServerDef.ServerType)Cinderwake.Core.ClientConfig.ServerType,
            "",
            server.Root
        );
        Cinderwake.Data.HttpResultCantainer.Init();
        // A folder where the marker belongs: it can be neither removed nor written.
        Directory.CreateDirectory(UpdateUtil.GetVerPath());

        UpdateController.Check(new UIParam(null, null, null), () => { });
        // Frames at their real pace, so that the loopback answers arrive within the check's five seconds.
        var until = Environment.TickCount64 + 10_000;
        while (
            Environment.TickCount64 < until
            && UpdateController.State is not (UpdateState.DownloadedFileSuccess or UpdateState.DownloadedFileFail)
        )
        {
            World.Frame();
            System.Threading.Thread.Sleep(16);
        }

        Assert.Equal(UpdateState.DownloadedFileFail, UpdateController.State);
        Assert.Equal(package, File.ReadAllBytes(UpdateUtil.GetApkPath()));
    }

    /// <summary>
    /// The manifest asked for ahead, while the start screen is built, is the check's first answer: one request in
    /// all. An ahead request that found nothing is not kept: the check's retry asks again and reads the manifest.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void TheManifestAskedForAheadIsTheChecksFirstAnswer(bool servedAhead, int requests)
    {
        var path = "/update/" + UpdateUtil.GetFileName();
        var manifest = Manifest("1.0.0", "9.9.9").ToString();
        using var server = new LoopbackFiles(
            servedAhead ? new() { [path] = System.Text.Encoding.UTF8.GetBytes(manifest) } : []
        );
        Cinderwake.Data.ServerDef.Configure(
            (Cinderwake.Data.ServerDef.ServerType)Cinderwake.Core.ClientConfig.ServerType,
            "",
            server.Root
        );
        Cinderwake.Data.HttpResultCantainer.Init();
        UpdateUtil.LoadConfigAhead();
        var launched = 0;
        UpdateController.Check(new UIParam(null, null, null), () => launched++);
        // Frames at their real pace, so that the loopback answers arrive within the check's five seconds.
        var until = Environment.TickCount64 + 10_000;
        while (Environment.TickCount64 < until && launched == 0)
        {
            if (server.Asked(path) > 0)
                server.Replace(path, manifest);
            World.Frame();
            System.Threading.Thread.Sleep(16);
        }

        Assert.Equal(1, launched);
        Assert.True(UpdateController.CurParam.IsHaveNewVersion, "the manifest was read, not timed out");
        Assert.Equal(requests, server.Asked(path));
    }
}
