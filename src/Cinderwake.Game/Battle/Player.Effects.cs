/*
 * Shows the player's heal, revive and invincibility effects, and passes small queries and weapon
 * calls on to PersonControl. Each effect is copied from a template inside the callback of
 * BattleAssets.Load, which gives up when no template arrives. SpawnEffect places heal and revive
 * glows in the world and times their removal, while the invincibility effect hangs under the
 * player until HideInvincibleEffect destroys it. _healEffect and _noHurtEffect remember those
 * copies between calls.
 */
using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

public sealed partial class Player
{
    /// <summary>Seconds a heal's glow shows; heals meanwhile keep the one glow rather than lay more over it.</summary>
    private const float HealEffectSeconds = 1.2f;

    /// <summary>Seconds the revive's beam shows.</summary>
    private const float ReviveEffectSeconds = 2f;

    private GameObject? _noHurtEffect;
    private GameObject? _healEffect;

    public PersonControl _personControl => PersonControl;

    /// <summary>
    /// The cast keeps the division fractional: 30 of 120 gives 0.25, where whole numbers would give
    /// 0.
    /// </summary>
    public float GetBloodPercent() => MaxHp <= 0 ? 0f : CurHp / (float)MaxHp;

    public Vector3 GetCenterPos() => PersonControl.GetCenter().Position;

    /// <summary>
    /// A missing stage, shelter manager or vehicle makes the comparison false.
    /// </summary>
    public bool IsBoat() =>
        Game.Level.GamePlay?.ShelterManager.GetMainVehicle()?.Type == Stage.MainVehicle.MainVehicleType.Boat;

    /// <summary>Heals, maximum-hit-point changes and the grenade restore stop (a heal offer holds the stage).</summary>
    public void StopAddAnything() => _canAddSth = false;

    public void StartAddAnything() => _canAddSth = true;

    public void AddBuffEffect() => PersonControl.AddBuffEffect();

    public void SelectWeapon(int index) => PersonControl.SelectWeapon(index);

    public void ChangeWeaponInfo(int toIndex, int changeIndexNum) =>
        PersonControl.ChangeWeaponInfo(toIndex, changeIndexNum);

    private void AddBloodEffect(AddHpType type)
    {
        var path = type switch
        {
            AddHpType.GreenAddHp => EffectConst.AddHpEffectGreen,
            AddHpType.RedAddHp => EffectConst.AddHpEffectRed,
            _ => "",
        };
        // Other heal types leave here with an empty path. The test is IsAlive rather than null
        // because the timed removal never clears _healEffect.
        if (path.Length == 0 || _healEffect.IsAlive())
            return;
        SpawnEffect(path, PersonControl.GetBodyPos(), HealEffectSeconds, effect => _healEffect = effect);
    }

    public void ShowReviveEffect() => SpawnEffect(EffectConst.ReviveEffect, Position, ReviveEffectSeconds, null);

    private void ShowInvincibleEffect() =>
        BattleAssets.Load<GameObject>(
            EffectConst.InvincibleEffect,
            template =>
            {
                Log.Info("[无敌] create effect");
                // Checked when the template arrives, since invincibility may have ended or the
                // player been destroyed after the request.
                if (template is null || !_noHurt || !this.IsAlive())
                    return;
                _noHurtEffect = GameObject.Instantiate(template, Transform);
                // Being a child of the player, the effect sits at the player's origin and moves
                // with it.
                _noHurtEffect.Transform.LocalPosition = Vector3.Zero;
                _noHurtEffect.SetActive(true);
            }
        );

    private void HideInvincibleEffect()
    {
        if (!_noHurtEffect.IsAlive())
            return;
        Log.Info("[无敌] destroy effect");
        EngineObject.DestroyImmediate(_noHurtEffect);
        _noHurtEffect = null;
    }

    /// <summary>Shows a glow for a while; the glows loop, so each is removed once its time is up.</summary>
    private static void SpawnEffect(string path, Vector3 at, float seconds, Action<GameObject>? spawned) =>
        BattleAssets.Load<GameObject>(
            path,
            template =>
            {
                if (template is null)
                    return;
                var effect = GameObject.Instantiate(template, at, Quaternion.Identity);
                effect.SetActive(true);
                EngineObject.Destroy(effect, seconds);
                spawned?.Invoke(effect);
            }
        );

    private void onCapacityChange(object[] args)
    {
        Log.Info("=============== onCapacity");
        PersonControl.ChangeCapacity();
        PersonControl.onCapacity(Property.IsNewBulletEffect());
    }
}
