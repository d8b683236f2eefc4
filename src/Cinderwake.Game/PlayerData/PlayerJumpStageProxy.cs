using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;

namespace Cinderwake.PlayerData;

/// <summary>
/// Starting a chapter battle at a jump point already reached: the jump points of a chapter, the daily count of
/// jumps, a free first jump and a rewarded video for every later one. The count starts again only when the game
/// starts on a new day, not at midnight while it runs.
/// </summary>
public sealed class PlayerJumpStageProxy : DataInterface
{
    private const int SavePoint = 1;

    private PlayerSimpleData? mData;

    private PlayerSimpleData Data => mData ?? throw new InvalidOperationException("the jump data is not started");

    public void Init()
    {
        mData =
            ClientDataManager.Instance.SimpleData
            ?? throw new InvalidOperationException("the jump data needs a loaded record");
        CheckJumpStageTime();
    }

    public void Uninit() => mData = null;

    public void OnApplicationContinue() { }

    public void CheckJumpStageTime()
    {
        if (DayStamp.IsBeforeToday(Data.LastJumpStageRefreshTime))
            ResetJumpStageTime();
    }

    /// <summary>Stamped from the game clock, the clock the day is judged on.</summary>
    public void ResetJumpStageTime()
    {
        Data.LastJumpStageRefreshTime = (int)DateTimeUtil.GetTimeNow();
        Data.DailyJumpStageNum = 0;
    }

    public bool CheckHaveJumpTimes() => Data.DailyJumpStageNum < AppConst.MaxDailyJumpStageNum;

    public List<int> GetChapterJumpPointList(int chapter)
    {
        var list = new List<int>();
        var row = GameConfigManager.Instance.CfgChapter.Get(chapter);
        if (row == null)
            return list;
        for (var stage = row.startStage; stage <= row.endStage; stage++)
        {
            if (GameConfigManager.Instance.CfgChapterStage.Get(stage)?.skipPoint > 0)
                list.Add(stage);
        }
        return list;
    }

    /// <summary>The highest jump point the player has reached in the chapter; 0 for none.</summary>
    public int GetChapterJumpStage(int chapter)
    {
        var points = GetChapterJumpPointList(chapter);
        if (points.Count == 0)
            return 0;
        var best = GameDB.Instance.PlayerChapterProxy.GetStageIdByChapter(chapter);
        var result = 0;
        foreach (var point in points)
        {
            if (point <= best)
                result = point;
        }
        return result;
    }

    public bool CheckIsCanJumpStage(int chapter) => CheckHaveJumpTimes() && GetChapterJumpStage(chapter) > 0;

    public bool CheckIsFirstJumpStage() =>
        string.IsNullOrEmpty(GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.IsShowFirstJumpStage));

    public void SetFirstJumpStageKv()
    {
        if (CheckIsFirstJumpStage())
            GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFirstJumpStage, "1");
    }

    public void DoOnceJumpStage() => Data.DailyJumpStageNum++;

    /// <summary>Pays for one jump: the first is free, every later one needs a watched video.</summary>
    public void DoJumpStage(int chapter, Action cb)
    {
        var events = EventManger.Instance;
        events.Trigger(EventName.EVENT_SHOW_OBSTRUCT_TOUCH);
        if (CheckIsFirstJumpStage())
        {
            events.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
            SetFirstJumpStageKv();
            DoOnceJumpStage();
            cb();
            return;
        }
        GameDB.Instance.PlayerVideoProxy.ShowVideo(
            EVideoType.JumpStage,
            () =>
            {
                events.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH);
                DoOnceJumpStage();
                cb();
            },
            _ => events.Trigger(EventName.EVENT_HIDE_OBSTRUCT_TOUCH),
            null,
            true
        );
    }

    public bool CheckStageIdIsHaveSavePoint(int stageId) =>
        GameConfigManager.Instance.CfgChapterStage.Get(stageId)?.skipPoint == SavePoint;
}
