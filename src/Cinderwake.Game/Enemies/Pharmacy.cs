/*
 * Carries a bottle from a thrower's hand to another enemy. CreatePharmacy loads the model, fills
 * in the fields and calls Init, which puts the bottle in the hand and listens for the mission's
 * end. The bottle then stays idle until StartThrow works out its arc and sets _isThrow. From there
 * FixedUpdate moves it and, once the first part of the flight is over, lets TryBuff look for
 * someone to buff. Every ending goes through Destroy, which removes the listeners.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Enemies;

/// <summary>
/// A potion bottle thrown by a doctor at its own side: it heals (cure) or enrages (rage) the first other enemy it
/// touches after the first 30 % of its arc, and is gone once it has buffed or come down.
/// </summary>
public sealed class Pharmacy : Actor
{
    public const string CureModel = "r:weapon/shaoping_02";
    public const string RageModel = "r:weapon/shaoping_01";
    private const float FlightPerMetre = 0.12f;
    private const float MinFlight = 0.1f;
    private const float SafeShare = 0.3f;
    private const float TouchRadius = 0.3f;
    private const float Ground = 0.05f;
    private const float LostAfter = 3f;

    /// <summary>
    /// Set at creation and passed on as the source of the buff, whereas _owner is set at the throw
    /// and is the one enemy the bottle passes by.
    /// </summary>
    public Human? Instigator;
    public float _flyTime = 2f;
    public float _currentFlyTime;
    public float _vyStart = 1f;
    public float _vx;
    public float _vz;
    /// <summary>
    /// Vertical acceleration solved anew for each throw, not the world's gravity; a negative value
    /// pulls down.
    /// </summary>
    public float _g;
    public AIBuffType _buffType = AIBuffType.Cure;
    public Vector3 _throwPoint;
    public bool _isThrow;
    public Human? _owner;

    public static void CreatePharmacy(Human owner, bool isAddBlood, Vector3 pos, Action<Pharmacy>? createdCB)
    {
        // Read before the load, so the bottle takes the facing its owner had at the call even if
        // the model arrives later.
        var rotation = owner.Rotation;
        var path = isAddBlood ? CureModel : RageModel;
        BattleAssets.Load<GameObject>(
            path,
            template =>
            {
                // A model that fails to load still gives a working bottle on an empty object.
                var obj = template is not null ? GameObject.Instantiate(template) : new GameObject();
                var bottle = Game.Level.CreateActor<Pharmacy>(owner, false, obj);
                if (bottle is null)
                    return;
                obj.Name = "shoulei_p";
                obj.Transform.SetPositionAndRotation(pos, rotation);
                obj.SetActive(true);
                // Must be set before Init, which reads it to find the hand. For an Enemy, Init
                // then replaces the position given above with the hand's.
                bottle.Instigator = owner;
                bottle._buffType = isAddBlood ? AIBuffType.Cure : AIBuffType.Rage;
                bottle.Init();
                createdCB?.Invoke(bottle);
            }
        );
    }

    public void Init()
    {
        if (Instigator is Enemy enemy)
        {
            Transform.SetParent(enemy.GetBoomHand(), false);
            Transform.LocalPosition = Vector3.Zero;
            Transform.LocalRotation = Quaternion.Identity;
        }
        _isThrow = false;
        EventManger.Instance.Register(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE, onCompleate);
        EventManger.Instance.Register(EventName.EVENT_MISSION_GOTO_FINISH_POINT, onCompleate);
    }

    /// <summary>Plans an arc that meets the target at the flight time (held at 0.1 s or more).</summary>
    public void StartThrow(Vector3 fromPos, Vector3 targetPos, float ySpeed, Human owner)
    {
        var d = Vector3.Distance(fromPos, targetPos);
        _owner = owner;
        _currentFlyTime = 0f;
        // A distance of 10 flies for 1.2 s; one of 0.5 would give 0.06 and is held at 0.1, which
        // also keeps the divisions below away from zero.
        _flyTime = MathF.Max(MinFlight, d * FlightPerMetre);
        _vyStart = d * ySpeed * 0.25f;
        Transform.Position = fromPos;
        if (Instigator is null || Instigator.IsDestroyed)
            return;
        _throwPoint = Transform.Position;
        // Leaves the hand but keeps the world position, so the arc begins exactly at _throwPoint.
        Transform.SetParent(null, true);
        _isThrow = true;
        _vx = (targetPos.X - _throwPoint.X) / _flyTime;
        _vz = (targetPos.Z - _throwPoint.Z) / _flyTime;
        // A target above the hand gets a steeper start. This has to come before _g is solved, or
        // the arc would miss the target's height.
        if (_throwPoint.Y < targetPos.Y)
            _vyStart *= 3f;
        // Solves vy * T + g / 2 * T * T = height difference for g. With T = 1.2, vy = 2.5 and a
        // target 1.5 lower, g is 2 * (-1.5 - 3) / 1.44 = -6.25.
        _g = 2f * ((targetPos.Y - _throwPoint.Y) - _flyTime * _vyStart) / (_flyTime * _flyTime);
        var random = World.Current.Random;
        Transform.Rotate(new Vector3(random.Range(0, 10), random.Range(0, 10), random.Range(0, 10)));
    }

    protected override void FixedUpdate()
    {
        if (!_isThrow)
            return;
        _currentFlyTime += Time.DeltaTime;
        var t = _currentFlyTime;
        // Computed from the throw point and the total time instead of step by step, so rounding
        // errors do not add up.
        Transform.Position = _throwPoint + new Vector3(_vx * t, _vyStart * t + _g / 2f * t * t, _vz * t);
        Transform.Rotate(Vector3.One);
        // On a flight of 1.2 s nothing is touched for the first 0.36 s, and the ground test below
        // is skipped as well.
        if (t <= SafeShare * _flyTime)
            return;
        if (TryBuff())
            return;
        // A throw with no drop (target at the hand) never comes down by itself.
        if (Transform.Position.Y < Ground || t > _flyTime + LostAfter)
            Destroy();
    }

    /// <summary>Buffs the first other enemy it touches; a bottle that has buffed is spent at once.</summary>
    private bool TryBuff()
    {
        var enemyLayer = Layers.NameToLayer("Enemy");
        foreach (var collider in Physics.OverlapSphere(Transform.Position, TouchRadius))
        {
            if (collider.GameObject.Layer != enemyLayer)
                continue;
            // The collider may belong to a limb, so the Enemy is looked up on the root object.
            if (collider.Transform.Root.GameObject.GetComponent<Enemy>() is not { } enemy)
                continue;
            if (_owner is not null && enemy.ActorId == _owner.ActorId)
                continue;
            if (Instigator is not null)
                DamageCalculator.BossGrenadeBuff(Instigator, enemy, _buffType);
            BoomOK();
            Destroy();
            return true;
        }
        return false;
    }

    public void BoomOK() => _currentFlyTime = 2f;

    public void onCompleate(object[] args)
    {
        if (!IsDestroyed)
            Destroy();
    }

    public override void Destroy()
    {
        // Removed before the base call so that a later mission event does not reach a bottle that
        // is gone.
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_GOTO_SLOT_MACHINE, onCompleate);
        EventManger.Instance.Unregister(EventName.EVENT_MISSION_GOTO_FINISH_POINT, onCompleate);
        base.Destroy();
    }
}
