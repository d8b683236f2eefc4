/*
 * Fits a weapon model and an animator controller to an enemy's body, both loaded asynchronously.
 * Each load reports through endCB, also when the path is empty or the asset is missing, but stays
 * silent if the enemy was destroyed meanwhile. InitAnimator acts on the _animator that StartBody
 * builds; before that the wrapper holds no animator and the assignment does nothing.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

public partial class Enemy
{
    private static readonly Vector3 OutOfSight = new(0, 0, 1000);
    private const float WarmLife = 0.1f;

    /// <summary>Loads the weapon model into the hand bone (or "firePos") of slot <paramref name="index"/>.</summary>
    public void InitWeapon(EnemyWeaponData weapon, Action? endCB, int index)
    {
        // Runs before the empty-model check, so a weapon without a model still gets its effects
        // warmed.
        WarmPools(weapon);
        if (weapon.model.Length == 0)
        {
            endCB?.Invoke();
            return;
        }
        BattleAssets.Load<GameObject>(
            weapon.model,
            template =>
            {
                if (IsDestroyed)
                    return;
                if (template is not null)
                    MountWeapon(GameObject.Instantiate(template), index);
                endCB?.Invoke();
            }
        );
    }

    private void MountWeapon(GameObject model, int index)
    {
        model.Transform.SetParent(WeaponHand() ?? Transform, false);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalRotation = Quaternion.Identity;
        model.Transform.LocalScale = Vector3.One;
        model.SetActive(true);
        // The slot arrays hold three entries, so index must be 0 to 2.
        _weapons[index] = model;
        _kaihuoPos[index] = model.Transform.Find("effect/kaihuo");
        _paodanPos[index] = model.Transform.Find("effect/paodanchuang");
    }

    private static void WarmPools(EnemyWeaponData weapon)
    {
        if (weapon.muzzleFX.Length > 0)
            EnemyFireCache.Instance.Spawn(null, weapon.muzzleFX, WarmLife, Hide);
        // Casings are warmed for each weapon, while a flash needs a path.
        EnemyCCCache.Instance.Spawn(null, WarmLife, Hide);
    }

    private static void Hide(EffectBase? effect)
    {
        if (effect is not null)
            effect.Transform.Position = OutOfSight;
    }

    /// <summary>Assigns the animator controller at the path; an empty path keeps the model's own.</summary>
    public void InitAnimator(string animatorPath, Action? endCB)
    {
        if (animatorPath.Length == 0)
        {
            // Not a no-op: reassigning the model's own controller also sets root motion for the
            // current play mode.
            _animator.SetAniController(_animator._ani?.Controller);
            endCB?.Invoke();
            return;
        }
        BattleAssets.Load<AnimatorController>(
            animatorPath,
            controller =>
            {
                if (IsDestroyed)
                    return;
                _animator.SetAniController(controller ?? _animator._ani?.Controller);
                endCB?.Invoke();
            }
        );
    }
}
