using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Content;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Enemies.Bosses;
using Cinderwake.Engine.Input;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.UI;
using Cinderwake.Workbench.Tables.Sources;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// Every boss in turn in chapter 1001's boss stage, fought through the pointer alone: it arrives, fires and
/// changes weapon, loses parts, changes phase, dies leaving a wreck, and the stage can end; a boss left in
/// mid-fight leaves nothing behind.
/// </summary>
public sealed class BossesScenario : IScenario
{
    public string Name => "bosses";

    private const int BossGroup = 1005;

    // Generous: the hovercraft that slide aside and send troops can take a thumb several minutes.
    private const float FightSeconds = 420f;

    // The docks' riflemen keep coming while the gun boat lives and each takes the starting rifle many hits; spread
    // over their own spots, the last of them can take the thumb as long again as the boat.
    private const float DocksFightSeconds = 1500f;
    private const float AimGain = 0.15f;
    private const float BossHpAddFactor = 0.2f;
    private const float OpeningFireSeconds = 8f;

    // A robot's walks go to random spots, some of them a step away: past half its hit points the player waits
    // behind cover until it has walked this far, for at most the wait after it.
    private const float Stride = 1f;
    private const float StrideWaitSeconds = 150f;

    // A boss that sends troops lets them out after a few volleys: past half its hit points the player waits behind
    // cover until they have come out and fight, for at most this long.
    private const float TroopWaitSeconds = 60f;

    // A boss draws its next weapon at random and may draw the one it holds again and again: past half its hit
    // points the player waits behind cover until it has changed weapon, for at most this long.
    private const float WeaponWaitSeconds = 60f;

    private readonly List<string> _raised = [];
    private int _bossKills;
    private int _slowMotions;

    public void Run(ScenarioDriver play)
    {
        play.Step("start the game's data", () => StartData(play));
        foreach (var boss in BossTables.Bosses)
            play.Step($"{boss.Ai}: fought to its death", () => Fight(play, boss.Id, boss.Ai));
        play.Step("the docks chapter ends with the gun boat", () => MeetDocksBoss(play));
        play.Step("the docks' gun boat fought to its death", () => FightDocksBoss(play));
        play.Step("a boss left in mid-fight leaves nothing behind", () => LeaveMidFight(play));
    }

    private void Enter(ScenarioDriver play, int bossId)
    {
        // The chapter's boss stage, with the boss under test in place of the chapter's own.
        var group = GameConfigManager.Instance.CfgEnemyGroup.Get(BossGroup)!;
        group.enemyListFixedTime = "";
        group.enemyList1 = "{" + bossId + ",1}";
        // The bosses are fought at one fixed strength, not at the first chapter's, which is eased for a new
        // player's starting gear and follows the campaign's tuning.
        var configs = GameConfigManager.Instance;
        var stage = configs.CfgChapterStage.Get(configs.CfgChapter.Get(ChapterTables.FirstChapter)!.endStage)!;
        stage.enemyHpAddFactor = BossHpAddFactor;
        EnterBossStage(play, ChapterTables.FirstChapter);
    }

    private void EnterBossStage(ScenarioDriver play, int chapterId)
    {
        var bossStep = GameConfigManager.Instance.CfgChapter.Get(chapterId)!.endStage % 1000;
        _raised.Clear();
        // As the hall's start button does: the battle loads and the hall steps aside.
        Game.LoadGameByChapterStep(chapterId, bossStep, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, chapterId);
        PanelManager.Instance?.GetWindow<HallWin>()?.Hide();
        play.WaitUntil("the loading screen closes", () => _raised.Contains(EventName.EVENT_LOADING_FINISH), 15);
        play.WaitUntil("cover reached", () => _raised.Contains(EventName.EVENT_READY_MISSION), 20);
        FightData.LeaveTitle(play);
        play.WaitUntil("the boss arrives", () => TheBoss() is { _enemy: not null }, 15);
    }

