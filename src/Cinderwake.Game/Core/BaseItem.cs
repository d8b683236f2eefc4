using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Core;

/// <summary>An item amount: which item and how many. Text form "id,value"; JSON form {"id": n, "value": "text"}.</summary>
public sealed class BaseItem
{
    public int id;
    public decimal value;

    public BaseItem() { }

    public BaseItem(int id, decimal value)
    {
        this.id = id;
        this.value = value;
    }

    /// <summary>Parses "id,value"; a third piece is ignored. A text without both pieces is a format error.</summary>
    public BaseItem(string text)
    {
        var pieces = text.Split(',');
        if (pieces.Length < 2)
            throw new FormatException("item text needs an id and a value: " + text);
        id = int.Parse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture);
        value = decimal.Parse(
            pieces[1],
            NumberStyles.Number & ~NumberStyles.AllowThousands,
            CultureInfo.InvariantCulture
        );
    }

    public override string ToString() =>
        id.ToString(CultureInfo.InvariantCulture) + "," + value.ToString(CultureInfo.InvariantCulture);

    public JObject ToJObject() => new() { ["id"] = id, ["value"] = value.ToString(CultureInfo.InvariantCulture) };

    public bool FromJObject(JObject obj)
    {
        var idToken = obj["id"];
        if (idToken == null || idToken.Type != JTokenType.Integer)
            throw new FormatException("item object needs an integer id");
        id = idToken.Value<int>();
        var valueToken = obj["value"];
        value = CastUtil.ParseDecimal(JsonText.TextOf(valueToken), 0m);
        return true;
    }
}
