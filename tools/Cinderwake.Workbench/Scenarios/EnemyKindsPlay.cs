using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Kinds;
using Cinderwake.Workbench.Tables.Sources;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Every ordinary enemy kind met alone on a fresh stage: it appears, stands where it belongs, does what marks its
/// kind and hurts the player or the cover where it should; a pause, a freeze and a shock leave it acting again;
/// then it is shot dead. A fall and revive of the player in mid-fight strands no one. Last, every enemy vehicle drives in on a chase stage with riders who fire, and breaks up when shot.
/// </summary>
internal static class EnemyKindsPlay
{
    /// <summary>What a kind does, as a test made fresh at the moment it starts watching.</summary>
    private delegate Func<bool> Deed(Enemy enemy);

    private static Deed Fires =>
        _ =>
        {
            var shots = Enemy.SHOOTINDEX;
            return () => Enemy.SHOOTINDEX > shots;
        };

    private static Deed Throws =>
        _ =>
        {
            var known = Game.Level.GetActors<Boom>().ToHashSet();
            return () => Game.Level.GetActors<Boom>().Exists(b => b._isThrow && !known.Contains(b));
        };

    private static Deed Bottles =>
        _ =>
        {
            var known = Game.Level.GetActors<Pharmacy>().ToHashSet();
            var alive = Living().Count;
            return () => Game.Level.GetActors<Pharmacy>().Exists(p => !known.Contains(p)) || Living().Count > alive;
        };

    private static Deed Claws =>
        _ =>
        {
            var cover = CoverHp();
            return () => CoverHp() < cover;
        };

    private static Deed Explodes => e => () => e.ai is AIZombieBoom { _isBoomOK: true };

    private static Deed ThrowsRobot => _ => () => Game.Level.GetActors<Enemy>().Exists(r => r.ai is AIWallE);

    private static Deed Falls =>
        e =>
        {
            var height = e.Position.Y;
            return () => e.IsDead() || e.Position.Y < height - 2f;
        };

    private static Deed Escapes => e => () => e.IsDestroyed || !e.GameObject.ActiveInHierarchy;

    /// <summary>Id, what it does, whether that hurts the player or the cover, whether it stands on the ground.</summary>
    private static readonly (int Id, string Does, Deed Deed, bool Hurts, bool Grounded, bool Lasts)[] Kinds =
    [
        (CampaignEnemyTables.Grenadier, "fires its launcher", Fires, false, true, true),
        (CampaignEnemyTables.AttackDrone, "fires from the air", Fires, true, false, true),
        (CampaignEnemyTables.Mover, "fires on the move", Fires, false, true, true),
        (CampaignEnemyTables.Dodger, "fires between side-steps", Fires, false, true, true),
        (CampaignEnemyTables.ShieldSoldier, "fires behind its shield", Fires, false, true, true),
        (CampaignEnemyTables.Gatling, "sweeps bursts", Fires, true, true, true),
        (CampaignEnemyTables.DodgeDrone, "fires and dodges", Fires, true, false, true),
        (CampaignEnemyTables.CoverSoldier, "peeks from cover and fires", Fires, true, true, true),
        (CampaignEnemyTables.SniperDrone, "lasers and fires once", Fires, true, false, true),
        (CampaignEnemyTables.Bomber, "lobs grenades", Throws, true, true, true),
        (CampaignEnemyTables.Medic, "throws a healing bottle", Bottles, false, true, true),
        (CampaignEnemyTables.MadChemist, "throws a rage bottle", Bottles, false, true, true),
        (CampaignEnemyTables.GhostDoctor, "throws a bottle or calls help", Bottles, false, true, true),
        (CampaignEnemyTables.CrazyDoctor, "throws a bottle or calls help", Bottles, false, true, true),
        (ActivityEnemyTables.Zombie, "claws the cover", Claws, true, true, true),
        (ActivityEnemyTables.Spitter, "lobs its grenades", Throws, true, true, true),
        (ActivityEnemyTables.Bloater, "blows itself up on the player", Explodes, true, true, false),
        (ActivityEnemyTables.RobotHandler, "throws a bomb robot", ThrowsRobot, true, true, true),
        (ActivityEnemyTables.GiftBox, "comes down from the sky", Falls, false, false, false),
        (ActivityEnemyTables.FestivalBeast, "runs for the target point and escapes", Escapes, false, true, false),
    ];

