/*
 * Pins down when component callbacks, destruction, cloning, scene loads and routines take effect:
 * inside the call that asks for them, or in a later frame. The constructor starts a new world for
 * each test, and tests then advance it by calling Frame on World.Current. Recorder and Runner
 * write what happens to them into lists, so that one comparison checks both the calls and their
 * order. Other tests watch the garbage collector, through allocation counts, collection counts and
 * object generations.
 */
using System.Collections;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Scene;

public sealed class LifecycleTests
{
    /// <summary>
    /// Calls keeps callbacks in the order they arrive. Partner gives the cloning test a reference
    /// between two objects of the same tree.
    /// </summary>
    private sealed class Recorder : Component
    {
        public List<string> Calls = [];
        public Recorder? Partner;

        protected internal override void Awake() => Calls.Add("awake");

        protected internal override void OnEnable() => Calls.Add("enable");

        protected internal override void Start() => Calls.Add("start");

        protected internal override void Update() => Calls.Add("update");

        protected internal override void OnDisable() => Calls.Add("disable");

        protected internal override void OnDestroy() => Calls.Add("destroy");
    }

    private interface IMarker;

    private sealed class Marked : Component, IMarker;

    private sealed class Holder : Component
    {
        public IMarker[] Markers = [];
        public System.Numerics.Vector3[] Points = [];
    }

    private sealed class Ballast : Component
    {
        public byte[] Bytes = [];
    }

    public LifecycleTests() => World.Start();

    [Fact]
    public void CreationAndEnableRunInsideTheCall_StartBeforeFirstFrame()
    {
        var go = new GameObject("a");
        var recorder = go.AddComponent<Recorder>();
        Assert.Equal(["awake", "enable"], recorder.Calls);
        // One frame delivers both start and update, in that order.
        World.Current.Frame();
        Assert.Equal(["awake", "enable", "start", "update"], recorder.Calls);
    }

    [Fact]
    public void DeactivatingAParentDisablesDescendantsAndStopsTheirFrames()
    {
        var parent = new GameObject("p");
        var child = GameObject.Create("c", parent.Transform);
        var recorder = child.AddComponent<Recorder>();
        World.Current.Frame();
        parent.SetActive(false);
        World.Current.Frame();
        Assert.Equal(["awake", "enable", "start", "update", "disable"], recorder.Calls);
        // Deactivating the parent leaves the child's own flag set; only the state that takes
        // ancestors into account turns false. The second frame therefore added no update to the
        // list.
        Assert.True(child.ActiveSelf);
        Assert.False(child.ActiveInHierarchy);
    }

