using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class ExploderTests : BuffFixture
{
    public ExploderTests()
    {
        var controller = Game.Level.CreateActor<PlayerController>()!;
        controller.Target = Player;
    }

    private static Exploder Drum(Vector3 at, Exploder.ExploderType type = Exploder.ExploderType.Oil)
    {
        var drum = new GameObject("drum");
        drum.Transform.Position = at;
        var exploder = drum.AddComponent<Exploder>();
        exploder.Type = type;
        var part = new GameObject("part") { Layer = Layers.NameToLayer("Bunker") };
        part.Transform.SetParent(drum.Transform, false);
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        var shootable = part.AddComponent<ShlterBeShoot>();
        shootable.MaxHp = shootable.CurHp = 1;
        return exploder;
    }

    [Fact]
    public void ExplodersSetEachOtherOffInChains()
    {
        var first = Drum(new Vector3(0, 0, 10));
        var second = Drum(new Vector3(2, 0, 10));
        var far = Drum(new Vector3(20, 0, 10));
        World.Frame();
        var dead = new List<Exploder>();
        foreach (var drum in new[] { first, second, far })
        {
            var d = drum;
            d.OnDead = () => dead.Add(d);
        }
        first._sbs!.BeHitted(
            new Hit(Player, null, Vector3.UnitZ, null, "3_1_0", 0, Enemy.EHurtType.defaultType, false) { HitNum = 1 }
        );
        Assert.Equal(2, dead.Count);
        Assert.Contains(first, dead);
        Assert.Contains(second, dead);
        Assert.DoesNotContain(far, dead);
    }

    [Fact]
    public void APartOfThreePointsSurvivesOneBlast()
    {
        var drum = Drum(new Vector3(0, 0, 10));
        var part = new GameObject("crate") { Layer = Layers.NameToLayer("Bunker") };
        part.Transform.Position = new Vector3(1, 0, 10);
        part.AddComponent<BoxCollider>().Size = Vector3.One;
        var crate = part.AddComponent<BeShoot>();
        crate.MaxHp = crate.CurHp = 3;
        World.Frame();
        drum.BoomOK();
        Assert.Equal(1, crate.CurHp);
        Assert.False(crate.IsDead());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ABombOfItsOwnHitsThePlayerOnceEvenWhenItsSphereFallsShort_ShotDownItSparesHim(bool shotDown, bool hits)
    {
        var taken = 0;
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_BE_HITTED, _ => taken++);
        var bomb = Game.Level.CreateActor<Enemy>()!;
        // At the edge of its trigger line, further off than the sphere reaches.
        var centre = Player.Position + new Vector3(1.5f, 1.8f, 3.3f);
        bomb.Transform.Position = centre;
        World.Frame();
        Cinderwake.Enemies.Kinds.SelfBlast.Strike(bomb, bomb.Transform, centre, 3f, shotDown, 2, false);
        Assert.Equal(hits ? 1 : 0, taken);
    }

    // An enemy's shell bursting on the player's side: every gathered victim is one more hit on the player.
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void AShellOnThePlayersSideTurnsEachVictimIntoAHitOnThePlayer(bool isPlayer, int hits)
    {
        var taken = 0;
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_BE_HITTED, _ => taken++);
        var shooter = Game.Level.CreateActor<Enemy>()!;
        shooter.Transform.Position = new Vector3(0, 0, 20);
        var victims = new Dictionary<int, Utils.CInfo>();
        for (var i = 0; i < 2; i++)
        {
            var victim = Game.Level.CreateActor<Enemy>()!;
            var collider = new GameObject("Bip001 Spine1").AddComponent<BoxCollider>();
            collider.Transform.SetParent(victim.Transform, false);
            victims[i] = new Utils.CInfo(victim.GameObject, victim, collider);
        }
        World.Frame();
        Utils.CheckHit(isPlayer, Player.Position, shooter, victims, Enemy.EHurtType.defaultType, false, -1);
        Assert.Equal(hits, taken);
    }
}
