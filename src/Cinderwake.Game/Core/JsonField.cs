using System.Globalization;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Core;

/// <summary>
/// Typed, bounded reading of one field of a reply or a stored record. A field that is absent reads as the given
/// default; one of the wrong type or out of its range throws a <see cref="FieldFault"/>, so that the whole reply or
/// record it belongs to fails. Numbers never come from a fraction, a text or a boolean unless a reader says so.
/// </summary>
public static class JsonField
{
    /// <summary>The longest text a field may carry unless its reader names another bound.</summary>
    public const int TextBound = 1 << 20;

    public static bool IsAbsent(JToken? token) => token is null or { Type: JTokenType.Null or JTokenType.Undefined };

    public static long Integer(JObject obj, string name, long min, long max, long absent = 0) =>
        Integer(obj[name], name, min, max, absent);

    public static long Integer(JToken? token, string name, long min, long max, long absent = 0)
    {
        if (IsAbsent(token))
            return absent;
        if (token!.Type != JTokenType.Integer)
            throw new FieldFault(name, "is not a whole number");
        var value = ((JValue)token).Value;
        if (value is System.Numerics.BigInteger || value is ulong big && big > long.MaxValue)
            throw new FieldFault(name, "is out of range");
        var n = Convert.ToInt64(value, CultureInfo.InvariantCulture);
        return n >= min && n <= max ? n : throw new FieldFault(name, "is out of range");
    }

    /// <summary>An unsigned 64-bit whole number; the largest values do not fit the signed reader.</summary>
    public static ulong Unsigned(JToken? token, string name, ulong max = ulong.MaxValue)
    {
        if (IsAbsent(token))
            return 0;
        if (token!.Type != JTokenType.Integer)
            throw new FieldFault(name, "is not a whole number");
        var value = ((JValue)token).Value;
        ulong n = value switch
        {
            System.Numerics.BigInteger b when b >= 0 && b <= ulong.MaxValue => (ulong)b,
            ulong u => u,
            long l when l >= 0 => (ulong)l,
            int i when i >= 0 => (ulong)i,
            _ => throw new FieldFault(name, "is out of range"),
        };
        return n <= max ? n : throw new FieldFault(name, "is out of range");
    }

    /// <summary>A whole number that may also arrive as its decimal text, as some replies send them.</summary>
    public static long IntegerOrText(JToken? token, string name, long min, long max, long absent = 0)
    {
        if (token is { Type: JTokenType.String })
        {
            var text = (string)token!;
            if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var parsed))
                throw new FieldFault(name, "is not a whole number");
            return parsed >= min && parsed <= max ? parsed : throw new FieldFault(name, "is out of range");
        }
        return Integer(token, name, min, max, absent);
    }

    /// <summary>A finite number, whole or not.</summary>
    public static double Number(JToken? token, string name, double min, double max, double absent = 0)
    {
        if (IsAbsent(token))
            return absent;
        if (token!.Type is not (JTokenType.Integer or JTokenType.Float))
            throw new FieldFault(name, "is not a number");
        var n = Convert.ToDouble(((JValue)token).Value, CultureInfo.InvariantCulture);
        return double.IsFinite(n) && n >= min && n <= max ? n : throw new FieldFault(name, "is out of range");
    }

    /// <summary>An amount, a number or its decimal text, exact and within its bounds.</summary>
    public static decimal Amount(JToken? token, string name, decimal min, decimal max)
    {
        if (IsAbsent(token))
            throw new FieldFault(name, "is missing");
        decimal n;
        if (token!.Type == JTokenType.String)
        {
            if (!IsAmountText((string)token!, out n))
                throw new FieldFault(name, "is not an amount");
        }
        else if (token.Type is JTokenType.Integer or JTokenType.Float)
        {
            try
            {
                n = Convert.ToDecimal(((JValue)token).Value, CultureInfo.InvariantCulture);
            }
            catch (OverflowException)
            {
                throw new FieldFault(name, "is out of range");
            }
        }
        else
            throw new FieldFault(name, "is not an amount");
        return n >= min && n <= max ? n : throw new FieldFault(name, "is out of range");
    }

    /// <summary>Digits with an optional fraction, as the game writes amounts: no sign, no exponent, no spaces.</summary>
    public static bool IsAmountText(string text, out decimal value)
    {
        value = 0;
        if (text.Length is 0 or > 60)
            return false;
        var point = false;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '.' && !point && i > 0 && i < text.Length - 1)
                point = true;
            else if (c is < '0' or > '9')
                return false;
        }
        return decimal.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value);
    }

    public static bool Boolean(JToken? token, string name, bool absent = false)
    {
        if (IsAbsent(token))
            return absent;
        return token!.Type == JTokenType.Boolean ? (bool)token : throw new FieldFault(name, "is not true or false");
    }

    /// <summary>A text of at most <paramref name="bound"/> characters; none when absent.</summary>
    public static string? Text(JToken? token, string name, int bound = TextBound)
    {
        if (IsAbsent(token))
            return null;
        if (token!.Type != JTokenType.String)
            throw new FieldFault(name, "is not a text");
        var text = (string)token!;
        return text.Length <= bound ? text : throw new FieldFault(name, "is too long");
    }

    public static JArray? List(JToken? token, string name, int bound)
    {
        if (IsAbsent(token))
            return null;
        if (token is not JArray list)
            throw new FieldFault(name, "is not a list");
        return list.Count <= bound ? list : throw new FieldFault(name, "has too many entries");
    }

    /// <summary>A text that itself holds a JSON list, as some replies nest them.</summary>
    public static JArray NestedList(JToken? token, string name, int bound)
    {
        var text = Text(token, name) ?? throw new FieldFault(name, "is missing");
        JToken parsed;
        try
        {
            parsed = JsonText.Parse(text);
        }
        catch (JsonException)
        {
            throw new FieldFault(name, "does not hold a list");
        }
        return List(parsed, name, bound) ?? throw new FieldFault(name, "does not hold a list");
    }

    public static JToken Required(JObject obj, string name) =>
        IsAbsent(obj[name]) ? throw new FieldFault(name, "is missing") : obj[name]!;
}

/// <summary>A field that failed its reading: it names the field and what was wrong, never the value it held.</summary>
public sealed class FieldFault(string field, string problem) : JsonException($"field '{field}' {problem}")
{
    public string Field { get; } = field;
}
