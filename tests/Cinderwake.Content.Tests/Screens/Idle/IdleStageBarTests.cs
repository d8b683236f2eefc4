/*
 * Opens the idle tab at a chosen stage and checks which stages the six nodes show, where the
 * slider stands and how both move on a level-up. OpenTabAt prepares the player's record and opens
 * the tab. The level-up test then looks at the bar twice, once in the middle of the move and once
 * after it has ended.
 */
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Idle;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Idle;

/// <summary>The idle tab's stage bar over the shipped twenty idle stages and its six nodes.</summary>
public sealed class IdleStageBarTests : IdleTabTest
{
    private PlayerSimpleData Record => ClientDataManager.Instance.SimpleData!;

    private static PlayerMiniProxy Mini => GameDB.Instance.PlayerMiniProxy;

    private HallMiniView OpenTabAt(int reached, bool levelUpPending = false)
    {
        Record.CharLevel = 8;
        Record.MiniStageIndex = reached;
        Record.IsNeedMiniLevelUp = levelUpPending;
        // Works on the stage index written just above, so it has to follow it, and it runs before
        // the tab is opened and reads the result.
        Mini.ComputeMiniStageData([]);
        GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowFangZhiGuide, "1");
        return OpenIdleTab();
    }

    private static int[] Shown(MiniStageProgressView bar) => [.. bar.m_ItemViews.Select(v => v.Index)];

    /// <summary>
    /// The slider value is the place of the reached stage among the nodes, counted from 1: with 10
    /// reached the row starts at 8, so 10 is third. A node without a stage reads -1.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 5, 6 }, 1)]
    [InlineData(2, new[] { 1, 2, 3, 4, 5, -1 }, 2)]
    [InlineData(10, new[] { 8, 9, 10, 11, 12, 13 }, 3)]
    [InlineData(20, new[] { 16, 17, 18, 19, 20, -1 }, 5)]
    public void TheNodesShowTheStageWindow_AndTheSliderStandsOnTheCurrentOne(int reached, int[] nodes, int slider)
    {
        var bar = OpenTabAt(reached).m_ProgressView;
        Assert.Equal(nodes, Shown(bar));
        Assert.Equal((1f, 6f, (float)slider), (bar.m_Progress.MinValue, bar.m_Progress.MaxValue, bar.m_Progress.Value));
        var current = bar.GetItemViewByIndex(reached)!;
        Assert.True(current.m_Lock.ActiveSelf || current.m_Unlock.ActiveSelf);
        // With stage 1 reached there is no earlier stage to mark as passed, so a missing node is
        // accepted.
        Assert.True(bar.GetItemViewByIndex(reached - 1) is null or { m_Pass.ActiveSelf: true });
    }

    /// <summary>
    /// Near the table's ends the marker travels one node and the slider follows it; in the middle the row scrolls
    /// one node under a marker that stays, and the slider stays too.
    /// </summary>
    [Theory]
    [InlineData(2, false, 2, 3)]
    [InlineData(3, true, 3, 3)]
    [InlineData(17, true, 3, 3)]
    [InlineData(18, false, 3, 4)]
    public void TheLevelUpButtonStepsTheBarOnOneStage(int from, bool scrolls, int sliderBefore, int sliderAfter)
    {
        var tab = OpenTabAt(from, levelUpPending: true);
        var bar = tab.m_ProgressView;
        Assert.Equal((float)sliderBefore, bar.m_Progress.Value);
        var rowX = bar.m_NodesParent.LocalPosition.X;
        var marker = bar.GetItemViewByIndex(from)!.UnlockObj;

        TapOn(tab.m_LevelUpButton);
        Assert.Equal(from + 1, Mini.MiniStageIndex);
        Seconds(0.5f);
        Assert.Equal(scrolls, bar.m_NodesParent.LocalPosition.X < rowX - 1);
        // Half a second in, the move is still under way: from stage 2 the slider must be between
        // 2.1 and 2.9, while from stage 3 it stays at 3.
        if (scrolls)
            Assert.Equal((float)sliderBefore, bar.m_Progress.Value);
        else
            Assert.InRange(bar.m_Progress.Value, sliderBefore + 0.1f, sliderAfter - 0.1f);
        Assert.True(marker.ActiveSelf);

        Seconds(0.7f);
        // After 1.2 s the row is back at its starting place even if it scrolled; the step then
        // shows in the stage numbers of the nodes, not in the row's position.
        Assert.Equal(rowX, bar.m_NodesParent.LocalPosition.X, 2);
        Assert.Equal((float)sliderAfter, bar.m_Progress.Value);
        Assert.Contains(from + 1, Shown(bar));
        Assert.True(
            bar.GetItemViewByIndex(from + 1)!.m_Unlock.ActiveSelf || bar.GetItemViewByIndex(from + 1)!.m_Lock.ActiveSelf
        );
        Assert.True(bar.GetItemViewByIndex(from)!.m_Pass.ActiveSelf);
        Assert.Empty(Errors);
    }
}
