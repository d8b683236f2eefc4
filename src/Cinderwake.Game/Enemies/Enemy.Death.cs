/*
 * Carries an enemy from the killing hit to its removal from the scene. Dead chooses a course by
 * Type; Finish then zeroes the hit points and raises the kill events, and EnemyDrop handles the
 * loot. Where DelayDeathEffect is started, it places the effect, and ScheduleClear hides the body
 * and sets a timer for ClearAll, which destroys what is left. These steps share _ragdoll,
 * _deadEffect and _endTimer, while _isDead stops a second death. The hit fields
 * _lastBulletForward, _beHitTrans and _lastHurtType must be set before Dead, because they steer
 * the push and the report.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class Enemy
{
    private const float DeathEffectDelay = 2f;
    /// <summary>
    /// Counted from the moment the body is hidden, so a soldier is destroyed about 2 + 3 = 5
    /// seconds after death, plus the time the effect takes to load.
    /// </summary>
    private const float ClearDelay = 3f;
    private const float DroneImpulse = 10f;
    private const string BoneRoot = "Bip001";

    /// <summary>Death by kind, once.</summary>
    public void Dead()
    {
        // PlayDead with its effect sets the same flag, so a later Dead cannot raise the kill
        // events or drop loot twice.
        if (_isDead)
            return;
        _isDead = true;
        GameObject.SendMessage("OnDead");
        // Taken from the original skeleton now, so that OnRagdoll can look up the same bone in the
        // copy.
        var path = Utils.GetPath(_beHitTrans);
        if (IsVehicleMode && Type != EHumanType.spaceShip)
            TellVehicle();
        switch (Type)
        {
            case EHumanType.enemy:
                Utils.CreateRagdoll(Transform, ragdoll => OnRagdoll(ragdoll, path), true);
                CommonTail();
                break;
            case EHumanType.droneE:
                FallAsDrone();
                break;
            case EHumanType.spaceShip:
                DisableAgent();
                _animator.SetDead();
                CommonTail();
                break;
            case EHumanType.wallE:
                Finish(true);
                GameObject.SetActive(false);
                EnemyDrop();
                break;
            // The two boat types start no DelayDeathEffect, so nothing here hides the hull or
            // schedules its clearing.
            case EHumanType.boatSpicialBoss:
                DisableAgent();
                CommonTail();
                break;
            case EHumanType.boatSpicial:
                DisableAgent();
                // Passing false skips the boss check, so this type's death raises no mission
                // slow-down here.
                Finish(false);
                EnemyDrop();
                break;
            case EHumanType.giftBox:
                CurHp = 0;
                // Reports the fixed GiftBox type instead of the row's type, and goes round Finish,
                // so there is no boss check either.
                KillEvents((int)EnemyType.GiftBox);
                StartRoutine(DelayDeathEffect(0f));
                EnemyDrop();
                break;
            default:
                StartRoutine(DelayDeathEffect(DeathEffectDelay));
                CommonTail();
                break;
        }
    }

    /// <summary>A rider's death tells its vehicle whatever the last hit struck, so blast kills empty it too.</summary>
    private void TellVehicle() => Transform.Root.GameObject.GetComponent<Vehicle>()?.OnPersonDead();

    public void SetSuicide()
    {
        // Must be set before Dead, because KillEvents sends _lastHurtType along with the kill.
        _lastHurtType = EBehurtType.suicide;
        Dead();
    }

    private void CommonTail()
    {
        Finish(true);
        EnemyDrop();
    }

    private void Finish(bool bossCheck)
    {
        _isDead = true;
        CurHp = 0;
        if (bossCheck)
            CheckLastEnemySlow();
        KillEvents(RowEnemyType);
    }

    private void KillEvents(int enemyType)
    {
        // Buffs learn only whether a drone made the kill (1) or not (0); the second event carries
        // the AI's GUID, or 0 for an enemy without an AI.
        BuffEventCenter.Trigger(BuffEvent.EVENT_KILL, _lastHitIsDrone ? 1 : 0, Transform);
        EventManger.Instance.Trigger(EventName.EVENT_KILL_ENEMY, Transform, ai?.GUID ?? 0, _lastHurtType, enemyType);
    }

    private void DisableAgent()
    {
        if (_agent is not null)
            _agent.Enabled = false;
    }

    private void FallAsDrone()
    {
        DisableAgent();
        // The drone is its own ragdoll: the effect appears where it lies, and the later
        // comparisons with GameObject keep it from being hidden or destroyed as if it were a
        // separate copy.
        _ragdoll = GameObject;
        _animator.SetDead();
        if (GameObject.GetComponent<Rigidbody>() is null)
        {
            var body = EyeClearance.Loose(GameObject);
            // Normalizing a zero vector gives NaN, and damage without a bullet leaves the
            // direction zero. A forward of (0, 0, 2) becomes an impulse of (0, 10, 10).
            if (_lastBulletForward != Vector3.Zero)
                body.AddForce(
                    Vector3.Normalize(_lastBulletForward) * DroneImpulse + new Vector3(0, DroneImpulse, 0),
                    ForceMode.Impulse
                );
        }
        Finish(true);
        StartRoutine(DelayDeathEffect(DeathEffectDelay));
        EnemyDrop();
    }

    /// <summary>The rest of a soldier's death: without a ragdoll copy the body falls in its death pose.</summary>
    private void OnRagdoll(GameObject? ragdoll, string path)
    {
        if (ragdoll is null)
        {
            // Colliders go off so that the fallen body no longer takes part in collisions while it
            // waits for its effect.
            foreach (var collider in GameObject.GetComponentsInChildren<Collider>(true))
                collider.Enabled = false;
            _animator.ReturnDefault();
            _animator.PlayDead();
            StartRoutine(DelayDeathEffect(DeathEffectDelay));
            return;
        }
        // Only the renderers are hidden, not the object, because EnemyDrop gives no loot for an
        // inactive one.
        foreach (var renderer in GameObject.GetComponentsInChildren<Renderer>(true))
            renderer.Enabled = false;
        if (GameObject.GetComponent<Bosses.AIPlane>() is null && GameObject.GetComponent<Vehicle>() is null)
            foreach (var collider in GameObject.GetComponentsInChildren<Collider>(true))
                collider.Enabled = false;
        _ragdoll = ragdoll;
        _animator.SetDead();
        // Drops everything above the skeleton root, since the copy has its own parent names:
        // "Soldier/Bip001/Spine" becomes "Bip001/Spine". A path without the root leaves bone null
        // and is logged.
        var cut = path.IndexOf(BoneRoot, StringComparison.Ordinal);
        var bone = cut >= 0 ? ragdoll.Transform.Find(path[cut..]) : null;
        // A bone that is found but has no Rigidbody, or a zero bullet direction, means no push and
        // no log entry.
        if (bone?.GameObject.GetComponent<Rigidbody>() is { } body && _lastBulletForward != Vector3.Zero)
            body.AddForce(
                Vector3.Normalize(_lastBulletForward) * _deadForceScare + new Vector3(0, _deadForceScare, 0),
                ForceMode.Impulse
            );
        else if (bone is null)
            Log.Info("pathP = " + path);
        StartRoutine(DelayDeathEffect(DeathEffectDelay));
        if (IsVehicleMode)
            ragdoll.AddComponent<RigidBodyScript>();
    }

    private System.Collections.IEnumerator DelayDeathEffect(float delay)
    {
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        // Read after the wait, so the effect appears where the body has come to rest rather than
        // where it was hit.
        var anchor = _ragdoll is not null ? _ragdoll.Transform : Transform;
        var at = GetRootPos(anchor);
        var path = Row?.enemyDie ?? "";
        // For these types the effect is placed but the object is neither hidden nor scheduled for
        // destruction.
        var keepHull =
            Type is EHumanType.robot or EHumanType.spaceShip or EHumanType.boatSpicialBoss or EHumanType.boatSpicial;
        // With no effect path the clearing starts at once; otherwise it waits until the load calls
        // back.
        if (path.Length > 0)
            BattleAssets.Load<GameObject>(path, template => PlaceDeathEffect(template, at, keepHull));
        else if (!keepHull)
            ScheduleClear(null);
        if (_ragdoll is not null && _ragdoll != GameObject)
            _ragdoll.SetActive(false);
    }

    private void PlaceDeathEffect(GameObject? template, Vector3 at, bool keepHull)
    {
        // The load can finish after the enemy has been destroyed, and then there is nothing to
        // place or clear.
        if (IsDestroyed)
            return;
        // A null template still leads on to ScheduleClear, so a failed load does not leave the
        // body standing.
        var effect = template is null ? null : GameObject.Instantiate(template);
        if (effect is not null)
        {
            effect.Transform.Position = at;
            effect.SetActive(true);
        }
        if (keepHull)
            return;
        ScheduleClear(effect);
    }

    private void ScheduleClear(GameObject? effect)
    {
        _deadEffect = effect;
        // Drops any earlier timer, so that one pending ClearAll remains.
        CancelEndTimer();
        _endTimer = TimerManager.Instance?.Register(ClearDelay, ClearAll, null, false, false, this);
        GameObject.SetActive(false);
    }

    public void ClearAll()
    {
        // The effect and the ragdoll are separate objects, so they are destroyed before the
        // IsDestroyed test and go even when the enemy itself is already gone.
        if (_deadEffect is not null)
            DestroyImmediate(_deadEffect);
        if (_ragdoll is not null && _ragdoll != GameObject)
            Destroy(_ragdoll);
        CancelEndTimer();
        _isDead = true;
        if (IsDestroyed)
            return;
        GameObject.SetActive(false);
        Destroy();
    }

    /// <summary>The death animation; with the effect also the death bookkeeping without a ragdoll.</summary>
    public void PlayDead(bool isHaveEffect)
    {
        if (_isDead)
            return;
        _animator.PlayDead();
        // Without the effect _isDead stays false, so Dead can still run its full course
        // afterwards.
        if (isHaveEffect)
        {
            _isDead = true;
            BuffEventCenter.Trigger(BuffEvent.EVENT_KILL, _lastHitIsDrone ? 1 : 0, Transform);
            StartRoutine(DelayDeathEffect(DeathEffectDelay));
            CurHp = 0;
            EventManger.Instance.Trigger(
                EventName.EVENT_KILL_ENEMY,
                Transform,
                ai?.GUID ?? 0,
                _lastHurtType,
                RowEnemyType
            );
            CheckLastEnemySlow();
            EnemyDrop();
            GameObject.SendMessage("OnDead");
        }
        if (IsVehicleMode && Type != EHumanType.spaceShip)
            TellVehicle();
    }

    public void EnemyDrop()
    {
        var player = ThePlayer;
        // Summoned enemies give no loot; the player only gets the CheckFly call.
        if (_isSummon)
        {
            player?.CheckFly();
            return;
        }
        if (!GameObject.ActiveInHierarchy)
            return;
        // A vehicle's loot drops at once, anyone else's after a second.
        if (IsVehicleMode)
            Drop();
        else
            StartRoutine(DropLater());
    }

    private System.Collections.IEnumerator DropLater()
    {
        // Shorter than the two-second DeathEffectDelay, so on those courses the body is still in
        // place when its position is read.
        yield return new WaitForSeconds(1f);
        Drop();
    }

    /// <summary>The kill's loot, where the body is now: a falling drone drops it where it came down.</summary>
    private void Drop()
    {
        var type = (EnemyType)RowEnemyType;
        var stage = Game.Level.GamePlay?.CurStageId ?? 0;
        // Without a proxy the list is empty, but the player is still told of the drop.
        var items = GameDB.Instance.PlayerBattleProxy?.DropEnemyItem(stage, type) ?? [];
        ThePlayer?.EnemyDrop(items, GetRootPos(Transform), (int)type);
    }
}
