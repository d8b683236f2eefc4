namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The reward multiplier roulette and the free diamonds per video.</summary>
public sealed class RewardTables : ITableSource
{
    private static readonly int[] FreeDiamondViews = [10, 15, 20, 25, 30, 35, 40, 50, 60, 80];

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
        // One row for each of the day's ten videos; the later ones pay more.
        for (var view = 1; view <= FreeDiamondViews.Length; view++)
            tables.Add("CfgFreeDiamond", new { id = view, count = FreeDiamondViews[view - 1] });
    }
}
