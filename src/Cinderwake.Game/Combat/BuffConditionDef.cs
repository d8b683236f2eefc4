/*
 * Builds, once and by reflection, the tables that link buff events to condition classes. The
 * static constructor lists the classes, and AddFinish reads each one's BuffConditionInfo attribute
 * to fill TypeDic and ConditionDic. BuffEventCenter.Trigger looks up an event name in ConditionDic
 * to learn which condition types to wake, while Create turns a type into a fresh instance. A
 * condition class left out of the list is unknown to both.
 */
using System.Reflection;
using Cinderwake.Combat.Conditions;

namespace Cinderwake.Combat;

/// <summary>The registry of condition classes and which condition types hear which buff event.</summary>
public static class BuffConditionDef
{
    public static readonly List<Type> ConditionDef = [];
    public static readonly Dictionary<BuffConditionType, Type> TypeDic = [];
    public static readonly Dictionary<string, List<BuffConditionType>> ConditionDic = new(StringComparer.Ordinal);

    static BuffConditionDef()
    {
        // The order here sets the order of types in each ConditionDic list, and so the order in
        // which Trigger reaches conditions that share an event.
        Type[] classes =
        [
            typeof(BCWorkNow),
            typeof(BCKillCount),
            typeof(BCContinuousHitTarget),
            typeof(BCContinuousHitTargetHead),
            typeof(BCBeHit),
            typeof(BCHPSmallerEqualToPercent),
            typeof(BCHPMoreEqualToPercent),
            typeof(BCAimToOneTargetForAWhile),
            typeof(BCHitTargetAndHaveAChance),
            typeof(BCSwitchWeapon),
            typeof(BCReloadAmmo),
            typeof(BCAmmonInCartridgeLeftTo),
            typeof(BCCauseCritHit),
            typeof(BCShelterBeHitCount),
            typeof(BCShelterBeHitPercent),
            typeof(BCShelterBeBroken),
            typeof(BCEnterNewStage),
            typeof(BCMakeFirstDamage),
            typeof(BCHitTargetWhenTargeHpSmallerEqualToPercent),
            typeof(BCMultiKillByOneShot),
            typeof(BCSlotMachineRandomSkill),
            typeof(BCKillTargetAndHaveAChance),
            typeof(BCTriggerPerSeconds),
            typeof(BCTriggerPerSecondsInShelter),
            typeof(BCPlayerDead),
            typeof(BCFinishStage),
            typeof(BCEnemyCount),
            typeof(BCHitTargetCountWhenAiming),
            typeof(BCEnterShootStateBeforeTime),
            typeof(BCEnterShootStateAfterTime),
            typeof(BCShootingTime),
            typeof(BCNoInjury),
        ];
        ConditionDef.AddRange(classes);
        AddFinish();
    }

    private static void AddFinish()
    {
        foreach (var type in ConditionDef)
        {
            var infos = type.GetCustomAttributes<BuffConditionInfo>(false).ToArray();
            // The attribute may be repeated on a class, so the count is checked. None or two
            // throws inside the static constructor, which leaves the whole registry unusable with
            // a TypeInitializationException.
            if (infos.Length != 1)
                throw new InvalidOperationException(string.Format("{0}类不符合BuffCondition定义规范", type.Name));
            var info = infos[0];
            // Add throws on a repeated key, so two classes cannot claim the same condition type.
            TypeDic.Add(info.ConditionType, type);
            foreach (var name in info.EventNames)
            {
                if (!ConditionDic.TryGetValue(name, out var list))
                    ConditionDic[name] = list = [];
                list.Add(info.ConditionType);
            }
        }
    }

    /// <summary>A new condition of that type, or none when no class implements it.</summary>
    public static IBuffCondition? Create(BuffConditionType type) =>
        TypeDic.TryGetValue(type, out var cls) ? (IBuffCondition)Activator.CreateInstance(cls)! : null;
}
