using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Core;

public static class MathUtil
{
    /// <summary>A source of its own, apart from the host's, made from the world's seed on first use.</summary>
    private static GameRandom? mOwnSource;

    static MathUtil() => FreshGame.OnReset(() => mOwnSource = null);

    private static GameRandom Own => mOwnSource ??= new GameRandom(World.Current.Seed ^ 0x50F7);

    public static float DistanceXY(Vector3 a, Vector3 b)
    {
        var d = a - b;
        d.Z = 0;
        return d.Length();
    }

    public static int FloatToFloorInt(float v) => (int)(v + 0.0001f);

    /// <summary>A weighted random subset: each item scores its weight plus a draw; the highest scores win.</summary>
    public static List<T>? GetRandomList<T>(List<T>? list, int count, Func<T, int> getWeight)
    {
        if (list == null)
            return null;
        if (count <= 0 || count >= list.Count)
            return list;
        var max = 0;
        foreach (var item in list)
            max += getWeight(item) + 1;
        var random = Own;
        var scored = list.Select(item => (Item: item, Score: getWeight(item) + random.Range(0, max) + 1)).ToList();
        scored.Sort(static (a, b) => b.Score.CompareTo(a.Score));
        return scored.Take(count).Select(s => s.Item).ToList();
    }

    /// <summary>Every element is swapped with an earlier one, so none keeps its place.</summary>
    public static IList<T> SortRandom<T>(IList<T> collection)
    {
        for (var i = collection.Count - 1; i >= 1; i--)
        {
            var j = Own.Range(0, i);
            (collection[i], collection[j]) = (collection[j], collection[i]);
        }
        return collection;
    }
}