    [Fact]
    public void TogglingAWarmTreeAllocatesNothing()
    {
        var root = new GameObject("effect");
        var part = GameObject.Create("part", root.Transform);
        var marked = part.AddComponent<Marked>();
        root.AddComponent<Marked>();
        World.Current.Frame();
        // Warm enough that the runtime has settled its compiled code, which allocates of its own.
        for (var warm = 0; warm < 200; warm++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        // The counter covers this thread alone, so allocations on other threads cannot upset the
        // zero below.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 50; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.True(marked.IsActiveAndEnabled);
    }

    [Fact]
    public void DeferredDestroyHappensAtFrameEnd_ImmediateInsideTheCall()
    {
        var deferred = new GameObject("d").AddComponent<Recorder>();
        var immediate = new GameObject("i").AddComponent<Recorder>();
        EngineObject.Destroy(deferred.GameObject);
        // Destroy only marks the object; it stays alive until the next frame has run.
        Assert.True(deferred.IsAlive());
        EngineObject.DestroyImmediate(immediate.GameObject);
        Assert.False(immediate.IsAlive());
        // There is no start entry, because no frame ran between creation and destruction.
        Assert.Equal(["awake", "enable", "disable", "destroy"], immediate.Calls);
        World.Current.Frame();
        Assert.False(deferred.GameObject.IsAlive());
    }

    [Fact]
    public void InstantiateCopiesTreeAndRemapsInnerReferences()
    {
        GameObject template;
        // Objects made inside this scope join no scene and get no callbacks, which the two
        // assertions after it check. The scope must close before the template is cloned as an
        // ordinary object.
        using (World.Current.BeginTemplate())
        {
            template = new GameObject("enemy");
            var body = GameObject.Create("body", template.Transform);
            var head = template.AddComponent<Recorder>();
            head.Partner = body.AddComponent<Recorder>();
        }
        Assert.Null(template.Scene);
        Assert.Empty(template.GetComponent<Recorder>()!.Calls);

        var copy = GameObject.Instantiate(template);
        var copyHead = copy.GetComponent<Recorder>()!;
        Assert.Equal("enemy(Clone)", copy.Name);
        // The partner must be the recorder on the clone's own body; a plain copy of the field
        // would still point into the template.
        Assert.Same(copy.Transform.Find("body")!.GameObject.GetComponent<Recorder>(), copyHead.Partner);
        Assert.NotSame(template.GetComponent<Recorder>()!.Calls, copyHead.Calls);
        // The template's list was empty when copied, so these two entries come from the clone's
        // own creation.
        Assert.Equal(["awake", "enable"], copyHead.Calls);
    }

    [Fact]
    public void InstantiateRemapsObjectsHeldThroughAnInterfaceArrayAndCopiesStructArrays()
    {
        GameObject template;
        using (World.Current.BeginTemplate())
        {
            template = new GameObject("holder");
            var holder = template.AddComponent<Holder>();
            holder.Markers = [template.AddComponent<Marked>()];
            holder.Points = [new(1, 2, 3)];
        }
        var copy = GameObject.Instantiate(template);
        var original = template.GetComponent<Holder>()!;
        var copied = copy.GetComponent<Holder>()!;
        // The array's element type is an interface, so remapping has to go by the object held and
        // not by the declared type.
        Assert.Same(copy.GetComponent<Marked>(), copied.Markers[0]);
        Assert.NotSame(original.Points, copied.Points);
        Assert.Equal(original.Points, copied.Points);
    }

    [Fact]
    public void SingleSceneLoadKeepsPersistentRootsAndCompletesLater()
    {
        var kept = new GameObject("kept");
        EngineObject.DontDestroyOnLoad(kept);
        var dropped = new GameObject("dropped");
        SceneLibrary.Register("arena", _ => new GameObject("floor"));
        var done = false;
        World.Current.LoadScene("arena", onLoaded: () => done = true);
        // LoadScene only queues the change: the callback has not run when the call returns, and
        // two frames are given for the load to finish.
        Assert.False(done);
        World.Current.Frame();
        World.Current.Frame();
        Assert.True(done);
        Assert.True(kept.IsAlive());
        Assert.False(dropped.IsAlive());
        Assert.NotNull(GameObject.Find("floor"));
    }

    [Fact]
    public void ASceneChangeCollectsWhatTheDroppedScenesHeld_WhenTheWorldAsksForIt()
    {
        // Replaces the world made by the constructor, since the option is passed at start.
        World.Start(new WorldOptions { CollectOnSceneChange = true });
        var held = DropOnLoad();
        SceneLibrary.Register("arena", _ => new GameObject("floor"));
        var fullBefore = GC.CollectionCount(GC.MaxGeneration);
        World.Current.LoadScene("arena");
        World.Current.Frame();
        World.Current.Frame();
        Assert.NotNull(GameObject.Find("floor"));
        Assert.True(GC.CollectionCount(GC.MaxGeneration) > fullBefore);
        // A weak reference does not keep its target alive, so this fails if anything still holds
        // the dropped component's array after the collection.
        Assert.False(held.IsAlive, "the dropped scene's objects are still reachable after the load");
    }

    [Fact]
    public void WhatALoadedLevelKeepsIsSettledInTheOldestGeneration_BeforePlayBegins()
    {
        World.Start(new WorldOptions { CollectOnSceneChange = true });
        var kept = new GameObject("made while loading").AddComponent<Ballast>();
        kept.Bytes = new byte[64];
        World.Current.SettleLoadedLevel();
        // A new 64-byte array starts in generation 0 and moves up only by surviving collections,
        // so finding it in the oldest one shows that settling collected.
        Assert.Equal(GC.MaxGeneration, GC.GetGeneration(kept.Bytes));
        Assert.True(kept.IsAlive());
    }

    /// <summary>
    /// Must stay a separate, non-inlined method: otherwise the caller's frame could keep the object
    /// or its array reachable and the collection would not free it.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private static WeakReference DropOnLoad()
    {
        var ballast = new GameObject("dropped").AddComponent<Ballast>();
        // One mebibyte puts the array on the large object heap, which is collected only together
        // with the oldest generation.
        ballast.Bytes = new byte[1 << 20];
        return new WeakReference(ballast.Bytes);
    }

    private sealed class Runner : Component
    {
        public List<string> Log = [];

        /// <summary>
        /// Each entry joins a step's letter to the frame count at which it ran, so the log shows
        /// how long each wait lasted.
        /// </summary>
        public IEnumerator Steps()
        {
            Log.Add($"a{Engine.Timing.Time.FrameCount}");
            yield return null;
            Log.Add($"b{Engine.Timing.Time.FrameCount}");
            yield return new WaitForSeconds(0.05f);
            Log.Add($"c{Engine.Timing.Time.FrameCount}");
            yield return WaitForEndOfFrame.Instance;
            yield return WaitForEndOfFrame.Instance;
            Log.Add($"d{Engine.Timing.Time.FrameCount}");
        }
    }

    [Fact]
    public void RoutinesRunAtOnceToFirstWaitAndStopWithTheirObject()
    {
        var runner = new GameObject("r").AddComponent<Runner>();
        runner.StartRoutine(runner.Steps());
        Assert.Equal(["a0"], runner.Log);
        for (var i = 0; i < 6; i++)
            World.Current.Frame();
        // The first step runs inside StartRoutine, at count 0, and the null wait ends in frame 1.
        // The timed wait is over in frame 4, whose end satisfies the first end-of-frame wait; the
        // second needs the end of frame 5, hence d5.
        Assert.Equal(["a0", "b1", "c4", "d5"], runner.Log);

        var stopped = new GameObject("s").AddComponent<Runner>();
        stopped.StartRoutine(stopped.Steps());
        stopped.GameObject.SetActive(false);
        World.Current.Frame();
        // Six frames have passed, so the first step logs a6. Deactivation comes before the next
        // frame, and the step after the null wait never runs.
        Assert.Equal(["a6"], stopped.Log);
    }

    [Fact]
    public void TimeScaleZeroStillRunsFramesButNoPhysicsOrScaledWaits()
    {
        Engine.Timing.Time.TimeScale = 0f;
        var recorder = new GameObject("x").AddComponent<Recorder>();
        World.Current.Frame();
        World.Current.Frame();
        Assert.Equal(2, recorder.Calls.Count(c => c == "update"));
        // Updates still came once per frame, while the scaled clock added nothing.
        Assert.Equal(0f, Engine.Timing.Time.Now);
    }
}
