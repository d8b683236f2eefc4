/*
 * Supplies enemy tests with a small stage built in code: a scene layout, config tables, and
 * templates for the enemy and its gun. The constructor registers the scene and the templates, and
 * UseStageTables links stages to enemies. A derived class changes the practice targets through
 * TargetAi, or replaces tables after calling the base method. FirstSoldier then starts the stage
 * and waits for the targets. Living, Kill and LoseThroughDamageStep work on the running battle, so
 * they need a started stage.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Tests.Battle;

namespace Cinderwake.Tests.Enemies;

/// <summary>
/// The battle fixture with riflemen: the training stage brings two waves of practice targets, chapter 1001's first
/// stage one wave of riflemen; three spawn points 30 m out and one fixed point.
/// </summary>
public abstract class EnemyFixture : BattleFixture
{
    public const string EnemyModel = "r:fixture/enemy";
    public const string GunModel = "r:fixture/enemy_gun";

    protected EnemyFixture()
    {
        Assets.Register(
            "Config/SceneConfig/scene-1",
            () =>
                new SceneConfig
                {
                    ShelterList = [new ShelterData { Position = new Vector3(0, 0, 20), TypeId = 5 }],
                    FinishPointList = [new FinishPointData { Position = new Vector3(0, 0, 45) }],
                    LightList = [new LightData()],
                    SpawnPointList =
                    [
                        new SpawnPointData { Position = new Vector3(-3, 0, 32) },
                        new SpawnPointData { Position = new Vector3(3, 0, 32) },
                        new SpawnPointData { Position = new Vector3(0, 0, 34) },
                        new SpawnPointData { Position = new Vector3(1, 0, 30), CreateType = 1 },
                    ],
                    AIStopPointList =
                    [
                        new AIStopPointData { Position = new Vector3(-2, 0, 26), Id = 1 },
                        new AIStopPointData { Position = new Vector3(2, 0, 27), Id = 2 },
                    ],
                }
        );
        // The "r:" prefix belongs to the keys used in the tables; templates are registered under
        // the part after it.
        Assets.RegisterTemplate(EnemyModel[2..], BuildEnemy);
        Assets.RegisterTemplate(GunModel[2..], BuildGun);
    }

    /// <summary>The AI type of the training stage's practice targets.</summary>
    protected virtual string TargetAi => "base";

    /// <summary>
    /// The ids form a chain: training stage 1999001 names library 9901, which names group 9901,
    /// whose "{10004,2}" gives the two practice targets. Stage 1001001 leads through library and
    /// group 1001 to "{10001,1}{10004,2}". An id changed in one table must be changed in the table
    /// that refers to it.
    /// </summary>
    protected override void UseStageTables()
    {
        UseTable(
            "CfgChapterStage",
            """
            {"Dic":{
              "1999001":{"id":1999001,"chapterId":1999,"stepId":1,"gamePlay":1,"sceneGroupId":1,"stageType":1,"enemyLibId":9901},
              "1001001":{"id":1001001,"chapterId":1001,"stepId":1,"gamePlay":1,"sceneGroupId":1,"stageType":1,"enemyLibId":1001},
              "1001002":{"id":1001002,"chapterId":1001,"stepId":2,"gamePlay":1,"sceneGroupId":1,"stageType":2}}}
            """
        );
        // Only enemy 10004 takes the AI chosen by TargetAi; 10001 stays on "base". Its 60 hit
        // points, injureTimes of 1 and reload time of 1 are numbers that other tests count on.
        UseTable(
            "CfgEnemy",
            """
            {"Dic":{
              "10001":{"id":10001,"inMission":1,"enemyType":1,"enemyName":"Rifleman","AIType":"base","weaponID01":101,"baseHP":100,"injureTimes":1,"aimTime":0.5,"reloadTime":1,"createType":1,"enemyModel":"r:fixture/enemy"},
              "10004":{"id":10004,"inMission":1,"enemyType":1,"enemyName":"Target","AIType":"TARGET_AI","weaponID01":101,"baseHP":60,"injureTimes":1,"aimTime":0.5,"reloadTime":1,"createType":0,"enemyModel":"r:fixture/enemy"}}}
            """.Replace("TARGET_AI", TargetAi)
        );
        UseTable(
            "CfgEnemyWeapon",
            """
            {"Dic":{"101":{"id":101,"weaponType":1,"attack":6,"magCapital":3,"shootSpeed":600,"ammo":1,"maxAccuracy":1,"minAccuracy":3,"diffusion":1,"recovery":1,"bulletSpeed":90,"model":"r:fixture/enemy_gun"}}}
            """
        );
        UseTable(
            "CfgEnemyGroup",
            """
            {"Dic":{
              "9901":{"id":9901,"enemyList1":"{10004,2}"},
              "1001":{"id":1001,"enemyList1":"{10001,1}{10004,2}"}}}
            """
        );
        UseTable(
            "CfgEnemyLib",
            """{"Dic":{"9901":{"id":9901,"enemyGroupList":"{9901}"},"1001":{"id":1001,"enemyGroupList":"{1001}"}}}"""
        );
    }

    /// <summary>A rig-less soldier: pelvis and head colliders on the enemy layer, an aim volume and an agent.</summary>
    private static GameObject BuildEnemy()
    {
        var root = new GameObject("enemy");
        // The path comes from Enemy's own constant, so the body is looked up and built under the
        // same names. Kill and the damage tests strike the box collider placed here.
        var pelvis = Bone(root.Transform, Enemy.PelvisPath, new Vector3(0, 1, 0));
        pelvis.GameObject.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 0.3f);
        // Hangs under the pelvis, so its 0.6 m is added to the pelvis's 1 m and the head sits 1.6
        // m above the root. Tests find it by the "Head" in its name.
        var head = Bone(pelvis, "Bip001 Head", new Vector3(0, 0.6f, 0));
        head.GameObject.AddComponent<SphereCollider>().Radius = 0.15f;
        var hand = GameObject.Create("firePos", root.Transform);
        hand.Transform.LocalPosition = new Vector3(0.2f, 1.3f, 0.3f);
        var aim = GameObject.Create("AimBody", root.Transform);
        // The aim volume is on a layer of its own, apart from the pelvis and head colliders on
        // "Enemy".
        aim.Layer = Layers.NameToLayer("AimBody");
        aim.AddComponent<CapsuleCollider>().Height = 2f;
        root.AddComponent<NavMeshAgent>();
        return root;
    }

    /// <summary>
    /// Makes one nested object for each part of the path and puts them all on the enemy layer. Only
    /// the last is moved to the given offset: "a/b" creates a, then b inside it, and places b. The
    /// last one is returned.
    /// </summary>
    private static Transform Bone(Transform parent, string path, Vector3 at)
    {
        var current = parent;
        foreach (var name in path.Split('/'))
        {
            var child = GameObject.Create(name, current).Transform;
            child.GameObject.Layer = Layers.NameToLayer("Enemy");
            current = child;
        }
        current.LocalPosition = at;
        return current;
    }

    private static GameObject BuildGun()
    {
        var gun = new GameObject("gun");
        var effect = GameObject.Create("effect", gun.Transform);
        GameObject.Create("kaihuo", effect.Transform).Transform.LocalPosition = new Vector3(0, 0, 0.5f);
        GameObject.Create("paodanchuang", effect.Transform);
        return gun;
    }

    /// <summary>
    /// Read from the level again at each use, so it follows the battle that is running; there must
    /// be one when it is used.
    /// </summary>
    protected static GamePlay Play => Game.Level.GamePlay!;

    /// <summary>Starts the training stage and returns its first practice target once both have started their AI.</summary>
    protected Enemy FirstSoldier()
    {
        StartChapter(AppConst.TrainChapterId);
        ReachCover();
        // Being alive is not enough: a target also needs an id of zero or more and a started AI,
        // or a test that reads its blackboard or stops its tree could come too early. The wait
        // fails after 10 s.
        Assert.True(
            RunUntil(() => Living().Count >= 2 && Living().TrueForAll(e => e.ai!.GUID >= 0 && e._isAIStart), 10f)
        );
        return Living()[0];
    }

    protected static List<Enemy> Living() => Play.GetAliveEnemy();

    /// <summary>
    /// Deals damage through the combatant's damage step and returns what it reported: the buff event of the change
    /// and the health bar's update.
    /// </summary>
    protected static (object[] Change, object[] Bar) LoseThroughDamageStep(Action deal)
    {
        var changes = new List<object[]>();
        var bars = new List<object[]>();
        // The handlers are kept in variables so that the very same delegates can be unregistered
        // afterwards.
        BuffEventCenter.EventFunc onChange = changes.Add;
        EventManger.EventFunc onBar = bars.Add;
        BuffEventCenter.Register(BuffEvent.EVENT_TARGET_HP_CHANGED, onChange);
        EventManger.Instance.Register(EventName.EVENT_UPDATE_HEALTH_BAR, onBar);
        // The damage must be dealt before this call returns, since the handlers are removed right
        // after it. Assert.Single then demands exactly one event of each kind, so an action with
        // two hits fails.
        deal();
        BuffEventCenter.Unregister(BuffEvent.EVENT_TARGET_HP_CHANGED, onChange);
        EventManger.Instance.Unregister(EventName.EVENT_UPDATE_HEALTH_BAR, onBar);
        return (Assert.Single(changes), Assert.Single(bars));
    }

    /// <summary>Kills an enemy with one fixed hit on its pelvis, as a shot of the player.</summary>
    protected static bool Kill(Enemy enemy)
    {
        // 9999 is far above the 60 or 100 hit points in the tables, so one hit is enough. The
        // result is BeHitted's own answer, which is true for an enemy that is dead.
        var pelvis = enemy.GetBody()!.GameObject.GetComponent<Collider>()!;
        return enemy.BeHitted(
            new Hit(Soldier, pelvis, Vector3.UnitZ, null, "1_1_0", 0, Enemy.EHurtType.defaultType, false)
            {
                LimitedHurt = 9999,
            }
        );
    }
}
