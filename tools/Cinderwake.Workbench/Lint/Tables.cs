/*
 * Finds every table held in a public field of the config manager and lets lint checks walk the
 * rows and look up ids. The map of tables is filled once, at construction, and each query reads
 * from it. Columns are fetched by field name at run time, so checks need no compile-time knowledge
 * of a row's type.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Lint;

/// <summary>The loaded tables by name, read by reflection so that every table and column can be walked.</summary>
internal sealed class Tables(GameConfigManager config)
{
    private readonly Dictionary<string, IDictionary> _tables = Load(config);

    private static Dictionary<string, IDictionary> Load(GameConfigManager config)
    {
        var tables = new Dictionary<string, IDictionary>(StringComparer.Ordinal);
        foreach (var field in typeof(GameConfigManager).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            var table = field.GetValue(config);
            // Only a non-null field whose value has a public "Dic" field holding a dictionary
            // counts as a table; everything else is skipped silently.
            if (table?.GetType().GetField("Dic")?.GetValue(table) is IDictionary rows)
                tables[field.Name] = rows;
        }
        return tables;
    }

    public IEnumerable<(string Table, string Key, object Row)> AllRows()
    {
        foreach (var (name, rows) in _tables)
        foreach (DictionaryEntry entry in rows)
            yield return (name, (string)entry.Key, entry.Value!);
    }

    public IEnumerable<(string Key, object Row)> Rows(string table)
    {
        // An unknown table name yields no rows instead of throwing.
        if (!_tables.TryGetValue(table, out var rows))
            yield break;
        foreach (DictionaryEntry entry in rows)
            yield return ((string)entry.Key, entry.Value!);
    }

    /// <summary>
    /// Rows are keyed by text, so the id 1001 is looked up as "1001".
    /// </summary>
    public bool Has(string table, int id) =>
        _tables.TryGetValue(table, out var rows) && rows.Contains(id.ToString(CultureInfo.InvariantCulture));

    public bool HasText(string key) => _tables.TryGetValue("CfgLanguage", out var rows) && rows.Contains(key);

    /// <summary>An id the item ledger can grant: an item row or an equipment row.</summary>
    public bool IsItem(int id) => Has("CfgItemBase", id) || Has("CfgEquipment", id);

    public void Expect(LintReport report, string table, int id, string where) =>
        report.Expect(Has(table, id), "id", () => $"{where} names {id}, which {table} lacks");

    /// <summary>
    /// Fractions are cut toward zero, so 2.9 gives 2. A missing column, a null or any other type
    /// gives 0, which a caller cannot tell from a stored 0.
    /// </summary>
    public int Int(object row, string column) =>
        row.GetType().GetField(column)?.GetValue(row) switch
        {
            int value => value,
            long value => (int)value,
            float value => (int)value,
            decimal value => (int)value,
            _ => 0,
        };

    public string Str(object row, string column) => row.GetType().GetField(column)?.GetValue(row) as string ?? "";
}
