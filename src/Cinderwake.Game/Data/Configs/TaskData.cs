/*
 * Describes tasks: icon, text, weight, unlock and condition columns, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class TaskData
{
    public int id;
    public string taskIcon = "";
    public int taskType;
    public string taskDescribe = "";
    public int weight;
    public int unlock;
    public int unlockValue;
    public int conditionType;
    /// <summary>
    /// Three separate lists follow, and matching entries by index is only possible if the data
    /// keeps their lengths equal.
    /// </summary>
    public List<int> conditionCount = [];
    public List<int> rewards = [];
    public List<int> num = [];
    public int linkTo;
}

public sealed class CfgTask : ConfigTable<TaskData>;