    public static void Run(ScenarioDriver play, EnemiesScenario data)
    {
        play.Step("a fresh stage, its own waves held back", () => FreshStage(play, data, 1001, 1));
        play.Step("a landed grenade tapped is thrown back", () => ThrowBack(play, data));
        foreach (var kind in Kinds)
            Meet(play, kind);
        play.Step("a revive in mid-fight strands no one", () => Revive(play));
        play.Step(
            "a chase stage, its own waves held back",
            () => FreshStage(play, data, 1002, ChapterTables.RoadChaseStep)
        );
        foreach (var id in new[] { VehicleTables.Truck, VehicleTables.Jeep, VehicleTables.Suv, VehicleTables.Armoured })
            play.Step(
                $"vehicle {id} drives in with riders who fire, and breaks up when shot",
                () => MeetVehicle(play, id)
            );
    }

    private static void FreshStage(ScenarioDriver play, EnemiesScenario data, int chapter, int step)
    {
        var ready = data._raised.Count(e => e == EventName.EVENT_READY_MISSION);
        Game.LoadGameByChapterStep(chapter, step, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapter);
        play.WaitUntil("ready", () => data._raised.Count(e => e == EventName.EVENT_READY_MISSION) > ready, 30);
        FightData.LeaveTitle(play);
        var stage = Game.Level.GamePlay!;
        stage.EnemyManager.StopSpawnEnemy();
        play.Seconds(0.5f);
        foreach (var enemy in Living())
            EnemiesScenario.Shoot(enemy, 99999);
        foreach (var vehicle in Game.Level.GetActors<Vehicle>())
            vehicle.BeHitted(null, Vector3.UnitZ, null, 99999, EBehurtType.body, "");
        play.WaitUntil(
            "the field is clear",
            () => Living().Count == 0 && Game.Level.GetActors<Vehicle>().TrueForAll(v => v.IsDead()),
            5
        );
    }

    private static void Meet(
        ScenarioDriver play,
        (int Id, string Does, Deed Deed, bool Hurts, bool Grounded, bool Lasts) kind
    )
    {
        var (id, does, deed, hurts, grounded, lasts) = kind;
        play.Step(
            $"kind {id} {does}",
            () =>
            {
                // A doctor calls in the soldiers of the chapter where it first fights, as it would there.
                if (
                    deed == Bottles
                    && CampaignEnemyTables.Roster.FirstOrDefault(a => a.Id == id) is { Chapter: > 0 } arrival
                )
                    Game.Level.GamePlay!.EnemyManager.LoadChapterEnemy(
                        ChapterTables.FirstChapter - 1 + arrival.Chapter
                    );
                var enemy = SpawnOne(play, id);
                // Doctors need someone to treat or to call to their side.
                var comrade = deed == Bottles ? SpawnOne(play, CampaignEnemyTables.Rifleman) : null;
                if (comrade is not null)
                    EnemiesScenario.Shoot(comrade, 20);
                play.Seconds(1f);
                if (grounded)
                    play.Check($"it stands on the ground ({enemy.Position.Y:F2})", MathF.Abs(enemy.Position.Y) < 0.3f);
                var player = PlayerController.Instance!.Target!;
                var (hp, cover) = (player.CurHp, CoverHp());
                using var struck = new CoverStrikes();
                var done = deed(enemy);
                play.WaitUntil($"it {does}", done, 40);
                if (hurts)
                    play.WaitUntil(
                        "the player hurt, or the cover struck",
                        () => player.CurHp < hp || CoverHp() < cover || struck.Count > 0,
                        45
                    );
                if (lasts)
                    Interrupt(play, enemy, deed, does);
                if (!enemy.IsDead() && !enemy.IsDestroyed)
                {
                    EnemiesScenario.Shoot(enemy, 99999);
                    play.WaitUntil("it is shot dead", enemy.IsDead, 3);
                }
                ClearField(play);
                player.CurHp = player.MaxHp;
            }
        );
    }

