/*
 * Finds a row's public instance field by name through reflection and converts its value. A null
 * row, a missing column or a null value gives 0 from the number readers and null from GetIntList.
 * Of these, only the missing column is logged.
 */
using System.Collections.Concurrent;
using System.Reflection;
using Cinderwake.Core;

namespace Cinderwake.PlayerData;

/// <summary>Reads a numbered column of a config row by its name ("perksId" + 3, "equipmentId" + 12).</summary>
internal static class ConfigFields
{
    /// <summary>
    /// A missing column is cached as null too, so it is not searched for again but is still logged
    /// on every read.
    /// </summary>
    private static readonly ConcurrentDictionary<(Type, string), FieldInfo?> Cache = new();

    public static int GetInt(object? row, string name) => Convert.ToInt32(Get(row, name) ?? 0);

    public static float GetFloat(object? row, string name) => Convert.ToSingle(Get(row, name) ?? 0f);

    public static List<int>? GetIntList(object? row, string name) => Get(row, name) as List<int>;

    private static object? Get(object? row, string name)
    {
        if (row == null)
            return null;
        var field = Cache.GetOrAdd(
            (row.GetType(), name),
            key => key.Item1.GetField(key.Item2, BindingFlags.Public | BindingFlags.Instance)
        );
        if (field != null)
            return field.GetValue(row);
        Log.Error(row.GetType().Name + " has no column " + name);
        return null;
    }
}
