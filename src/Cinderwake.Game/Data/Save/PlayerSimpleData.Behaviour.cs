using System.Globalization;
using System.Text;
using Cinderwake.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

public sealed partial class PlayerSimpleData
{
    private const string NamePrefix = "玩家";
    private const string NameFiller = "86521";
    private const int NameDigits = 5;

    internal static readonly JsonSerializer Json = JsonSerializer.Create(
        new JsonSerializerSettings
        {
            MissingMemberHandling = MissingMemberHandling.Ignore,
            NullValueHandling = NullValueHandling.Include,
            FloatParseHandling = FloatParseHandling.Double,
            Culture = CultureInfo.InvariantCulture,
        }
    );

    /// <summary>"玩家" and five digits: the device id's digits in order, filled up from "86521".</summary>
    public static string DefaultCharName(string deviceId)
    {
        var digits = new StringBuilder();
        foreach (var c in deviceId)
        {
            if (c is >= '0' and <= '9')
                digits.Append(c);
        }
        digits.Append(NameFiller);
        return NamePrefix + digits.ToString(0, NameDigits);
    }

    /// <summary>
    /// The name as the player sees it. The default name is stored with its Chinese prefix; until the player picks
    /// a name of their own it reads in the player's language, keeping its digits.
    /// </summary>
    public static string ShownCharName(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return "";
        var digits = name.AsSpan(Math.Min(name.Length, NamePrefix.Length));
        var isDefault =
            name.StartsWith(NamePrefix, StringComparison.Ordinal)
            && digits.Length == NameDigits
            && !digits.ContainsAnyExceptInRange('0', '9');
        return isDefault
            ? string.Format(
                CultureInfo.InvariantCulture,
                LanguageUtil.GetLanguage("DefaultCharName"),
                digits.ToString()
            )
            : name;
    }

    /// <summary>The bag of a new player: the default equipment as compact records joined by '&amp;'.</summary>
    public static string DefaultEquipBag()
    {
        var parts = new List<string>();
        for (var i = 0; i < AppConst.DefaultEquips.Count; i++)
        {
            var item = new JObject
            {
                ["u"] = i + 1,
                ["e"] = AppConst.DefaultEquips[i],
                ["s"] = 1,
                ["t"] = "0",
                ["l"] = "0",
                ["c"] = 0,
                ["d"] = true,
            };
            parts.Add(item.ToString(Formatting.None));
        }
        return parts.Count == 0 ? "0" : string.Join("&", parts);
    }

    /// <summary>A record with every default applied, as a new player gets it.</summary>
    public static PlayerSimpleData CreateNew()
    {
        var data = new PlayerSimpleData();
        foreach (var field in Fields)
            field.InitDefault?.Invoke(data);
        return data;
    }

    /// <summary>Runs the default of every field the object lacks or holds as null.</summary>
    public static void InitDefaultFields(JObject jObject, PlayerSimpleData data)
    {
        foreach (var field in Fields)
        {
            var token = jObject[field.Name];
            if (token == null || token.Type == JTokenType.Null)
                field.InitDefault?.Invoke(data);
        }
    }

    /// <summary>Merges the local record into this server copy; five fields keep the larger value.</summary>
    public bool MergeNewData(PlayerSimpleData rhs)
    {
        foreach (var field in Fields)
            field.Merge(this, rhs);
        return true;
    }

    /// <summary>Brings the live record up to date from the player-data classes, once they are ready.</summary>
    public void Serialize()
    {
        if (!GameDB.Exists || !GameDB.Instance.IsInitComplete)
            return;
        GameDB.Instance.SerializeMembers();
    }

    public JObject ToJsonData()
    {
        Serialize();
        return ToJObject();
    }

    /// <summary>The record as a JSON object in declaration order, without asking the player-data classes.</summary>
    public JObject ToJObject()
    {
        var obj = new JObject();
        foreach (var field in Fields)
            obj[field.Name] = field.Get(this) is { } value ? JToken.FromObject(value, Json) : JValue.CreateNull();
        return obj;
    }

    public PlayerSimpleData Clone() => FromJObject(ToJObject());
}
