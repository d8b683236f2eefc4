/*
 * Keeps a fixed pool of health bars and a static table from enemy id to the bar in use. Health
 * events take a bar from the pool, update it and, after a death or an escape, give it back one
 * second later. Each removal also asks the stage whether the wave is over; if so, a delayed
 * routine, with a healing offer before it on some boss stages, triggers the move to the slot
 * machine or the finish point. Clear cancels the pending routines and empties the table when the
 * battle ends or the HUD hides.
 */
using System.Collections;
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI;

/// <summary>
/// Owns the enemies' health bars: makes them from the enemies' health events, places them late in every frame,
/// and runs the end of a wave: the last enemy gone raises the clear and, after a short pause, sends the player to
/// the slot machine or the finish point.
/// </summary>
public sealed class HealthBarSingleManager : Component
{
    public const string BarPath = "Builds/gameplay/enemyblood";
    public const int PoolSize = 20;
    private const float RemoveDelay = 1f;
    private const float VehicleWinDelay = 2f;
    private const float WinDelay = 1f;
    private const float HurtNumberSeconds = 1f;
    private const string MissingStage = "************ Game.Level.GamePlay is null ***********";

    private static HealthBarSingleManager? instance;
    /// <summary>
    /// A dead enemy's bar stays listed until its removal delay ends, so code that counts or targets
    /// enemies must also check _isDead.
    /// </summary>
    private static readonly Dictionary<int, BattleEnemyHPView> HealthDic = [];

    private readonly Stack<BattleEnemyHPView> hpObjectPool = new();
    private BattlePlayerSkill? mPlayerSkill;
    private readonly List<Routine> _delays = [];
    private Routine? _winDelay;
    private List<(string, EventManger.EventFunc)>? _events;

    /// <summary>
    /// The table is static and outlives a single manager component, so it is emptied on a game
    /// reset as well.
    /// </summary>
    static HealthBarSingleManager() => FreshGame.OnReset(HealthDic.Clear);

    public static HealthBarSingleManager? Instance => instance;

    public static IReadOnlyDictionary<int, BattleEnemyHPView> healthDic => HealthDic;

    public static int GetEnemyNum() => HealthDic.Values.Count(view => !view._isDead);

    /// <summary>The targets of the bars whose enemies still live.</summary>
    public static IEnumerable<GameObject> LiveTargets()
    {
        foreach (var view in HealthDic.Values)
        {
            if (!view._isDead && view.GetTarget() is { } target && !target.IsDestroyed)
                yield return target;
        }
    }

    protected override void Start()
    {
        instance = this;
        // Events are registered before the template loads: without bars, enemy removals must still
        // reach the end-of-wave check.
        foreach (var (name, handler) in Events())
            EventManger.Instance.Register(name, handler);
        if (Assets.Load<GameObject>(BarPath) is not { } template)
            return;
        for (var i = 0; i < PoolSize; i++)
        {
            var bar = GameObject.Instantiate(template, Transform, false);
            bar.SetActive(false);
            if (bar.GetComponent<BattleEnemyHPView>() is { } view)
                hpObjectPool.Push(view);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var (name, handler) in Events())
            EventManger.Instance.Unregister(name, handler);
        // A newer manager may already have taken the static reference, and it must not be cleared
        // by an older one going away.
        if (instance == this)
            instance = null;
    }

    private List<(string, EventManger.EventFunc)> Events() =>
        _events ??= [
            (EventName.EVENT_INIT_HEALTH_BAR, OnInitBar),
            (EventName.EVENT_UPDATE_HEALTH_BAR, OnUpdateBar),
            (EventName.EVENT_KILL_ENEMY, OnRemoveBar),
            (EventName.EVENT_ENEMY_RUN_AWAY, OnRemoveBar),
            (EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, Clear),
            (EventName.EVENT_MISSION_COMPLETE, Clear),
        ];

