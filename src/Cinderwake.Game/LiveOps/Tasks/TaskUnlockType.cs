namespace Cinderwake.LiveOps;

/// <summary>What a task row waits for before it can be drawn; any other value is always open.</summary>
public enum TaskUnlockType
{
    PlayerLevel = 1,
    EasyChapter = 2,
}
