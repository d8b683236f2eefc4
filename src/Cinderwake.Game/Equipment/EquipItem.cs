/*
 * Holds a piece's stored facts and keeps the derived values in step with them. Both SetData
 * overloads look up type, quality and grade by id, then fill in missing locks and lines, then
 * compute properties and power; locks and lines depend on the quality, so this order matters.
 * Equip, Unequip, Strength and Transform change the count or the lines and recompute at once,
 * which a direct write to the public fields does not. Serialize writes the stored facts under the
 * keys that the string SetData reads.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Sdk;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Equipment;

/// <summary>
/// One piece of equipment or one skin: a few stored facts (uid, id, strengthen count, lines and their locks) from
/// which type, quality, grade, the property map and the combat power are derived.
/// </summary>
public sealed partial class EquipItem : IEquipBagItem
{
    /// <summary>
    /// A value of 1 or more lets the player's perks into the property map; 0 keeps them out.
    /// </summary>
    public long mUid;
    public int mEquipId;
    public int mStrengthenCount = 1;
    public List<int> mTransformIds = [];
    public EquipType mEquipType;
    public EquipQuality mEquipQuality;
    public int mEquipGrads;
    public List<byte> mTransformLockData = [];
    public Dictionary<EquipProperty, float> mPropertys = [];
    /// <summary>
    /// Number of Transform calls so far; it is saved with the piece.
    /// </summary>
    public int mTransformCount;
    public bool mIsBatchDecompose = true;
    public int mAbility;
    public int mFragmentCount;
    public int mFragmentMaxCount;

    /// <summary>
    /// These four marks are not saved, and reading one through its method clears it.
    /// </summary>
    private bool mIsSelect;
    private bool mIsCanStrengthen;
    private bool mIsNew;
    private bool mIsHigher;

    public long uid => mUid;
    public int EquipId => mEquipId;
    public int StrengthenCount => mStrengthenCount;
    public List<int> TransformIds => mTransformIds;
    public EquipType EquipType => mEquipType;
    public EquipQuality EquipQuality => mEquipQuality;
    public int EquipGrads => mEquipGrads;
    public List<byte> TransformLockData => mTransformLockData;
    public Dictionary<EquipProperty, float> Propertys => mPropertys;
    public int TransformCount => mTransformCount;
    public bool IsBatchDecompose => mIsBatchDecompose;
    public int Ability => mAbility;
    public int FramgneCount => mFragmentCount;
    public int FragmentMaxCount => mFragmentMaxCount;

    public bool IsSkin => LogicUtil.IsEquipSkin(mEquipId);

    public void Init() => mPropertys = [];

    /// <summary>Fills the piece from its saved record; an id without a table row leaves uid 0.</summary>
    public void SetData(string data)
    {
        var obj = JObject.Parse(data);
        mUid = (long)obj["u"]!;
        mEquipId = (int)obj["e"]!;
        if (GameConfigManager.Instance.CfgEquipment.Get(mEquipId) is null)
        {
            // Returns before any derived value is computed, so the remaining fields keep what they
            // held; check the uid before using the piece.
            mUid = 0;
            return;
        }
        // Must precede DoData, whose lock and line checks read the quality set here.
        ComputeDataById();
        mStrengthenCount = (int)obj["s"]!;
        mTransformIds = LogicUtil.StringToList((string?)obj["t"], LogicUtil.StringToInt);
        mTransformLockData = LogicUtil.StringToList(
            (string?)obj["l"],
            s => byte.Parse(s, NumberStyles.Integer, CultureInfo.InvariantCulture)
        );
        mTransformCount = (int)obj["c"]!;
        mIsBatchDecompose = (bool)obj["d"]!;
        // A skin record without a fragment entry counts as 0 fragments.
        mFragmentCount = IsSkin && obj["f"] is { } f ? (int)f : 0;
        DoData();
    }

    /// <summary>Fills a new or temporary piece (uid 0) that keeps the given line list.</summary>
    public void SetData(long uid, int equipId, int strengthenCount, List<int> transformIds, int fragmentCount)
    {
        mUid = uid;
        mEquipId = equipId;
        ComputeDataById();
        mStrengthenCount = strengthenCount;
        // The list is kept, not copied, so later changes by the caller show up here without a
        // recompute.
        mTransformIds = transformIds;
        mTransformLockData = [];
        mTransformCount = 0;
        mIsBatchDecompose = true;
        mFragmentCount = IsSkin ? fragmentCount : 0;
        DoData();
    }

    /// <summary>
    /// Type, quality, grade, properties and power are left out, because SetData derives them again
    /// from the id, count and lines.
    /// </summary>
    public string Serialize()
    {
        var obj = new JObject
        {
            ["u"] = mUid,
            ["e"] = mEquipId,
            ["s"] = mStrengthenCount,
            ["t"] = LogicUtil.ListToString(mTransformIds, LogicUtil.IntToString),
            ["l"] = LogicUtil.ListToString(mTransformLockData, b => b.ToString(CultureInfo.InvariantCulture)),
            ["c"] = mTransformCount,
            ["d"] = mIsBatchDecompose,
        };
        if (IsSkin)
            obj["f"] = mFragmentCount;
        return obj.ToString(Formatting.None);
    }

    public void Uninit()
    {
        mPropertys.Clear();
        // A new list is assigned because clearing the old one would also empty the list a caller
        // passed to SetData.
        mTransformIds = [];
    }

    private void ComputeDataById()
    {
        mEquipType = LogicUtil.GetEquipType(mEquipId);
        mEquipQuality = LogicUtil.GetEquipQuality(mEquipId);
        mEquipGrads = LogicUtil.GetEquipGrades(mEquipId);
        // Other pieces, and skins without a row, get a maximum of 0.
        mFragmentMaxCount = IsSkin ? GameConfigManager.Instance.CfgEquipment.Get(mEquipId)?.fragmentCount ?? 0 : 0;
    }

    private void DoData()
    {
        CheckLockData();
        CheckTransformIds();
        ComputeProperty();
    }

    /// <summary>
    /// Gives a piece without lock data one unlocked entry per quality level: quality 3 yields 0, 0,
    /// 0. A list that already has entries is kept whatever its length.
    /// </summary>
    private void CheckLockData()
    {
        if (mTransformLockData.Count > 0)
            return;
        for (var i = 0; i < (int)mEquipQuality; i++)
            mTransformLockData.Add(0);
    }

    /// <summary>
    /// Rolls lines for a piece of Blue quality or better that has none, also when it is loaded from
    /// a record. Skins and lower qualities stay without lines, as does a piece filled while there
    /// is no equipment store.
    /// </summary>
    private void CheckTransformIds()
    {
        if (mTransformIds.Count > 0 || mEquipQuality < EquipQuality.Blue || IsSkin)
            return;
        var store = GameDB.Instance.PlayerEquipProxy;
        mTransformIds = store is null ? [] : store.RandomTransformIds([], [], (int)mEquipQuality, mEquipId);
    }

    /// <summary>
    /// Replaces the count with the caller's value, whereas Strength adds to it: from 3, Equip(2)
    /// gives 2 and Strength(2) gives 5.
    /// </summary>
    public void Equip(int strengthenCount)
    {
        mStrengthenCount = strengthenCount;
        ComputeProperty();
    }

    /// <summary>
    /// Drops the count back to 1, the level without a strengthen bonus.
    /// </summary>
    public void Unequip()
    {
        mStrengthenCount = 1;
        ComputeProperty();
    }

    public void Strength(int strengthenCount)
    {
        mStrengthenCount += strengthenCount;
        ComputeProperty();
    }

    public void Transform(List<int> result)
    {
        // Copied, so the caller may reuse its result list without changing this piece.
        mTransformIds = new List<int>(result);
        mTransformCount++;
        ComputeProperty();
    }

    /// <summary>
    /// Keeps the caller's list itself; locks don't enter properties or power, so nothing is
    /// recomputed.
    /// </summary>
    public void SaveLockData(List<byte> data) => mTransformLockData = data;

    public void SetIsBatchDecompose(bool value)
    {
        mIsBatchDecompose = value;
        // Raised after the value is stored, so listeners that look the piece up by uid read the
        // new setting.
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_BATCH_CHANGE, mUid);
    }

    /// <summary>Adds skin fragments; fragments beyond the maximum are paid out as gold and returned.</summary>
    public int PushFragment(int count)
    {
        if (count < 0)
            return 0;
        // Summed as long, so a large count can't wrap round to a negative number.
        var sum = (long)mFragmentCount + count;
        if (sum < mFragmentMaxCount)
        {
            mFragmentCount = (int)sum;
            return 0;
        }
        // With maximum 50, holding 45 and adding 8 stores 50, pays gold for 3 and returns 3.
        // Reaching exactly 50 pays nothing and returns 0.
        mFragmentCount = mFragmentMaxCount;
        var overflow = (int)Math.Min(sum - mFragmentMaxCount, int.MaxValue);
        if (overflow > 0)
        {
            var fragmentId = LogicUtil.GetEquipFragmentIdByEquipId(mEquipId);
            var value = GameConfigManager.Instance.CfgItemBase.Get(fragmentId)?.goldValue ?? 0;
            LogicUtil.AddItem(
                AppConst.GoldId,
                (decimal)overflow * value,
                TDStatistics.ResouceChangeReason.EquipFragment
            );
        }
        return overflow;
    }

    public bool IsFullFragment() => mFragmentCount == mFragmentMaxCount;

    public bool IsEmpty() => false;

    public int GetId() => mEquipId;

    public decimal GetCount() => 1;

    public bool IsLock() => false;

    public void SetSelect(bool isSelect) => mIsSelect = isSelect;

    public void SetIsCanStrengthen(bool isCan) => mIsCanStrengthen = isCan;

    public void SetIsNew(bool isNew) => mIsNew = isNew;

    public void SetIsHigher(bool isHigher) => mIsHigher = isHigher;

    public bool IsSelect() => ReadOnce(ref mIsSelect);

    public bool IsCanStrengthen() => ReadOnce(ref mIsCanStrengthen);

    public bool IsNew() => ReadOnce(ref mIsNew);

    public bool IsHigher() => ReadOnce(ref mIsHigher);

    /// <summary>
    /// Returns the mark and resets it, so a second read gives false until it is set again. A caller
    /// that needs the value twice must keep it.
    /// </summary>
    private static bool ReadOnce(ref bool mark)
    {
        var value = mark;
        mark = false;
        return value;
    }
}
