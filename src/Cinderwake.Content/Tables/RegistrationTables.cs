using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Content.Tables;

/// <summary>
/// The rows ("Dic") of the config tables that registration reads for models and icons. While the content
/// registers, each table is parsed once however many registries read it, and let go when registration ends.
/// </summary>
internal static class RegistrationTables
{
    private static Dictionary<string, JObject?>? s_open;

    /// <summary>Keeps the parsed tables between their readers until the returned scope is disposed.</summary>
    public static IDisposable Share()
    {
        s_open = new Dictionary<string, JObject?>(StringComparer.Ordinal);
        return new Scope();
    }

    private sealed class Scope : IDisposable
    {
        public void Dispose() => s_open = null;
    }

    /// <summary>The table's rows, or null when the table or its rows are missing.</summary>
    public static JObject? Rows(string table)
    {
        if (s_open is not null && s_open.TryGetValue(table, out var kept))
            return kept;
        var rows = Assets.Load<string>(GameConfigManager.ConfigFolder + table) is { } text
            ? JObject.Parse(text)["Dic"] as JObject
            : null;
        if (s_open is not null)
            s_open[table] = rows;
        return rows;
    }
}
