/*
 * Routes combat events by name from the code that raises them to the buffs and listeners that
 * react. BuffContainer objects join List through Register, and Trigger reaches their conditions
 * before it calls the callbacks in ConditionList. TriggerEffect serves EffectList alone, so the
 * two kinds of event stay apart even under the same name. Calls run synchronously on the raiser's
 * stack, and the lists are static, emptied by the FreshGame reset.
 */
using Cinderwake.Core;

namespace Cinderwake.Combat;

/// <summary>
/// The combat bus: buff events go to the trigger conditions of every registered container (by the routing of
/// <see cref="BuffConditionDef"/>), then to plain listeners; effect events go to effect listeners.
/// </summary>
public static class BuffEventCenter
{
    public delegate void EventFunc(object[] args);

    public static bool EnableLog;
    public static readonly List<BuffContainer> List = [];
    public static readonly Dictionary<string, List<EventFunc>> ConditionList = new(StringComparer.Ordinal);
    public static readonly Dictionary<string, List<EventFunc>> EffectList = new(StringComparer.Ordinal);

    static BuffEventCenter() => FreshGame.OnReset(Reset);

    private static void Reset()
    {
        List.Clear();
        ConditionList.Clear();
        EffectList.Clear();
    }

    public static void Register(BuffContainer? container)
    {
        // A repeated container is ignored; held twice, its conditions would hear each event twice.
        if (container is not null && !List.Contains(container))
            List.Add(container);
    }

    public static void Unregister(BuffContainer container) => List.Remove(container);

    public static void Register(string eventName, EventFunc callback) => Add(ConditionList, eventName, callback);

    public static void Unregister(string eventName, EventFunc callback) => Remove(ConditionList, eventName, callback);

    public static void RegisterEffect(string eventName, EventFunc callback) => Add(EffectList, eventName, callback);

    public static void UnregisterEffect(string eventName, EventFunc callback) =>
        Remove(EffectList, eventName, callback);

    public static void Trigger(string eventName, params object[] args)
    {
        if (EnableLog)
            Log.Debug(string.Format("[BUFF] 事件：{0}, 参数：({1})", eventName, Describe(args)));
        // These lists are walked with foreach, so a condition must not, while it handles the
        // event, register a container or add a buff to the list being walked: changing either
        // makes the enumerator throw.
        if (BuffConditionDef.ConditionDic.TryGetValue(eventName, out var types))
            foreach (var type in types)
            foreach (var container in List)
                if (container.Condition2BuffDic.TryGetValue(type, out var buffs))
                    foreach (var buff in buffs)
                        buff.Condition?.Trigger(eventName, args);
        CallAll(ConditionList, eventName, args);
    }

    public static void TriggerEffect(string eventName, params object[] args)
    {
        if (EnableLog)
            Log.Debug(string.Format("[效果] 事件：{0}, 参数：({1})", eventName, Describe(args)));
        CallAll(EffectList, eventName, args);
    }

    private static void CallAll(Dictionary<string, List<EventFunc>> lists, string eventName, object[] args)
    {
        if (!lists.TryGetValue(eventName, out var list))
            return;
        // The index loop reads Count afresh on each pass, so a callback may add a listener for the
        // same event, and that one is called in this same walk.
        for (var i = 0; i < list.Count; i++)
            list[i](args);
    }

    private static string Describe(object[] args) =>
        args.Length == 0
            ? "无"
            : string.Join(
                ", ",
                args.Select(a => Convert.ToString(a, System.Globalization.CultureInfo.InvariantCulture))
            );

    private static void Add(Dictionary<string, List<EventFunc>> lists, string eventName, EventFunc callback)
    {
        if (!lists.TryGetValue(eventName, out var list))
            lists[eventName] = list = [];
        // Duplicates are kept, unlike containers: a callback added twice runs twice and needs two
        // removals.
        list.Add(callback);
    }

    private static void Remove(Dictionary<string, List<EventFunc>> lists, string eventName, EventFunc callback)
    {
        if (!lists.TryGetValue(eventName, out var list))
            return;
        list.Remove(callback);
        // Dropping the empty list keeps the dictionary to names that still have listeners.
        if (list.Count == 0)
            lists.Remove(eventName);
    }
}
