using System.Reflection;
using Cinderwake.Data;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Workbench.Tables;

/// <summary>
/// The rows of all config tables as the sources add them, checked against the row classes of the game: a member that
/// names no field, or a row key that is not its id, is an error.
/// </summary>
public sealed class TableSet
{
    public const string ListTable = "CfgEquipmentEnhancement";

    private static readonly JsonSerializer Writer = JsonSerializer.Create(
        new JsonSerializerSettings { Culture = System.Globalization.CultureInfo.InvariantCulture }
    );

    private readonly Dictionary<string, OrderedDictionary<string, JObject>> _tables = [];
    private readonly List<JObject> _list = [];
    private readonly List<string> _errors = [];

    public static readonly IReadOnlyList<string> Names = typeof(GameConfigManager)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .Where(f => f.Name.StartsWith("Cfg", StringComparison.Ordinal))
        .Select(f => f.Name)
        .ToList();

    public IReadOnlyList<string> Errors => _errors;

    /// <summary>Adds a row by its "id"; the values are a plain object whose members are the row's fields.</summary>
    public void Add(string table, object row)
    {
        var obj = JObject.FromObject(row, Writer);
        Check(table, obj);
        if (table == ListTable)
        {
            _list.Add(obj);
            return;
        }
        var key = obj["id"]?.ToString(Formatting.None).Trim('"') ?? "";
        if (key.Length == 0)
        {
            _errors.Add($"{table}: a row without an id");
            return;
        }
        var rows = RowsOf(table);
        if (!rows.TryAdd(key, obj))
            _errors.Add($"{table}: row {key} is added twice");
    }

    /// <summary>Records a fault a source found in its own rows.</summary>
    public void Error(string message) => _errors.Add(message);

    /// <summary>Whether a row of that id was added to the table already.</summary>
    public bool Has(string table, string id) => _tables.TryGetValue(table, out var rows) && rows.ContainsKey(id);

    private OrderedDictionary<string, JObject> RowsOf(string table)
    {
        if (!_tables.TryGetValue(table, out var rows))
            _tables[table] = rows = new OrderedDictionary<string, JObject>(StringComparer.Ordinal);
        return rows;
    }

    private void Check(string table, JObject row)
    {
        var member = typeof(GameConfigManager).GetField(table);
        if (member == null)
        {
            _errors.Add($"no table named {table}");
            return;
        }
        var rowType = member.FieldType.BaseType!.GetGenericArguments()[0];
        foreach (var property in row.Properties())
        {
            if (rowType.GetField(property.Name) == null)
                _errors.Add($"{table}: {rowType.Name} has no field {property.Name}");
        }
    }

    /// <summary>The JSON text of one table as the game reads it.</summary>
    public string Text(string table)
    {
        JObject root;
        if (table == ListTable)
            root = new JObject { ["mDataList"] = new JArray(_list) };
        else
        {
            var dic = new JObject();
            if (_tables.TryGetValue(table, out var rows))
            {
                foreach (var (key, row) in rows)
                    dic[key] = row;
            }
            root = new JObject { ["Dic"] = dic };
        }
        return JsonConvertText(root);
    }

    private static string JsonConvertText(JToken token)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture) { NewLine = "\n" };
        using (
            var writer = new JsonTextWriter(text)
            {
                Formatting = Formatting.Indented,
                Indentation = 1,
                IndentChar = '\t',
            }
        )
            token.WriteTo(writer);
        return text + "\n";
    }
}
