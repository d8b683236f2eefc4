/*
 * Exercises the object pools: which instance a spawn returns, how a cap and a free act on it, and
 * what remains when pooling is switched off. The constructor prepares the coroutine hosts and
 * turns pooling on before each test. MarkCache spawns at once from a template object, while the
 * path-based effect caches load a registered template, most of them over later frames, and deliver
 * through a callback. Tests of those therefore register the template, spawn, run two frames and
 * only then look at the result.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class PoolTests : FreshGameTest
{
    /// <summary>
    /// Adds nothing to ReusableObj, so what the tests see is the behaviour of the pool base alone.
    /// </summary>
    private sealed class Mark : ReusableObj;

    private sealed class MarkCache : PoolCacheBase<MarkCache, Mark>;

    private static GameObject Template()
    {
        // The scope stays open until the method returns, so the object is created inside it.
        using var scope = World.Current.BeginTemplate();
        return new GameObject("mark");
    }

    public PoolTests()
    {
        GlobalCoroutine.CreateHosts();
        // IsWorking is static and some tests leave it false; setting it here keeps the tests
        // independent of their order.
        PoolCacheManager.IsWorking = true;
    }

    [Fact]
    public void ACappedPoolTakesBackItsBusyInstance_AndFreeRunsTheNotificationOnce()
    {
        var template = new CacheObjTemplate(Template(), 1);
        var first = MarkCache.Instance.Spawn(template)!;
        first.GameObject.SetActive(true);
        var notified = 0;
        // Nothing below frees the instance explicitly, so the one notification must come from the
        // second Spawn taking it back.
        first.OnFreeNotiry = () => notified++;
        var second = MarkCache.Instance.Spawn(template);
        Assert.Same(first, second);
        Assert.Equal(1, notified);
        // This Spawn hands the instance over inactive, which is why callers activate it
        // themselves.
        Assert.False(first.GameObject.ActiveSelf);
    }

    [Fact]
    public void InstancesDestroyedWithTheirParentNoLongerCountTowardTheCap()
    {
        var template = new CacheObjTemplate(Template(), 2);
        var parent = new GameObject("parent");
        for (var i = 0; i < 2; i++)
        {
            var mark = MarkCache.Instance.Spawn(template)!;
            mark.Transform.SetParent(parent.Transform, false);
            mark.GameObject.SetActive(true);
        }
        // The cap of 2 is full at this point. Both marks die with the parent inside this call, so
        // the next Spawn needs no frame in between.
        EngineObject.DestroyImmediate(parent);
        Assert.NotNull(MarkCache.Instance.Spawn(template));
    }

    [Fact]
    public void AnEarlierFreeCancelsAPendingDelayedFree()
    {
        var template = new CacheObjTemplate(Template(), -1);
        var mark = MarkCache.Instance.Spawn(template)!;
        mark.GameObject.SetActive(true);
        var ticks = 0;
        // The early FreeObj comes one frame later, well before the half second is up. If the
        // delayed free survived, it would hit the reused mark during the full second run below.
        mark.Free(0.5f, () => ticks++);
        World.Frame();
        mark.FreeObj();
        var again = MarkCache.Instance.Spawn(template)!;
        Assert.Same(mark, again);
        again.GameObject.SetActive(true);
        RunSeconds(1);
        Assert.True(again.GameObject.ActiveSelf);
    }

    [Fact]
    public void SwitchingPoolingOffDestroysEverything_AndSpawnsFailQuietly()
    {
        var template = new CacheObjTemplate(Template(), -1);
        var mark = MarkCache.Instance.Spawn(template)!;
        PoolCacheManager.IsWorking = false;
        // Repeating the same value checks that a second switch-off does no harm.
        PoolCacheManager.IsWorking = false;
        Assert.True(mark.IsDestroyed);
        Assert.Null(MarkCache.Instance.Spawn(template));
    }

    [Fact]
    public void AnEffectLoadsItsTemplateOnFirstUseAndCallsBackAtOnceAfterwards()
    {
        Assets.RegisterTemplate("Effects/other/paobu", () => new GameObject("paobu"));
        StepEffect? first = null;
        // True means the request was accepted, not delivered: the callback is still waiting for
        // the template.
        Assert.True(StepEffectCache.Instance.Spawn(null, e => first = e));
        Assert.Null(first);
        World.Frame();
        World.Frame();
        Assert.NotNull(first);
        Assert.True(first!.GameObject.ActiveSelf);
        StepEffect? second = null;
        // The template is cached now, so the callback runs inside Spawn and no frame is needed.
        StepEffectCache.Instance.Spawn(null, e => second = e);
        Assert.NotNull(second);
        // No one frees the effect here; it goes back by itself within 1.2 seconds.
        RunSeconds(1.2f);
        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(StepEffectCache.Instance.Spawn(null, null));
    }

    [Fact]
    public void ASpawnWithoutCallbackTakesOnlyACachedTemplate()
    {
        Assets.RegisterTemplate("Effects/shellFXs/ShellFXRifle", () => new GameObject("casing"));
        Assert.False(EnemyCCCache.Instance.TrySpawn(3, out var early));
        Assert.Null(early);
        // Spawned only to get the template loaded; its own casing is ignored.
        EnemyCCCache.Instance.Spawn(null, 3, _ => { });
        World.Frame();
        World.Frame();
        Assert.True(EnemyCCCache.Instance.TrySpawn(3, out var casing));
        Assert.True(casing!.GameObject.ActiveSelf);
        RunSeconds(3.2f);
        Assert.False(casing.GameObject.ActiveSelf);
        PoolCacheManager.IsWorking = false;
        Assert.False(EnemyCCCache.Instance.TrySpawn(3, out _));
    }

    [Fact]
    public void AFullImpactPoolHandsBackABusyImpactInsteadOfGrowing()
    {
        Assets.RegisterTemplate("Effects/hitFXs/spark", () => new GameObject("spark"));
        const string url = "r:Effects/hitFXs/spark";
        var alive = new List<PlayerHitEffect>();
        PlayerHitEffectCache.Instance.Spawn(null, url, 3, e => alive.Add(e!));
        World.Frame();
        World.Frame();
        // The first spawn loaded the template, so these nine call back at once and bring the list
        // to ten.
        for (var i = 1; i < 10; i++)
            PlayerHitEffectCache.Instance.Spawn(null, url, 3, e => alive.Add(e!));
        Assert.Equal(10, alive.Distinct().Count());
        var freed = 0;
        foreach (var effect in alive)
        {
            effect.OnFreeNotiry = () => freed++;
            // Moved away from the origin so that the zero position checked at the end proves a
            // reset on reuse.
            effect.Transform.Position = new Vector3(5, 0, 0);
        }

        PlayerHitEffect? eleventh = null;
        PlayerHitEffectCache.Instance.Spawn(null, url, 3, e => eleventh = e);
        Assert.Contains(eleventh!, alive);
        // Exactly one of the ten busy impacts was taken back to serve the eleventh request.
        Assert.Equal(1, freed);
        Assert.True(eleventh!.GameObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, eleventh.Transform.Position);
    }

    [Fact]
    public void PoolingSwitchedOffBeforeADeferredLoadEnds_HandsTheCallbackNothing()
    {
        Assets.RegisterTemplate("Effects/enemyDie/carDie01", () => new GameObject("wreck"));
        var calls = new List<CarDieEffectCache?>();
        Assert.True(CarDieEffectCacheCache.Instance.Spawn(null, 3, calls.Add));
        PoolCacheManager.IsWorking = false;
        World.Frame();
        World.Frame();
        // The callback runs once with null, so a waiting caller still learns that nothing will
        // come.
        Assert.Equal([null], calls);
    }

    [Fact]
    public void TheSummonFlashLoadsNothingWhilePoolingIsOff()
    {
        var builds = 0;
        Assets.RegisterTemplate(
            SpawnEffectCache.TemplatePath,
            () =>
            {
                builds++;
                return new GameObject("summon");
            }
        );
        PoolCacheManager.IsWorking = false;
        Assert.Null(SpawnEffectCache.Instance.Spawn(Vector3.One, Quaternion.Identity, 2));
        Assert.Equal(0, builds);
        PoolCacheManager.IsWorking = true;
        // No frame runs before the checks: this cache builds its template within Spawn.
        var flash = SpawnEffectCache.Instance.Spawn(Vector3.One, Quaternion.Identity, 2)!;
        Assert.True(flash.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, flash.Transform.Position);
        Assert.Equal(1, builds);
    }

    [Fact]
    public void ATypedPoolRefusesASecondReleaseOfTheSameElement()
    {
        var pool = new ObjectPool<List<int>>(null, l => l.Clear(), 2);
        var a = pool.Get()!;
        var b = pool.Get()!;
        Assert.Null(pool.Get());
        pool.Release(a);
        // Were this accepted, the idle list would hold a, a, b and the third Get below would
        // return a again. Refused, it holds a, b, which come back last in, first out, followed by
        // null.
        pool.Release(a);
        pool.Release(b);
        Assert.Same(b, pool.Get());
        Assert.Same(a, pool.Get());
        Assert.Null(pool.Get());
    }
}
