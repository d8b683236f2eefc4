using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle;

public sealed partial class Player
{
    private GameObject? _noHurtEffect;

    public PersonControl _personControl => PersonControl;

    public float GetBloodPercent() => MaxHp <= 0 ? 0f : CurHp / (float)MaxHp;

    public Vector3 GetCenterPos() => PersonControl.GetCenter().Position;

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
        if (path.Length > 0)
            SpawnEffect(path, PersonControl.GetBodyPos(), null);
    }

    public void ShowReviveEffect() => SpawnEffect(EffectConst.ReviveEffect, Position, null);

    private void ShowInvincibleEffect() =>
        BattleAssets.Load<GameObject>(
            EffectConst.InvincibleEffect,
            template =>
            {
                Log.Info("[无敌] create effect");
                if (template is null || !_noHurt || !this.IsAlive())
                    return;
                _noHurtEffect = GameObject.Instantiate(template, Transform);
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

    private static void SpawnEffect(string path, Vector3 at, Transform? parent) =>
        BattleAssets.Load<GameObject>(
            path,
            template =>
            {
                if (template is null)
                    return;
                var effect = GameObject.Instantiate(template, at, Quaternion.Identity, parent);
                effect.SetActive(true);
            }
        );

    private void onCapacityChange(object[] args)
    {
        Log.Info("=============== onCapacity");
        PersonControl.ChangeCapacity();
        PersonControl.onCapacity(Property.IsNewBulletEffect());
    }
}
