namespace Cinderwake.Battle;

/// <summary>Status effects switched on a combatant.</summary>
public enum EffectType
{
    Freeze = 0,
}
