/*
 * Feeds notices to the proxy as a server answer would, opens the notice window and checks its
 * pages, arrows, tabs and empty state by tapping and reading positions. Where a test needs
 * notices, Offer comes before Open, because the board is shown from what the proxy already holds.
 * The constructor sets the game clock first, and Offer builds its start and end times around that
 * clock. Strip positions are compared in page steps measured on the view itself, so no layout
 * number is written into the tests.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Screens.LiveOps;

/// <summary>The notice board's pages, arrows and tabs, pressed where the player sees them.</summary>
public sealed class NoticeBoardTests : ScreenTest
{
    public NoticeBoardTests() =>
        // A day of the game clock other than the first of 1970, when the board last opened by itself for a new notice.
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(new DateTime(2026, 6, 3, 10, 0, 0)));

    private static PlayerNoticeProxy Notices => GameDB.Instance.PlayerNoticeProxy;

    /// <summary>Text notices of the given priorities, listed in that order by the server.</summary>
    private static void Offer(params int[] sorts)
    {
        // Each notice runs from 10 s before to 600 s after this moment of the game clock, so it
        // stays current through a test that lasts a few seconds.
        var now = (int)DateTimeUtil.GetTimeNow();
        // Ids follow the argument order while titles carry the priority: Offer(1, 3, 2) lists
        // "Title 1", "Title 3", "Title 2" with ids 1, 2, 3. A board that kept the server's order
        // would therefore fail the page check.
        var data = new JArray(
            sorts.Select(
                (sort, i) =>
                    new JObject
                    {
                        ["id"] = i + 1,
                        ["title"] = "Title " + sort.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        ["content"] = "Text",
                        ["url"] = "",
                        ["linkTo"] = "",
                        ["sort"] = sort,
                        ["startTime"] = now - 10,
                        ["endTime"] = now + 600,
                    }
            )
        );
        Notices.OnNoticeData(new JObject { ["code"] = "200", ["data"] = data });
    }

    private NoticeBhvr Open()
    {
        var board = Panels.GetWindow<NoticeWin>()!;
        board.Show();
        Seconds(1);
        return (NoticeBhvr)board.Behavior!;
    }

    private static List<NoticeItemToggle> Tabs(NoticeBhvr view) =>
        [.. view.GetComponentsInChildren<NoticeItemToggle>(false)];

    /// <summary>
    /// The strip moves left as pages advance, so page n, counted from 0, rests at -n times
    /// PageStep.
    /// </summary>
    private static float StripX(NoticeBhvr view) => view.NoticeItemRoot.AnchoredPosition.X;

    /// <summary>
    /// One page's width plus the gap to the next: a width of 500 with a spacing of 20 would put the
    /// third page at -1040.
    /// </summary>
    private static float PageStep(NoticeBhvr view) =>
        ((RectTransform)view.NoticeItemViewTemplate.Transform).Rect.Width + view.NoticeItemGroup.Spacing;

    [Fact]
    public void PagesGoHighestFirst_ArrowsJumpAndTabsSlide()
    {
        Offer(1, 3, 2);
        var view = Open();
        var pages = view.GetComponentsInChildren<NoticeItemView>(false);
        Assert.Equal(["Title 3", "Title 2", "Title 1"], pages.Select(p => p.m_Title.Value));
        Assert.All(pages, p => Assert.False(p.m_LinkTo.GameObject.ActiveSelf || p.m_Image.GameObject.ActiveSelf));
        Assert.Equal(3, Tabs(view).Count);
        Assert.False(view.LeftButton.GameObject.ActiveSelf);

        TapOn(view.RightButton);
        // No time is run between the tap and this check, because an arrow jumps where a tab
        // slides. Positions are compared to one decimal place.
        Assert.Equal(-PageStep(view), StripX(view), 1);
        Assert.True(view.LeftButton.GameObject.ActiveSelf && view.RightButton.GameObject.ActiveSelf);
        Assert.True(Tabs(view)[1].m_Active.ActiveSelf && !Tabs(view)[0].m_Active.ActiveSelf);

        // The selected tab does nothing; another slides the strip over 0.8 s.
        TapOn(Tabs(view)[1].m_Click);
        Assert.Equal(-PageStep(view), StripX(view), 1);
        TapOn(Tabs(view)[2].m_Click);
        Seconds(0.3f);
        // At 0.3 s of the 0.8 s slide the strip must lie strictly between the second and third
        // pages, at least 1 unit from either; a jump or a strip that never started would fail
        // here.
        Assert.InRange(StripX(view), -2 * PageStep(view) + 1, -PageStep(view) - 1);
        // Brings the total to 0.9 s, just past the end of the slide.
        Seconds(0.6f);
        Assert.Equal(-2 * PageStep(view), StripX(view), 1);
        Assert.False(view.RightButton.GameObject.ActiveSelf);
        Assert.Empty(Errors);
    }

    // Opening the board from the hall's button puts the marker out for the run without using the day's own opening.
    [Fact]
    public void OneNoticeShowsNoArrows_AndOpeningByHandLeavesTheDaysAllowance()
    {
        Offer(5);
        // Read before opening, so that the same check after Open shows that opening cleared the
        // marker.
        Assert.True(Notices.RedPoint());
        var view = Open();
        Assert.False(view.LeftButton.GameObject.ActiveSelf || view.RightButton.GameObject.ActiveSelf);
        var tab = Assert.Single(Tabs(view));
        Assert.True(tab.m_Active.ActiveSelf);
        Assert.False(view.EmptyRoot.ActiveSelf);
        Assert.False(Notices.RedPoint());
        Assert.True(Notices.IsCanPopupToday());
        Assert.Empty(Errors);
    }

    [Fact]
    public void WithoutNoticesTheBoardShowsItsEmptyState()
    {
        var view = Open();
        Assert.True(view.EmptyRoot.ActiveSelf);
        Assert.False(view.NoticeItemRoot.GameObject.ActiveSelf);
        Assert.False(view.LeftButton.GameObject.ActiveSelf || view.RightButton.GameObject.ActiveSelf);
        Assert.Empty(Tabs(view));
        Assert.Empty(Errors);
    }
}
