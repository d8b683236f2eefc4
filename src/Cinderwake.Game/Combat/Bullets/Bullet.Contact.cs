/*
 * Decides what a collider on the bullet's path means for the bullet and for the thing struck.
 * TestHits passes colliders to OnTouchSth, which finds the owning object and lets HitFun deal the
 * damage. HitFun returns true when the hit counts and false when the bullet flies on or has been
 * turned. For an ordinary bullet only a counted hit leads to ImpactStep, which plays the impact
 * and normally frees the bullet; an armour-piercing one keeps flying and remembers what it has
 * struck.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>What a bullet does when its hit ray touches a collider.</summary>
public partial class Bullet
{
    private static readonly Vector3 PushUp = new(0f, 5f, 0f);

    public virtual void OnTouchSth(Collider other, Vector3 pos)
    {
        if (_owner is null || _owner.IsDestroyed)
        {
            Free();
            return;
        }
        var (found, parent) = FindHitObject(other);
        // The player's bullet ignores its safe transform: the one given with the shot, or the
        // shield it last bounced off.
        if (IsOwnerPlayer && _safeTrans is not null && ReferenceEquals(parent, _safeTrans))
            return;
        if (_armorPiercer)
        {
            if (found is Enemy enemy)
            {
                // One enemy can have several colliders along the ray. It is listed once a hit
                // counts, and its other colliders then do no more damage.
                if (!_hitList.Contains(enemy.Transform) && HitFun(enemy, other, pos, parent))
                    _hitList.Add(enemy.Transform);
            }
            else
                HitFun(null, other, pos, parent);
            // One impact per struck object, whatever HitFun returned. ImpactStep also raises
            // _armorPiercerCentNum through Biu, so later hits carry a higher number.
            if (!_hitEffectList.Contains(parent))
            {
                _hitEffectList.Add(parent);
                ImpactStep(other, pos, parent);
            }
            return;
        }
        if (HitFun(found as Enemy, other, pos, parent))
            ImpactStep(other, pos, parent);
    }

    /// <summary>Walks up from the collider to the enemy (player's bullets) or the player (others) it belongs to.</summary>
    private (Human? Found, Transform Parent) FindHitObject(Collider other)
    {
        var t = other.Transform;
        // The loop stops before the root, which is tested below for enemies only. When nothing is
        // found, the root itself is returned as the parent.
        while (t.Parent is not null)
        {
            Human? human = IsOwnerPlayer ? t.GameObject.GetComponent<Enemy>() : t.GameObject.GetComponent<Player>();
            if (human is not null)
                return (human, t);
            t = t.Parent;
        }
        if (IsOwnerPlayer && t.GameObject.GetComponent<Enemy>() is { } rootEnemy)
            return (rootEnemy, t);
        return (null, t);
    }

    private void ImpactStep(Collider other, Vector3 pos, Transform parent)
    {
        var material = Utils.GetMaterialType(other.GameObject);
        if (material == Utils.MaterialType.unknown)
            Log.Error("unknown material " + other.GameObject.Name + " of " + other.Transform.Root.Name);
        BiuSound(material, pos);
        Biu(material, pos, parent, true);
    }

    private Vector3 Forward => Utils.SafeNormal(_vSpeed);

    /// <summary>
    /// Enemy is null for an enemy's bullet even when it strikes the player; that damage goes
    /// through PlayerController below.
    /// </summary>
    public bool HitFun(Enemy? findedEnemy, Collider other, Vector3 pos, Transform parent)
    {
        var layers = BlastLayers.Get();
        var layer = other.GameObject.Layer;
        var player = _owner as Player;
        // Each split shot carries a number one higher, which ends the chain: with a refraction
        // count of 2, shots numbered 0 and 1 split and number 2 does not.
        if (
            player is not null
            && findedEnemy is not null
            && findedEnemy.Type != EHumanType.giftBox
            && _splitNum < player.Property.BulletRefractionCount()
        )
            EventManger.Instance.Trigger(EventName.EVENT_SPLIT_SHOOT, _splitNum + 1, _owner!, parent, _weapon!, pos);

        // A BeShoot part takes the hit before the layers are looked at, so it works for both
        // sides, with _blindageAttack as the hit number.
        if (other.GameObject.GetComponent<BeShoot>() is { } part)
        {
            part.BeHitted(HitOn(other) with { HitNum = _blindageAttack });
            if (IsOwnerPlayer)
                CheckBulletBomb(findedEnemy, 0, pos);
            return true;
        }
        if (IsOwnerPlayer && _owner is not null)
        {
            if (layer != layers.Enemy)
            {
                if (layer == layers.Player || !CheckHitUnBehit(other, pos))
                    return false;
                CheckBulletBomb(findedEnemy, 0, pos);
            }
            else if (findedEnemy is not null)
            {
                if (!CheckHitUnBehit(other, pos))
                    return false;
                // The blast check runs from the damage callback because it needs the damage dealt.
                var killed = findedEnemy.BeHitted(
                    HitOn(other) with
                    {
                        SplitNum = _splitNum,
                        OnDamage = damage => CheckBulletBomb(findedEnemy, damage, pos),
                    }
                );
                _hittedCB?.Invoke(_id, Utils.ContainsAfterFirst(other.GameObject.Name, "Head"), killed ? 1 : 0);
            }
            else
                HitLooseTarget(parent, other, pos);
        }
        else if (_owner is not null)
        {
            // Enemy bullets pass through other enemies. Any layer but Player and Enemy is plain
            // scenery and stops them.
            if (layer != layers.Player)
            {
                if (layer == layers.Enemy)
                    return false;
            }
            else if (other.GameObject.Name.StartsWith("Bip", StringComparison.Ordinal))
                PlayerController.Instance?.Target?.BeHitted(other.GameObject.Name, _owner, _id, _armorPiercerCentNum);
            else if (other.GameObject.GetComponent<Rigidbody>() is { } body)
                Push(body);
        }
        // Bunker bodies are pushed by bullets of both sides.
        if (layer == layers.Bunker && other.GameObject.GetComponent<Rigidbody>() is { } cover)
            Push(cover);
        return true;
    }

    /// <summary>This bullet's hit on the collider it struck, before any extras.</summary>
    private Hit HitOn(Collider other) =>
        new(_owner, other, Forward, _soundAss, _id, _armorPiercerCentNum, Enemy.EHurtType.defaultType, _isDrone);

    /// <summary>
    /// Handles things on the enemy layer that belong to no enemy: vehicles, thrown bombs and
    /// rockets in flight. Anything else takes no damage, yet still counts as hit.
    /// </summary>
    private void HitLooseTarget(Transform parent, Collider other, Vector3 pos)
    {
        var go = parent.GameObject;
        if (go.GetComponent<Vehicle>() is { } vehicle)
            vehicle.BeHitted(HitOn(other) with { OnDamage = damage => CheckBulletBomb(null, damage, pos) });
        else if (go.Name.StartsWith("shoulei", StringComparison.Ordinal) && go.GetComponent<Boom>() is { } boom)
            boom.BeHitted();
        else if (
            go.Name.StartsWith("Rpg_", StringComparison.Ordinal)
            && go.GetComponent<BulletCom>() is { _bulletLogic: { } rocket }
        )
            rocket.BeHitted();
    }

    /// <summary>
    /// A level shot along Z gives an impulse of (0, 5, 5).
    /// </summary>
    private void Push(Rigidbody body) => body.AddForce(5f * Forward + PushUp, ForceMode.Impulse);

    /// <summary>Shields bounce the bullet; with bullet collision, enemy bullets are knocked aside.</summary>
    public bool CheckHitUnBehit(Collider other, Vector3 pos)
    {
        var random = World.Current.Random;
        if (other.GameObject.Name.StartsWith("dunpai", StringComparison.Ordinal))
        {
            // An armour-piercing bullet is not turned by a shield. False means no counted hit, and
            // it flies on.
            if (_armorPiercer)
                return false;
            var axis =
                other.Transform.Forward
                + new Vector3(random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f), random.Range(-0.3f, 0.3f));
            var angle = random.Range(0, 10) <= 4 ? random.Range(90, 160) : -random.Range(90, 160);
            var direction = Utils.GetLikeDirect(_vSpeed, axis, angle);
            // Set before the turn, so OnTouchSth can skip this shield when the new path starts
            // right on it.
            _safeTrans = other.Transform;
            SetSpeed(pos, direction, other);
            return false;
        }
        var root = other.Transform.Root.GameObject;
        var isEnemyBullet = root.Name.StartsWith("Bullet_enemy", StringComparison.Ordinal);
        // Without bullet collision an enemy bullet falls through to the last line, which returns
        // false, and both fly on.
        if (isEnemyBullet && (PlayerRecord?.IsEnableBulletCollide() ?? false))
        {
            Log.Info("打中了敌人的子弹 " + root.Name);
            if (root.GetComponent<BulletCom>() is { } enemyBullet && _trans is not null)
            {
                var angle = random.Range(0, 10) <= 4 ? random.Range(50, 120) : -random.Range(50, 120);
                enemyBullet.SetSpeed(_trans.Position, Utils.GetLikeDirect(Forward, enemyBullet.GetSpeed(), angle));
            }
            return false;
        }
        return !isEnemyBullet;
    }

    /// <summary>
    /// Only the player's own unsplit, non-drone bullet may blow up. For an armour-piercing one this
    /// holds just until its first impact, since Biu then raises _armorPiercerCentNum above 0.
    /// </summary>
    public void CheckBulletBomb(Enemy? safeEnemy, int hurtNum, Vector3 pos)
    {
        if (!IsOwnerPlayer || _isDrone || _armorPiercerCentNum != 0 || _splitNum != 0 || PlayerRecord is not { } record)
            return;
        var info = record.GetBulletBombInfo();
        if (info.Enable)
            BulletBoom.StartBulletBoom(safeEnemy, info, pos, hurtNum);
    }
}
