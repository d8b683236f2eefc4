using System.Globalization;

namespace Cinderwake.Data.Configs;

/// <summary>A read-only config table: rows by the decimal text of their id (the text key itself for languages), in file order.</summary>
public abstract class ConfigTable<TRow>
    where TRow : class
{
    public OrderedDictionary<string, TRow> Dic = new(StringComparer.Ordinal);

    /// <summary>The row of the key, or nothing; a missing key is not logged.</summary>
    public TRow? this[string key] => Dic.TryGetValue(key, out var row) ? row : null;

    /// <summary>The row of an integer id, keyed by its plain decimal text.</summary>
    public TRow? Get(int id) => this[id.ToString(CultureInfo.InvariantCulture)];

    public int Count => Dic.Count;
}
