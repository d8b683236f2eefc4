/*
 * Translates game events into progress on the tasks of all three lists. Init calls AddEvent and
 * Uninit calls RemoveEvent, both walking the same Handlers table. A handler picks a TaskCondition
 * and an amount, reading event values through Arg, and passes them by way of Count to
 * CheckIsTriggerTask. That method adds the amount to each unachieved task with the matching
 * condition, so one event can advance several tasks.
 */
using System.Globalization;
using Cinderwake.Core;

namespace Cinderwake.LiveOps;

/// <summary>Turns game events into task progress.</summary>
public sealed partial class PlayerTaskProxy
{
    /// <summary>
    /// Largest single hit that counts: 999999 is still added, 1000000 is ignored.
    /// </summary>
    public const int MaxCountedHurt = 999999;
    private const int EnemyBoss = 2;
    private const int EnemyVehicle = 9;
    private const int HeadHit = 1;

    private (string Name, EventManger.EventFunc Handler)[]? mHandlers;

    /// <summary>
    /// Built on first use, since a field initializer cannot refer to instance methods, and then
    /// kept. Registering and unregistering share this table, so a new event needs only one entry
    /// here. Several events may map to one handler, as the three for OnBrokeGrenades do.
    /// </summary>
    private (string Name, EventManger.EventFunc Handler)[] Handlers =>
        mHandlers ??= [
            (EventName.EVENT_GAME_MAIN_GOLD, OnGoldChange),
            (EventName.EVENT_GAME_MAIN_DIAMOND, OnDiamondChange),
            (EventName.EVENT_EQUIP_GET_NEW, OnPushNewEquip),
            (EventName.EVENT_EQUIP_STRENGTHEN, OnStrengthenEquip),
            (EventName.EVENT_EQUIP_PREPARE_TRANSFORM, OnTransformEquip),
            (EventName.EVENT_EQUIP_DECOMPOSE, OnDecomposeEquip),
            (EventName.EVENT_KILL_ENEMY, OnKillEnemy),
            (EventName.EVENT_HURT_ENEMY, OnHurtEnemy),
            (EventName.EVENT_CHAPTER_COMPLETE, OnChapterComplete),
            (EventName.EVENT_GAME_LEVEL_UP, OnPlayerLevelUp),
            (EventName.EVENT_BOOM_BE_HIT, OnBrokeGrenades),
            (EventName.EVENT_HIT_RPG, OnBrokeGrenades),
            (EventName.EVENT_HIT_EXPLODER, OnBrokeGrenades),
            (EventName.EVENT_BOOM_RE_THROW, OnThrowEnemyGrenades),
            (EventName.EVENT_THROW_BOOM, OnThrowEnemyGrenades),
            (EventName.EVENT_MISSION_COMPLETE, OnStageComplete),
            (EventName.VIDEO_FINISH, OnWatchVideo),
            (EventName.EVENT_OPEN_ONE_SUPPLY_BOX, OnOpenSupplyBox),
            (EventName.EVENT_COMPOSE_EQUIP, OnComposeEquip),
        ];

    private void AddEvent()
    {
        foreach (var (name, handler) in Handlers)
            EventManger.Instance.Register(name, handler);
    }

    private void RemoveEvent()
    {
        foreach (var (name, handler) in Handlers)
            EventManger.Instance.Unregister(name, handler);
    }

    private void OnGoldChange(object[] args)
    {
        // Counts only when the second value is a boxed true; a missing flag, false or a number
        // such as 1 is ignored.
        if (args.Length > 1 && args[1] is true)
            Count(TaskCondition.GainGold, Arg(args, 0));
    }

    private void OnDiamondChange(object[] args)
    {
        if (args.Length > 1 && args[1] is true)
            Count(TaskCondition.GainDiamond, Arg(args, 0));
    }

