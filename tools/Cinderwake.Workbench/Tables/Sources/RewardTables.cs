namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The reward multiplier roulette and the free diamonds per video.</summary>
public sealed class RewardTables : ITableSource
{
    public void Write(TableSet tables)
    {
        tables.Add(
            "CfgRewardUp",
            new
            {
                id = 1,
                rewardUp = 2,
                levelWeight = 60,
                challengeWeight = 60,
            }
        );
        tables.Add(
            "CfgRewardUp",
            new
            {
                id = 2,
                rewardUp = 3,
                levelWeight = 30,
                challengeWeight = 30,
            }
        );
        tables.Add(
            "CfgRewardUp",
            new
            {
                id = 3,
                rewardUp = 5,
                levelWeight = 10,
                challengeWeight = 10,
            }
        );
        for (var view = 1; view <= 5; view++)
            tables.Add("CfgFreeDiamond", new { id = view, count = 10 * view });
    }
}
