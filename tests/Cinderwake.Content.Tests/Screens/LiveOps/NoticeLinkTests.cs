/*
 * Checks where each jump type leads, with the hall already open behind it. Most links take the
 * full route: FollowTheLink offers one notice carrying the link, opens the board, taps the page's
 * link button and checks that the board has closed. The festival and unknown links go straight to
 * LogicUtil.OnJump. What is checked afterwards is the hall's current tab or which windows are
 * active.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.UI;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Screens.LiveOps;

/// <summary>A notice's link button closes the board and opens the place of the hall it names.</summary>
public sealed class NoticeLinkTests : ScreenTest
{
    private readonly HallWin _hall;

    public NoticeLinkTests()
    {
        // The hall has to be up before any link is followed, because the tab tests compare its
        // CurChildViewType before and after.
        _hall = Panels.GetWindow<HallWin>()!;
        _hall.Show();
        Frames(3);
    }

    private static void Offer(JumpType link)
    {
        var now = (int)DateTimeUtil.GetTimeNow();
        // The link travels as the enum's number written as text, not as its name.
        var notice = new JObject
        {
            ["id"] = 1,
            ["title"] = "T",
            ["content"] = "C",
            ["url"] = "",
            ["linkTo"] = ((int)link).ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["sort"] = 0,
            ["startTime"] = now - 10,
            ["endTime"] = now + 600,
        };
        GameDB.Instance.PlayerNoticeProxy.OnNoticeData(new JObject { ["code"] = "200", ["data"] = new JArray(notice) });
    }

    private void FollowTheLink(JumpType link)
    {
        Offer(link);
        var board = Panels.GetWindow<NoticeWin>()!;
        board.Show();
        Seconds(1);
        var page = board.Behavior!.GetComponentsInChildren<NoticeItemView>(false).First();
        TapOn(page.m_LinkTo);
        Seconds(1);
        // Checked in the helper, so each link followed this way also proves that the board gives
        // way to its target.
        Assert.False(board.IsActive);
    }

    [Theory]
    [InlineData(JumpType.Chapter, HallChildViewType.Chapter)]
    [InlineData(JumpType.Equip, HallChildViewType.Equip)]
    [InlineData(JumpType.FangZhi, HallChildViewType.Task)]
    [InlineData(JumpType.FreeDiamond, HallChildViewType.Shop)]
    [InlineData(JumpType.ShopSupply, HallChildViewType.Shop)]
    public void AHallLinkOpensItsTab(JumpType link, HallChildViewType tab)
    {
        // The Chapter case first moves to the equipment tab. If the hall already stood on the
        // wanted tab, the last check would pass without the link doing anything, which the
        // NotEqual below guards against.
        if (tab == HallChildViewType.Chapter)
            TapOn(_hall.mUIRes!.EquipToggle);
        Assert.NotEqual(tab, _hall.CurChildViewType);
        FollowTheLink(link);
        Assert.Equal(tab, _hall.CurChildViewType);
        Assert.Empty(Errors);
    }

    [Fact]
    public void WindowLinksOpenTheirWindows()
    {
        (JumpType Link, Func<UIWindow> Window)[] cases =
        [
            (JumpType.Mail, () => Panels.GetWindow<MailWin>()!),
            (JumpType.Task, () => Panels.GetWindow<TaskWin>()!),
        ];
        // The windows are looked up through functions, so each is fetched after its link has been
        // followed. Hiding it at the end of a pass lets the next link start without it on screen.
        foreach (var (link, window) in cases)
        {
            FollowTheLink(link);
            Assert.True(window().IsActive, link.ToString());
            window().Hide();
            Seconds(1);
        }
        Assert.Empty(Errors);
    }

    /// <summary>The festival's notices show only from the activity level, so its link is followed directly.</summary>
    [Fact]
    public void TheFestivalLinkOpensTheActivityChoice()
    {
        LogicUtil.OnJump(JumpType.ChunJie);
        Seconds(1);
        Assert.True(Panels.GetWindow<MiniGameChangeWin>()!.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void UnknownLinksOpenNothing()
    {
        var tab = _hall.CurChildViewType;
        // 9 is cast from a bare number to act as a link with no destination.
        foreach (var link in new[] { JumpType.None, (JumpType)9 })
        {
            LogicUtil.OnJump(link);
            Frames(2);
            Assert.Equal(tab, _hall.CurChildViewType);
            // The type pattern binds before &&, so IsActive applies to all three window types; a
            // hidden one left in the list doesn't fail the test.
            Assert.DoesNotContain(Panels.Windows, w => w is MailWin or TaskWin or MiniGameChangeWin && w.IsActive);
        }
        Assert.Empty(Errors);
    }
}