    private static int Int(object value) => Convert.ToInt32(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Arguments used: 0 the target transform, 2 the enemy id, 3 the enemy type, 4 the number of
    /// layers, which is raised to at least 1.
    /// </summary>
    private void OnInitBar(object[] args)
    {
        if (args.Length < 5 || args[0] is not Transform target || BattleWin.Instance.mUIRes is not { } hud)
            return;
        // The HUD's boss bar may already be listed for this id; a pooled bar must not take its
        // place.
        if (HealthDic.TryGetValue(Int(args[2]), out var listed) && listed is BattleBossHPView)
            return;
        // The pool does not grow. With all 20 bars out, the next enemy gets none and its health
        // updates are ignored, but its death still counts for the wave.
        if (hpObjectPool.Count == 0)
        {
            Log.Warning("HealthBarSingleManager: every health bar is in use.");
            return;
        }
        var view = hpObjectPool.Pop();
        view.Transform.SetParent(hud.HealthBarRoot, false);
        view.Transform.LocalScale = System.Numerics.Vector3.One;
        var layers = Math.Max(1, Int(args[4]));
        view.Init(target.Name, Int(args[1]), Int(args[2]), target.GameObject, (EnemyType)Int(args[3]), layers);
        HealthDic[Int(args[2])] = view;
    }

    private void OnUpdateBar(object[] args)
    {
        if (args.Length < 4 || !HealthDic.TryGetValue(Int(args[0]), out var view))
            return;
        var current = Int(args[2]);
        view.UpdateHp(current, Int(args[3]));
        // Marking death at zero health takes the enemy out of the live count and targets before
        // the kill event arrives.
        if (current < 1)
            view._isDead = true;
        // Four arguments update the bar alone; a damage number needs at least seven, with the hit
        // transform at index 4.
        if (args.Length >= 7 && args[4] is Transform hit)
            Hurt.HurtUICache.Instance.Spawn(hit, Int(args[6]), (EBehurtType)Int(args[5]), HurtNumberSeconds, _ => { });
    }

    private void OnRemoveBar(object[] args)
    {
        if (args.Length < 2)
            return;
        var id = Int(args[1]);
        if (id < 0)
            return;
        if (HealthDic.TryGetValue(id, out var view))
        {
            view._isDead = true;
            view.PlayDead();
            _delays.Add(StartRoutine(RemoveLater(id, view)));
        }
        // This runs even when the id had no bar, because the end of the wave rests on the stage's
        // own count and not on the table.
        CheckEndOfWave();
    }

    private IEnumerator RemoveLater(int id, BattleEnemyHPView view)
    {
        yield return new WaitForSeconds(RemoveDelay);
        // During the delay the id may have been given another bar, as when a boss bar replaces the
        // pooled one. The entry goes only if it still points to this bar.
        if (HealthDic.TryGetValue(id, out var current) && current == view)
            HealthDic.Remove(id);
        ReturnHPView(view);
    }

    private void ReturnHPView(BattleEnemyHPView view)
    {
        if (!view.IsAlive())
            return;
        view.Exit();
        // The boss bar belongs to the HUD, so it is only exited and never enters the pool.
        if (view is BattleBossHPView)
            return;
        view.GameObject.SetActive(false);
        view.Transform.SetParent(Transform, false);
        hpObjectPool.Push(view);
    }

    private void CheckEndOfWave()
    {
        var stage = Game.Level.GamePlay;
        if (stage is null || !stage.IsAllEnemySpawnedAndDead())
            return;
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_CLEAR);
        // An ActivityYear stage gets the clear event, but no move to a slot machine or finish
        // point from here.
        if (stage.PlayMode == GamePlayMode.ActivityYear)
            return;
        // One field holds the pending step of the wave's end, so a repeated check restarts the
        // wait and does not run two side by side.
        StopRoutine(_winDelay);
        if (NeedsMedicalOffer(stage) && PlayerController.Instance?.Target is { } player)
        {
            // WinLater undoes this with StartAddAnything, so the offer's path has to lead there.
            player.StopAddAnything();
            _winDelay = StartRoutine(MedicalLater(stage.PlayMode));
            return;
        }
        _winDelay = StartRoutine(WinLater(stage.PlayMode));
    }

    private const float MedicalDelay = 2f;
    private const float MedicalBelow = 0.9f;
    private const int BossStageType = 2;

