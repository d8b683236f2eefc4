/*
 * Shows and sounds an impact and decides whether the bullet survives it. ImpactStep, for a counted
 * hit, and SetSpeed, for a bounce, both call BiuSound and then Biu. Biu spawns the effect and the
 * hole from pools, then frees the bullet unless it pierces, has just been turned or the caller
 * asked to keep it.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Combat;

/// <summary>The impact effect, bullet hole and sound of a hit.</summary>
public partial class Bullet
{
    private const float EffectLife = 3f;
    private const float HoleLife = 10f;

    public virtual void Biu(Utils.MaterialType type, Vector3 pos, Transform? root, bool isNeedFree)
    {
        // Counted here, after HitFun has run, so the first target is struck with the count still
        // at 0.
        if (_armorPiercer)
            _armorPiercerCentNum++;
        if (type != Utils.MaterialType.other)
        {
            SpawnImpact(type, pos);
            SpawnHole(type, pos, root);
        }
        if (_armorPiercer)
            return;
        // SetSpeed raises this flag, and the next impact uses it up instead of freeing the bullet.
        // On a shield that is the impact SetSpeed plays itself.
        if (_reboundPiercer)
            _reboundPiercer = false;
        else if (isNeedFree)
            Free();
    }

    private void SpawnImpact(Utils.MaterialType type, Vector3 pos)
    {
        var onVehicle = GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle;
        // Runs when the pool delivers the effect, which may be null. In vehicle battles the effect
        // is also bound to the ground.
        void Place(Transform? effect)
        {
            if (effect is null)
                return;
            effect.Position = pos;
            if (onVehicle)
                Utils.CheckBindGroundNoRigid(effect);
        }
        if (IsOwnerPlayer)
        {
            var path = _isDrone ? Drone.GetCurrentHitFX(type) : HitEffects.PlayerPath(type);
            // An unknown surface has no effect of its own; the rest of the impact still runs.
            _pHieEffect = PlayerHitEffectCache.Instance;
            if (path.Length > 0)
                _pHieEffect.Spawn(null, path, EffectLife, e => Place(e?.Transform));
        }
        else if (_owner is Enemies.Enemy enemy)
        {
            var path = enemy.GetCurrentHitFX(type);
            _eHieEffect = enemy.GetWeaponEffCache();
            if (path.Length > 0)
                _eHieEffect.Spawn(null, path, EffectLife, e => Place(e?.Transform));
        }
    }

    private void SpawnHole(Utils.MaterialType type, Vector3 pos, Transform? root)
    {
        if (type == Utils.MaterialType.person)
            return;
        var onVehicle = GamePlayModeUtil.CurrentTargetKind() == GamePlayTargetKind.Vehicle;
        // In vehicle battles only objects on the enemy layer get holes. A bounce passes no root
        // and is not held back here.
        if (onVehicle && root is not null && root.GameObject.Layer != BlastLayers.Get().Enemy)
            return;
        // The hole's template may load after the bullet is freed: it goes where the bullet struck, as it was then.
        var forward = Forward;
        var rotation = _trans?.Rotation ?? Quaternion.Identity;
        HittedEffectCache.Instance.Spawn(
            null,
            HoleLife,
            hole => hole?.Transform.SetPositionAndRotation(pos - 0.1f * forward, rotation)
        );
    }

    public void BiuSound(Utils.MaterialType mt, Vector3 pos)
    {
        // First clip index of each material's group; metal, for example, draws with the bounds 8
        // and 13. Other materials stay silent.
        var first = mt switch
        {
            Utils.MaterialType.stone => 0,
            Utils.MaterialType.metal => 8,
            Utils.MaterialType.wood => 13,
            _ => -1,
        };
        if (first < 0)
            return;
        CombatSound.PlayClip(ESoundGroup.Impect, _soundAss, Utils.RandomRange(first, first + 5), pos);
    }
}
