using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Enemies;

/// <summary>The hit-point step that enemies and their vehicles share once a hit's damage is known.</summary>
public static class EnemyHitPoints
{
    /// <summary>
    /// Takes the damage off the hit points, never below 0: the buff event of the change first, then the health bar
    /// of the combatant's AI, which shows the full damage (not the points actually lost) at the struck transform.
    /// </summary>
    public static void Lose(Human target, int guid, int damage, Transform trans, EBehurtType hurtType)
    {
        var applied = Math.Min(target.CurHp, damage);
        BuffEventCenter.Trigger(
            BuffEvent.EVENT_TARGET_HP_CHANGED,
            target.CurHp,
            target.MaxHp,
            target.CurHp - applied,
            target.MaxHp
        );
        target.CurHp -= applied;
        EventManger.Instance.Trigger(
            EventName.EVENT_UPDATE_HEALTH_BAR,
            guid,
            (int)EBehurtType.body,
            target.CurHp,
            target.MaxHp,
            trans,
            hurtType,
            damage
        );
    }
}