    /// <summary>
    /// Each kill counts as KillTarget, and a boss or vehicle counts a second time under its own
    /// condition. A fourth value of 2 advances KillTarget and KillBoss; a missing one reads as 0
    /// and advances KillTarget alone.
    /// </summary>
    private void OnKillEnemy(object[] args)
    {
        Count(TaskCondition.KillTarget);
        switch ((int)Arg(args, 3))
        {
            case EnemyBoss:
                Count(TaskCondition.KillBoss);
                break;
            case EnemyVehicle:
                Count(TaskCondition.DestroyCar);
                break;
        }
    }

    private void OnHurtEnemy(object[] args)
    {
        var damage = Arg(args, 0);
        // An oversized hit is dropped whole, not capped, and its head hit is not counted either.
        if (damage > MaxCountedHurt)
            return;
        Count(TaskCondition.Hurt, damage);
        if ((int)Arg(args, 1) == HeadHit)
            Count(TaskCondition.HitHead);
    }

    private void OnPushNewEquip(object[] args) => Count(TaskCondition.EquipCollection);

    private void OnStrengthenEquip(object[] args) => Count(TaskCondition.EquipStrengthen);

    private void OnTransformEquip(object[] args) => Count(TaskCondition.EquipTransform);

    /// <summary>
    /// The amount comes from the event, so one event covering five pieces adds 5; an absent or
    /// unreadable value adds 0.
    /// </summary>
    private void OnDecomposeEquip(object[] args) => Count(TaskCondition.EquipDecompose, Arg(args, 0));

    private void OnChapterComplete(object[] args) => Count(TaskCondition.ChapterComplete);

    /// <summary>A jump of several levels at once counts every level gained.</summary>
    private void OnPlayerLevelUp(object[] args) => Count(TaskCondition.PlayerLevel, Arg(args, 0) - Arg(args, 1));

    /// <summary>A grenade or rocket shot out of the air, or an exploding prop set off.</summary>
    private void OnBrokeGrenades(object[] args) => Count(TaskCondition.BrokeGrenades);

    /// <summary>An enemy grenade thrown back, or one of the player's own thrown.</summary>
    private void OnThrowEnemyGrenades(object[] args) => Count(TaskCondition.ThrowEnemyGrenades);

    private void OnStageComplete(object[] args) => Count(TaskCondition.StageComplete);

    private void OnOpenSupplyBox(object[] args) => Count(TaskCondition.OpenSupplyBox);

    private void OnComposeEquip(object[] args) => Count(TaskCondition.MixEquip, Arg(args, 0));

    /// <summary>
    /// Adds 1 unless the handler gives an amount, and wraps it in the array that CheckIsTriggerTask
    /// takes.
    /// </summary>
    private void Count(TaskCondition condition, decimal amount = 1) => CheckIsTriggerTask(condition, [amount]);

    /// <summary>Every answered video request counts, watched to the end or not.</summary>
    private void OnWatchVideo(object[] args) => Count(TaskCondition.WatchVideo);

    /// <summary>
    /// Only the first element of values is used, so the array must hold at least one.
    /// </summary>
    public void CheckIsTriggerTask(TaskCondition condition, decimal[] values)
    {
        foreach (var list in new[] { DailyDatas, WeekDatas, MonthDatas })
        {
            // A copy, since a task reaching its goal re-sorts its list.
            foreach (var task in list.ToArray())
            {
                // A task that has already reached its goal is passed over and gains no further
                // progress.
                if (task.mConditionType == condition && !task.IsAchieve)
                    task.AddProgress(values[0]);
            }
        }
    }

    /// <summary>The event's value at <paramref name="index"/> as a number; 0 when absent or not a number.</summary>
    private static decimal Arg(object[] args, int index)
    {
        // A null entry fails the type test too and gives 0. Numeric text and booleans are
        // convertible: "12" gives 12 and true gives 1.
        if (index >= args.Length || args[index] is not IConvertible value)
            return 0;
        try
        {
            // The invariant culture makes text such as "1.5" read the same on every device. Text
            // that is no number, a type without a decimal form and a value outside decimal's range
            // end in the catch below.
            return value.ToDecimal(CultureInfo.InvariantCulture);
        }
        catch (Exception e) when (e is FormatException or InvalidCastException or OverflowException)
        {
            return 0;
        }
    }
}
