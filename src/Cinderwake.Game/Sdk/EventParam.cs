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
    private readonly List<(string Key, string Json)>[] mLists =
    [
        .. Enumerable.Range(0, 7).Select(_ => new List<(string, string)>()),
    ];

    private void Put(int kind, string key, string json)
    {
        var list = mLists[kind];
        var at = list.FindIndex(p => p.Key == key);
        if (at >= 0)
            list[at] = (key, json);
        else
            list.Add((key, json));
    }

    public void Put(string key, string value) => Put(0, key, JsonConvert.ToString(value));

    public void Put(string key, int value) => Put(1, key, value.ToString(CultureInfo.InvariantCulture));

    public void Put(string key, double value) => Put(2, key, JsonConvert.ToString(value));

    public void Put(string key, bool value) => Put(3, key, value ? "true" : "false");

    public void Put(string key, List<string> value) =>
        Put(4, key, "[" + string.Join(",", value.Select(JsonConvert.ToString)) + "]");

    public void Put(string key, List<int> value) =>
        Put(5, key, "[" + string.Join(",", value.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "]");

    public void Put(string key, List<double> value) =>
        Put(6, key, "[" + string.Join(",", value.Select(v => JsonConvert.ToString(v))) + "]");

    public override string ToString()
    {
        var text = new StringBuilder("{");
        var first = true;
        foreach (var list in mLists)
        {
            foreach (var (key, json) in list)
            {
                if (!first)
                    text.Append(',');
                first = false;
                text.Append(JsonConvert.ToString(key)).Append(':').Append(json);
            }
        }
        return text.Append('}').ToString();
    }
}
