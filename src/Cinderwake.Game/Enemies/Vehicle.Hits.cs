/*
 * Turns a hit on the vehicle into damage, feedback and lost hit points. The Hit overload works out
 * the damage, hands it to the hit's OnDamage callback, raises sound and events, and ends in the
 * second overload, which applies the loss and passes the new total to the AI. The bullet's
 * direction and the drone flag are kept for the death code, which uses them for the riders and the
 * kill events.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class Vehicle
{
    private const string WheelName = "lun";
    private const string DamagedLook = "broken";
    private const float DamagedShare = 0.25f;
    private const int KillSound = 6;
    private const int WheelKillSound = 7;

    public Vector3 _lastBulletForward;
    public bool _lastHitIsDrone;

    /// <summary>The hit entry: true when the hit kills, or when the vehicle was already dead.</summary>
    public virtual bool BeHitted(Hit hit)
    {
        if (_isDead || CurHp < 1)
            return true;
        // Shooter and collider must both be set; a bound panel checks them before it forwards a
        // hit.
        var owner = hit.Shooter!;
        var hittedCollider = hit.Collider!;
        var slo = hit.Sounds;
        var isDrone = hit.IsDrone;
        _lastHitIsDrone = isDrone;
        Look.Flash(this, hittedCollider.GameObject.GetComponent<MeshRenderer>());
        var wheel = hittedCollider.GameObject.Name == WheelName;
        // A LimitedHurt of 0 or more is the damage itself, with all three flags false; a negative
        // one, such as the -1 from a bound panel, leaves the amount to the calculator.
        var result =
            hit.LimitedHurt >= 0 ? new DamageResult(hit.LimitedHurt, false, false, false)
            : hit.Type == Enemy.EHurtType.boomType ? DamageCalculator.PlayerGrenadeDamage(owner, this, 0)
            : DamageCalculator.HitEnemy(
                owner,
                this,
                wheel,
                hit.CrossCent,
                0,
                wheel ? BodyType.Head : BodyType.Body,
                isDrone
            );
        var damage = result.Damage;
        hit.OnDamage?.Invoke(damage);
        // Judged before the loss is applied below: with 30 points left, a hit of 30 kills and one
        // of 29 does not.
        var kills = CurHp <= damage && CurHp >= 0;
        if (MaxHp * DamagedShare > CurHp)
            Transform.Find(DamagedLook)?.GameObject.SetActive(true);
        if (kills && slo is not null)
        {
            // A list of seven sounds has index 6 but not 7, so a wheel kill stays silent with it.
            var index = wheel ? WheelKillSound : KillSound;
            if (index < slo.sounds.Count)
                SoundManager.Instance?.Play3DSound(
                    ESoundGroup.KillConfirm,
                    null,
                    PlayerController.Instance?.Target?.Position ?? Vector3.Zero,
                    slo.sounds[index].clip,
                    null,
                    -1,
                    false
                );
        }
        if (!isDrone)
            EventManger.Instance.Trigger(EventName.EVENT_BULLET_HIT, hittedCollider);
        var reported = ReportedHurtType(result, wheel);
        EventManger.Instance.Trigger(EventName.EVENT_HURT_ENEMY, damage, reported);
        BeHitted(owner, hit.Forward, hittedCollider.Transform, damage, reported, hit.BulletId);
        return kills;
    }

    /// <summary>
    /// KO outranks critical, which outranks a wheel or head hit. The critical case also raises a
    /// buff event, so call this once per hit.
    /// </summary>
    private static EBehurtType ReportedHurtType(DamageResult result, bool wheel)
    {
        if (result.IsKO)
            return EBehurtType.ko;
        if (result.IsCritcal)
        {
            BuffEventCenter.Trigger(BuffEvent.EVENT_CAUSE_CRITICAL_DAMAGE);
            return EBehurtType.boom;
        }
        return wheel || result.IsHeadshot ? EBehurtType.head : EBehurtType.body;
    }

    /// <summary>Applies damage: buff and health-bar events, hit points, and the AI's blood.</summary>
    public void BeHitted(
        Human? owner,
        Vector3 bulletForward,
        Transform? trans,
        int damage,
        EBehurtType hurtType,
        string bullitId
    )
    {
        EnemyHitPoints.Lose(this, ai?.GUID ?? 0, damage, trans ?? Transform, hurtType);
        ai?.SetBlood(CurHp);
        _lastBulletForward = bulletForward;
    }
}
