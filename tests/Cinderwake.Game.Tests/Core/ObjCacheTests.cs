/*
 * Checks the resource path from URI text to cached object: parsing, batches in ObjCache, bundle
 * sharing in ABContainer, and the ResourceManager cache that a scene switch empties. Batches move
 * forward on Ticker.Tick, whereas ResourceManager requests and scene loads need world frames, so
 * each test drives the clock its subject depends on. Callbacks write to local lists and counters,
 * which show both whether and when they ran.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class ObjCacheTests : FreshGameTest
{
    public ObjCacheTests()
    {
        // The coroutine hosts are created before a test starts a load.
        GlobalCoroutine.CreateHosts();
        Assets.RegisterTemplate("Models/a", () => new GameObject("a"));
        Assets.RegisterTemplate("Models/b", () => new GameObject("b"));
    }

    [Fact]
    public void ABatchReportsProgressOnItsFirstTickAndFinishesOnItsSecond()
    {
        var progress = new List<float>();
        var done = 0;
        ObjCache.StartLoad(
            ["r:Models/a", "r:Models/b", "r:Models/a"],
            () => done++,
            progress.Add,
            ObjCache.CacheType.GamePlay
        );
        // Work starts with StartLoad, but the callback needs two ticks. The single progress value
        // of 1 covers all three entries, one of them a repeat.
        Ticker.Tick(0);
        Assert.Equal(0, done);
        Ticker.Tick(0);
        Assert.Equal(1, done);
        Assert.Equal([1f], progress);
        Assert.NotNull(ObjCache.GetObj("r:Models/a"));

        var again = 0;
        // An object already cached completes the request inside StartLoad, without a tick. It also
        // keeps the type it was first cached under, so asking with Hall leaves it as GamePlay.
        ObjCache.StartLoad(["r:Models/a"], () => again++, null, ObjCache.CacheType.Hall);
        Assert.Equal(1, again);
        Assert.Equal(ObjCache.CacheType.GamePlay, ObjCache.TypeOf("r:Models/a"));
    }

    [Fact]
    public void AnUncachedRequestReloadsEveryUri_AndItsObjectsAreSeenOnlyInsideItsCallback()
    {
        ObjCache.StartLoad(["r:Models/a"], null, null, ObjCache.CacheType.GamePlay);
        Ticker.Tick(0);
        Ticker.Tick(0);
        var cachedA = ObjCache.GetObj("r:Models/a");
        var progress = new List<float>();
        object? seenA = null;
        object? seenB = null;
        ObjCache.StartLoad(
            ["r:Models/a", "r:Models/b"],
            () => (seenA, seenB) = (ObjCache.GetObj("r:Models/a"), ObjCache.GetObj("r:Models/b")),
            progress.Add,
            ObjCache.CacheType.NoCache
        );
        Ticker.Tick(0);
        Ticker.Tick(0);
        Assert.Equal([1f], progress);
        Assert.Same(cachedA, seenA);
        Assert.NotNull(seenB);
        Assert.Null(ObjCache.GetObj("r:Models/b"));
        Assert.Null(ObjCache.TypeOf("r:Models/b"));
    }

    [Fact]
    public void ABatchOfInvalidUrisCompletesWithProgressOne()
    {
        var progress = new List<float>();
        var done = 0;
        // The first entry has no scheme and the second an unknown one. Neither can load, yet the
        // batch must still finish, or a caller waiting on it would be stuck.
        ObjCache.StartLoad(["Models/a", "x:y"], () => done++, progress.Add, ObjCache.CacheType.GamePlay);
        Ticker.Tick(0);
        Ticker.Tick(0);
        Assert.Equal(1, done);
        Assert.Equal([1f], progress);
    }

    /// <summary>
    /// A bundle URI is split after the extension: "pack/x.cbundle/Gun" gives the path
    /// "pack/x.cbundle" and the name "Gun". Without an extension there is no place to split, so
    /// "b:no-extension" is invalid.
    /// </summary>
    [Theory]
    [InlineData("r:Effects/other/paobu", ResType.ResourceRes, "Effects/other/paobu", "")]
    [InlineData("rb:pack/x.cbundle/Gun", ResType.AssetBundleRes, "pack/x.cbundle", "Gun")]
    [InlineData("b:pack/x.cbundle", ResType.AssetBundleRes, "pack/x.cbundle", "")]
    public void UrisParseByTheirScheme(string text, ResType type, string path, string name)
    {
        var uri = new ResURI(text);
        Assert.True(uri.mValid);
        Assert.Equal((type, path, name), (uri.mType, uri.mPath, uri.mName));
        Assert.False(new ResURI("Effects/other/paobu").mValid);
        Assert.False(new ResURI("b:no-extension").mValid);
        Assert.False(new ResURI("x:Effects/other/paobu").mValid);
    }

    [Fact]
    public void TwoBatchesShareOneBundleFetch_AndTheLastToEndLetsItGo()
    {
        var lines = new List<string>();
        Action<LogLevel, string> sink = (_, text) => lines.Add(text);
        EngineLog.AddSink(sink);
        try
        {
            var done = 0;
            // The bundle does not exist, so its fetch logs an error, but both batches still call
            // back. That single error line is what shows the second batch joined the first fetch,
            // though it uses "rb:" instead of "b:".
            ObjCache.StartLoad(["b:pack/x.cbundle/Gun"], () => done++, null, ObjCache.CacheType.GamePlay);
            Ticker.Tick(0);
            ObjCache.StartLoad(["rb:pack/x.cbundle/Gun"], () => done++, null, ObjCache.CacheType.GamePlay);
            Assert.Single(lines, l => l.Contains("asset download error:", StringComparison.Ordinal));
            Ticker.Tick(0);
            Assert.Equal(1, done);
            // The second batch started a tick later and still holds the bundle, so the entry stays
            // until that batch ends too.
            Assert.Equal(1, ABContainer.Count);
            Ticker.Tick(0);
            Assert.Equal(2, done);
            Assert.Equal(0, ABContainer.Count);
            Assert.Null(ObjCache.GetObj("b:pack/x.cbundle/Gun"));
            Assert.Single(lines, l => l.Contains("NotifyUnload() error: assetBundle == null url:pack/x.cbundle"));
        }
        finally
        {
            EngineLog.RemoveSink(sink);
        }
    }

    /// <summary>
    /// The .obb path gains a "jar:" prefix, while the one that already contains "jar:" gets only
    /// the file prefix.
    /// </summary>
    [Theory]
    [InlineData("pack/x.cbundle", "file:///Data/AssetBundles/pack/x.cbundle")]
    [InlineData("/main.obb/x.cbundle", "jar:file:///Data/AssetBundles/main.obb/x.cbundle")]
    [InlineData("jar:main.obb/x.cbundle", "file:///Data/AssetBundles/jar:main.obb/x.cbundle")]
    public void ABundleIsLookedForInsideThePackage(string path, string url) =>
        Assert.Equal(url, ABContainer.GetFullURL(path, ABPathType.SourcePackage));

    [Fact]
    public void ASceneSwitchEndsOnTheSceneAndEmptiesTheResourceCache()
    {
        SceneLibrary.Register("HallScene", _ => { });
        ResourceManager.Live.AsyncLoadResource("Models/a", null);
        World.Frame();
        World.Frame();
        Assert.Equal(1, ResourceManager.Live.CachedCount);
        var calls = 0;
        SceneLoader.LoadLevel("HallScene", () => calls++);
        // A request made while the same scene is still loading is dropped along with its callback;
        // had it run, calls would be 11 and not 1.
        SceneLoader.LoadLevel("HallScene", () => calls += 10);
        RunSeconds(0.2f);
        Assert.Equal(1, calls);
        Assert.Equal("HallScene", SceneLoader.LoadedSceneName);
        Assert.Equal(0, ResourceManager.Live.CachedCount);

        // An unknown scene still calls back, so the callback alone does not prove a switch: the
        // loaded name stays "HallScene".
        SceneLoader.LoadLevel("NoSuchScene", () => calls++);
        RunSeconds(0.2f);
        Assert.Equal(2, calls);
        Assert.Equal("HallScene", SceneLoader.LoadedSceneName);
    }

    [Fact]
    public void AMissingPathCallsBackWithNothingQuietly_AndIsRememberedUntilTheSceneSwitch()
    {
        EngineLog.ResetErrorCount();
        var answers = new List<object?>();
        ResourceManager.Live.AsyncLoadResource("Models/none", answers.Add);
        Assert.Empty(answers);
        World.Frame();
        World.Frame();
        Assert.Equal([null], answers);
        // The first miss needed two frames, but this answer comes at once from the remembered
        // miss.
        ResourceManager.Live.AsyncLoadResource("Models/none", answers.Add);
        Assert.Equal([null, null], answers);
        Assert.Equal(0, EngineLog.ErrorCount);

        Assets.RegisterTemplate("Models/none", () => new GameObject("late"));
        // The template now exists, yet the remembered miss still answers null. Only the scene
        // switch below clears it, after which the same path loads.
        ResourceManager.Live.AsyncLoadResource("Models/none", answers.Add);
        Assert.Null(answers[^1]);
        SceneLibrary.Register("HallScene", _ => { });
        SceneLoader.LoadLevel("HallScene", null);
        RunSeconds(0.2f);
        ResourceManager.Live.AsyncLoadResource("Models/none", answers.Add);
        World.Frame();
        World.Frame();
        Assert.IsType<GameObject>(answers[^1]);
    }

    [Fact]
    public void ASynchronousLoadNeitherReadsNorFillsTheCache()
    {
        ResourceManager.Live.AsyncLoadResource("Models/a", null);
        World.Frame();
        World.Frame();
        var count = ResourceManager.Live.CachedCount;
        // Neither load changes the count, whether the path is new to the cache (b) or already in
        // it (a).
        Assert.NotNull(ResourceManager.LoadResource<GameObject>("Models/b"));
        Assert.NotNull(ResourceManager.LoadResource<GameObject>("Models/a"));
        Assert.Equal(count, ResourceManager.Live.CachedCount);
    }

    [Fact]
    public void PathsThatLeaveTheContentFolderCountAsMissing()
    {
        // The starting value is not null, so the null check also proves that the callback ran, and
        // that it did so without a frame.
        object? loaded = "unset";
        ResourceManager.Live.AsyncLoadResource("../secret", o => loaded = o);
        Assert.Null(loaded);
        Assert.Null(TextAssets.Get("/etc/passwd"));
        Assert.Null(TextAssets.Get("C:\\x"));
    }
}
