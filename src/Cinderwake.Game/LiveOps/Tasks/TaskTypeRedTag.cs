using Cinderwake.Data;

namespace Cinderwake.LiveOps;

/// <summary>The red dot of one task list; the daily one also lights for the supply box.</summary>
public sealed class TaskTypeRedTag : TaskRedTag
{
    public TaskType m_Type = TaskType.Daily;

    protected override bool IsLit()
    {
        var tasks = GameDB.Instance.PlayerTaskProxy;
        return tasks.CheckIsCanGetTaskReward(m_Type) || (m_Type == TaskType.Daily && tasks.IsCanGetDailySupplyBox());
    }
}
