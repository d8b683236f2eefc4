/*
 * Turns a request envelope into a time stamp and a signature over it. CalcSign parses the
 * envelope, reads the clock and calls Sign, which wraps the three parts in one object, flattens it
 * through the recursive GenParamStr and hashes the text with the key. The key is shared state, set
 * by UseKey and cleared by a FreshGame reset, so it has to be set again before the next signing.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Cinderwake.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>
/// Request signing: the operation, its data and a time stamp reduced to one canonical text (members sorted by name,
/// array elements by their text) and signed with HMAC-SHA1 under a key shared with the server.
/// </summary>
public static class Encryption
{
    private static string mKey = "";

    static Encryption() => FreshGame.OnReset(() => mKey = "");

    /// <summary>The signing key from settings; it is never written to the log.</summary>
    public static void UseKey(string key) => mKey = key;

    public static bool HasKey => mKey.Length > 0;

    /// <summary>[timestamp, signature] of an envelope text without those two members.</summary>
    public static string[] CalcSign(string text)
    {
        var envelope = JsonText.ParseObject(text);
        // The envelope's "op" is signed under the name "action"; a missing member is signed as the
        // word null.
        var action = envelope["op"] ?? JValue.CreateNull();
        var data = envelope["data"] ?? JValue.CreateNull();
        var timestamp = UnixSecondsNow().ToString(CultureInfo.InvariantCulture);
        var signature = Sign(mKey, action, data, new JValue(timestamp)) ?? "";
        return [timestamp, signature];
    }

    public static long UnixSecondsNow()
    {
        var seconds = (DeviceClock.Clock.UtcNow - DateTime.UnixEpoch).TotalSeconds;
        // Rounds to the nearest second instead of cutting off, a half going to the even one: 10.5
        // gives 10, 11.5 gives 12.
        return (long)Math.Round(seconds, MidpointRounding.ToEven);
    }

    public static string? Sign(string privateKey, JToken action, JToken data, JToken timestamp)
    {
        var root = new JObject
        {
            ["action"] = action.DeepClone(),
            ["data"] = data.DeepClone(),
            ["timestamp"] = timestamp.DeepClone(),
        };
        var canonical = GenParamStr(root);
        if (canonical.Length == 0)
            return null;
        var digest = HMACSHA1.HashData(Encoding.UTF8.GetBytes(privateKey), Encoding.UTF8.GetBytes(canonical));
        return Convert.ToHexStringLower(digest);
    }

    /// <summary>
    /// Nested values are joined without brackets, so {"b":[2,1],"a":{"y":true}} becomes
    /// "a=y=true&amp;b=1&amp;2". Any change to the order or spelling here changes the signature.
    /// </summary>
    public static string GenParamStr(JToken token)
    {
        switch (token.Type)
        {
            case JTokenType.Object:
                var members = ((JObject)token).Properties().ToList();
                members.Sort(static (a, b) => string.CompareOrdinal(a.Name, b.Name));
                return string.Join("&", members.Select(m => m.Name + "=" + GenParamStr(m.Value)));
            case JTokenType.Array:
                var elements = ((JArray)token).ToList();
                // Numbers sort as text, so [9,10] gives "10&9"; the sort is stable, so entries
                // with equal keys keep their order.
                var sorted = elements.OrderBy(SortText, StringComparer.Ordinal).ToList();
                return string.Join("&", sorted.Select(GenParamStr));
            case JTokenType.String:
                return (string)token!;
            case JTokenType.Integer:
            case JTokenType.Float:
                return Convert.ToString(((JValue)token).Value, CultureInfo.InvariantCulture) ?? "null";
            case JTokenType.Boolean:
                return (bool)token ? "true" : "false";
            case JTokenType.Null:
            case JTokenType.Undefined:
                return "null";
            default:
                Log.Error("error, token: " + token.ToString(Formatting.None));
                return "null";
        }
    }

    /// <summary>
    /// The sort key is not the signed text: objects and arrays compare by their indented JSON,
    /// booleans as "True" and "False", and null as an empty text, which comes first.
    /// </summary>
    private static string SortText(JToken token) =>
        token.Type switch
        {
            JTokenType.Object or JTokenType.Array => JsonText.Indented(token),
            JTokenType.String => (string)token!,
            JTokenType.Integer or JTokenType.Float => Convert.ToString(
                ((JValue)token).Value,
                CultureInfo.InvariantCulture
            ) ?? "",
            JTokenType.Boolean => (bool)token ? "True" : "False",
            _ => "",
        };

    public static string Sha1(string str) => HashUtil.ComputeSHA1ByString(str);
}
