/*
 * Holds how far the player has come in the campaign and answers whether a chapter is unlocked or
 * complete. Easy progress is a single stage id, since chapters before it count as done, while hard
 * and hell keep one stage per opened chapter. Init copies the record and the key-value texts into
 * fields, then adjusts them to the current chapter table; Serialize writes the fields back.
 * ChangeStageId and UnlockChapter move the progress and trigger events for listeners. The pass-all
 * flag lives directly in the key-value store and is needed because being at the last easy stage
 * does not by itself prove it was passed.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.PlayerData;

/// <summary>
/// Campaign progress per difficulty: the furthest easy stage, the furthest stage of every unlocked hard and hell
/// chapter, the all-easy-passed and training flags, chapter equipment previews and the daily hard-chapter hint.
/// </summary>
public sealed partial class PlayerChapterProxy : DataInterface
{
    /// <summary>
    /// Stands in when no highest easy chapter was stored, so CheckIsHaveHigherChapter then compares
    /// the table with chapter 1010.
    /// </summary>
    private const int DefaultMaxEasyChapter = 1010;
    /// <summary>
    /// Values of the IsPassAllEasyChapter entry, stored as text. A result of 0 means that nothing
    /// readable is stored yet, so neither constant may become 0.
    /// </summary>
    private const int PassedAll = 2;
    private const int NotPassedAll = 1;

    private PlayerSimpleData? mData;
    /// <summary>
    /// Working copy of the record's StageId; the record itself lags behind until Serialize runs.
    /// </summary>
    private int mEasyStageId;
    private int mEasyMaxChapter;
    private int mHardMaxChapter;
    private int mHellMaxChapter;
    /// <summary>
    /// Chapter id to furthest stage id. A missing key means that the chapter has not been opened,
    /// which the getters report as -1.
    /// </summary>
    private Dictionary<int, int> mHardStageIds = [];
    private Dictionary<int, int> mHellStageIds = [];

    /// <summary>
    /// Throws before Init and after Uninit, so a late call fails loudly where Serialize quietly
    /// returns.
    /// </summary>
    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the chapter data is not started");

    private static PlayerKVProxy KV => GameDB.Instance.PlayerKVProxy;

    private static CfgChapter Chapters => GameConfigManager.Instance.CfgChapter;

    public int EasyStageId => mEasyStageId;

    public int EasyChapter => LogicUtil.GetChapterByStageId(mEasyStageId);

    public int EasyStepId => LogicUtil.GetStepByStageId(mEasyStageId);

    public int EasyMaxChapter => mEasyMaxChapter;

    public int HardMaxChapter => mHardMaxChapter;

    public int HellMaxChapter => mHellMaxChapter;

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the chapter data needs a loaded record");
        mEasyStageId = mData.StageId;
        // Must come before the two checks at the end of Init, which compare the player's stage
        // with these maxima.
        ComputeMaxChapters();
        // Both records must be loaded before CheckIsHaveHigherChapter, which may add a chapter to
        // them; reading them later would replace the dictionaries and lose that entry.
        mHardStageIds = ReadRecord(PlayerKVProxy.KVKey.ChapterHardRecord);
        mHellStageIds = ReadRecord(PlayerKVProxy.KVKey.ChapterHellRecord);
        // The hint count belongs to a single day. This covers a day change while the game was not
        // running, the event registered below one that happens during play.
        if (DayStamp.IsBeforeToday(mData.LastResetChapterGuideTime))
            ResetHardChapterGuideInfo();
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
        // The order matters: this may move the easy stage into a new chapter, and the flag check
        // after it has to judge the stage that results.
        CheckIsHaveHigherChapter();
        CheckIsPassAllEasyChapter();
    }

    public void Uninit()
    {
        mData = null;
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnZeroRefresh);
    }

    public void OnApplicationContinue() { }

    public void Serialize()
    {
        if (mData == null)
            return;
        mData.StageId = mEasyStageId;
        KV.Set(PlayerKVProxy.KVKey.ChapterHardRecord, LogicUtil.DictionaryToString(mHardStageIds));
        KV.Set(PlayerKVProxy.KVKey.ChapterHellRecord, LogicUtil.DictionaryToString(mHellStageIds));
    }

    public int GetHardStageId(int chapter) => mHardStageIds.TryGetValue(chapter, out var stage) ? stage : -1;

    public int GetHellStageId(int chapter) => mHellStageIds.TryGetValue(chapter, out var stage) ? stage : -1;

    /// <summary>The furthest stage reached in a chapter; -1 for a chapter not reached or without record.</summary>
    public int GetStageIdByChapter(int chapter)
    {
        switch (LogicUtil.GetDifficultyByChaper(chapter))
        {
            case ChapterDifficulty.Hell:
                return GetHellStageId(chapter);
            case ChapterDifficulty.Hard:
                return GetHardStageId(chapter);
        }
        // Easy chapters share one stage id. With EasyChapter at 1003, chapter 1002 returns its
        // configured endStage, 1003 returns the current stage and 1004 returns -1.
        if (chapter < EasyChapter)
            return Chapters.Get(chapter)?.endStage ?? -1;
        return chapter == EasyChapter ? mEasyStageId : -1;
    }

    /// <summary>
    /// The comparison is strict, so repeating the furthest stage is no record. An unopened hard or
    /// hell chapter has -1, so any positive stage in it counts as new.
    /// </summary>
    public bool CheckStageIsNewRecord(int stageId)
    {
        var chapter = LogicUtil.GetChapterByStageId(stageId);
        return LogicUtil.GetDifficultyByStageId(stageId) switch
        {
            ChapterDifficulty.Easy => stageId > mEasyStageId,
            ChapterDifficulty.Hard => stageId > GetHardStageId(chapter),
            ChapterDifficulty.Hell => stageId > GetHellStageId(chapter),
            _ => stageId > 0,
        };
    }

    public bool IsChapterComplete(int chapter)
    {
        var difficulty = LogicUtil.GetDifficultyByChaper(chapter);
        if (difficulty == ChapterDifficulty.Easy)
            return IsEasyPassAllChapter() || chapter < EasyChapter;
        var row = Chapters.Get(chapter);
        if (row == null)
        {
            Log.Info("CfgChapter cant find chapter " + chapter);
            return false;
        }
        // Hard and hell have no separate pass flag: the chapter counts as complete once its record
        // equals the configured endStage.
        return GetStageIdByChapter(chapter) == row.endStage;
    }

    public bool CheckChapterIsUnlock(int chapterId)
    {
        var difficulty = LogicUtil.GetDifficultyByChaper(chapterId);
        if (difficulty == ChapterDifficulty.Easy)
            return chapterId <= EasyChapter;
        // A hard chapter needs its easy counterpart complete, a hell chapter its hard one. The
        // subtraction relies on the enum listing the difficulties in ascending order.
        var lower = LogicUtil.GetDifficultyChapterId(chapterId, difficulty - 1);
        return IsChapterComplete(lower);
    }

    /// <summary>Sets the record of the stage's difficulty; callers compare with the old record first.</summary>
    public void ChangeStageId(int stageId)
    {
        var chapter = LogicUtil.GetChapterByStageId(stageId);
        switch (LogicUtil.GetDifficultyByStageId(stageId))
        {
            case ChapterDifficulty.Easy:
                mEasyStageId = stageId;
                break;
            case ChapterDifficulty.Hard:
                mHardStageIds[chapter] = stageId;
                break;
            case ChapterDifficulty.Hell:
                mHellStageIds[chapter] = stageId;
                break;
        }
        // Triggered after the record is written, so listeners that query progress read the new
        // stage. The argument is the chapter, not the stage.
        EventManger.Instance.Trigger(EventName.EVENT_STAGE_CHANGE, chapter);
    }

    /// <summary>Opens a chapter at its first step; progress already beyond that step is kept.</summary>
    public void UnlockChapter(int chapter)
    {
        // Stage ids are the chapter id followed by a three-digit step: chapter 1010 starts at
        // 1010001.
        var firstStage = chapter * 1000 + 1;
        switch (LogicUtil.GetDifficultyByChaper(chapter))
        {
            case ChapterDifficulty.Easy:
                // The easy stage is only ever raised here, as lowering it would reopen chapters
                // already done. TryAdd below protects hard and hell records in the same way.
                if (firstStage > mEasyStageId)
                    mEasyStageId = firstStage;
                // Opening any easy chapter also marks the training as complete, even when the
                // stage was already further on.
                SetTrainStageComplete();
                break;
            case ChapterDifficulty.Hard:
                mHardStageIds.TryAdd(chapter, firstStage);
                break;
            case ChapterDifficulty.Hell:
                mHellStageIds.TryAdd(chapter, firstStage);
                break;
        }
        EventManger.Instance.Trigger(EventName.EVENT_STAGE_UNLOCK);
    }

    /// <summary>Marks the easy campaign passed.</summary>
    public void SetPassAllEasyChapter() => KV.Set(PlayerKVProxy.KVKey.IsPassAllEasyChapter, "2");

    public int GetPassAllEasyChapterKv() => CastUtil.ParseInt(KV.Get(PlayerKVProxy.KVKey.IsPassAllEasyChapter), 0);

    /// <summary>
    /// Both parts are needed: the flag alone would stay true after the table gained chapters, and
    /// the position alone says that the last stage was reached, not passed.
    /// </summary>
    public bool IsEasyPassAllChapter() => IsAtEasyEnd() && GetPassAllEasyChapterKv() == PassedAll;

    /// <summary>The highest hard chapter that has been reached; 0 when none has.</summary>
    public int GetMaxUnlockDifficultyChapter()
    {
        var best = 0;
        foreach (var (chapter, stage) in mHardStageIds)
        {
            var row = Chapters.Get(chapter);
            // Skips chapters that have left the table and records lying before the chapter's first
            // stage.
            if (row != null && stage >= row.startStage && chapter > best)
                best = chapter;
        }
        return best;
    }

    public bool IsCompleteTrainStage() => !string.IsNullOrEmpty(KV.Get(PlayerKVProxy.KVKey.IsCompleteTrainStage));

    public void SetTrainStageComplete() => KV.Set(PlayerKVProxy.KVKey.IsCompleteTrainStage, "1");

    private bool IsAtEasyEnd()
    {
        // Depends on ComputeMaxChapters having run; the chapter must be the last easy one and the
        // stage its endStage.
        if (EasyChapter != mEasyMaxChapter)
            return false;
        var row = Chapters.Get(mEasyMaxChapter);
        return row != null && mEasyStageId == row.endStage;
    }

    private void ComputeMaxChapters()
    {
        mEasyMaxChapter = mHardMaxChapter = mHellMaxChapter = 0;
        foreach (var row in Chapters.Dic.Values)
        {
            // Rows with another principalLine value do not count toward the maxima, so they cannot
            // shift the end of the easy campaign.
            if (row.principalLine != 1)
                continue;
            switch (LogicUtil.GetDifficultyByChaper(row.id))
            {
                case ChapterDifficulty.Easy:
                    mEasyMaxChapter = Math.Max(mEasyMaxChapter, row.id);
                    break;
                case ChapterDifficulty.Hard:
                    mHardMaxChapter = Math.Max(mHardMaxChapter, row.id);
                    break;
                case ChapterDifficulty.Hell:
                    mHellMaxChapter = Math.Max(mHellMaxChapter, row.id);
                    break;
            }
        }
    }

    private static Dictionary<int, int> ReadRecord(string key)
    {
        var map = new Dictionary<int, int>();
        foreach (var entry in KV.Get(key).Split(LogicUtil.ListSplit, StringSplitOptions.RemoveEmptyEntries))
        {
            var pieces = entry.Split(LogicUtil.PairSplit);
            if (
                pieces.Length < 2
                || !int.TryParse(pieces[0], System.Globalization.CultureInfo.InvariantCulture, out var chapter)
                || !int.TryParse(pieces[1], System.Globalization.CultureInfo.InvariantCulture, out var stage)
            )
            {
                Log.Error("chapter record " + key + " has a bad entry");
                continue;
            }
            // The first entry of a repeated chapter wins; later ones are ignored without a log
            // line.
            map.TryAdd(chapter, stage);
        }
        return map;
    }

    /// <summary>When the config gained chapters beyond the one the player had finished, opens the next ones.</summary>
    private void CheckIsHaveHigherChapter()
    {
        // The highest easy chapter as it was at the previous start. If it was 1010, the table now
        // reaches 1012 and the player stands on the endStage of 1010, the chapters named in that
        // row are opened. A player in the middle of a chapter is left alone.
        var prev = CastUtil.ParseInt(KV.Get(PlayerKVProxy.KVKey.MaxEasyChapterId), DefaultMaxEasyChapter);
        var prevRow = Chapters.Get(prev);
        if (
            prev < mEasyMaxChapter
            && EasyChapter < mEasyMaxChapter
            && prevRow != null
            && mEasyStageId == prevRow.endStage
        )
        {
            if (prevRow.unlockNextChapter > 0)
                UnlockChapter(prevRow.unlockNextChapter);
            if (prevRow.unlockHighChapter > 0)
                UnlockChapter(prevRow.unlockHighChapter);
        }
        // Stored whether or not anything was opened, so the next start with the same table finds
        // no difference and does nothing.
        KV.Set(PlayerKVProxy.KVKey.MaxEasyChapterId, LogicUtil.IntToString(mEasyMaxChapter));
    }

    private void CheckIsPassAllEasyChapter()
    {
        var atEnd = IsAtEasyEnd();
        switch (GetPassAllEasyChapterKv())
        {
            // The table has grown since the campaign was passed, so the flag is taken back;
            // otherwise it would count again on merely reaching the new last stage.
            case PassedAll when !atEnd:
                KV.Set(PlayerKVProxy.KVKey.IsPassAllEasyChapter, NotPassedAll.ToString());
                break;
            // Nothing stored yet, so the position decides once. A stored 1 is left as it is even
            // at the last stage, until SetPassAllEasyChapter is called.
            case 0:
                KV.Set(PlayerKVProxy.KVKey.IsPassAllEasyChapter, (atEnd ? PassedAll : NotPassedAll).ToString());
                break;
        }
    }
}
