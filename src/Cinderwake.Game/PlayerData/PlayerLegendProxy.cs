/*
 * Builds milestone lists from the reward table and decides for each milestone whether the player
 * has reached it, by comparing its target with the level, the collection count or the current easy
 * chapter. Init subscribes to the game events before DoData fills the lists; after that each event
 * rechecks its own track in place and raises EVENT_LEGEND_CHANGED. ChangeStatus writes a status
 * into a per-track id-to-status record in the key-value store, and CheckStatus looks there again
 * on the next build or recheck. Lookups and the progress bar walk the lists from the back, so they
 * meet the lowest target first.
 */
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

/// <summary>
/// Milestones along three tracks (level, collected equipment, easy chapters). Each list holds its track in
/// reverse table order, highest target first; only taken statuses are stored.
/// </summary>
public sealed class PlayerLegendProxy : DataInterface
{
    private const float FullBar = 100f;

    private List<LegendItem> mLevelDatas = [];
    private List<LegendItem> mEquipDatas = [];
    private List<LegendItem> mChapterDatas = [];

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    public void Init()
    {
        EventManger.Instance.Register(EventName.EVENT_GAME_LEVEL_UP, OnCheckLevelDatas);
        EventManger.Instance.Register(EventName.EVENT_EQUIP_UNLOCK_NEW_EQUIP, OnCheckEquipDatas);
        EventManger.Instance.Register(EventName.EVENT_STAGE_UNLOCK, OnCheckChapterDatas);
        DoData();
    }

