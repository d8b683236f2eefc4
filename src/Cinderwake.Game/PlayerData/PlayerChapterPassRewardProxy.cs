/*
 * Keeps the state of stage chests and pays out their items. Init reads the stored text into a
 * dictionary, and Serialize writes the dictionary back to the record. A chest's state joins two
 * sources: PlayerChapterProxy tells whether the stage has been reached, and the dictionary tells
 * what was already taken. GetChapterStagePassReward checks that state, plays a video where one is
 * due, then adds the items, stores the next state and triggers the refresh event. AddRewardItem
 * also remembers the stage in StageId, on which the parameterless methods work. The remaining
 * checks scan chapters for a chest that can still be opened.
 */
using System.Globalization;
using System.Text;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.PlayerData;

/// <summary>
/// The reward chests of chapter stages: opened once single or double (after a video), and after a single opening
/// one extra share for a video. Only opened chests are stored.
/// </summary>
public sealed class PlayerChapterPassRewardProxy : DataInterface
{
    /// <summary>
    /// A stored record joins stage and state with '_' and entries with '|': stage 1001 with state 1
    /// and stage 1002 with state 2 become "1001_1|1002_2". Writer and reader share these constants,
    /// so changing one makes existing records unreadable.
    /// </summary>
    private const char ItemSplit = '|';
    private const char StateSplit = '_';
    private const string EmptySign = "0";

    private PlayerSimpleData? mData;
    /// <summary>
    /// Stage id to state number. A missing stage means its chest has not been opened, not that it
    /// is closed; the ordered dictionary keeps entries in the sequence they were first added, so
    /// the stored text stays stable.
    /// </summary>
    private OrderedDictionary<int, int> mPassStageRewardStateDic = new();

    /// <summary>The stage whose chest was opened last in this run; 0 after start.</summary>
    public int StageId { get; set; }

    public void Init()
    {
        mData = ClientDataManager.Instance.SimpleData;
        mPassStageRewardStateDic = ReadStates(mData?.PassStageRewardStateList);
    }

    /// <summary>
    /// After this, Serialize does nothing, so a pending change has to be serialized before the
    /// proxy is stopped.
    /// </summary>
    public void Uninit() => mData = null;

    public void OnApplicationContinue() { }

    public void Serialize() => PassStageDataSerialize();

    public void PassStageDataSerialize()
    {
        if (mData != null)
            mData.PassStageRewardStateList = SerializeDataByDic(mPassStageRewardStateDic);
    }

