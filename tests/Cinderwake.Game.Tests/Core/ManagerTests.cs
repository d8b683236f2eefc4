/*
 * Compares the base classes for shared services by when they create and start their instance. The
 * small nested classes exist only to be created here, and two of them count their Init calls.
 * Reading Instance creates what is missing, but for scene managers it does not bring back one that
 * was destroyed.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class ManagerTests : FreshGameTest
{
    private sealed class CountingManager : SingleManger<CountingManager>
    {
        public int Inits;

        public override void Init() => Inits++;

        public override void Uninit() { }
    }

    private sealed class FirstService : SingleMonoManager<FirstService>
    {
        public override void Init() { }

        public override void Uninit() { }
    }

    private sealed class SecondService : SingleMonoManager<SecondService>
    {
        public override void Init() { }

        public override void Uninit() { }
    }

    private sealed class SelfStarting : Singleton<SelfStarting>
    {
        /// <summary>
        /// The counter is static and survives a change of instance, so the test sets it to zero
        /// before touching Instance.
        /// </summary>
        public static int Inits;

        public override void Init() => Inits++;
    }

    [Fact]
    public void CreationNeverStartsAPlainManager_AndASingletonStartsOnce()
    {
        var first = CountingManager.Instance;
        Assert.Same(first, CountingManager.Instance);
        Assert.Equal(0, first.Inits);

        SelfStarting.Inits = 0;
        SelfStarting.Instance.Declare();
        Assert.Same(SelfStarting.Instance, SelfStarting.Instance);
        Assert.Equal(1, SelfStarting.Inits);
    }

    [Fact]
    public void ASceneManagerLivesOnAPersistentObjectNamedAfterItsType()
    {
        var service = FirstService.Live;
        Assert.Same(service, FirstService.Instance);
        // For a nested class FullName joins the outer and inner names with '+', and the scene
        // object carries exactly that string.
        Assert.Equal(typeof(FirstService).FullName, service.GameObject.Name);
        Assert.Same(service.GameObject, GameObject.Find(typeof(FirstService).FullName!));
    }

    [Fact]
    public void ADestroyedManagerStaysGone_WhileAManagerNeverMadeIsStillMade()
    {
        var first = FirstService.Live;
        EngineObject.DestroyImmediate(first.GameObject);

        Assert.Null(FirstService.Instance);
        // The second read guards against the first one quietly making a new manager. Only a fresh
        // game clears this state, as the end of the test shows.
        Assert.Null(FirstService.Instance);
        Assert.NotNull(SecondService.Instance);

        FreshGame.Start();
        Assert.NotNull(FirstService.Instance);
    }
}
