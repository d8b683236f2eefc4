namespace Cinderwake.Combat;

/// <summary>The effect events that buffs raise for the character to carry out.</summary>
public static class EffectEvent
{
    public const string EVENT_CARTRIDGE_CAPACITY_CHANGED = "EVENT_CARTRIDGE_CAPACITY_CHANGED";
    public const string EVENT_MAX_HP_CHANGED = "EVENT_MAX_HP_CHANGED";
    public const string EVENT_ADD_HP_BY_PERCENT = "EVENT_ADD_HP_BY_PERCENT";
    public const string EVENT_REVIVE_AND_ADD_HP_BY_PERCENT = "EVENT_REVIVE_AND_ADD_HP_BY_PERCENT";
    public const string EVENT_ADD_SHELTER_POINT = "EVENT_ADD_SHELTER_POINT";
    public const string EVENT_TRIGGER_INVINCIBLE_1 = "EVENT_TRIGGER_INVINCIBLE_1";
}
