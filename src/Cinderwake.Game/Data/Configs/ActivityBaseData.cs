/*
 * Defines activity rows with their chapter, name, icon names and three flags, looked up by id.
 */
namespace Cinderwake.Data.Configs;

public sealed class ActivityBaseData
{
    public int id;
    public int chapterId;
    public string acyivityName = "";
    public string pointIcon = "";
    public string titleIcon = "";
    public string contentIcon = "";
    public string Icon = "";
    /// <summary>
    /// Starts as an empty list, so a row whose column is never filled can still be enumerated.
    /// </summary>
    public List<int> weekTime = [];
    public bool festivalActivity;
    public bool isClearBest;
    public bool isUseBest4Reward;
}

public sealed class CfgActivityBase : ConfigTable<ActivityBaseData>;