    private static bool NeedsMedicalOffer(GamePlay stage)
    {
        if (Data.GameConfigManager.Instance.CfgChapterStage.Get(stage.CurStageId)?.stageType != BossStageType)
            return false;
        // With 100 maximum health, 89 qualifies for the offer and 90 does not.
        if (PlayerController.Instance?.Target is not { } player || player.CurHp >= player.MaxHp * MedicalBelow)
            return false;
        var chapter = Data.GameConfigManager.Instance.CfgChapter.Get(stage.CurChapterId);
        // Stages 101 to 110 make 10 steps, so step 9 can still bring an offer and the final step
        // 10 cannot. A missing chapter counts as 0 steps.
        var steps = chapter is null ? 0 : chapter.endStage - chapter.startStage + 1;
        return stage.CurStep < steps;
    }

    private IEnumerator MedicalLater(GamePlayMode mode)
    {
        yield return new WaitForSeconds(MedicalDelay);
        _winDelay = null;
        // The wait for the move starts only when the health view calls back; a second call during
        // that wait restarts it.
        BattleWin.Instance.ShowHPView(() =>
        {
            StopRoutine(_winDelay);
            _winDelay = StartRoutine(WinLater(mode));
        });
    }

    private IEnumerator WinLater(GamePlayMode mode)
    {
        var vehicle = mode is GamePlayMode.VehicleNormal or GamePlayMode.VehicleLimitTime;
        yield return new WaitForSeconds(vehicle ? VehicleWinDelay : WinDelay);
        _winDelay = null;
        // The player is released before the stage is checked, so a missing stage does not leave
        // the block in place.
        if (PlayerController.Instance?.Target is { } player)
            player.StartAddAnything();
        var stage = Game.Level.GamePlay;
        if (stage is null)
        {
            Log.Error(MissingStage);
            EventManger.Instance.Trigger(EventName.EVENT_MISSION_GOTO_FINISH_POINT);
            yield break;
        }
        EventManger.Instance.Trigger(
            stage.RandomSkillCount >= 1
                ? EventName.EVENT_MISSION_GOTO_SLOT_MACHINE
                : EventName.EVENT_MISSION_GOTO_FINISH_POINT
        );
    }

    private readonly List<BattleEnemyHPView> _moving = [];

    protected override void LateUpdate()
    {
        // Bars hold their place while the stage is paused.
        if (Game.Level.GamePlay is { IsPause: true } || Transform is not RectTransform canvasRC)
            return;
        var delta = Engine.Timing.Time.DeltaTime;
        // A bar may leave while the bars move: they are walked from a copy kept for it.
        _moving.Clear();
        _moving.AddRange(HealthDic.Values);
        foreach (var view in _moving)
            if (view.IsAlive())
                view.UpdatePos(canvasRC, delta);
        _moving.Clear();
        mPlayerSkill = BattleWin.Instance.mUIRes?.PlaterSkil;
        mPlayerSkill?.UpdatePos(canvasRC);
    }

    /// <summary>
    /// Puts the HUD's boss bar in place of the pooled bar of the boss with that id. The HUD's bar is listed under
    /// that boss alone: an entry left from an earlier boss would take this boss's hits away from it.
    /// </summary>
    public void ReplaceBossHPView(BattleBossHPView hpView, int id)
    {
        foreach (var (key, view) in HealthDic.ToArray())
            if (view == hpView && key != id)
                HealthDic.Remove(key);
        // The replaced bar goes back before its entry is overwritten; otherwise the pool would
        // lose it.
        if (HealthDic.TryGetValue(id, out var pooled) && pooled != hpView)
            ReturnHPView(pooled);
        HealthDic[id] = hpView;
    }

    /// <summary>Drops every bar and every pending delay.</summary>
    public void Clear(object[] args)
    {
        // Removal routines stop before the bars are returned, or one could later push the same bar
        // into the pool a second time.
        foreach (var delay in _delays)
            StopRoutine(delay);
        _delays.Clear();
        StopRoutine(_winDelay);
        _winDelay = null;
        foreach (var view in HealthDic.Values.ToArray())
            ReturnHPView(view);
        HealthDic.Clear();
        Hurt.HurtUICache.Instance.Clear();
    }

    /// <summary>The stage's scene clearing reaches the manager by this message.</summary>
    public void Clear() => Clear([]);
}
