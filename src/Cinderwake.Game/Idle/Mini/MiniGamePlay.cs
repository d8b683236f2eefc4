/*
 * Runs one hall mini-battle from loading to its end. MiniGame creates the actor and calls Init,
 * which goes through LoadScene, LoadGameResource (camera, hero, enemy) and Begin, where each step
 * starts the next through its done callback. The hero and the enemy manager are kept here, and
 * MiniPlayer reaches the current enemy and the IsShow flag back through MiniGame.Play. Show, hide
 * and skill requests can arrive before the hero exists, so they test it for life first.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>
/// The mini-battle's root actor: loads the scene, the hero and the first enemy in a chain, answers skill
/// requests, brings the boss of a challenge, and shows or hides the battle. A chain whose root actor has ended
/// stops at its next step.
/// </summary>
public sealed class MiniGamePlay : Actor
{
    public const string ShadowPath = "r:Effects/other/shadow_01";
    public const int HeadShotSkill = 1;
    public const int FireRateSkill = 2;
    public const int SpecialFireSkill = 3;
    public const int GrenadeSkill = 4;

    public MiniGameInitParam InitParam = new();
    /// <summary>
    /// Created with the object so that GetCurrentEnemy has a manager to ask even before Init, which
    /// puts a new one in its place.
    /// </summary>
    public MiniEnemyManager EnemyManager = new();
    public MiniPropertyManager PropertyManager = new();
    private MiniPlayer? _player;
    /// <summary>
    /// The hero reads this through MiniGame.Play to choose between visible shots and direct damage.
    /// </summary>
    public bool IsShow;

    private bool Ended => IsDestroyed;

    public void Init(MiniGameInitParam param, Action? cb)
    {
        InitParam = param;
        EnemyManager = new MiniEnemyManager();
        EnemyManager.Init();
        PropertyManager = new MiniPropertyManager();
        _ = new SimpleExec(
            [Guarded(LoadScene), Guarded(LoadGameResource), Guarded(Begin)],
            null,
            () =>
            {
                if (!Ended)
                    cb?.Invoke();
            }
        );
        EventManger.Instance.Register(EventName.EVENT_MINI_CHALLENGE_BEGIN, OnCreateBoss);
    }

    /// <summary>A step of an ended battle's chain does nothing and never calls on.</summary>
    private SimpleExec.Step Guarded(SimpleExec.Step step) =>
        done =>
        {
            if (!Ended)
                step(done);
        };

    public void LoadScene(Action done) => MiniSceneLoader.LoadLevel(MiniGame.SceneName, done);

    public void LoadGameResource(Action done) =>
        _ = new SimpleExec([Guarded(CreateCamera), Guarded(CreatePlayer), Guarded(CreateAI)], null, done);

    public void Begin(Action done) => done();

    public void CreateCamera(Action done)
    {
        Log.Info("迷你游戏 创建摄像机");
        done();
    }

    /// <summary>
    /// SetGameObj comes before EnsureBuilt: a soldier kept from an earlier battle is taken at once,
    /// while a null one leaves the hero listening for the event that the build announces. If no
    /// hero can be created, the chain still goes on to the enemy.
    /// </summary>
    public void CreatePlayer(Action done)
    {
        Log.Info("迷你游戏 创建主角");
        _player = GameLevel!.CreateActor<MiniPlayer>();
        if (_player is null)
        {
            done();
            return;
        }
        _player.SetGameObj(MiniRole.Current);
        MiniRole.EnsureBuilt();
        AttachShadow(_player.GameObject);
        // LoadResource calls done before it sets up the aura, so the enemy step starts before the
        // hero is shown below.
        _player.LoadResource(done);
        if (IsShow)
            _player.ShowInMini();
    }

    public void CreateAI(Action done)
    {
        Log.Info("迷你游戏 创建敌人");
        EnemyManager.GenerateEnemy(
            (_, enemy) =>
            {
                // Called even when no enemy came, so the chain is not left waiting.
                done();
                if (enemy is not null)
                    AttachShadow(enemy);
            }
        );
    }

    public static void AttachShadow(GameObject? owner)
    {
        if (owner is null)
            return;
        ObjCache.StartLoad(
            [ShadowPath],
            () =>
            {
                // The load can end after the owner is destroyed, so its life is tested again here.
                if (owner.IsDestroyed || ObjCache.GetObj(ShadowPath) is not GameObject template)
                    return;
                var shadow = GameObject.Instantiate(template, owner.Transform, false);
                shadow.SetActive(true);
            },
            null,
            ObjCache.CacheType.Hall
        );
    }

    /// <summary>Answers whether a manual skill may start; without a hero, or for an unknown skill, the answer is no.</summary>
    public void UseSkill(int skillId, Action<bool> okCB)
    {
        if (_player is not { IsDestroyed: false } player)
        {
            Log.Info("mini Player is null");
            okCB(false);
            return;
        }
        switch (skillId)
        {
            // Head shot and fire rate need no target and are granted at once; special fire and the
            // grenade ask the hero, who agrees only while the enemy is ready.
            case HeadShotSkill or FireRateSkill:
                okCB(true);
                return;
            case SpecialFireSkill:
                player.PlayerSpicialFire(okCB);
                return;
            case GrenadeSkill:
                player.ThrowBoom(okCB);
                return;
            default:
                okCB(false);
                return;
        }
    }

    public void ShowMini()
    {
        // Set before the hero is told, because SetPose drops pose changes while this is false.
        IsShow = true;
        PoolCacheManager.IsWorking = true;
        if (_player is { IsDestroyed: false } player)
            player.ShowInMini();
    }

    /// <summary>Gives the role back; pooling goes off only when this battle had it on, so a battle's pools survive.</summary>
    public void HideMini()
    {
        var wasShown = IsShow;
        IsShow = false;
        // A living hero also turns the weapon back on and removes the step hook; without one,
        // MiniRole only moves the soldier to the origin and hides it.
        if (_player is { IsDestroyed: false } player)
            player.HideInMini();
        else
            MiniRole.GiveBack();
        if (wasShown)
            PoolCacheManager.IsWorking = false;
    }

    public void OnCreateBoss(object[] args)
    {
        if (EnemyManager.currentEnemy is { IsDestroyed: false } current)
            current.Destroy();
        MiniSceneManager.instance?.Refresh();
        EnemyManager.GenerateBoss(
            (_, boss) =>
            {
                if (Ended || boss is null || EnemyManager.currentEnemy is not { IsDestroyed: false } enemy)
                    return;
                enemy.StartFight();
                // The boss starts fighting on any hall view, but the hero is restarted only on the
                // Task view; a missing window gives null, which counts as another view.
                var hall = PanelManager.Exists ? PanelManager.Live.GetWindow<HallWin>() : null;
                if (hall?.CurChildViewType != HallChildViewType.Task || _player is not { IsDestroyed: false } player)
                    return;
                player.StartFight();
            }
        );
    }

    public MiniEnemy? GetCurrentEnemy() => EnemyManager.currentEnemy is { IsDestroyed: false } e ? e : null;

    public MiniPlayer? GetMiniPlayer() => _player is { IsDestroyed: false } p ? p : null;

    public override void Destroy()
    {
        if (EventManger.Exists)
            EventManger.Instance.Unregister(EventName.EVENT_MINI_CHALLENGE_BEGIN, OnCreateBoss);
        EnemyManager.Uninit();
        base.Destroy();
    }
}
