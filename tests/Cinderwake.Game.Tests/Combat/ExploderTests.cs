/*
 * Checks whom an explosion reaches and what it does to them: drums that set each other off,
 * enemies and crates near a blast, and hits on the player. The scenes are built by hand, with
 * Drum, Foe and Box placing the pieces, and World.Frame runs once before the blast. The blast is
 * then started through a drum, or directly through SelfBlast.Strike, Utils.CheckHit or
 * Utils.BoomCollect. No frame runs between the blast and the asserts, so the results, read from
 * hit points, callbacks and counted events, must be there when the call returns.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Bosses;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class ExploderTests : BuffFixture
{
    /// <summary>
    /// xUnit builds a new instance for each case, so each one starts with its own controller aimed
    /// at the fixture's Player.
    /// </summary>
    public ExploderTests()
    {
        var controller = Game.Level.CreateActor<PlayerController>()!;
        controller.Target = Player;
    }

    /// <summary>
    /// The Exploder sits on the root, while the collider and the shootable sit on a child in the
    /// Bunker layer, so a hit has to find its way from the part up to the drum. With a single hit
    /// point, a hit of 1 is enough to set it off. Callers run World.Frame before using the drum.
    /// </summary>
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
        // The second drum stands 2 m from the first and the third 20 m away, so a chain can pass
        // to the neighbour but not to the far one.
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
        // _sbs is read only after the frame above, as nothing in Drum sets it. HitNum 1 matches
        // the drum's one hit point.
        first._sbs!.BeHitted(
            new Hit(Player, null, Vector3.UnitZ, null, "3_1_0", 0, Enemy.EHurtType.defaultType, false) { HitNum = 1 }
        );
        // The count catches a drum that reports its death twice, which the Contains checks alone
        // would let through.
        Assert.Equal(2, dead.Count);
        Assert.Contains(first, dead);
        Assert.Contains(second, dead);
        Assert.DoesNotContain(far, dead);
    }

    /// <summary>
    /// Records the kind of each hit instead of taking damage: the base method is not called, so the
    /// 50 hit points play no part in the result.
    /// </summary>
    private sealed class Bystander : Enemy
    {
        public readonly List<Enemy.EHurtType> Hurts = [];

        public override bool BeHitted(Hit hit)
        {
            Hurts.Add(hit.Type);
            return false;
        }
    }

    // An airdropped crate hurts as the placed drum of its kind does; the skill crate only shows its blast.
    [Theory]
    [InlineData(Exploder.ExploderType.Oil, Enemy.EHurtType.oilExploderType)]
    [InlineData(Exploder.ExploderType.AirdropOil, Enemy.EHurtType.oilExploderType)]
    [InlineData(Exploder.ExploderType.AirdropElectronic, Enemy.EHurtType.electronicType)]
    [InlineData(Exploder.ExploderType.AirdropErosion, Enemy.EHurtType.erosionType)]
    [InlineData(Exploder.ExploderType.AirdropSkill, null)]
    public void EachKindHurtsTheEnemiesAroundWithItsOwnRule(Exploder.ExploderType type, Enemy.EHurtType? hurt)
    {
        // The soldier stands 1 m from the drum, and its collider is a child in the Enemy layer
        // carrying a skeleton name, built like the bodies in the other tests here.
        var root = new GameObject("soldier");
        root.Transform.Position = new Vector3(1, 0, 10);
        var ai = root.AddComponent<AIBase>();
        ai._ID = "10001";
        ai.GUID = 1;
        var soldier = Game.Level.CreateActor<Bystander>(obj: root)!;
        soldier.Type = EHumanType.enemy;
        soldier.MaxHp = soldier.CurHp = 50;
        var body = new GameObject("Bip001 Spine") { Layer = Layers.NameToLayer("Enemy") };
        body.Transform.SetParent(root.Transform, false);
        body.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        var drum = Drum(new Vector3(0, 0, 10), type);
        var dead = 0;
        drum.OnDead = () => dead++;
        World.Frame();
        drum.BoomOK();
        // A null kind stands for no hit at all, so the list must be empty. Otherwise it must hold
        // exactly one entry, which also rules out a second hit from the same blast.
        Assert.Equal(hurt is { } kind ? [kind] : [], soldier.Hurts);
        // The death callback is due once for the skill crate as well, although that one hurts
        // nobody.
        Assert.Equal(1, dead);
    }

    [Fact]
    public void APartOfThreePointsSurvivesOneBlast()
    {
        // The crate has 3 points, stands 1 m from the drum and ends with 1, so the blast takes 2
        // from it. A part with 2 points or fewer would not outlive the same blast.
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
        // Exactly one hit is expected when the bomb goes off by itself, so the direct hit and the
        // sphere must not both count. When it is shot down the count stays at 0.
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
        // The victims are put together by hand and given to CheckHit, so this covers only what
        // happens after the gathering. The keys 0 and 1 merely keep the two entries apart.
        var victims = new Dictionary<int, Utils.CInfo>();
        for (var i = 0; i < 2; i++)
        {
            var victim = Game.Level.CreateActor<Enemy>()!;
            var collider = new GameObject("Bip001 Spine1").AddComponent<BoxCollider>();
            collider.Transform.SetParent(victim.Transform, false);
            victims[i] = new Utils.CInfo(victim.GameObject, victim, collider);
        }
        World.Frame();
        // Both victims are enemies, yet with isPlayer true the two entries become two hits on the
        // player; with false the same entries give none.
        Utils.CheckHit(isPlayer, Player.Position, shooter, victims, Enemy.EHurtType.defaultType, false, -1);
        Assert.Equal(hits, taken);
    }

    /// <summary>
    /// The position is set after parenting, so it is a world position wherever the owner stands.
    /// The other way round it would be taken as an offset from the owner.
    /// </summary>
    private static Collider Box(Transform owner, string name, string layer, Vector3 at)
    {
        var part = new GameObject(name) { Layer = Layers.NameToLayer(layer) };
        part.Transform.SetParent(owner, false);
        part.Transform.Position = at;
        var box = part.AddComponent<BoxCollider>();
        box.Size = Vector3.One * 0.5f;
        return box;
    }

    /// <summary>
    /// The AIBase and its GUID are in place before the actor is created on the object.
    /// BoomCollect's result is keyed by this GUID, which is how 71 and 72 are told apart below.
    /// </summary>
    private static Enemy Foe(EHumanType type, int guid, Vector3 at)
    {
        var go = new GameObject("foe");
        go.Transform.Position = at;
        go.AddComponent<AIBase>().GUID = guid;
        var foe = Game.Level.CreateActor<Enemy>(obj: go)!;
        foe.Type = type;
        return foe;
    }

    // The player's blast spares him and sets off an enemy's grenade in range; an enemy's blast passes over the
    // enemies' own layer, leaves grenades be and hits the player at once. A boss plane still covered by its side
    // guns is no victim either way, though the cover piece the blast reached is handed on.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABlastGathersTheOtherSideOnly(bool playersBlast)
    {
        var hits = 0;
        var setOff = 0;
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_BE_HITTED, _ => hits++);
        Cinderwake.Core.EventManger.Instance.Register(Cinderwake.Core.EventName.EVENT_BOOM_BE_HIT, _ => setOff++);
        Box(Player.Transform, "Bip001 Spine1", "Player", Player.Position + new Vector3(0, 1, 0));
        var soldier = Foe(EHumanType.enemy, 71, new Vector3(1, 0, 0));
        Box(soldier.Transform, "Bip001 Spine", "Enemy", new Vector3(1, 1, 0));
        var plane = Foe(EHumanType.plane, 72, new Vector3(-1, 0, 0));
        var boss = plane.GameObject.AddComponent<AIPlane>();
        var hull = Box(plane.Transform, "hull", "Bunker", new Vector3(-1, 1, 0));
        var cover = hull.GameObject.AddComponent<ShlterBeShoot>();
        cover.MaxHp = cover.CurHp = 1000;
        // The thrower stands 30 m off, outside the blast, so it owns the grenade without becoming
        // a victim itself.
        var thrower = Foe(EHumanType.enemy, 73, new Vector3(0, 0, 30));
        var grenade = Game.Level.CreateActor<Boom>(thrower)!;
        grenade.Instigator = thrower;
        grenade.GameObject.Name = "shoulei_01";
        grenade.Transform.Position = new Vector3(0, 1, 1);
        Box(grenade.Transform, "shell", "Bunker", new Vector3(0, 1, 1));
        World.Frame();
        // Type is set once more after the frame, so that the gathering below meets a plane.
        plane.Type = EHumanType.plane;

        var owner = playersBlast ? (Human)Player : thrower;
        var covers = new List<ShlterBeShoot>();
        var victims = Utils.BoomCollect(new Vector3(0, 1, 0), 3f, owner, playersBlast, (c, _) => covers.Add(c), null);

        Assert.Equal(playersBlast ? [71] : Array.Empty<int>(), victims.Keys);
        // The pair reads (hits on the player, grenades set off): (0, 1) for the player's blast and
        // (1, 0) for the enemy's.
        Assert.Equal((playersBlast ? 0 : 1, playersBlast ? 1 : 0), (hits, setOff));
        Assert.Equal([cover], covers);

        // Once its side guns are down the plane can be hurt.
        boss._stageNum = 1;
        // Contains rather than Equal, because the soldier, 71, is still in range of the player's
        // blast. The plane is now listed for both owners.
        var again = Utils.BoomCollect(new Vector3(0, 1, 0), 3f, owner, playersBlast, null, null);
        Assert.Contains(72, again.Keys);
    }
}
