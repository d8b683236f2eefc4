namespace Cinderwake.Sdk;

public static partial class TDStatistics
{
    // TODO: the analytics back end reports the battle entry with the worn ids.
    public static void TriggerEnterBattle(int chapterId, List<int> equipIds) { }

    // TODO: the analytics back end reports each step entered.
    public static void TriggerEnterStep(int chapterId, int stepId) { }
}