    /// <summary>The docks chapter's own boss stage, untouched: every group of its library sends the gun boat.</summary>
    private void MeetDocksBoss(ScenarioDriver play)
    {
        var chapter = ChapterTables.ChapterId(1, ChapterTables.DocksChapter);
        var configs = GameConfigManager.Instance;
        var stage = configs.CfgChapterStage.Get(configs.CfgChapter.Get(chapter)!.endStage)!;
        var gunboat = BossTables.Id("boatBOSS");
        var groups = configs.CfgEnemyLib.Get(stage.enemyLibId)!.enemyGroupList;
        foreach (var group in groups.Split(['{', '}', ','], StringSplitOptions.RemoveEmptyEntries))
            play.Check(
                $"group {group} sends the gun boat",
                configs.CfgEnemyGroup.Get(int.Parse(group))!.enemyList1.Contains("{" + gunboat + ",")
            );
        EnterBossStage(play, chapter);
        var boat = TheBoss()!;
        play.Check("the boss is the gun boat", boat.Type() == "boatBOSS");
        // Afloat: no ground under the boat but water, and still where it may be aimed at and reached.
        var at = boat.Transform.Position;
        var ground = 1 << Engine.Scene.Layers.Default;
        play.Check(
            $"the gun boat rides on the water at {at}",
            !Engine.Physics.Physics.Raycast(at + Vector3.UnitY, -Vector3.UnitY, out _, 50f, ground)
                && play.World.AllComponents<Battle.Stage.WaterSurface>().Any(w => Covers(w, at))
        );
        play.Check(
            "it lies within the aim's cone and the bullets' reach",
            at.Z > 1f && MathF.Atan2(MathF.Abs(at.X), at.Z) < 30f * MathF.PI / 180f && at.Length() < 30f
        );
        play.Seconds(3f);
    }

    /// <summary>Whether the water sheet lies under the point.</summary>
    private static bool Covers(Battle.Stage.WaterSurface water, Vector3 point)
    {
        var bounds = water.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!.WorldBounds;
        return point.X >= bounds.Min.X && point.X <= bounds.Max.X && point.Z >= bounds.Min.Z && point.Z <= bounds.Max.Z;
    }

    /// <summary>
    /// A new player is no match for the sixth chapter's gunfire and hit points: his field dressing and the longer
    /// fight stand in for the gear and levels a player brings there.
    /// </summary>
    private void FightDocksBoss(ScenarioDriver play) => Fight(play, "boatBOSS", DocksFightSeconds, keepAlive: true);

    /// <summary>
    /// A boss's dodges, walks and volleys are drawn from the run's seed: the one fight must show them all, and a
    /// seed that fails fails the same way again.
    /// </summary>
    private void Fight(ScenarioDriver play, int bossId, string ai)
    {
        Enter(play, bossId);
        Fight(play, ai, FightSeconds, keepAlive: false);
    }

