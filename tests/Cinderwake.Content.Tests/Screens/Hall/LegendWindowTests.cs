/*
 * Tests the milestones window for a level 9 player. The constructor sets the level, has the proxy
 * work out the milestone states from it and only then shows the window, because the opening
 * position and the bar depend on those states. The tests find a row by its index in the proxy's
 * list, tap the buttons on its cards and compare status, gold and screen rectangles. Screen Y
 * grows upward here, and a higher index stands lower in the list.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.UI;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The milestones window: where it opens, how full its bar is, and where a claim leaves it.</summary>
public sealed class LegendWindowTests : ScreenTest
{
    private readonly LegendWin _win;

    public LegendWindowTests()
    {
        ClientDataManager.Instance.SimpleData!.CharLevel = 9;
        GameDB.Instance.PlayerLegendProxy.OnCheckLevelDatas([]);
        _win = Panels.GetWindow<LegendWin>()!;
        _win.Show();
        Seconds(1f);
    }

    private LegendBhvr View => (LegendBhvr)_win.Behavior!;

    private static List<LegendItem> Levels => GameDB.Instance.PlayerLegendProxy.GetDatasByType(LegendType.Level)!;

    /// <summary>
    /// Single throws when no row, or more than one, carries the index, so a row left over from
    /// another tab with the same index shows up as a failure.
    /// </summary>
    private LegendItemView Row(int index) =>
        View.ScrollViewContent.GetComponentsInChildren<LegendItemView>().Single(row => row.Index == index);

    private static float Middle(RectF box) => box.Y + box.Height / 2;

    /// <summary>
    /// GetOrigin still counts as claimable: the plain reward has been paid, but the extra claim is
    /// open until the status becomes GetDouble.
    /// </summary>
    private static bool Claimable(LegendItem item) =>
        item.Status is LegendRewardStatus.Complete or LegendRewardStatus.GetOrigin;

    private void AssertInView(int index)
    {
        var view = ScreenRect(View.ScrollRect.Transform);
        var row = ScreenRect(Row(index).Transform);
        // The row must be wholly visible, with a slack of 1 at each edge.
        Assert.True(row.Y >= view.Y - 1 && row.Y + row.Height <= view.Y + view.Height + 1, $"row {row} in {view}");
    }

    [Fact]
    public void ItOpensAtTheClaimableReward_BesideABarFilledUpToTheLevelReached()
    {
        // The list runs from the highest target down, so the last claimable entry is the lowest
        // one, here the milestone for level 2.
        var claimable = Levels.FindLastIndex(Claimable);
        Assert.Equal(2, Levels[claimable].CompleteValue);
        AssertInView(claimable);

        var bar = ScreenRect(View.ProgressImage);
        var reached = Levels.FindIndex(item => item.CompleteValue == 8);
        var notReached = Levels.FindIndex(item => item.CompleteValue == 10);
        // At level 9 the fill has to cover the middle of the level 8 row and end below the middle
        // of the level 10 row. The sum of Y and height is the top of the fill.
        Assert.InRange(Middle(ScreenRect(Row(reached).Transform)), bar.Y, bar.Y + bar.Height);
        Assert.True(Middle(ScreenRect(Row(notReached).Transform)) > bar.Y + bar.Height, "level 10 is beside the fill");
        Assert.Empty(Errors);
    }

    [Fact]
    public void AClaimTappedOnItsCardPaysAndLeavesTheViewAtTheRewardStillClaimable()
    {
        var index = Levels.FindLastIndex(Claimable);
        var item = Levels[index];
        var gold = GameDB.Instance.PlayerBaseProxy.mGold;
        // Cards alternate between two columns: an even index uses view 0 of its row, an odd one
        // view 1.
        TapOn(Row(index).m_SingleRewardViews[index % 2].m_OriginRewardButton);
        Seconds(0.5f);
        Assert.Equal(LegendRewardStatus.GetOrigin, item.Status);
        Assert.Equal(gold + item.RewardCount, GameDB.Instance.PlayerBaseProxy.mGold);
        AssertInView(index);
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AClaimAndItsExtraClaimPayAsMuchAsOneDoubledClaim_AndLeaveNoButton(bool doubled)
    {
        PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
        LoadVideoBlocker();
        // Starts from a milestone with nothing taken yet, so both paths begin equal: one doubled
        // claim pays two shares, and a plain claim plus its extra pays one and one.
        var index = Levels.FindLastIndex(item => item.Status == LegendRewardStatus.Complete);
        var item = Levels[index];
        var card = Row(index).m_SingleRewardViews[index % 2];
        var gold = GameDB.Instance.PlayerBaseProxy.mGold;
        if (doubled)
            TapOn(card.m_DoubleRewardButton);
        else
        {
            TapOn(card.m_OriginRewardButton);
            Seconds(0.5f);
            TapOn(card.m_ExtraRewardButton);
        }
        Seconds(1f);
        Assert.Equal(LegendRewardStatus.GetDouble, item.Status);
        Assert.Equal(gold + 2 * item.RewardCount, GameDB.Instance.PlayerBaseProxy.mGold);
        Button[] buttons = [card.m_OriginRewardButton, card.m_DoubleRewardButton, card.m_ExtraRewardButton];
        // Tested through the hierarchy, so a button hidden by an inactive parent also counts as
        // gone.
        Assert.DoesNotContain(buttons, button => button.GameObject.ActiveInHierarchy);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ClosingWithAClaimableMilestoneCountsOneDeclinedOffer_AndWithNoneCountsNothing()
    {
        var ads = GameDB.Instance.PlayerPopAdsProxy;
        ads.CheckGuideFinish(true);
        TapOn(View.CloseButton);
        Seconds(0.5f);
        Assert.False(_win.IsActive);
        Assert.Equal(1, ads.PopAdsCount);

        // Copied to a list first, because ChangeStatus alters the very status the filter reads.
        // Once all claimable levels are GetDouble, closing declines nothing and the count stays at
        // one.
        foreach (var item in Levels.Where(Claimable).ToList())
            GameDB.Instance.PlayerLegendProxy.ChangeStatus(item, LegendRewardStatus.GetDouble);
        _win.Show();
        Seconds(1f);
        TapOn(View.CloseButton);
        Seconds(0.5f);
        Assert.False(_win.IsActive);
        Assert.Equal(1, ads.PopAdsCount);
    }

    /// <summary>The red dot of every claimable card shows whole inside the list, in both columns.</summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void EveryClaimableCardsDotShowsWholeInsideTheList(int width, int height)
    {
        AtScreen(width, height);
        Seconds(0.5f);
        var list = ScreenRect(View.ScrollRect.Transform);
        // Keeps only the dots that fit the list vertically, since a row scrolled partly out is cut
        // off by right. What remains can only be clipped at the sides.
        var dots = View
            .ScrollViewContent.GetComponentsInChildren<LegendSingleRewardView>()
            .Where(card => card.m_CanGetEffect!.ActiveInHierarchy)
            .Select(card => ScreenRect(card.m_CanGetEffect!.Transform))
            .Where(dot => dot.Y >= list.Y && dot.YMax <= list.YMax)
            .ToList();
        // Without this the loop below would pass on an empty list.
        Assert.NotEmpty(dots);
        foreach (var dot in dots)
            Assert.True(dot.X >= list.X && dot.XMax <= list.XMax, $"the dot {dot} is clipped by the list {list}");
    }

    /// <summary>Rows back from the pool after another tab stand in the list's order: the highest target on top.</summary>
    [Fact]
    public void EveryTabListsItsMilestonesInOrder_AfterTheOtherTabs()
    {
        View.EquipToggle.IsOn = true;
        Seconds(0.5f);
        View.ChapterToggle.IsOn = true;
        Seconds(0.5f);
        var chapters = GameDB.Instance.PlayerLegendProxy.GetDatasByType(LegendType.Chapter)!;
        var tops = Enumerable.Range(0, chapters.Count).Select(i => ScreenRect(Row(i).Transform).Y).ToList();
        for (var i = 1; i < tops.Count; i++)
            Assert.True(
                tops[i] < tops[i - 1],
                $"the milestone at {i} stands above the one at {i - 1}: {string.Join(", ", tops)}"
            );
        // Position alone would not catch a reused row still showing old data, so the written
        // conditions are compared too.
        var shown = Enumerable
            .Range(0, chapters.Count)
            .Select(i => Row(i).m_SingleRewardViews[i % 2].m_Condition!.Value);
        Assert.Equal(chapters.Select(c => ConditionOf(c)), shown);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// The remainder drops the thousands from a chapter's value, so 1003 is written as 3.
    /// </summary>
    private static string ConditionOf(LegendItem chapter) =>
        string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            Core.LanguageUtil.GetLanguage("LegendTitle_03"),
            chapter.CompleteValue % 1000
        );
}
