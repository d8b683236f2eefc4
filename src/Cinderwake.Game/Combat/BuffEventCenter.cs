using Cinderwake.Core;

namespace Cinderwake.Combat;

// TODO: the combat rules add the buff conditions; until then only the effect handlers are kept.
public static class BuffEventCenter
{
    private static readonly Dictionary<string, List<Action<object[]>>> Effects = new(StringComparer.Ordinal);

    static BuffEventCenter() => FreshGame.OnReset(Effects.Clear);

    public static void Trigger(string name, params object[] args) { }

    public static void TriggerEffect(string name, params object[] args)
    {
        if (!Effects.TryGetValue(name, out var list))
            return;
        foreach (var handler in list.ToArray())
            handler(args);
    }

    public static void RegisterEffect(string name, Action<object[]> handler)
    {
        if (!Effects.TryGetValue(name, out var list))
            Effects[name] = list = [];
        list.Add(handler);
    }

    public static void UnregisterEffect(string name, Action<object[]> handler)
    {
        if (!Effects.TryGetValue(name, out var list))
            return;
        list.Remove(handler);
        if (list.Count == 0)
            Effects.Remove(name);
    }
}