    /// <summary>Shoots whatever still stands, comrades and reinforcements included, until none does.</summary>
    private static void ClearField(ScenarioDriver play)
    {
        var limit = play.Frame + 600;
        while (Living().Count > 0 && play.Frame < limit)
        {
            foreach (var e in Living())
                if (e.ai is not AIWallE { _isStreetFly: false })
                    EnemiesScenario.Shoot(e, 99999);
            play.Seconds(0.5f);
        }
        play.Check("the field clears", Living().Count == 0);
    }

    /// <summary>A pause, a freeze and a shock in turn, each held a moment; afterwards the kind does its deed again.</summary>
    private static void Interrupt(ScenarioDriver play, Enemy enemy, Deed deed, string does)
    {
        var stage = Game.Level.GamePlay!;
        stage.Pause();
        play.Seconds(1f);
        var shots = Enemy.SHOOTINDEX;
        play.Seconds(1f);
        play.Check("nothing fires while paused", Enemy.SHOOTINDEX == shots);
        stage.Continue();
        enemy.TakeEffect(EffectType.Freeze, true);
        play.Seconds(1.5f);
        enemy.TakeEffect(EffectType.Freeze, false);
        enemy.BeEllectric();
        play.Seconds(1.5f);
        enemy.OffEllectric();
        var again = deed(enemy);
        play.WaitUntil($"after all that it {does} again", again, 40);
    }

    /// <summary>
    /// The player falls with a rifleman firing: the enemies hold still; the first chapter's talk over the fallen
    /// player ends in a revive, after which the rifleman fires again and new enemies still come.
    /// </summary>
    /// <summary>
    /// A grenade that lands by the cover shows its tap sign; a tap on the sign, through the pointer, has the player
    /// pick the grenade up and throw it back at the thrower.
    /// </summary>
    private static void ThrowBack(ScenarioDriver play, EnemiesScenario data)
    {
        // The cleared step's skill pick covers the field; it is taken, as a player would, and the next step held.
        var ready = data._raised.Count(e => e == EventName.EVENT_READY_MISSION);
        RoadPlay.PickSkill(play, null);
        play.WaitUntil(
            "the next step is ready",
            () => data._raised.Count(e => e == EventName.EVENT_READY_MISSION) > ready,
            30
        );
        Game.Level.GamePlay!.EnemyManager.StopSpawnEnemy();
        ClearField(play);
        var thrownBack = 0;
        EventManger.Instance.Register(EventName.EVENT_BOOM_RE_THROW, _ => thrownBack++);
        var bomber = SpawnOne(play, CampaignEnemyTables.Bomber);
        Vector2? sign = null;
        play.WaitUntil(
            "one of its grenades lands under a tap sign in sight",
            () => (sign = play.Find("BoomClick(Clone)")) is not null,
            60
        );
        var lying = Game.Level.GetActors<Boom>().FindAll(b => b._isSignFollow && !b._isThrow);
        var known = Game.Level.GetActors<Boom>().ToHashSet();
        play.Tap(sign!.Value);
        play.WaitUntil("the player throws it back", () => thrownBack > 0, 2);
        play.Check("the tapped grenade is picked up off the ground", lying.Exists(b => b.IsDestroyed));
        play.WaitUntil(
            "the grenade flies back at the thrower",
            () =>
                Game
                    .Level.GetActors<Boom>()
                    .Exists(b => !known.Contains(b) && b._isThrow && b._isPlayerShooted && b.Instigator == bomber),
            3
        );
        ClearField(play);
        var player = PlayerController.Instance!.Target!;
        player.CurHp = player.MaxHp;
    }

