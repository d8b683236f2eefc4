/*
 * Pages through the hall's chapter tab by tapping its arrows and difficulty toggles, and checks
 * after a move what the tab shows. AssertShows holds the shared rules, given the expected chapter
 * and the first and last chapters of its difficulty. The limits and the unlock state come from the
 * chapter proxy, so the tests follow the chapter data.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The chapter tab's arrows page within one difficulty; the difficulty toggles switch between them.</summary>
public sealed class ChapterPagingTests : ScreenTest
{
    private HallChapterView OpenHall()
    {
        var hall = ShowTrainedHall();
        Seconds(0.5f);
        return (HallChapterView)hall.GetChildView(HallChildViewType.Chapter)!;
    }

    /// <summary>
    /// An arrow is hidden only at its own end of the range, and exactly one of the battle and lock
    /// buttons shows, depending on the unlock state.
    /// </summary>
    private void AssertShows(HallChapterView tab, int chapter, int min, int max)
    {
        Assert.Equal(chapter, tab.ViewChapterId);
        Assert.Equal(chapter != min, tab.LeftButton.GameObject.ActiveSelf);
        Assert.Equal(chapter != max, tab.RightButton.GameObject.ActiveSelf);
        var unlocked = GameDB.Instance.PlayerChapterProxy.CheckChapterIsUnlock(chapter);
        Assert.Equal(unlocked, tab.BeginBattleButton.GameObject.ActiveSelf);
        Assert.Equal(!unlocked, tab.BattleLockButton.GameObject.ActiveSelf);
        var drops = GameDB.Instance.PlayerChapterProxy.GetChapterDropList(chapter).Count;
        // Each drop takes its width plus 10, with 20 added once: three drops make 3 ×
        // DropItemWidth + 50.
        Assert.Equal(drops * (HallChapterView.DropItemWidth + 10) + 20f, tab.DropItemPanelRectTransform.SizeDelta.X);
    }

    [Fact]
    public void TheArrowsPageToTheLastChapterAndStopThere_ShowingLockedChaptersLocked()
    {
        var tab = OpenHall();
        var max = GameDB.Instance.PlayerChapterProxy.EasyMaxChapter;
        // With a single chapter the loop below would check nothing and there would be no earlier
        // chapter to step back to.
        Assert.True(max > AppConst.FirstChapterId);
        AssertShows(tab, AppConst.FirstChapterId, AppConst.FirstChapterId, max);

        for (var chapter = AppConst.FirstChapterId + 1; chapter <= max; chapter++)
        {
            TapOn(tab.RightButton);
            AssertShows(tab, chapter, AppConst.FirstChapterId, max);
        }
        TapOn(tab.LeftButton);
        AssertShows(tab, max - 1, AppConst.FirstChapterId, max);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheHardToggleShowsTheSameChapterOnHard_AndTheNormalToggleComesBackToThePlayersChapter()
    {
        var tab = OpenHall();
        TapOn(tab.RightButton);
        TapOn(tab.HardToggle);

        var hardMax = GameDB.Instance.PlayerChapterProxy.HardMaxChapter;
        // The tab had been paged one past the first normal chapter, so the toggle lands on the
        // second hard one, 2002, with 2001 as the lower end.
        AssertShows(tab, 2002, 2001, hardMax);
        Assert.True(tab.HardToggle.IsOn);
        Assert.True(tab.HardBgImage.GameObject.ActiveSelf);
        Assert.False(tab.NormalBgImage.GameObject.ActiveSelf);

        // Going back shows the player's own chapter, not the one paged to before the switch.
        TapOn(tab.NormalToggle);
        AssertShows(
            tab,
            GameDB.Instance.PlayerChapterProxy.EasyChapter,
            AppConst.FirstChapterId,
            GameDB.Instance.PlayerChapterProxy.EasyMaxChapter
        );
        Assert.True(tab.NormalBgImage.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }
}
