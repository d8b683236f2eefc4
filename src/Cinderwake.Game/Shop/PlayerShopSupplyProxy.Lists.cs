/*
 * Sorts the chest table's row ids into six lists by box type, then groups those ids by item
 * quality so that the odds can be worked out. SetSupplyList rebuilds both layers together; Init
 * calls it directly and EVENT_STAGE_CHANGE calls it again when the stage changes. GetSupplyIdList
 * serves the lists, while GetQualityProbability goes through GetProbabilityDicByType to the
 * grouped ids and reads their weights from the table. The lists and dictionaries hold ids, not
 * weights, and are empty until the first rebuild.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;

namespace Cinderwake.Shop;

/// <summary>
/// The chest lists of the current chapter and the chance of each quality that the box's window shows.
/// </summary>
public sealed partial class PlayerShopSupplyProxy
{
    /// <summary>
    /// Has the event handler's signature so that it can be registered for EVENT_STAGE_CHANGE; args
    /// is not read, which is why Init can pass an empty array.
    /// </summary>
    public void SetSupplyList(object[] args)
    {
        // New lists are assigned instead of clearing the old ones, so a caller still holding a
        // list from GetSupplyIdList keeps the former chapter's ids unchanged.
        mFreeList = [];
        mAgentList = [];
        mSuperList = [];
        mLegendList = [];
        mMaterialLittleList = [];
        mMaterialLargeList = [];
        var chapter = GetChapter();
        foreach (var row in Cfg.CfgChest.Dic.Values)
        {
            if (row.level == chapter)
            {
                switch (row.chestType)
                {
                    case 1:
                        mFreeList.Add(row.id);
                        break;
                    case 2:
                        mAgentList.Add(row.id);
                        break;
                    case 3:
                        mSuperList.Add(row.id);
                        break;
                    case 4:
                        mLegendList.Add(row.id);
                        break;
                }
            }
            // Types 5 and 6 sit outside the chapter test, so the two material lists collect rows
            // of all levels, while types 1 to 4 take rows of the current chapter.
            if (row.chestType == 5)
                mMaterialLittleList.Add(row.id);
            else if (row.chestType == 6)
                mMaterialLargeList.Add(row.id);
        }
        // Has to follow the loop, because the grouping walks the finished lists once and does not
        // see ids added later.
        SetProbabilityDic();
    }

    private void SetProbabilityDic()
    {
        mFreeProbabilityDic = GetProbabilityDicByList(ShopSupplyType.Free, mFreeList);
        mAgentProbabilityDic = GetProbabilityDicByList(ShopSupplyType.Agent, mAgentList);
        mSuperProbabilityDic = GetProbabilityDicByList(ShopSupplyType.Super, mSuperList);
        mLegendProbabilityDic = GetProbabilityDicByList(ShopSupplyType.Legend, mLegendList);
        mMaterialLittleProbabilityDic = GetProbabilityDicByList(
            ShopSupplyType.VideoShopLittleMaterial,
            mMaterialLittleList
        );
        mMaterialLargeProbabilityDic = GetProbabilityDicByList(
            ShopSupplyType.VideoShopLargeMaterial,
            mMaterialLargeList
        );
    }

    public int GetChapter() => GameDB.Instance.PlayerChapterProxy.EasyChapter;

    /// <summary>
    /// A value with no enum name is logged as its number, so a bad cast can still be recognised in
    /// the log.
    /// </summary>
    private static string KindName(ShopSupplyType kind) =>
        Enum.IsDefined(kind) ? kind.ToString() : ((int)kind).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Several kinds share one list: a task or drop box draws on the same ids as the shop box it is
    /// grouped with. The returned list is the live field, so changing it would change the box for
    /// all its readers.
    /// </summary>
    public List<int> GetSupplyIdList(ShopSupplyType kind)
    {
        switch (kind)
        {
            case ShopSupplyType.Free:
            case ShopSupplyType.TaskFree:
                return mFreeList;
            case ShopSupplyType.Agent:
            case ShopSupplyType.TaskStuff:
                return mAgentList;
            case ShopSupplyType.Super:
            case ShopSupplyType.Drop:
            case ShopSupplyType.TaskEquip:
                return mSuperList;
            case ShopSupplyType.Legend:
            case ShopSupplyType.VideoShopLegend:
                return mLegendList;
            case ShopSupplyType.VideoShopLittleMaterial:
                return mMaterialLittleList;
            case ShopSupplyType.VideoShopLargeMaterial:
                return mMaterialLargeList;
            default:
                // An unlisted kind is logged and then served the Super list, so the caller gets a
                // list, not null.
                Log.Error("GetSupplyIdList  type   " + KindName(kind) + "is  error ");
                return mSuperList;
        }
    }

    /// <summary>
    /// Unlike GetSupplyIdList, this does not map task and drop kinds to a shop box; they get an
    /// empty dictionary, which GetQualityProbability turns into 0.
    /// </summary>
    public Dictionary<EquipQuality, ProbabilityInfo> GetProbabilityDicByType(ShopSupplyType kind) =>
        kind switch
        {
            ShopSupplyType.Free => mFreeProbabilityDic,
            ShopSupplyType.Agent => mAgentProbabilityDic,
            ShopSupplyType.Super => mSuperProbabilityDic,
            ShopSupplyType.Legend => mLegendProbabilityDic,
            ShopSupplyType.VideoShopLittleMaterial => mMaterialLittleProbabilityDic,
            ShopSupplyType.VideoShopLargeMaterial => mMaterialLargeProbabilityDic,
            _ => [],
        };

    private static Dictionary<EquipQuality, ProbabilityInfo> GetProbabilityDicByList(
        ShopSupplyType kind,
        List<int> list
    )
    {
        var dic = new Dictionary<EquipQuality, ProbabilityInfo>();
        foreach (var id in list)
        {
            var row = Cfg.CfgChest.Get(id);
            if (row == null)
                continue;
            var q = GetProbabilityQuality(row.itemID);
            if (!dic.TryGetValue(q, out var info))
            {
                info = new ProbabilityInfo(q, kind, []);
                dic[q] = info;
            }
            // ProbabilityInfo is a struct, so info is a copy, but its list is a reference shared
            // with the copy in dic. Adding here therefore reaches the stored entry without writing
            // it back.
            info.ChestIdList.Add(id);
        }
        return dic;
    }

    /// <summary>
    /// Items that are not equipment have no equipment quality to look up, so they are all counted
    /// as White.
    /// </summary>
    private static EquipQuality GetProbabilityQuality(int itemId) =>
        LogicUtil.GetTypeById(itemId) == ItemType.Equip ? LogicUtil.GetEquipQuality(itemId) : EquipQuality.White;

    /// <summary>
    /// Divides the weight of one quality by the weight of the whole box. With White rows of 30 and
    /// 20 and another quality at 10, that other quality gets 10 / 60 = 0.1667. Rounding to four
    /// places means the shares may not add up to exactly 1: three equal weights give 0.3333 each.
    /// </summary>
    public double GetQualityProbability(ShopSupplyType kind, EquipQuality quality)
    {
        long total = 0,
            part = 0;
        foreach (var info in GetProbabilityDicByType(kind).Values)
        {
            foreach (var id in info.ChestIdList)
            {
                var p = Cfg.CfgChest.Get(id)?.probability ?? 0;
                total += p;
                if (info.quality == quality)
                    part += p;
            }
        }
        // The zero test covers an empty box or one whose weights are all 0, where the division
        // would give NaN. The cast to double keeps the division from dropping the fraction.
        return total == 0 ? 0d : Math.Round((double)part / total, 4, MidpointRounding.ToEven);
    }
}