    private static void Revive(ScenarioDriver play)
    {
        var rifleman = SpawnOne(play, CampaignEnemyTables.Rifleman);
        play.WaitUntil("it fires, or comes to its shot unseen", FiresOrHolds(rifleman), 30);
        var player = PlayerController.Instance!.Target!;
        player.TakeHit("Bip001 Spine", rifleman, player.CurHp, 0f);
        play.Check("the player is down", player.Dead);
        var stage = Game.Level.GamePlay!;
        play.WaitUntil("the talk over the fallen player holds the enemies' fire", () => !stage.isCanShoot, 15);
        var shots = Enemy.SHOOTINDEX;
        play.Seconds(1f);
        play.Check("no one fires meanwhile", Enemy.SHOOTINDEX == shots);
        BattleUI.BattleWin.Instance.CheckChapter1DeadGuideComplete();
        play.Check("the player is back", !player.Dead && player.CurHp == player.MaxHp);
        play.WaitUntil("it fires again after the revive, or comes to its shot unseen", FiresOrHolds(rifleman), 30);
        var late = SpawnOne(play, CampaignEnemyTables.Rifleman);
        play.Check("new enemies still come", !late.IsDead());
        ClearField(play);
    }

    /// <summary>
    /// A rifleman that stands outside the view while the player crouches holds his shot (the game's rule for an
    /// unseen enemy), so where he spawns decides whether he fires; his cycle comes round to the shot either way.
    /// </summary>
    private static Func<bool> FiresOrHolds(Enemy rifleman)
    {
        var fired = Fires(rifleman);
        return () => fired() || rifleman.ai is EnemyPersonAI { _isInFOV: false, FireState: 7 };
    }

    private static void MeetVehicle(ScenarioDriver play, int id)
    {
        var manager = Game.Level.GamePlay!.EnemyManager;
        Vehicle? vehicle = null;
        manager.Spawn<SpawnPoint>(
            id,
            null,
            obj =>
            {
                vehicle = obj?.GetComponent<Vehicle>();
                if (obj is null)
                    return;
                foreach (var seat in Game.Level.GamePlay!.SpawnPointManager.LoadOnCarByCar(obj))
                    manager.Spawn(CampaignEnemyTables.Rifleman, seat, null);
            }
        );
        play.WaitUntil("it drives up and stands ahead", () => vehicle is { ai.EnemyState: 3 }, 30);
        play.Check("riders aboard", vehicle!.GameObject.GetComponentsInChildren<Enemy>().Count > 0);
        play.WaitUntil("its riders fire", Fires(vehicle.GameObject.GetComponentInChildren<Enemy>()!), 30);
        var player = PlayerController.Instance!.Target!;
        vehicle.BeHitted(player, Vector3.UnitZ, null, 99999, EBehurtType.body, "1_1_0");
        play.WaitUntil("it breaks up", () => vehicle.IsDead() || vehicle._isBoom, 5);
        foreach (var rider in Living())
            EnemiesScenario.Shoot(rider, 99999);
        play.Seconds(1f);
    }

    private static Enemy SpawnOne(ScenarioDriver play, int id)
    {
        Enemy? made = null;
        Game.Level.GamePlay!.EnemyManager.Spawn<SpawnPoint>(id, null, obj => made = obj?.GetComponent<Enemy>());
        play.WaitUntil($"kind {id} appears", () => made is { _isAIStart: true }, 5);
        return made!;
    }

    private static List<Enemy> Living() => Game.Level.GamePlay?.GetAliveEnemy() ?? [];

    private static int CoverHp()
    {
        var cover = Game.Level.GamePlay?.ShelterManager.GetPlayerShelter();
        var hp = 0;
        foreach (var part in cover?.GameObject.GetComponentsInChildren<BeShoot>(true) ?? [])
            hp += part.CurHp;
        return hp;
    }
}
