namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    /// <summary>A chapter battle starts, with its weapons in loadout order, then helmet, body armour and accessory.</summary>
    public static void TriggerEnterBattle(int chapterId, List<int> equipIds)
    {
        var param = new EventParam();
        param.Put("dungeon_id", Text(chapterId));
        param.Put("item_list", equipIds.ConvertAll(Text));
        Trigger("enter_dungeon", param);
    }

    public static void TriggerEnterStep(int chapterId, int stepId)
    {
        var param = new EventParam();
        param.Put("dungeon_id", Text(chapterId));
        param.Put("step_id", Text(stepId));
        Trigger("enter_step", param);
    }
}
