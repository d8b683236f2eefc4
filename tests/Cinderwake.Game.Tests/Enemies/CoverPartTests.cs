/*
 * Tests a breakable piece of cover that loses health through BeHitted or is broken outright by
 * SetBroken. Part builds one together with the inactive look that replaces it, which holds a
 * "broken" and a "shard" child. Hit sends a bare hit worth the given points, and the tests follow
 * the hooks and the two objects.
 */
using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Enemies;

public sealed class CoverPartTests : GameFixture
{
    private static ShlterBeShoot Part(int hp, out GameObject broken)
    {
        var obj = new GameObject("part");
        var part = obj.AddComponent<ShlterBeShoot>();
        part.CurHp = part.MaxHp = hp;
        broken = new GameObject("look");
        broken.SetActive(false);
        GameObject.Create("broken", broken.Transform);
        GameObject.Create("shard", broken.Transform);
        part._partsBroken = broken;
        return part;
    }

    private static void Hit(ShlterBeShoot part, int points) =>
        part.BeHitted(
            new Hit(null, null, Vector3.UnitZ, null, "", 0, Enemy.EHurtType.defaultType, false) { HitNum = points }
        );

    [Fact]
    public void APart_BreaksOnceAtZero_ShowsItsLook_LetsLooseAllButBroken_AndIgnoresLaterHits()
    {
        var part = Part(10, out var look);
        var hits = new List<int>();
        var destroyed = 0;
        part.BeHitCB = hits.Add;
        part.BeDestroy = () => destroyed++;
        Hit(part, 6);
        Assert.True(part.GameObject.ActiveSelf);
        Hit(part, 6);
        Hit(part, 6);
        // Health goes from 10 to 4 and then runs out, which breaks the part. The third hit finds
        // it dead and reaches neither hook, so two entries and one destruction remain.
        Assert.Equal([6, 6], hits);
        Assert.Equal(1, destroyed);
        Assert.False(part.GameObject.ActiveSelf);
        Assert.True(look.ActiveSelf);
        Assert.NotNull(look.Transform.Find("broken"));
        Assert.Null(look.Transform.Find("shard"));
        Assert.False(part.SetBroken());
        RunSeconds(3.2f);
        // The shard had already left the look when the part broke; after 3.2 s the remaining
        // "broken" child must be gone as well.
        Assert.True(look.Transform.ChildCount == 0);
    }

    [Fact]
    public void SetBroken_BreaksAnIntactPartWithoutItsHooks()
    {
        var part = Part(100, out _);
        var hooked = 0;
        part.BeDestroy = () => hooked++;
        Assert.True(part.SetBroken());
        Assert.True(part._isDead);
        Assert.Equal(0, hooked);
    }
}
