using System.Globalization;
using Cinderwake.Core;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Battle;

/// <summary>
/// Reading and writing the battle records' numbers: single floats in their shortest exact form. Each is read as
/// it is written, of its JSON type and range; a missing key gives 0.
/// </summary>
internal static class JsonNumbers
{
    public static JValue Float(float value) =>
        new(double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    /// <summary>A whole number; one written as a whole float (30.0) counts, a fraction does not.</summary>
    public static int ReadInt(JObject obj, string key)
    {
        if (obj[key] is not { Type: JTokenType.Float } token)
            return (int)JsonField.Integer(obj[key], key, int.MinValue, int.MaxValue);
        var n = JsonField.Number(token, key, int.MinValue, int.MaxValue);
        return Math.Floor(n) == n ? (int)n : throw new FieldFault(key, "is not a whole number");
    }

    public static float ReadFloat(JObject obj, string key) =>
        (float)JsonField.Number(obj[key], key, float.MinValue, float.MaxValue);

    public static bool ReadBool(JObject obj, string key) => JsonField.Boolean(obj[key], key);
}
