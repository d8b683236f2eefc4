using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class Vehicle
{
    private const float WreckFireSeconds = 3f;
    private const float DeathEffectDelay = 2f;
    private const float ClearDelay = 3f;

    /// <summary>Death, once: the riders die with it and the body falls apart.</summary>
    public void Dead()
    {
        if (_isDead || IsDestroyed)
            return;
        GameObject.SendMessage("OnDead");
        if (_animator is not null)
            _animator.Enabled = false;
        NpcSoundUtil.PlaySound(this, NpcSoundType.Crash, SoundKind());
        var riders = GameObject.GetComponentsInChildren<Enemy>();
        // A vehicle without riders still tells of its own death, or a stage whose last enemy it was would wait for
        // its timer to bring on the next step.
        if (riders.Count == 0)
        {
            _isDead = true;
            RaiseKill();
        }
        else
            KillRiders(riders);
        DeadHide();
        Disintegration();
        StartRoutine(DelayDeathEffect(DeathEffectDelay));
    }

    /// <summary>
    /// True while a dying vehicle's riders fall before the last of them: their kills count, but only the last one
    /// may bring on a new step, so one vehicle's death loads at most one.
    /// </summary>
    public static bool RidersFalling { get; private set; }

    /// <summary>
    /// Every rider aboard, alive or not, is hit and dies; the vehicle then raises a kill for each with its own
    /// transform. Only the last of those may bring on a new step.
    /// </summary>
    private void KillRiders(List<Enemy> riders)
    {
        _isDead = true;
        var player = PlayerController.Instance?.Target;
        for (var i = 0; i < riders.Count; i++)
        {
            RidersFalling = true;
            var rider = riders[i];
            if (player is not null && BodyCollider(rider) is { } body)
                rider.BeHitted(
                    new Hit(player, body, _lastBulletForward, Boom._slo, "-1", 0, Enemy.EHurtType.defaultType, false)
                );
            rider.Dead();
            rider.StopAI();
            RidersFalling = i < riders.Count - 1;
            RaiseKill();
        }
        RidersFalling = false;
    }

    private static Collider? BodyCollider(Enemy rider) =>
        rider.GetBody()?.GameObject.GetComponentInChildren<Collider>()
        ?? rider.GameObject.GetComponentInChildren<Collider>();

    private List<Enemy> LivingRiders()
    {
        var riders = new List<Enemy>();
        foreach (var rider in GameObject.GetComponentsInChildren<Enemy>())
            if (!rider.IsDead())
                riders.Add(rider);
        return riders;
    }

    private void RaiseKill() => BuffEventCenter.Trigger(BuffEvent.EVENT_KILL, _lastHitIsDrone ? 1 : 0, Transform);

    /// <summary>A short death without riders, from the model's own clip.</summary>
    public void PlayDead()
    {
        GameObject.SendMessage("OnDead");
        _isDead = true;
        RaiseKill();
        StartRoutine(DelayDeathEffect(DeathEffectDelay));
    }

    /// <summary>
    /// The last rider died: the vehicle stops and breaks up, but keeps its hit points and can still be shot until
    /// they run out.
    /// </summary>
    public void OnPersonDead()
    {
        if (_isDead || LivingRiders().Count > 0)
            return;
        DeadHide();
        if (_agent is { Enabled: true } agent)
        {
            agent.IsStopped = true;
            agent.Enabled = false;
        }
        _needMove = false;
        _animator?.SetTrigger("dead");
        StartRoutine(DelayShattered());
    }

    private System.Collections.IEnumerator DelayShattered()
    {
        yield return new WaitForSeconds(Utils.GetAniTime(_animator, "Death"));
        Disintegration();
    }

    public void DeadHide()
    {
        _smoke?.GameObject.SetActive(false);
        Transform.FindDeep("WaterCirclesL")?.GameObject.SetActive(false);
        Transform.FindDeep("WaterCirclesR")?.GameObject.SetActive(false);
    }

    /// <summary>Falls apart onto the scrolling ground: panels break, pieces and wheels roll off, the wreck burns.</summary>
    public void Disintegration()
    {
        Utils.CheckBindGround(Transform, true);
        if (_isBoom)
            return;
        _isBoom = true;
        foreach (var part in GameObject.GetComponentsInChildren<ShlterBeShoot>())
            part.Dead();
        foreach (var piece in _deadParts)
            if (piece.IsAlive())
                EyeClearance.Loose(piece);
        var body = BodyRoot();
        if (body != Transform)
            EyeClearance.Loose(body.GameObject);
        foreach (var wheel in _wheels)
        {
            wheel.Enabled = false;
            Utils.CheckBindGround(wheel.Transform, true);
        }
        SoundManager.Instance?.Play3DSound(ESoundGroup.Boom, null, Position, ExplosionSoundPath);
        CarDieEffectCacheCache.Instance.Spawn(
            Transform,
            WreckFireSeconds,
            fire =>
            {
                if (fire is null)
                    return;
                _boomEffect = fire.Transform;
                fire.Transform.Position = body.Position;
                Utils.CheckBindGroundNoRigid(fire.Transform);
            }
        );
    }

    private System.Collections.IEnumerator DelayDeathEffect(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        yield return new WaitForSeconds(ClearDelay);
        if (!IsDestroyed)
            Destroy();
    }
}
