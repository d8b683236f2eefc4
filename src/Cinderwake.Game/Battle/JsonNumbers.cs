using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Battle;

/// <summary>Reading and writing the battle records' numbers: single floats in their shortest exact form.</summary>
internal static class JsonNumbers
{
    public static JValue Float(float value) =>
        new(double.Parse(value.ToString("R", CultureInfo.InvariantCulture), CultureInfo.InvariantCulture));

    /// <summary>A missing key gives 0; a value that is no number throws.</summary>
    public static int ReadInt(JObject obj, string key) => obj[key] is { } token ? (int)Convert(token) : 0;

    public static float ReadFloat(JObject obj, string key) => obj[key] is { } token ? (float)Convert(token) : 0f;

    public static bool ReadBool(JObject obj, string key) =>
        obj[key] is { } token && (token.Type == JTokenType.Boolean ? (bool)token : Convert(token) != 0);

    private static double Convert(JToken token) =>
        token.Type switch
        {
            JTokenType.Integer or JTokenType.Float => (double)token,
            JTokenType.String => double.Parse((string)token!, NumberStyles.Float, CultureInfo.InvariantCulture),
            JTokenType.Boolean => (bool)token ? 1 : 0,
            _ => throw new FormatException($"not a number: {token.Type}"),
        };
}