    public static string SerializeDataByDic(OrderedDictionary<int, int> dic)
    {
        var text = new StringBuilder();
        foreach (var (stage, state) in dic)
        {
            // The separator goes before an entry once the text is no longer empty, so there is
            // none at either end.
            if (text.Length > 0)
                text.Append(ItemSplit);
            text.Append(stage.ToString(CultureInfo.InvariantCulture))
                .Append(StateSplit)
                .Append(state.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    public ChapterStagePassRewardState GetRewardStateByChapterStageId(int stageId)
    {
        // An unreached chapter yields -1, which is below any positive stage id and so gives Close.
        // The furthest stage itself counts as reached: with a best of 1001005, stage 1001005 can
        // be opened and 1001006 is Close.
        var best = GameDB.Instance.PlayerChapterProxy.GetStageIdByChapter(LogicUtil.GetChapterByStageId(stageId));
        if (best < stageId)
            return ChapterStagePassRewardState.Close;
        // The stored number is cast without a range check, so the numeric values of the enum are
        // part of the save format and must not be renumbered.
        return mPassStageRewardStateDic.TryGetValue(stageId, out var state)
            ? (ChapterStagePassRewardState)state
            : ChapterStagePassRewardState.CanGetSingleAndDouble;
    }

    public ChapterStagePassRewardState GetRewardStateByStageId() =>
        StageId == 0 ? ChapterStagePassRewardState.Empty : GetRewardStateByChapterStageId(StageId);

    /// <summary>
    /// The chest's items: every "{id,amount}" group of the stage's reward text. Numbers are read as decimals, so
    /// long fragment ids stay exact; a group that is not two numbers is logged and skipped.
    /// </summary>
    public List<BaseItem> GetChapterStageRewardList(int stageId)
    {
        var list = new List<BaseItem>();
        var text = GameConfigManager.Instance.CfgChapterStage.Get(stageId)?.stageReward ?? "";
        var at = 0;
        // With "{5,20}{7,3}" the first pass finds the braces at 0 and 5, cuts out "5,20" and goes
        // on from 6; the second reads "7,3". Text outside braces is ignored, and an opening brace
        // without a closing one ends the scan, keeping the items found so far.
        while ((at = text.IndexOf('{', at)) >= 0)
        {
            var end = text.IndexOf('}', at + 1);
            if (end < 0)
                break;
            var group = text.Substring(at + 1, end - at - 1);
            // Moved on before the group is parsed, so that the continue for a bad group cannot
            // find the same brace again and loop forever.
            at = end + 1;
            var pieces = group.Split(',');
            if (
                pieces.Length < 2
                || !decimal.TryParse(pieces[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var id)
                || !decimal.TryParse(pieces[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var amount)
            )
            {
                Log.Error("stage " + stageId + " has a bad reward group: {" + group + "}");
                continue;
            }
            list.Add(new BaseItem((int)decimal.Truncate(id), amount));
        }
        return list;
    }

    /// <summary>
    /// Opens a chest: single at once, double or the extra after a video. Other states are ignored, also when a
    /// video ends after the chest was opened another way while it played.
    /// </summary>
    public void GetChapterStagePassReward(int stageId, bool isDouble)
    {
        var state = GetRewardStateByChapterStageId(stageId);
        // A fresh chest allows both kinds of opening; once opened single, it allows the extra
        // share but no double. Close and Empty fail both tests.
        var canOpen =
            state == ChapterStagePassRewardState.CanGetSingleAndDouble
            || (state == ChapterStagePassRewardState.CanGetExtra && !isDouble);
        if (!canOpen)
            return;
        void Open()
        {
            // Runs again when the video ends: if the state is no longer the one seen at the start,
            // nothing is granted, which prevents a second payout.
            if (GetRewardStateByChapterStageId(stageId) != state)
                return;
            AddRewardItem(stageId, isDouble);
            // Receives the state from before this opening, because the next state depends on it.
            // It is stored before the event, so listeners that ask for the state get the new one.
            SetChapterStagePassRewardState(stageId, state, isDouble);
            EventManger.Instance.Trigger(EventName.EVENT_REFRESH_CHAPTER_PASS_REWARD);
        }
        if (state == ChapterStagePassRewardState.CanGetSingleAndDouble && !isDouble)
        {
            Open();
            return;
        }
        // Reached for a double opening or for the extra share. Open is passed as a callback, so
        // this method can return before anything is granted.
        GameDB.Instance.PlayerVideoProxy.ShowVideo(EVideoType.ChapterPassReward, Open, null, null, true);
    }

    public void GetChapterStageRewardByExtra()
    {
        // Passing false asks for a plain share, which is the extra one when the chest was opened
        // single before. Without a chest opened in this run there is no stage to work on.
        if (StageId != 0)
            GetChapterStagePassReward(StageId, false);
    }

    public void AddRewardItem(int stageId, bool isDouble)
    {
        var granted = new List<BaseItem>();
        foreach (var item in GetChapterStageRewardList(stageId))
        {
            // An amount of 50 pays 100 when doubled; a single opening pays 50 and the later extra
            // another 50, so both ways reach the same total.
            var amount = isDouble ? item.value * 2 : item.value;
            LogicUtil.AddItem(
                item.id,
                amount,
                TDStatistics.ResouceChangeReason.ChapterPassReward,
                false,
                default,
                true
            );
            // A separate list with the amounts actually paid, so the reward window shows the
            // doubled number and not the configured one.
            granted.Add(new BaseItem(item.id, amount));
        }
        StageId = stageId;
        HallHost.Current.ShowChapterPassReward(granted, isDouble);
    }

    /// <summary>
    /// A double opening or the extra share ends the chest as Empty; a single opening of a fresh
    /// chest leaves it at CanGetExtra. It does not check whether the step is allowed;
    /// GetChapterStagePassReward does that before calling.
    /// </summary>
    public void SetChapterStagePassRewardState(int stageId, ChapterStagePassRewardState state, bool isDouble) =>
        mPassStageRewardStateDic[stageId] =
            isDouble || state == ChapterStagePassRewardState.CanGetExtra
                ? (int)ChapterStagePassRewardState.Empty
                : (int)ChapterStagePassRewardState.CanGetExtra;

    public bool CheckChapterExistCanGetStageReward(int chapterId)
    {
        var row = GameConfigManager.Instance.CfgChapter.Get(chapterId);
        if (row == null)
            return false;
        for (var stage = row.startStage; stage <= row.endStage; stage++)
        {
            var stageRow = GameConfigManager.Instance.CfgChapterStage.Get(stage);
            // A reached stage without reward text would still report CanGetSingleAndDouble, since
            // it has no entry in the dictionary, so it has to be skipped before its state is
            // asked.
            if (stageRow == null || string.IsNullOrEmpty(stageRow.stageReward))
                continue;
            var state = GetRewardStateByChapterStageId(stage);
            if (
                state == ChapterStagePassRewardState.CanGetSingleAndDouble
                || state == ChapterStagePassRewardState.CanGetExtra
            )
                return true;
        }
        return false;
    }

    public bool CheckIsExistCanGetChapterStageReward(ChapterDifficulty difficulty)
    {
        var chapters = GameDB.Instance.PlayerChapterProxy;
        foreach (var row in GameConfigManager.Instance.CfgChapter.Dic.Values)
        {
            if (LogicUtil.GetDifficultyByChaper(row.id) != difficulty)
                continue;
            if (chapters.CheckChapterIsUnlock(row.id) && CheckChapterExistCanGetStageReward(row.id))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Two answers in fixed order: index 0 for chapters with smaller ids, index 1 for those with
    /// larger ids, both within the difficulty of the given chapter.
    /// </summary>
    public List<bool> GetLeftAndRightChapterCanGetStageReward(int chapterId)
    {
        var difficulty = LogicUtil.GetDifficultyByChaper(chapterId);
        return
        [
            GetChapterExistCanGetStageReward(chapterId, difficulty, true),
            GetChapterExistCanGetStageReward(chapterId, difficulty, false),
        ];
    }

    public bool GetChapterExistCanGetStageReward(int chapterId, ChapterDifficulty difficulty, bool isLeft)
    {
        var chapters = GameDB.Instance.PlayerChapterProxy;
        foreach (var row in GameConfigManager.Instance.CfgChapter.Dic.Values)
        {
            // The comparison is strict on both sides, so the given chapter never counts for
            // itself.
            var onSide = isLeft ? row.id < chapterId : row.id > chapterId;
            if (!onSide || LogicUtil.GetDifficultyByChaper(row.id) != difficulty)
                continue;
            if (chapters.CheckChapterIsUnlock(row.id) && CheckChapterExistCanGetStageReward(row.id))
                return true;
        }
        return false;
    }

    private static OrderedDictionary<int, int> ReadStates(string? text)
    {
        var map = new OrderedDictionary<int, int>();
        if (string.IsNullOrEmpty(text) || text == EmptySign)
            return map;
        foreach (var item in text.Split(ItemSplit, StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = item.Split(StateSplit);
            if (
                pieces.Length < 2
                || !int.TryParse(pieces[0], CultureInfo.InvariantCulture, out var stage)
                || !int.TryParse(pieces[1], CultureInfo.InvariantCulture, out var state)
            )
            {
                Log.Error("chest record has a bad entry: " + item);
                // A dropped entry is missing from the next serialized text too, and its stage then
                // counts as unopened.
                continue;
            }
            // If a stage is listed twice, the later entry wins.
            map[stage] = state;
        }
        return map;
    }
}
