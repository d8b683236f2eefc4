using System.Globalization;
using System.Text;
using Newtonsoft.Json;

namespace Cinderwake.Sdk;

/// <summary>
/// The fields of one analytics event, one ordered list per value kind; written as one compact JSON object, kind by
/// kind and, within a kind, in the order of the puts. A key put twice keeps its first place and its last value.
/// </summary>
public sealed class EventParam
{
    private readonly List<Statistics.Tuple<string, string>> stringList = [];
    private readonly List<Statistics.Tuple<string, int>> intList = [];
    private readonly List<Statistics.Tuple<string, double>> doubleList = [];
    private readonly List<Statistics.Tuple<string, bool>> boolList = [];
    private readonly List<Statistics.Tuple<string, List<string>>> stringListList = [];
    private readonly List<Statistics.Tuple<string, List<int>>> intListList = [];
    private readonly List<Statistics.Tuple<string, List<double>>> doubleListList = [];

    private static void Put<T>(List<Statistics.Tuple<string, T>> list, string key, T value)
    {
        var pair = list.Find(p => p.Item1 == key);
        if (pair is null)
            list.Add(new Statistics.Tuple<string, T>(key, value));
        else
            pair.Item2 = value;
    }

    public void Put(string key, string value) => Put(stringList, key, value);

    public void Put(string key, int value) => Put(intList, key, value);

    public void Put(string key, double value) => Put(doubleList, key, value);

    public void Put(string key, bool value) => Put(boolList, key, value);

    /// <summary>The list is copied: later changes to it are not sent.</summary>
    public void Put(string key, List<string> value) => Put(stringListList, key, [.. value]);

    public void Put(string key, List<int> value) => Put(intListList, key, [.. value]);

    public void Put(string key, List<double> value) => Put(doubleListList, key, [.. value]);

    public override string ToString()
    {
        var text = new StringBuilder("{");
        Write(text, stringList, JsonConvert.ToString);
        Write(text, intList, Number);
        Write(text, doubleList, JsonConvert.ToString);
        Write(text, boolList, v => v ? "true" : "false");
        Write(text, stringListList, v => Array(v, JsonConvert.ToString));
        Write(text, intListList, v => Array(v, Number));
        Write(text, doubleListList, v => Array(v, JsonConvert.ToString));
        return text.Append('}').ToString();
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Array<T>(List<T> values, Func<T, string> write) =>
        "[" + string.Join(",", values.Select(write)) + "]";

    private static void Write<T>(StringBuilder text, List<Statistics.Tuple<string, T>> list, Func<T, string> write)
    {
        foreach (var pair in list)
        {
            if (text.Length > 1)
                text.Append(',');
            text.Append(JsonConvert.ToString(pair.Item1)).Append(':').Append(write(pair.Item2));
        }
    }
}