    private void Fight(ScenarioDriver play, string ai, float seconds, bool keepAlive)
    {
        var boss = TheBoss()!;
        play.Check($"the boss is a {ai}", boss.Type() == ai);
        var body = boss._enemy!;
        play.Check("it has a health bar's hit points", body.MaxHp > 0);
        var kills = _bossKills;
        var slows = _slowMotions;
        var attacks = new BossAttacks(body);
        play.WaitUntil("it starts fighting", () => boss._initOK, 5);
        // The player holds fire behind cover until the boss opens up (a few seconds at most), so that a quick kill
        // still shows it firing; the docks' gun boat, a fight for the kill, is taken on at once.
        var hold = keepAlive || IsThrower(ai) ? 0f : OpeningFireSeconds;
        for (var waited = 0f; waited < hold && !attacks.Any; waited += 0.1f)
        {
            play.Seconds(0.1f);
            attacks.Look(play.World);
        }
        var choices = new HashSet<Engine.Scene.Transform?>();
        var sawPhase = false;
        var sawBreak = false;
        var sawFlash = false;
        var sawDodge = false;
        var sawTroops = false;
        var sawReleased = false;
        var facedPlayer = false;
        var last = body.Position;
        var walked = 0f;
        var waitedForStride = 0f;
        var waitedForTroops = 0f;
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var pointer = centre;
        // The gunless hovercraft have a single weapon position; every other boss moves its aim between two or more.
        var positions = ai is "hovercraftLN" or "hovercraftRN" ? 1 : 2;
        var waitedForWeapon = 0f;
        // The wait is long enough for a lucky volley over the cover to tell: the dressing keeps him up.
        void WaitBehindCover(ref float waited, float most, string failure)
        {
            waited += ScenarioDriver.FrameSeconds;
            if (waited > most)
                throw new ScenarioFailure($"{ai} {failure} in {most} s behind cover");
            Dress();
            input.SetPointer(pointer, false);
            play.Frames(1);
        }
        var limit = play.Frame + (int)(seconds / ScenarioDriver.FrameSeconds);
        var held = 0;
        var outOfReach = false;
        while (!Game.Level.GamePlay!.IsAllEnemySpawnedAndDead())
        {
            if (play.Frame > limit)
                throw new ScenarioFailure(
                    $"{ai} still standing after {seconds} s (hp {body.CurHp}/{body.MaxHp}, phase {boss._stageNum}), alive: "
                        + string.Join(
                            "; ",
                            Game.Level.GamePlay.GetAliveEnemy()
                                .Select(e =>
                                    $"{e.GameObject.Name} at {e.Position} held {e.ai?.IsHeld} tree {e.ai?.behaviorTree?.IsActive}"
                                )
                        )
                );
            if (!boss.HasDied)
            {
                choices.Add(boss.AimPoint);
                sawPhase |= boss._stageNum == 1;
                sawBreak |= boss._lDie || boss._rDie || boss._l2Die || boss._r2Die;
                sawFlash |= Flashing(boss);
                sawDodge |= boss.blackboard?.Get<int>("beHitted") == 1;
                walked += Vector3.Distance(last, body.Position);
                last = body.Position;
                facedPlayer |= UpperBodyFacesPlayer(boss);
            }
            foreach (var troop in Game.Level.GamePlay.GetAliveEnemy())
                if (troop.IsSummon && troop.ai is { } troopAi)
                {
                    sawTroops = true;
                    sawReleased |= !troopAi.IsHeld && troopAi.behaviorTree is { IsActive: true };
                }
            if (keepAlive)
                Dress();
            var wounded = !boss.HasDied && body.CurHp * 2 < body.MaxHp;
            if (SendsTroops(ai) && wounded && !sawReleased)
            {
                WaitBehindCover(ref waitedForTroops, TroopWaitSeconds, "sent no troops to fight");
                continue;
            }
            if (IsWalker(ai) && wounded && walked <= Stride)
            {
                WaitBehindCover(ref waitedForStride, StrideWaitSeconds, $"walked {walked:F1} m between volleys");
                continue;
            }
            if (wounded && choices.Count < positions)
            {
                WaitBehindCover(ref waitedForWeapon, WeaponWaitSeconds, "kept to one weapon");
                continue;
            }
            // Hold for a while, let go a moment to reload behind cover, as a thumb does.
            held++;
            if (held > 200)
            {
                input.SetPointer(pointer, false);
                // The dressing goes on behind cover: the sixth chapter's riflemen can finish a wounded player there.
                for (var frame = 0; frame < (int)(0.6f / ScenarioDriver.FrameSeconds); frame++)
                {
                    if (keepAlive)
                        Dress();
                    play.Frames(1);
                }
                held = 0;
                pointer = centre;
                outOfReach = false;
                continue;
            }
            input.SetPointer(pointer, true);
            play.Frames(1);
            attacks.Look(play.World);
            if (AimOffset(centre, boss, outOfReach) is { } offset)
            {
                var wanted = pointer + offset * AimGain;
                pointer = Vector2.Clamp(
                    wanted,
                    Vector2.One,
                    new Vector2(input.ScreenWidth - 1, input.ScreenHeight - 1)
                );
                // Coming out of cover the view turns onto the camera's own target, which may be a soldier far off
                // the boss: once the thumb reaches the screen's edge with the boss still off the crosshair, this
                // look goes to the enemy nearest the crosshair, as a player shoots the soldier in front of him.
                outOfReach |= pointer != wanted;
            }
        }
        input.SetPointer(pointer, false);
        play.Check($"it attacked ({attacks})", attacks.Any || IsThrower(ai));
        play.Check($"it changed weapon ({choices.Count} aim points)", choices.Count >= positions);
        play.Check("parts broke off or the phase changed", sawBreak || sawPhase);
        play.Check("hit parts flashed white", sawFlash);
        if (ai is "boatBOSS" or "plane")
            play.Check("it slid aside when aimed at", sawDodge);
        if (IsWalker(ai))
        {
            play.Check($"it walked between volleys ({walked:F1} m)", walked > Stride);
            play.Check("its upper body faced the player", facedPlayer);
        }
        if (SendsTroops(ai))
            play.Check("its troops came out and fought", sawTroops && sawReleased);
        play.Check("it died once and counted", boss.HasDied && _bossKills == kills + 1);
        // The kill's slow motion stretches the wait before the wreck.
        play.WaitUntil(
            "the wreck shows",
            () => boss.IsDestroyed || boss.Transform.FindDeep("die") is { } die && die.GameObject.ActiveSelf,
            8
        );
        play.Check(
            $"the kill slowed the game ({_slowMotions})",
            _slowMotions > slows || ai is "hovercraftLN" or "hovercraftRN"
        );
        Game.ExitGame();
        play.Frames(5);
    }

    /// <summary>
    /// The field dressing of the long fight: a wounded player is healed whole, since two of the sixth chapter's hits
    /// in one moment can take more than half his hit points.
    /// </summary>
    private static void Dress()
    {
        if (PlayerController.Instance?.Target is { } player && player.CurHp < player.MaxHp)
            player.HPChange(AddHpType.GreenAddHp, player.MaxHp);
    }

