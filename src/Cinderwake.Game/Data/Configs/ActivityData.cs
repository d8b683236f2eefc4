/*
 * Defines activity step rows, with a condition count and three numbered reward slots.
 */
namespace Cinderwake.Data.Configs;

public sealed class ActivityData
{
    public int id;
    public int step;
    public int conditionCount;
    /// <summary>
    /// A slot is reward and num with the same suffix: reward1 goes with num1.
    /// </summary>
    public int reward1;
    public int num1;
    public int reward2;
    public int num2;
    public int reward3;
    public int num3;
}

public sealed class CfgActivity : ConfigTable<ActivityData>;
