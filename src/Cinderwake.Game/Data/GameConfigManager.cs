/*
 * Loads the config tables one at a time and turns their JSON into typed tables. Init resets the
 * index, takes the entry list and calls ReadEachField, which requests one resource; OnTableText
 * stores the parsed text, advances mReadIndex and calls ReadEachField again. The chain ends with a
 * true callback after the last table or a false one at the first bad table. ParseTable and
 * ParseList are static and share ParseRoot and RowReader.
 */
using Cinderwake.Core;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.Resources;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

public sealed partial class GameConfigManager : SingleManger<GameConfigManager>
{
    public const string ConfigFolder = "Config/";

    private readonly record struct TableEntry(string Name, Action<string> Store);

    /// <summary>
    /// Unknown JSON fields are skipped, and a JSON null leaves the row's member at its initial
    /// value. The invariant culture keeps number text independent of the machine's locale.
    /// </summary>
    private static readonly JsonSerializer RowReader = JsonSerializer.Create(
        new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Ignore,
            NullValueHandling = NullValueHandling.Ignore,
            FloatParseHandling = FloatParseHandling.Decimal,
            Culture = System.Globalization.CultureInfo.InvariantCulture,
        }
    );

    /// <summary>
    /// Index of the table being read; it moves only after a success, so after a failure it still
    /// points at the bad table.
    /// </summary>
    private int mReadIndex;
    private TableEntry[] mFieldInfos = [];

    /// <summary>True once every table has been read.</summary>
    public bool IsLoaded { get; private set; }

    public int ReadIndex => mReadIndex;

    /// <summary>
    /// Loads nothing; only the overload with a callback starts the chain.
    /// </summary>
    public override void Init() => Log.Error("Please use Init(Action<bool>)");

    public override void Init(Action<bool>? callback)
    {
        base.Init(callback);
        mReadIndex = 0;
        mFieldInfos = Entries();
        ReadEachField();
    }

    public override void Uninit() { }

    private void ReadEachField()
    {
        if (mReadIndex >= mFieldInfos.Length)
        {
            IsLoaded = true;
            mCallBack?.Invoke(true);
            return;
        }
        var entry = mFieldInfos[mReadIndex];
        LoadJson(entry, text => OnTableText(entry, text));
    }

    /// <summary>
    /// Asks for the table's resource "Config/" + name; the asset (or nothing) goes to the callback. A missing or
    /// non-text resource is reported by the table's own two error lines alone.
    /// </summary>
    private static void LoadJson(TableEntry entry, Action<object?> callback) =>
        Assets.LoadAsync<object>(ConfigFolder + entry.Name, callback, quietWhenMissing: true);

    private void OnTableText(TableEntry entry, object? asset)
    {
        try
        {
            // A missing or non-text asset is thrown into the same catch as a parse error, so both
            // end in the two log lines and one false callback.
            if (asset is not string text)
                throw new InvalidDataException(
                    (asset == null ? "no resource at " : "the resource is not text: ") + ConfigFolder + entry.Name
                );
            entry.Store(text);
            // The rows are read: the text need not stay in memory beside them.
            Assets.Release(ConfigFolder + entry.Name);
        }
        catch (Exception e)
        {
            Log.Error("谁改的表，改错了。表名：" + entry.Name);
            Log.Error(e.Message);
            mCallBack?.Invoke(false);
            // No further read is requested, so the later tables keep the objects they have.
            return;
        }
        mReadIndex++;
        ReadEachField();
    }

    /// <summary>Reads a table file {"Dic": {key: row}}; a file without "Dic" is a bad table.</summary>
    public static TTable ParseTable<TTable, TRow>(string text)
        where TTable : ConfigTable<TRow>, new()
        where TRow : class
    {
        var root = ParseRoot(text);
        // The pattern also rejects a "Dic" that is null or an array; an empty object passes and
        // gives a table without rows.
        if (root["Dic"] is not JObject dic)
            throw new InvalidDataException("the table has no \"Dic\" object");
        var table = new TTable();
        foreach (var property in dic.Properties())
        {
            if (property.Value is not JObject row)
                throw new InvalidDataException("row " + property.Name + " is not an object");
            table.Dic[property.Name] = row.ToObject<TRow>(RowReader)!;
        }
        return table;
    }

    /// <summary>Reads a list file {"mDataList": [row, ...]}.</summary>
    public static TTable ParseList<TTable, TRow>(string text)
        where TTable : ConfigList<TRow>, new()
        where TRow : class
    {
        var root = ParseRoot(text);
        if (root["mDataList"] is not JArray list)
            throw new InvalidDataException("the table has no \"mDataList\" array");
        var table = new TTable();
        foreach (var item in list)
        {
            if (item is not JObject row)
                throw new InvalidDataException("a list entry is not an object");
            // File order is kept, which matters because GetStrengthenCostGoldAndStuff indexes
            // mDataList by position.
            table.mDataList.Add(row.ToObject<TRow>(RowReader)!);
        }
        return table;
    }

    private static JObject ParseRoot(string text) => JsonText.ParseObject(text);
}