    private static bool Flashing(BossAI boss)
    {
        foreach (var part in boss.GameObject.GetComponentsInChildren<ShlterBeShoot>())
            if (
                part.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()?.SharedMaterial is { } m
                && ReferenceEquals(m, boss.Look._matWhite)
            )
                return true;
        return false;
    }

    private static bool UpperBodyFacesPlayer(BossAI boss)
    {
        if (boss is not AIRobotBase || boss.Transform.ChildCount < 2)
            return false;
        var upper = boss.Transform.GetChild(1);
        var toPlayer = -upper.Position;
        toPlayer.Y = 0;
        var forward = upper.Forward;
        forward.Y = 0;
        return toPlayer.LengthSquared() > 1e-4f
            && Vector3.Dot(Vector3.Normalize(toPlayer), Vector3.Normalize(forward)) > 0.95f;
    }

    private void BackToHall(ScenarioDriver play)
    {
        _raised.Remove(EventName.EVENT_GO_TO_HALL_FROM_GAME);
        Game.ExitGame();
        Game.GotoHall(null);
        play.WaitUntil("back in the hall", () => _raised.Contains(EventName.EVENT_GO_TO_HALL_FROM_GAME), 10);
        play.Frames(5);
    }

    private static bool IsWalker(string ai) => ai.StartsWith("robot", StringComparison.Ordinal);

    private static bool SendsTroops(string ai) =>
        ai.StartsWith("hovercraft", StringComparison.Ordinal) || ai == "transportShip";

    /// <summary>
    /// The bosses with a thrower, which may fight a short fight with grenades and bomb robots alone: the player takes
    /// them on at once, without waiting behind cover for a first attack, so one may fall before it has thrown.
    /// </summary>
    private static bool IsThrower(string ai) => ai is "hovercraftLN" or "hovercraftRN" or "robotGrenade" or "robotKing";

    private void LeaveMidFight(ScenarioDriver play)
    {
        Enter(play, BossTables.Bosses[8].Id);
        play.WaitUntil("it fights", () => TheBoss() is { _initOK: true }, 5);
        play.Seconds(6f);
        BackToHall(play);
        play.Frames(10);
        play.Check("no boss is left", play.World.AllComponents<BossAI>().Count == 0);
        play.Check("no enemy is left", play.World.AllComponents<Enemy>().Count == 0);
        var before = Enemy.SHOOTINDEX;
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, true, 0, null!, true, Vector3.UnitZ);
        play.Frames(30);
        play.Check("nothing fires after leaving", Enemy.SHOOTINDEX == before);
    }

    private static BossAI? TheBoss()
    {
        foreach (var enemy in Game.Level.GamePlay?.GetAliveEnemy() ?? [])
            if (enemy.GameObject.GetComponent<BossAI>() is { } boss)
                return boss;
        return null;
    }

    /// <summary>
    /// From the crosshair to the boss's active weapon; once it is down, or out of the thumb's reach, to the nearest
    /// troop's head.
    /// </summary>
    private static Vector2? AimOffset(Vector2 centre, BossAI boss, bool outOfReach)
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null || Game.Level.GamePlay is null)
            return null;
        if (outOfReach && !boss.HasDied)
            return ScreenAim.NearestEnemy(centre, 1.6f, boss._enemy);
        if (!boss.HasDied && !boss.IsDead())
            return boss.AimPoint is { } t && camera.WorldToScreenPoint(t.Position) is { Z: > 0f } s
                ? new Vector2(s.X, s.Y) - centre
                : null;
        return ScreenAim.NearestEnemy(centre, 1.6f);
    }

    private void StartData(ScenarioDriver play)
    {
        FightData.Start(play);
        foreach (var name in Watched)
            EventManger.Instance.Register(name, _ => _raised.Add(name));
        EventManger.Instance.Register(
            EventName.EVENT_KILL_ENEMY,
            args =>
            {
                if (args.Length > 3 && args[3] is int type && type == (int)EnemyType.Boss)
                    _bossKills++;
            }
        );
        EventManger.Instance.Register(EventName.EVENT_MISSION_SLOW, _ => _slowMotions++);
        play.ExpectError("magModel is null");
    }

    private static readonly string[] Watched =
    [
        EventName.EVENT_LOADING_FINISH,
        EventName.EVENT_READY_MISSION,
        EventName.EVENT_MISSION_END,
        EventName.EVENT_MISSION_COMPLETE,
        EventName.EVENT_GO_TO_HALL_FROM_GAME,
    ];
}
