using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Core;

/// <summary>
/// JSON reading as the game needs it: texts stay texts (no date guessing) and non-integer numbers are read as exact
/// decimals, which signatures and amounts depend on.
/// </summary>
public static class JsonText
{
    /// <summary>Parses one JSON object; anything else is a <see cref="JsonException"/>.</summary>
    public static JObject ParseObject(string text)
    {
        var token = Parse(text);
        return token as JObject ?? throw new JsonReaderException("expected a JSON object, found " + token.Type);
    }

    /// <summary>
    /// Parses one JSON value. A member named twice in one object fails the whole text, so that no reader sees
    /// another value than the one a check before it saw. A failure says where, never what the text held there.
    /// </summary>
    public static JToken Parse(string text)
    {
        using var reader = new JsonTextReader(new StringReader(text))
        {
            DateParseHandling = DateParseHandling.None,
            FloatParseHandling = FloatParseHandling.Decimal,
        };
        try
        {
            var token = JToken.ReadFrom(reader, Strict);
            while (reader.Read())
            {
                if (reader.TokenType != JsonToken.Comment)
                    throw new JsonReaderException("extra content after the JSON value");
            }
            return token;
        }
        catch (JsonReaderException e)
        {
            throw new JsonReaderException(
                string.Create(
                    System.Globalization.CultureInfo.InvariantCulture,
                    $"not readable JSON at line {e.LineNumber}, position {e.LinePosition}"
                )
            );
        }
    }

    private static readonly JsonLoadSettings Strict = new()
    {
        DuplicatePropertyNameHandling = DuplicatePropertyNameHandling.Error,
    };

    /// <summary>The text of a value as written, independent of the device's culture; nothing for none or null.</summary>
    public static string? TextOf(JToken? token) =>
        token switch
        {
            null => null,
            JValue { Type: JTokenType.Null or JTokenType.Undefined } => null,
            JValue { Type: JTokenType.String } s => (string?)s,
            JValue v => Convert.ToString(v.Value, System.Globalization.CultureInfo.InvariantCulture),
            _ => token.ToString(Formatting.None),
        };

    public static string Compact(JToken token) => token.ToString(Formatting.None);

    /// <summary>Two spaces a level, a blank after each colon and a line feed between members, on every platform.</summary>
    public static string Indented(JToken token)
    {
        using var text = new StringWriter(System.Globalization.CultureInfo.InvariantCulture) { NewLine = "\n" };
        using (var writer = new JsonTextWriter(text) { Formatting = Formatting.Indented, Indentation = 2 })
            token.WriteTo(writer);
        return text.ToString();
    }

    /// <summary>The failures of reading a record of the wrong shape, which the reader skips or reports.</summary>
    public static bool IsMalformed(Exception e) =>
        e is JsonException or FormatException or InvalidCastException or OverflowException or ArgumentException;
}
