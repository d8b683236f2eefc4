namespace Cinderwake.PlayerData;

/// <summary>The summary of the last settlement, read by the settlement screens and the hall.</summary>
public struct BattleResultInfo
{
    public int CurStageId;
    public int CurChapterId;
    public int CurStep;

    /// <summary>The stage lies beyond the best recorded stage, judged before the records moved.</summary>
    public bool isNewRecord;

    /// <summary>The chapter was already complete before this battle's records moved.</summary>
    public bool curChapterIsFinishBefore;

    public bool isFinishChapter;

    /// <summary>The skin bonus experience this settlement paid.</summary>
    public int ExtraExp;

    /// <summary>The stage's play mode (the stage table's gamePlay column).</summary>
    public int GamePlayMode;
}
