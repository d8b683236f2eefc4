/*
 * Holds the string keys that BuffEventCenter matches, by ordinal comparison, to find the
 * conditions and listeners of an event. Being constants, they can also serve as attribute
 * arguments to BuffConditionInfo, where a condition class states what it listens to. A raiser and
 * its listeners must use the same value, odd spellings included, since an unmatched name is
 * silently ignored.
 */
namespace Cinderwake.Combat;

/// <summary>The names of the buff events; each value is its name, with one historical exception.</summary>
public static class BuffEvent
{
    public const string EVENT_KILL = "EVENT_KILL";
    public const string EVENT_SHOOT = "EVENT_SHOOT";
    public const string EVENT_BE_HIT = "EVENT_BE_HIT";
    public const string EVENT_HP_CHANGED = "EVENT_HP_CHANGED";
    /// <summary>
    /// BattleFrontSight raises this when the aimed id changes; on a switch between two targets the
    /// end event comes first.
    /// </summary>
    public const string EVENT_AIM_TARGET_BEGIN = "EVENT_AIM_TARGET_BEGIN";
    public const string EVENT_AIM_TARGET_END = "EVENT_AIM_TARGET_END";
    public const string EVENT_CHANGE_WEAPON = "EVENT_CHANGE_WEAPON";
    public const string EVENT_RELOAD_AMMO = "EVENT_RELOAD_AMMO";
    public const string EVENT_AMMO_CHANGED = "EVENT_AMMO_CHANGED";
    public const string EVENT_CAUSE_CRITICAL_DAMAGE = "EVENT_CAUSE_CRITICAL_DAMAGE";
    public const string EVENT_CHAGNGE_SHELTER = "EVENT_CHAGNGE_SHELTER";
    public const string EVENT_SHELTER_HP_CHAGNGED = "EVENT_SHELTER_HP_CHAGNGED";
    public const string EVENT_SHELTER_BE_BROKEN = "EVENT_SHELTER_BE_BROKEN";
    public const string EVENT_ENTER_NEW_STAGE = "EVENT_ENTER_NEW_STAGE";
    public const string EVENT_FINISH_STAGE = "EVENT_FINISH_STAGE";
    public const string EVENT_TARGET_HP_CHANGED = "EVENT_TARGET_HP_CHANGED";
    public const string EVENT_ENTER_EXIT_SHELTER = "EVENT_ENTER_EXIT_SHELTER";
    public const string EVENT_PLAYER_DEAD = "EVENT_PLAYER_DEAD";
    public const string EVENT_PLAYER_REVIVE = "EVENT_PLAYER_REVIVE";
    public const string EVENT_SPAWN_ENEMY = "EVENT_SPAWN_ENEMY";
    public const string EVENT_ENTER_SHOOT_STATE = "EVENT_ENTER_SHOOT_STATE";
    /// <summary>
    /// Raised when the crosshair's red ramp falls back to 0. Firing that stops before the ramp
    /// reaches 0.2 raises it without an enter event.
    /// </summary>
    public const string EVENT_EXIT_SHOOT_STATE = "EVENT_EXIT_SHOOT_STATE";

    /// <summary>Raised when the wave list has no further step; its value has always been the begin name.</summary>
    public const string EVENT_STATE_BATTLE_FINISH = "EVENT_STATE_BATTLE_BEGIN";
    public const string EVENT_SLOT_MACHINE_RANDOM_SKILL = "EVENT_SLOT_MACHINE_RANDOM_SKILL";
}
