using System.Globalization;
using Cinderwake.Core;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Data;

/// <summary>
/// The one reading of a record, from the save file or from the server alike: every field by its exact name, of its
/// exact JSON type, in its range, and every text in the shape its owner writes. One field that fails fails the
/// whole record, so that nothing is skipped, zeroed or half taken.
/// </summary>
public sealed partial class PlayerSimpleData
{
    private const int NameBound = 256;

    /// <summary>
    /// A list may grow with a long game (the bag most of all): it is bounded by the save file's own bound, so that
    /// no record the game wrote is ever refused for its length.
    /// </summary>
    private const int ListBound = (int)StorageUtil.MaxBytes;
    private const int KeyValueBound = 4096;
    private const string EquipSplit = "&";

    /// <summary>A record of blanks, whose boxed values tell each field's type without reflection.</summary>
    private static readonly PlayerSimpleData Blank = new();

    private static readonly HashSet<string> AmountFields = new(StringComparer.Ordinal)
    {
        nameof(CharExpStr),
        nameof(GoldStr),
        nameof(TotalGoldStr),
    };

    /// <summary>Maps a record object by field name; a field that fails its reading fails the whole record.</summary>
    public static PlayerSimpleData FromJObject(JObject obj)
    {
        var data = new PlayerSimpleData();
        foreach (var field in Fields)
        {
            var token = obj[field.Name];
            if (!JsonField.IsAbsent(token))
                field.Set(data, ReadValue(field, token!));
        }
        return data;
    }

    private static object ReadValue(RecordField<PlayerSimpleData> field, JToken token)
    {
        var name = field.Name;
        return field.Get(Blank) switch
        {
            // A level starts at 1. A uid of 0 is kept: a lenient login once wrote it, and the next login replaces
            // that record by the account's own with a copy beside it, where refusing it would start a new player.
            uint when name is nameof(CharLevel) => (uint)JsonField.Integer(token, name, 1, uint.MaxValue),
            uint => (uint)JsonField.Integer(token, name, 0, uint.MaxValue),
            int => (int)JsonField.Integer(token, name, int.MinValue, int.MaxValue),
            long => JsonField.Integer(token, name, 0, long.MaxValue),
            ulong => JsonField.Unsigned(token, name),
            bool => JsonField.Boolean(token, name),
            // The record's other times are 32-bit seconds; its game-clock times in doubles keep to the same span.
            double => JsonField.Number(token, name, int.MinValue, int.MaxValue),
            _ => ReadText(name, token),
        };
    }

    private static string ReadText(string name, JToken token)
    {
        var text = JsonField.Text(token, name, name == nameof(CharName) ? NameBound : ListBound)!;
        var sound = name switch
        {
            nameof(CharName) => true,
            nameof(KV) => IsKeyValueText(text),
            nameof(EquipBagListStr) => IsEquipBagText(text),
            _ when AmountFields.Contains(name) => JsonField.IsAmountText(text, out _),
            _ => IsNumberTable(text),
        };
        return sound ? text : throw new FieldFault(name, "is not in the shape the game writes");
    }

    /// <summary>
    /// The lists and maps of the record: numbers joined by '|' between entries and ',', '_' or ';' within one
    /// ("0" or nothing for none).
    /// </summary>
    private static bool IsNumberTable(string text)
    {
        foreach (var piece in text.Split(['|', ',', '_', ';']))
        {
            if (piece.Length == 0)
                continue;
            if (
                !double.TryParse(piece, NumberStyles.Float, CultureInfo.InvariantCulture, out var n)
                || !double.IsFinite(n)
            )
                return false;
        }
        return true;
    }

    /// <summary>A compact JSON object of texts, numbers and flags under short keys.</summary>
    private static bool IsKeyValueText(string text)
    {
        if (text.Length == 0)
            return true;
        JObject obj;
        try
        {
            obj = JsonText.ParseObject(text);
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
        if (obj.Count > KeyValueBound)
            return false;
        foreach (var (_, value) in obj)
        {
            if (
                value
                is not JValue
                {
                    Type: JTokenType.String or JTokenType.Integer or JTokenType.Float or JTokenType.Boolean
                }
            )
                return false;
        }
        return true;
    }

    /// <summary>"0" for none, else each piece's compact object joined by '&amp;', every member of its type.</summary>
    private static bool IsEquipBagText(string text)
    {
        if (text.Length == 0 || text == LogicUtil.EmptyList)
            return true;
        try
        {
            foreach (var part in text.Split(EquipSplit))
                ReadEquipPiece(JsonText.ParseObject(part));
        }
        catch (Newtonsoft.Json.JsonException)
        {
            return false;
        }
        return true;
    }

    private static void ReadEquipPiece(JObject piece)
    {
        JsonField.Integer(JsonField.Required(piece, "u"), "u", 1, long.MaxValue);
        JsonField.Integer(JsonField.Required(piece, "e"), "e", 1, int.MaxValue);
        JsonField.Integer(JsonField.Required(piece, "s"), "s", 0, int.MaxValue);
        JsonField.Integer(JsonField.Required(piece, "c"), "c", 0, int.MaxValue);
        JsonField.Boolean(JsonField.Required(piece, "d"), "d");
        JsonField.Integer(piece["f"], "f", 0, int.MaxValue);
        WholeNumbers(piece, "t", int.MaxValue);
        WholeNumbers(piece, "l", byte.MaxValue);
    }

    /// <summary>A list of whole numbers from 0 up to <paramref name="max"/> joined by '|', "0" for none.</summary>
    private static void WholeNumbers(JObject piece, string name, long max)
    {
        var text = JsonField.Text(JsonField.Required(piece, name), name)!;
        foreach (var entry in text.Split(LogicUtil.ListSplit))
        {
            if (!long.TryParse(entry, NumberStyles.None, CultureInfo.InvariantCulture, out var n) || n > max)
                throw new FieldFault(name, "is not a list of whole numbers");
        }
    }
}
