using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Idle;

/// <summary>The hit points the idle tab shows for a mini-battle enemy: ten or thirty times the worn main weapon's attack.</summary>
public sealed class MiniPropertyManager
{
    private const float NormalScale = 10;
    private const float BossScale = 30;

    /// <summary>Without a worn main weapon the attack counts as 0.</summary>
    public float GetTargetMaxHp(MiniAIType type)
    {
        var weapon = GameDB.Instance.PlayerEquipProxy?.GetCurrentEquipByType(EquipType.MainWeapon);
        var attack = weapon?.mPropertys.GetValueOrDefault(EquipProperty.Attack) ?? 0f;
        return (type == MiniAIType.Boss ? BossScale : NormalScale) * attack;
    }
}
