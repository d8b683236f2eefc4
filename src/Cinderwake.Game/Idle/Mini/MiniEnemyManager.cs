/*
 * Picks, loads and equips the enemies of the mini-battle. Init fills the two lists, and each stage
 * change refills them. A request picks a random entry, GenerateOneEnemy loads its model,
 * OnModelLoaded copies that into a MiniEnemy, and the callback gets the copy once the set-up and
 * weapon steps report done. Uninit and each boss request raise _generation, and loads started
 * under an older number are dropped. Callbacks get null for the failures handled here, but are not
 * called at all for a dropped load.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Navigation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Idle;

/// <summary>
/// The mini-battle's enemies: short shuffled lists of normal enemies and bosses for the current idle chapter,
/// and the one enemy on the field. A normal enemy still loading when a boss is asked for, or when the battle ends,
/// is thrown away on arrival, so it never takes the boss's place.
/// </summary>
public sealed class MiniEnemyManager
{
    public sealed class EnemyItem
    {
        public int EnemyId;
    }

    private const int ListSize = 10;
    private const int NormalKind = 1;
    private const int BossKind = 2;

    public List<EnemyItem> NormalList = [];
    public List<EnemyItem> BossList = [];
    /// <summary>
    /// Set as soon as the actor exists, before its weapon is loaded, and not cleared when that
    /// enemy destroys itself.
    /// </summary>
    private MiniEnemy? _currentEnemy;
    private int _generation;

    public MiniEnemy? currentEnemy => _currentEnemy;

    public void Init()
    {
        LoadData();
        EventManger.Instance.Register(EventName.EVENT_MINI_STAGE_CHANGE, OnMiniStageChange);
    }

    public void Uninit()
    {
        // Raising the number drops the loads still under way when the battle ends.
        _generation++;
        if (EventManger.Exists)
            EventManger.Instance.Unregister(EventName.EVENT_MINI_STAGE_CHANGE, OnMiniStageChange);
    }

    public void OnMiniStageChange(object[] args) => LoadData();

    public void LoadData()
    {
        var chapter = GameDB.Instance.PlayerMiniProxy.GetCurrentFangZhiChapterIndex();
        var normals = new List<EnemyItem>();
        var bosses = new List<EnemyItem>();
        var tables = GameConfigManager.Instance;
        foreach (var (_, row) in tables.CfgEnemyList4Mini.Dic)
        {
            // A row counts from its unlockChapter on: one with 3 is skipped in chapter 2 and taken
            // in chapter 3. Rows without an enemy in CfgEnemy, and enemy types other than the two
            // kinds, are left out.
            if (chapter < row.unlockChapter || tables.CfgEnemy.Get(row.enemyId) is not { } enemy)
                continue;
            if (enemy.enemyType == BossKind)
                bosses.Add(new EnemyItem { EnemyId = row.enemyId });
            else if (enemy.enemyType == NormalKind)
                normals.Add(new EnemyItem { EnemyId = row.enemyId });
        }
        // Cutting after the shuffle makes a random choice: of 25 enemies ten are kept, of 4 all
        // four.
        NormalList = [.. RandomUtil.RandomList(normals).Take(ListSize)];
        BossList = [.. RandomUtil.RandomList(bosses).Take(ListSize)];
    }

    /// <summary>
    /// Leaves _generation alone, so it cancels no load under way, a boss's included.
    /// </summary>
    public void GenerateEnemy(Action<MiniAIType, GameObject?> cb) => Generate(NormalList, MiniAIType.Normal, cb);

    public void GenerateBoss(Action<MiniAIType, GameObject?> cb)
    {
        Log.Info("BossList.Count " + BossList.Count.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // Raised before the boss's own load starts: a normal load begun at 4 finds 5 and is
        // dropped, while the boss's load begins at 5 and stays valid.
        _generation++;
        Generate(
            BossList,
            MiniAIType.Boss,
            (type, boss) =>
            {
                cb(type, boss);
                MiniGamePlay.AttachShadow(boss);
            }
        );
    }

    private void Generate(List<EnemyItem> list, MiniAIType type, Action<MiniAIType, GameObject?> cb)
    {
        if (list.Count == 0)
        {
            cb(type, null);
            return;
        }
        var pick = list[RandomUtil.RandomIndex(list.Count)];
        GenerateOneEnemy(pick.EnemyId, type, obj => cb(type, obj));
    }

    public void GenerateOneEnemy(int enemyId, MiniAIType aiType, Action<GameObject?> cb)
    {
        var row = GameConfigManager.Instance.CfgEnemy.Get(enemyId);
        if (row is null)
        {
            Log.Error("CfgEnemy has no row " + enemyId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            cb(null);
            return;
        }
        var model = row.enemyModel;
        Log.Info("GenerateOneEnemy " + model);
        // Taken at the request, so the callback can compare it with the number in force on
        // arrival.
        var generation = _generation;
        ObjCache.StartLoad(
            [model],
            () => OnModelLoaded(enemyId, aiType, model, generation, cb),
            null,
            ObjCache.CacheType.MiniGamePlay
        );
    }

    private bool Overtaken(int generation) => generation != _generation || MiniGame.Play is null;

    private void OnModelLoaded(int enemyId, MiniAIType aiType, string model, int generation, Action<GameObject?> cb)
    {
        if (Overtaken(generation))
            return;
        // Ids under 10000 are turned away, as not humanoid by the log text; a missing model ends
        // the same way.
        if (enemyId < 10000 || ObjCache.GetObj(model) is not GameObject template)
        {
            Log.Error("迷你游戏中不支持非人形AI");
            cb(null);
            return;
        }
        // The battle shares the cached model, so only the copy loses its navigation agent.
        var copy = GameObject.Instantiate(template);
        if (copy.GetComponent<NavMeshAgent>() is { } agent)
            agent.Enabled = false;
        copy.SetActive(true);
        var enemy = MiniGame.Level.CreateActor<MiniEnemy>(null, true, copy);
        if (enemy is null)
        {
            cb(null);
            return;
        }
        _currentEnemy = enemy;
        var waiter = new ResultWaiter();
        // Both items are added before either step starts, since LoadResource calls enemyDone
        // without waiting for its own load.
        var enemyDone = waiter.AddItem();
        var weaponDone = waiter.AddItem();
        waiter.Wait(() =>
        {
            // Checked again because the weapon load takes time; an overtaken enemy has an actor by
            // now, which must be destroyed.
            if (Overtaken(generation) || copy.IsDestroyed)
            {
                if (!enemy.IsDestroyed)
                    enemy.Destroy();
                return;
            }
            cb(copy);
        });
        enemy.LoadResource(enemyId, aiType, enemyDone);
        LoadWeapon(enemyId, copy, weaponDone);
    }

    /// <summary>
    /// Calls done also when no weapon is configured, the template is missing or the copy is gone,
    /// because the waiter needs it before it can deliver the enemy.
    /// </summary>
    private static void LoadWeapon(int enemyId, GameObject copy, Action done)
    {
        var tables = GameConfigManager.Instance;
        var weaponId = tables.CfgEnemy.Get(enemyId)?.weaponID01 ?? 0;
        var path = tables.CfgEnemyWeapon.Get(weaponId)?.model ?? "";
        if (path.Length == 0)
        {
            done();
            return;
        }
        ObjCache.StartLoad(
            [path],
            () =>
            {
                if (!copy.IsDestroyed && ObjCache.GetObj(path) is GameObject template)
                {
                    var hand = EngineUtil.FindChildByName(copy.Transform, PersonControl.rightHandBone);
                    // A hand that already holds something keeps it and gets no second weapon.
                    if (hand is not null && hand.ChildCount == 0)
                    {
                        var gun = GameObject.Instantiate(template, hand, false);
                        gun.Transform.LocalPosition = System.Numerics.Vector3.Zero;
                        gun.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
                        gun.Transform.LocalScale = System.Numerics.Vector3.One;
                        gun.SetActive(true);
                    }
                }
                done();
            },
            null,
            ObjCache.CacheType.Hall
        );
    }
}
