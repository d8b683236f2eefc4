/*
 * Keeps the level of each perk in the perk table and turns those levels into bonuses by summing
 * the level table. Init must run first: it merges the saved record with the table and sorts the
 * list. Points are written to the record as soon as they change, but levels reach it only through
 * Serialize. For an upgrade, GetCanUpPerks tells whether one is possible, ActiveOrLevelUpPerks
 * spends the point, and EVENT_PERKS_DATA_CHANGE then tells listeners.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Equipment;
using Cinderwake.Sdk;

namespace Cinderwake.PlayerData;

/// <summary>
/// Permanent character upgrades: one entry per perk with its level, the points left to spend, and the bonuses the
/// perks give to equipment properties, fight power and the idle income.
/// </summary>
public sealed class PlayerPerksProxy : DataInterface
{
    /// <summary>
    /// Prefix of a level table column; the perk id is appended, so perk 3 reads "perksId3".
    /// </summary>
    private const string AdditionField = "perksId";
    /// <summary>
    /// Compared with effectType in the equipment property table; a property with neither this value
    /// nor EffectMultiply keeps its value unchanged.
    /// </summary>
    private const int EffectAdd = 1;
    private const int EffectMultiply = 2;

    public static int FangZhiId = 3;

    private List<BaseItem> mPerksList = [];
    /// <summary>
    /// Player levels needed for each perk's steps, indexed by the perk's current level. A perk
    /// whose table list is empty has no entry, and GetCanUpPerks passes over it.
    /// </summary>
    private Dictionary<int, List<int>> mPerksUnlockLevelDic = [];
    public int mPerksPoint { get; private set; }

    /// <summary>The perk cell the get-stronger advice points at; -1 for none. Not saved.</summary>
    public int GetStrongItemIndex { get; set; }

    public int PerksPoint => mPerksPoint;

    /// <summary>
    /// Fetched anew on each use, so writes go to the record that is loaded at that moment.
    /// </summary>
    private static PlayerSimpleData Record =>
        ClientDataManager.Instance.SimpleData ?? throw new InvalidOperationException("the perks need a loaded record");

    public void Init()
    {
        var record = Record;
        mPerksPoint = record.PerkPoint;
        mPerksList = [];
        // Guards against duplicates: the first saved entry for an id wins, and the loop over the
        // table adds only perks not seen yet.
        var known = new HashSet<int>();
        foreach (var (id, level) in ReadPerks(record.PerkDataStr))
        {
            if (GameConfigManager.Instance.CfgPerksId.Get(id) == null)
                Log.Error("the perk record names an unknown perk " + id);
            else if (known.Add(id))
                mPerksList.Add(new BaseItem(id, level));
        }
        // Perks missing from the record start at level 0, so the list covers the whole table.
        foreach (var row in GameConfigManager.Instance.CfgPerksId.Dic.Values)
        {
            if (known.Add(row.id))
                mPerksList.Add(new BaseItem(row.id, 0));
        }
        mPerksUnlockLevelDic = [];
        foreach (var row in GameConfigManager.Instance.CfgPerksId.Dic.Values)
        {
            // Copied into a new list, so changes to it do not reach the config row.
            if (row.unlockPlayerLevel.Count > 0)
                mPerksUnlockLevelDic[row.id] = [.. row.unlockPlayerLevel];
        }
        SortList();
    }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    /// <summary>
    /// Writes the levels only, cut to whole numbers; the points are already in the record.
    /// </summary>
    public void Serialize()
    {
        var pairs = new List<KeyValuePair<int, int>>(mPerksList.Count);
        foreach (var item in mPerksList)
            pairs.Add(new(item.id, (int)item.value));
        Record.PerkDataStr = LogicUtil.DictionaryToString(pairs);
    }

    public int GetPerksCount() => mPerksList.Count;

    public BaseItem? GetPerksLevel(int id) => mPerksList.Find(item => item.id == id);

    public List<int>? GetPerksUnlockList(int id) => mPerksUnlockLevelDic.GetValueOrDefault(id);

    public BaseItem? GetPerksLevelByProperty(EquipProperty property)
    {
        foreach (var item in mPerksList)
        {
            var row = GameConfigManager.Instance.CfgPerksId.Get(item.id);
            if (row != null && row.propertyId == (int)property)
                return item;
        }
        return null;
    }

    /// <summary>Adds points, a negative count included: the balance may go below 0.</summary>
    public void AddPerksPoint(int count)
    {
        // The sum is made in long so that it cannot wrap: int.MaxValue plus 1 stays at
        // int.MaxValue.
        mPerksPoint = (int)Math.Clamp((long)mPerksPoint + count, int.MinValue, int.MaxValue);
        Record.PerkPoint = mPerksPoint;
        EventManger.Instance.Trigger(EventName.EVENT_PERKS_DATA_CHANGE);
    }

    /// <summary>Spends one point on a perk; the caller has checked the point, the unlock level and the gold.</summary>
    public void ActiveOrLevelUpPerks(int id)
    {
        mPerksPoint -= 1;
        Record.PerkPoint = mPerksPoint;
        var item = GetPerksLevel(id);
        if (item != null)
            item.value += 1;
        else
            Log.Error("no perk with id " + id);
        // The new level may be the top one, which moves the perk to the end. Sorting comes before
        // the event so that listeners find the new order.
        SortList();
        EventManger.Instance.Trigger(EventName.EVENT_PERKS_DATA_CHANGE);
        var name = LanguageUtil.GetLanguage(
            GameConfigManager.Instance.CfgItemBase.Get(AppConst.PerksPoint)?.nameKey ?? ""
        );
        // The point is already gone from the balance, so the earlier balance is rebuilt by adding
        // 1: going from 5 to 4 reports 5 and 4.
        TDStatistics.TriggerResourceChange(
            AppConst.PerksPoint,
            name,
            TDStatistics.ResouceChangeType.Cost,
            1,
            mPerksPoint + 1,
            mPerksPoint,
            TDStatistics.ResouceChangeReason.Perks,
            null
        );
    }

    /// <summary>True when a point is left and some perk's next step is unlocked by level and affordable.</summary>
    public bool GetCanUpPerks()
    {
        if (mPerksPoint < 1)
            return false;
        var db = GameDB.Instance;
        foreach (var item in mPerksList)
        {
            var level = (int)item.value;
            // With unlock levels 1, 5 and 10, a perk at level 2 needs player level 10 for its next
            // step; at level 3 no step is left.
            if (!mPerksUnlockLevelDic.TryGetValue(item.id, out var unlock) || unlock.Count <= level)
                continue;
            if (db.PlayerBaseProxy.Level < unlock[level])
                continue;
            // The cost is read from the row of the current level, not the next one. The first
            // step, from level 0, costs no gold.
            var cost = level == 0 ? 0 : GameConfigManager.Instance.CfgPerksLevel.Get(level)?.cost ?? 0;
            if (db.PlayerBaseProxy.CanCostGold(cost))
                return true;
        }
        return false;
    }

    /// <summary>A new map with every property raised by the perk that targets it, added or as a factor.</summary>
    public Dictionary<EquipProperty, float> AddPerksAddition(IReadOnlyDictionary<EquipProperty, float> propertys)
    {
        var result = new Dictionary<EquipProperty, float>(propertys.Count);
        foreach (var (property, value) in propertys)
        {
            var perk = GetPerksLevelByProperty(property);
            // No perk for the property, or one still at level 0, passes the value through.
            if (perk == null || perk.value == 0)
            {
                result[property] = value;
                continue;
            }
            var addition = GetTotalAddition(perk.id, (int)perk.value);
            var effect = GameConfigManager.Instance.CfgEquipmentProperty.Get((int)property)?.effectType ?? 0;
            // With a value of 100 and an addition of 0.2, EffectAdd gives 100.2 and EffectMultiply
            // gives 120.
            result[property] = effect switch
            {
                EffectAdd => value + addition,
                EffectMultiply => value * (addition + 1),
                _ => value,
            };
        }
        return result;
    }

    public float GetFangZhiAddition()
    {
        var perk = GetPerksLevel(FangZhiId);
        return perk == null ? 0f : GetTotalAddition(FangZhiId, (int)perk.value);
    }

    /// <summary>
    /// Sums the rows of all levels gained, so a perk at level 3 adds rows 1, 2 and 3. The rows
    /// depend on the level alone, not on the perk.
    /// </summary>
    public int GetPerksAddAbility()
    {
        var total = 0;
        foreach (var item in mPerksList)
        {
            for (var level = 1; level <= (int)item.value; level++)
                total += GameConfigManager.Instance.CfgPerksLevel.Get(level)?.addAbility ?? 0;
        }
        return total;
    }

    /// <summary>Perks at their top level move to the end, keeping their order; the others keep theirs in front.</summary>
    public void SortList()
    {
        // Two lists filled in order keep the sequence within each group, which List.Sort does not
        // promise for equal items.
        var open = new List<BaseItem>(mPerksList.Count);
        var done = new List<BaseItem>();
        foreach (var item in mPerksList)
        {
            // A perk without a table row has no known top level and stays among the open ones.
            var row = GameConfigManager.Instance.CfgPerksId.Get(item.id);
            (row != null && item.value == row.maxLevel ? done : open).Add(item);
        }
        open.AddRange(done);
        mPerksList = open;
    }

    /// <summary>
    /// Level rows hold increments, not totals: rows of 0.1, 0.1 and 0.2 give 0.4 at level 3. Level
    /// 0 gives 0.
    /// </summary>
    private static float GetTotalAddition(int perkId, int level)
    {
        var total = 0f;
        for (var k = 1; k <= level; k++)
            total += ConfigFields.GetFloat(GameConfigManager.Instance.CfgPerksLevel.Get(k), AdditionField + perkId);
        return total;
    }

    /// <summary>
    /// Runs lazily while Init loops over it. Null or empty text yields nothing, and a bad entry is
    /// logged and skipped so that the others still load.
    /// </summary>
    private static IEnumerable<(int Id, int Level)> ReadPerks(string? text)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        foreach (var entry in text.Split(LogicUtil.ListSplit, StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = entry.Split(LogicUtil.PairSplit);
            if (
                pieces.Length >= 2
                && int.TryParse(pieces[0], System.Globalization.CultureInfo.InvariantCulture, out var id)
                && int.TryParse(pieces[1], System.Globalization.CultureInfo.InvariantCulture, out var level)
            )
                yield return (id, level);
            else
                Log.Error("perk record has a bad entry");
        }
    }
}
