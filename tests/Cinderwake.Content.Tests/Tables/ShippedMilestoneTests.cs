/*
 * Checks the milestone table against the chapter table and against its own order, since both tests
 * of equality depend on the sequence of the rows.
 */
using Cinderwake.Content.Tables;
using Cinderwake.Data;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Tables;

/// <summary>The shipped milestone ladders as the goals window lists them; the easy line runs from the first chapter on.</summary>
public sealed class ShippedMilestoneTests
{
    private const int FirstEasyChapter = 1001;

    public ShippedMilestoneTests() => ShippedTables.Load();

    [Fact]
    public void EveryEasyChapterHasOneMilestone_AndEveryLadderRisesInTableOrder()
    {
        var config = GameConfigManager.Instance;
        var rows = config.CfgLegendReward.Dic.Values.ToList();
        var chapters = new List<int>();
        // Follows unlockNextChapter from the first chapter and stops at an id without a row, so
        // the chain has to end in one.
        for (var id = FirstEasyChapter; config.CfgChapter.Get(id) is { } chapter; id = chapter.unlockNextChapter)
            chapters.Add(id);
        var targets = rows.Where(r => r.conditionType == (int)LegendType.Chapter).Select(r => r.conditionCount);
        // Compared in order: a missing, extra, doubled or misplaced chapter milestone fails.
        Assert.Equal(chapters, targets);
        foreach (var ladder in rows.GroupBy(r => r.conditionType))
        {
            var counts = ladder.Select(r => r.conditionCount).ToList();
            // Equal neighbours pass; a count lower than the one before fails.
            Assert.True(counts.SequenceEqual(counts.Order()), $"ladder {ladder.Key}: {string.Join(", ", counts)}");
        }
    }
}
