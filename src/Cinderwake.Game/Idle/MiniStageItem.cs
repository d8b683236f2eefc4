namespace Cinderwake.Idle;

/// <summary>One idle stage of the stage window: its index (the row id), its linked battle stage and its status.</summary>
public sealed class MiniStageItem
{
    public int Index;
    public int StageId;
    public MiniStageStatus Status;

    public bool IsCurrent => Status is MiniStageStatus.CurrentUnlock or MiniStageStatus.CurrentLock;
}
