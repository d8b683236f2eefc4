/*
 * Holds one task's count and claim flag and turns them into saved text and back. Init parses the
 * text and takes the condition and target from the config row. AddProgress and Complete then
 * change the state and raise the achieve and complete events, passing the id and the list type
 * that TaskView reads.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.LiveOps;

/// <summary>One task of a list: its row, the amount counted so far (never capped) and whether it was claimed.</summary>
public sealed class TaskProgressData
{
    public const string NewTaskFormat = "{0},{1},{2}";

    public int id;
    public decimal mProgress;
    public int mIsComplete;
    public decimal mMaxValue;
    public TaskCondition mConditionType;

    public TaskType TaskType { get; set; }

    public decimal Progress => mProgress > mMaxValue ? mMaxValue : mProgress;

    public decimal MaxValue => mMaxValue;

    public bool IsAchieve => Progress >= mMaxValue && mIsComplete != 1;

    public bool IsComplete => mIsComplete == 1;

    public TaskCondition ContiditionType => mConditionType;

    public TaskData? Row => GameConfigManager.Instance.CfgTask.Get(id);

    /// <summary>Reads "id,progress,claimed"; false when the text or its row cannot be read.</summary>
    public bool Init(string value, TaskType type)
    {
        TaskType = type;
        var pieces = value.Split(',');
        // The id is parsed before Row is read, because Row looks up by it. A failed read can leave
        // the earlier fields already set.
        if (
            pieces.Length < 3
            || !int.TryParse(pieces[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out id)
            || !decimal.TryParse(pieces[1], NumberStyles.Number, CultureInfo.InvariantCulture, out mProgress)
            || !int.TryParse(pieces[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out mIsComplete)
            || Row is not { conditionCount.Count: > 0 } row
        )
            return false;
        mConditionType = (TaskCondition)row.conditionType;
        SetMaxValue(row);
        return true;
    }

    public void SetMaxValue(TaskData row) => mMaxValue = row.conditionCount[0];

    public void AddProgress(decimal amount)
    {
        // With a target of 20, adding 5 to 18 stores 23, Progress gives 20 and the event is
        // raised; later additions raise it again.
        mProgress += amount;
        if (Progress >= mMaxValue)
            EventManger.Instance.Trigger(EventName.EVENT_TASK_ACHIEVE, id, TaskType);
    }

    public void Complete()
    {
        // Set before the event, so listeners already see the task as claimed.
        mIsComplete = 1;
        EventManger.Instance.Trigger(EventName.EVENT_TASK_COMPLETE, id, TaskType);
    }

    /// <summary>
    /// The invariant culture writes 1.5 with a point; a decimal comma would be split by Init as a
    /// separator.
    /// </summary>
    public string Serialize() =>
        string.Join(
            ',',
            id.ToString(CultureInfo.InvariantCulture),
            mProgress.ToString(CultureInfo.InvariantCulture),
            mIsComplete.ToString(CultureInfo.InvariantCulture)
        );
}
