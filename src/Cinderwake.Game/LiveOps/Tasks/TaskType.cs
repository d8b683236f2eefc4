namespace Cinderwake.LiveOps;

/// <summary>The three task lists.</summary>
public enum TaskType
{
    None = 0,
    Daily = 1,
    Week = 2,
    Month = 3,
}
