namespace Cinderwake.LiveOps;

/// <summary>One reward step of an activity: its row, the value compared with the condition, and its state.</summary>
public sealed class ActivityItem
{
    public int id;
    public int curValue;
    public int maxValue;
    public ActivityStatus Status = ActivityStatus.Doing;
}
