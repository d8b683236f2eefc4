/*
 * Holds a battle's loadout as plain numbers and lists, and converts it to and from JSON for the
 * resume file. FromJObject reads the scalar fields first, then appends to the four lists, and ends
 * with CheckValid, which looks the ids up in the config tables. Malformed data throws, while
 * well-formed data naming an unknown id makes it return false, so a caller has two kinds of
 * failure to handle. DescribeLines builds a readable summary that Print sends to the debug log.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Battle;

/// <summary>The loadout of one battle, reduced to plain numbers; built once a run and only read after.</summary>
public sealed class GameInputProperty
{
    private const string Frame = "-----------------------";

    public int HelmetId;
    public int BodyArmorId;
    public int AccessoryId;
    public float Power;
    public float Hp;
    public float Defend;
    public float RecoveryHp;
    public List<WeaponItem> WeaponList = [];
    public List<WeaponItem> AddOnWeaponList = [];
    public List<WeaponItem> SkinList = [];
    public List<int> BuffList = [];

    /// <summary>
    /// The keys here must match the ones FromJObject reads, since a list key that differs makes the
    /// reading side throw.
    /// </summary>
    public JObject ToJObject() =>
        new()
        {
            ["HelmetId"] = HelmetId,
            ["BodyArmorId"] = BodyArmorId,
            ["AccessoryId"] = AccessoryId,
            ["Power"] = JsonNumbers.Float(Power),
            ["Hp"] = JsonNumbers.Float(Hp),
            ["Defend"] = JsonNumbers.Float(Defend),
            ["RecoveryHp"] = JsonNumbers.Float(RecoveryHp),
            ["WeaponList"] = ItemsToJson(WeaponList),
            ["AddOnWeaponList"] = ItemsToJson(AddOnWeaponList),
            ["SkinList"] = ItemsToJson(SkinList),
            ["BuffList"] = new JArray(BuffList.Select(id => (object)id).ToArray()),
        };

    /// <summary>Fills a fresh record; a missing list or a malformed value throws. Returns <see cref="CheckValid"/>.</summary>
    public bool FromJObject(JObject obj)
    {
        // Values are assigned as they are read, so an exception part of the way leaves the record
        // half filled; a caller should drop it then.
        HelmetId = JsonNumbers.ReadInt(obj, "HelmetId");
        BodyArmorId = JsonNumbers.ReadInt(obj, "BodyArmorId");
        AccessoryId = JsonNumbers.ReadInt(obj, "AccessoryId");
        Power = JsonNumbers.ReadFloat(obj, "Power");
        Hp = JsonNumbers.ReadFloat(obj, "Hp");
        Defend = JsonNumbers.ReadFloat(obj, "Defend");
        RecoveryHp = JsonNumbers.ReadFloat(obj, "RecoveryHp");
        // The lists are appended to and not cleared, so a second call on the same record would
        // double their entries.
        ReadItems(obj, "WeaponList", WeaponList);
        ReadItems(obj, "AddOnWeaponList", AddOnWeaponList);
        ReadItems(obj, "SkinList", SkinList);
        // ReadInt looks a value up by key, so each bare list entry is wrapped in a one-key object
        // to be read by the same rules as the other ints.
        foreach (var token in RequireArray(obj, "BuffList"))
            BuffList.Add(JsonNumbers.ReadInt(new JObject { ["v"] = token }, "v"));
        return CheckValid();
    }

    /// <summary>Every id names a config row. Buff ids of 0 or less mean nothing to the battle and are skipped.</summary>
    public bool CheckValid()
    {
        var tables = GameConfigManager.Instance;
        // An id of 0 passes as an empty slot here, but the item lists below have no such
        // exception: an ItemId of 0 is looked up like any other.
        foreach (var id in (int[])[HelmetId, BodyArmorId, AccessoryId])
            if (id != 0 && tables.CfgEquipment.Get(id) is null)
                return false;
        foreach (var list in (List<WeaponItem>[])[WeaponList, AddOnWeaponList, SkinList])
        foreach (var item in list)
            if (tables.CfgEquipment.Get(item.ItemId) is null)
                return false;
        foreach (var id in BuffList)
            if (id > 0 && tables.CfgBuff.Get(id) is null)
                return false;
        return true;
    }

    public List<string> DescribeLines()
    {
        var lines = new List<string>
        {
            Frame,
            string.Format(
                CultureInfo.InvariantCulture,
                "战力：{0} 血量：{1} 防御：{2} 恢复：{3}",
                Power,
                Hp,
                Defend,
                RecoveryHp
            ),
        };
        foreach (var item in WeaponList)
            lines.Add(item.Describe());
        lines.Add("BuffId : " + LogicUtil.ListToString(BuffList, id => id.ToString(CultureInfo.InvariantCulture)));
        lines.Add(Frame);
        return lines;
    }

    public void Print()
    {
        foreach (var line in DescribeLines())
            Log.Debug(line);
    }

    private static JArray ItemsToJson(List<WeaponItem> items)
    {
        var array = new JArray();
        foreach (var item in items)
            array.Add(item.ToJObject());
        return array;
    }

    /// <summary>
    /// An absent key yields null and a value of another type fails the cast, so both end in the
    /// same FormatException; an empty list is accepted.
    /// </summary>
    private static JArray RequireArray(JObject obj, string key) =>
        obj[key] as JArray ?? throw new FormatException($"'{key}' is missing or not a list");

    private static void ReadItems(JObject obj, string key, List<WeaponItem> into)
    {
        foreach (var token in RequireArray(obj, key))
        {
            var item = new WeaponItem();
            item.FromJObject(token as JObject ?? throw new FormatException($"an entry of '{key}' is not an object"));
            // Added only after it has been read, so an entry that throws never enters the list.
            into.Add(item);
        }
    }
}
