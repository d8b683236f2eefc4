using System.Numerics;
using System.Reflection;
using Cinderwake.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>The switches of the tuning file and its overrides of the tuning constants by exact field name.</summary>
public static class DynConfigData
{
    public static bool IsAdEnable = true;
    public static bool IsRouletteEnable = PlatformDef.GetPlatform() != Platform.iOS;

    private static readonly JsonSerializer Converter = JsonSerializer.Create(
        new JsonSerializerSettings { Culture = System.Globalization.CultureInfo.InvariantCulture }
    );

    static DynConfigData() =>
        FreshGame.OnReset(() =>
        {
            IsAdEnable = true;
            IsRouletteEnable = PlatformDef.GetPlatform() != Platform.iOS;
        });

    public static void LoadData(JObject? data)
    {
        if (data == null)
            return;
        if (data["enableAd"] is { Type: JTokenType.Boolean } ad)
            IsAdEnable = (bool)ad;
        if (data["enableRoulette"] is { Type: JTokenType.Boolean } roulette)
            IsRouletteEnable = (bool)roulette;
        if (data["AppConst"] is not JObject constants)
            return;
        foreach (var member in constants.Properties())
        {
            var field = GetAppConstField(member.Name);
            if (field == null)
                continue;
            object? value;
            try
            {
                if (field.IsLiteral)
                    throw new InvalidOperationException(member.Name + " is a constant");
                value = Convert(member.Value, field.FieldType);
            }
            catch (Exception e)
            {
                Log.Error(
                    string.Format(
                        System.Globalization.CultureInfo.InvariantCulture,
                        "load AppConst dyn property[{0}] error: {1}",
                        member.Name,
                        e
                    )
                );
                continue;
            }
            if (value != null)
                SetAppConstField(member.Name, value);
        }
    }

    public static Type? GetAppConstFieldType(string fieldname) => GetAppConstField(fieldname)?.FieldType;

    public static void SetAppConstField(string fieldname, object value)
    {
        var field = GetAppConstField(fieldname);
        if (field == null)
        {
            Log.Error(
                "[SetAppConstFieldFloat] fieldname["
                    + fieldname
                    + "] not find in type["
                    + typeof(AppConst).FullName
                    + "]"
            );
            return;
        }
        if (field.IsLiteral || !field.FieldType.IsInstanceOfType(value))
        {
            Log.Error("[SetAppConstFieldFloat] InvalidCastException.");
            return;
        }
        field.SetValue(null, value);
    }

    private static FieldInfo? GetAppConstField(string name) =>
        typeof(AppConst).GetField(name, BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);

    private static object? Convert(JToken token, Type type)
    {
        if (token.Type == JTokenType.Null)
            return null;
        if (type == typeof(Vector4))
            return ToColour(token);
        if (type == typeof(Vector4[]))
            return ((JArray)token).Select(ToColour).ToArray();
        if (type == typeof(string) && token.Type != JTokenType.String)
            throw new JsonSerializationException("expected a text");
        return token.ToObject(type, Converter);
    }

    private static Vector4 ToColour(JToken token) =>
        new((float)token["r"]!, (float)token["g"]!, (float)token["b"]!, token["a"] is { } a ? (float)a : 1f);
}