    /// <summary>
    /// Passes the same methods as Init, so that the registrations match. The lists stay filled
    /// until the next DoData replaces them.
    /// </summary>
    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_GAME_LEVEL_UP, OnCheckLevelDatas);
        EventManger.Instance.Unregister(EventName.EVENT_EQUIP_UNLOCK_NEW_EQUIP, OnCheckEquipDatas);
        EventManger.Instance.Unregister(EventName.EVENT_STAGE_UNLOCK, OnCheckChapterDatas);
    }

    public void OnApplicationContinue() { }

    public void DoData()
    {
        // New lists come before the loop because GetDatasByType hands out whatever the fields hold
        // now; a repeated call therefore starts from empty lists instead of adding the rows twice.
        mLevelDatas = [];
        mEquipDatas = [];
        mChapterDatas = [];
        foreach (var row in GameConfigManager.Instance.CfgLegendReward.Dic.Values)
        {
            var type = (LegendType)row.conditionType;
            // Rows whose condition type belongs to none of the tracks are skipped.
            if (GetDatasByType(type) is not { } list)
                continue;
            var item = new LegendItem
            {
                Id = row.id,
                Type = type,
                CompleteValue = row.conditionCount,
                RewardId = row.rewards,
                RewardCount = row.num,
            };
            // Must follow the initializer, since it reads the id and target just set.
            item.Status = CheckStatus(ReadMap(type), item.Id, item.CompleteValue, TrackValue(type), IncludeEqual(type));
            list.Add(item);
        }
        mLevelDatas.Reverse();
        mEquipDatas.Reverse();
        mChapterDatas.Reverse();
    }

    public LegendRewardStatus CheckStatus(
        Dictionary<int, int> map,
        int id,
        int completeValue,
        int compareValue,
        bool isIncludeEqual
    )
    {
        // With a target of 10 and a value of 10, the milestone is reached only if equality counts;
        // with 11 it is reached either way. For chapters the value is the chapter being played, so
        // equality alone does not mean that it is beaten.
        var reached = compareValue > completeValue || (compareValue == completeValue && isIncludeEqual);
        if (!reached)
            return LegendRewardStatus.Doing;
        // The record matters only once the target is reached. A reached milestone with no entry
        // has had nothing taken yet, so it is Complete.
        return map.TryGetValue(id, out var stored) ? (LegendRewardStatus)stored : LegendRewardStatus.Complete;
    }

    public void OnCheckLevelDatas(object[] args) => Recheck(LegendType.Level, true);

    public void OnCheckEquipDatas(object[] args) => Recheck(LegendType.Equip, true);

    /// <summary>
    /// An unlock counts the last easy chapter's milestone as soon as that chapter is the current one; at start it
    /// counts only once the whole easy campaign is passed.
    /// </summary>
    public void OnCheckChapterDatas(object[] args) => Recheck(LegendType.Chapter, IsOnLastEasyChapter());

    public List<LegendItem>? GetDatasByType(LegendType type) =>
        type switch
        {
            LegendType.Level => mLevelDatas,
            LegendType.Equip => mEquipDatas,
            LegendType.Chapter => mChapterDatas,
            _ => null,
        };

    public void ChangeStatus(LegendItem item, LegendRewardStatus status)
    {
        item.Status = status;
        // The whole map is read back first, so writing one milestone keeps the entries of the
        // others on its track.
        var map = ReadMap(item.Type);
        map[item.Id] = (int)status;
        if (RecordKey(item.Type) is { } key)
            KV.Set(key, LogicUtil.DictionaryToString(map));
        EventManger.Instance.Trigger(EventName.EVENT_LEGEND_CHANGED);
    }

    public bool GetIsCanGetReward(LegendType type) =>
        GetDatasByType(type)?.Exists(item => IsTakeable(item.Status)) ?? false;

    /// <summary>
    /// Returns a list index: the lowest takeable milestone, else the highest one at GetDouble, else
    /// -1. From index 0, Doing, GetDouble, Complete, GetDouble gives 2; Doing, GetDouble, GetDouble
    /// gives 1.
    /// </summary>
    public int GetFirstCanGetRewardIndexOrProgressNearIndex(LegendType type)
    {
        var list = GetDatasByType(type);
        if (list == null)
            return -1;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (IsTakeable(list[i].Status))
                return i;
        }
        return list.FindIndex(item => item.Status == LegendRewardStatus.GetDouble);
    }

    /// <summary>The bar's fill: each milestone sits in the middle of its equal share of the bar.</summary>
    public float GetProgress(LegendType type)
    {
        var list = GetDatasByType(type);
        if (list == null || list.Count == 0)
            return 0f;
        var share = FullBar / list.Count;
        var value = ProgressValue(type);
        var sum = 0f;
        var previousTarget = 0;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var item = list[i];
            if (item.Status == LegendRewardStatus.Doing)
            {
                // Example: targets 5, 10, 15 and 20 give a share of 25. At value 12 two milestones
                // are passed, so sum is 50 and part is 25 * 2 / 5 = 10; the result is (50 + 10 -
                // 12.5) / 100 = 0.475, between the second centre at 0.375 and the third at 0.625.
                var span = item.CompleteValue - previousTarget;
                // Two neighbouring milestones with the same target leave a span of 0, which must
                // not be divided by.
                var part = span == 0 ? 0f : share * (value - previousTarget) / span;
                return (sum + part - 0.5f * share) / FullBar;
            }
            sum += share;
            previousTarget = item.CompleteValue;
        }
        // With nothing left to do the fill stops at the centre of the last share, such as 0.875
        // for four milestones.
        return (sum - 0.5f * share) / FullBar;
    }

    private void Recheck(LegendType type, bool includeEqual)
    {
        var list = GetDatasByType(type);
        if (list == null)
            return;
        // Record and value are read once, as they are the same for the whole track.
        var map = ReadMap(type);
        var value = TrackValue(type);
        foreach (var item in list)
            item.Status = CheckStatus(map, item.Id, item.CompleteValue, value, includeEqual);
        EventManger.Instance.Trigger(EventName.EVENT_LEGEND_CHANGED);
    }

    private static bool IsTakeable(LegendRewardStatus status) =>
        status == LegendRewardStatus.Complete || status == LegendRewardStatus.GetOrigin;

    private static bool IsOnLastEasyChapter()
    {
        var chapters = GameDB.Instance.PlayerChapterProxy;
        return chapters.EasyChapter == chapters.EasyMaxChapter;
    }

    private static bool IsLastEasyChapterPassed() =>
        IsOnLastEasyChapter() && GameDB.Instance.PlayerChapterProxy.IsEasyPassAllChapter();

    private static bool IncludeEqual(LegendType type) => type != LegendType.Chapter || IsLastEasyChapterPassed();

    private static int TrackValue(LegendType type) =>
        type switch
        {
            LegendType.Level => (int)GameDB.Instance.PlayerBaseProxy.Level,
            LegendType.Equip => GameDB.Instance.PlayerTuJianProxy.CollctionCount,
            LegendType.Chapter => GameDB.Instance.PlayerChapterProxy.EasyChapter,
            _ => 0,
        };

    /// <summary>
    /// The current easy chapter is not beaten yet, so chapter 4 counts as 3 until the whole easy
    /// campaign is passed.
    /// </summary>
    private static int ProgressValue(LegendType type) =>
        type == LegendType.Chapter && !IsLastEasyChapterPassed() ? TrackValue(type) - 1 : TrackValue(type);

    private static string? RecordKey(LegendType type) =>
        type switch
        {
            LegendType.Level => PlayerKVProxy.KVKey.LegendLevelRecord,
            LegendType.Equip => PlayerKVProxy.KVKey.LegendEquipRecord,
            LegendType.Chapter => PlayerKVProxy.KVKey.LegendChapterRecord,
            _ => null,
        };

    private static Dictionary<int, int> ReadMap(LegendType type)
    {
        var map = new Dictionary<int, int>();
        if (RecordKey(type) is not { } key)
            return map;
        // An empty record gives an empty map. A malformed entry is logged and skipped without
        // losing the rest, and a repeated id keeps its last status.
        foreach (var entry in KV.Get(key).Split(LogicUtil.ListSplit, StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = entry.Split(LogicUtil.PairSplit);
            if (
                pieces.Length >= 2
                && int.TryParse(pieces[0], System.Globalization.CultureInfo.InvariantCulture, out var id)
                && int.TryParse(pieces[1], System.Globalization.CultureInfo.InvariantCulture, out var status)
            )
                map[id] = status;
            else
                Log.Error("milestone record " + key + " has a bad entry");
        }
        return map;
    }
}
