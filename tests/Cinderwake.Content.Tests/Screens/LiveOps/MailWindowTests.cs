/*
 * Feeds mail replies straight into PlayerMailProxy.OnMailData, opens the mail window and taps its
 * cells to check the detail view that lies over the list. The game clock is set to the device's
 * time before any mail is built, because creation times and days left are reckoned from it. One
 * test compares screen rectangles at two sizes; the other follows an unread mail with an
 * attachment and an expired one without.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.UI;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Screens.LiveOps;

/// <summary>An opened mail lies over the whole list, so the player sees one close: the opened mail's.</summary>
public sealed class MailWindowTests : ScreenTest
{
    /// <summary>
    /// Also sets the game clock, which must happen before the creation time below is taken as one
    /// hour (3600 seconds) ago. The message body and the item list are JSON held as text inside the
    /// reply, hence the ToString on the inner array.
    /// </summary>
    private static JObject OneMail()
    {
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow));
        return new()
        {
            ["code"] = 200,
            ["data"] = new JArray(
                new JObject
                {
                    ["id"] = 7,
                    ["messageBodyList"] = new JArray(
                        new JObject { ["title"] = "Gift", ["content"] = "For you." }
                    ).ToString(),
                    ["status"] = 0,
                    ["ctime"] = DateTimeUtil.GetTimeNow() - 3600,
                    ["itemList"] = "[{\"itemCode\":1001,\"itemNum\":50}]",
                }
            ),
        };
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(720, 1080)]
    public void AnOpenedMailCoversTheListsClose_AndItsOwnCloseGoesBackToTheList(int width, int height)
    {
        // The size is set before the window is shown, so the window is laid out for it.
        AtScreen(width, height);
        GameDB.Instance.PlayerMailProxy.OnMailData(OneMail(), true);
        var win = Panels.GetWindow<MailWin>()!;
        win.Show();
        Seconds(0.8f);
        var view = (MailBhvr)win.Behavior!;
        // Single also proves that the one mail delivered gives exactly one active cell.
        var cell = view.ScrollRect.GetComponentsInChildren<MailItemView>().Single(c => c.GameObject.ActiveInHierarchy);
        TapOn(cell.m_Button);
        Frames(10);
        var detail = view.SingleMailView;
        Assert.True(detail.Root.ActiveInHierarchy);

        var listClose = ScreenRect(view.CloseButton.Transform);
        var mailClose = ScreenRect(detail.CloseButton.Transform);
        // The opened mail's close must contain the list's close on all four sides, with half a
        // unit allowed for rounding; otherwise the player would see two.
        Assert.True(
            mailClose.X <= listClose.X + 0.5f
                && mailClose.XMax >= listClose.XMax - 0.5f
                && mailClose.Y <= listClose.Y + 0.5f
                && mailClose.YMax >= listClose.YMax - 0.5f,
            $"the list's close {listClose} shows beside the opened mail's {mailClose}"
        );
        // In both views the close button's parent is taken as the panel, so moving either button
        // to another parent changes what is compared here.
        var listPanel = ScreenRect(view.CloseButton.Transform.Parent!);
        var mailPanel = ScreenRect(detail.CloseButton.Transform.Parent!);
        Assert.True(
            mailPanel.X <= listPanel.X + 0.5f
                && mailPanel.XMax >= listPanel.XMax - 0.5f
                && mailPanel.Y <= listPanel.Y + 0.5f
                && mailPanel.YMax >= listPanel.YMax - 0.5f,
            $"the list {listPanel} shows round the opened mail {mailPanel}"
        );

        // Closes only the opened mail: the list window has to stay active.
        TapOn(detail.CloseButton);
        Frames(10);
        Assert.False(detail.Root.ActiveInHierarchy);
        Assert.True(win.IsActive);
        Assert.Empty(Errors);
    }

    /// <summary>
    /// Builds one entry of the reply. Status 0 is an unread mail and 1 a read one; created is in
    /// seconds of game time, and items is JSON text, "[]" for no attachment.
    /// </summary>
    private static JObject Mail(int id, int status, double created, string items, string content = "Text") =>
        new()
        {
            ["id"] = id,
            ["messageBodyList"] = new JArray(
                new JObject { ["title"] = "Mail " + id, ["content"] = content }
            ).ToString(),
            ["status"] = status,
            ["ctime"] = created,
            ["itemList"] = items,
        };

    private static string DaysLeft(int days) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, LanguageUtil.GetLanguage("MailTips_01"), days);

    // The read request fails (no server), yet the opened mail reads as opened at once.
    [Fact]
    public void AnOpenedMailShowsItsLinesDaysLeftAndTheButtonOfItsState()
    {
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow));
        var now = DateTimeUtil.GetTimeNow();
        var mails = GameDB.Instance.PlayerMailProxy;
        // Mail 7 has 15 * 86400 + 1 seconds left, and mail 8 ran out ten seconds ago. The code is
        // text here and a number in OneMail; both forms must be accepted.
        mails.OnMailData(
            new JObject
            {
                ["code"] = "200",
                ["data"] = new JArray(
                    // Fifteen days and a second left.
                    Mail(
                        7,
                        0,
                        now - AppConst.MailValidTime + 15 * 86400 + 1,
                        "[{\"itemCode\":1001,\"itemNum\":50}]",
                        "One\\nTwo"
                    ),
                    Mail(8, 1, now - AppConst.MailValidTime - 10, "[]")
                ),
            },
            true
        );
        var win = Panels.GetWindow<MailWin>()!;
        win.Show();
        Seconds(0.8f);
        var view = (MailBhvr)win.Behavior!;
        // One mail still holds an attachment, so the window offers to collect all and not to
        // delete all.
        Assert.True(view.GetAllAdjunctButton.GameObject.ActiveSelf);
        Assert.False(view.DeleAllButton.GameObject.ActiveSelf || view.EmptyRoot.ActiveSelf);
        // Searches again at each call and skips inactive cells, so it does not rely on a cell
        // found before a mail was opened.
        MailItemView Cell(int id) =>
            view
                .ScrollRect.GetComponentsInChildren<MailItemView>()
                .Single(c => c.GameObject.ActiveInHierarchy && c.id == id);
        Assert.True(Cell(7).m_NewTag.ActiveSelf && Cell(7).m_HaveAdjunctRoot.ActiveSelf);
        Assert.False(Cell(8).m_NewTag.ActiveSelf || Cell(8).m_HaveAdjunctRoot.ActiveSelf);
        var detail = view.SingleMailView;

        TapOn(Cell(7).m_Button);
        Frames(10);
        Assert.Equal(MailStatus.Read, mails.GetMail(7)!.Status);
        // The content came with a backslash and an n as two characters; the view must show a real
        // line break.
        Assert.Equal("One\nTwo", detail.Content.Value);
        // A part of a day counts as a whole one: 15 days and one second read as 16.
        Assert.Equal(DaysLeft(16), detail.Date.Value);
        Assert.True(detail.GetButton.GameObject.ActiveSelf && detail.AdjunctRoot.ActiveSelf);
        Assert.False(detail.DeleButton.GameObject.ActiveSelf || detail.DontAdjunctRoot.ActiveSelf);
        // The opened mail covers the list, so it must be closed before the next cell can be
        // tapped.
        TapOn(detail.CloseButton);
        Frames(10);

        TapOn(Cell(8).m_Button);
        Frames(10);
        // Ten seconds past its time, the mail shows 0 days and not a negative number.
        Assert.Equal(DaysLeft(0), detail.Date.Value);
        // With nothing attached, delete takes the place of collect.
        Assert.True(detail.DeleButton.GameObject.ActiveSelf && detail.DontAdjunctRoot.ActiveSelf);
        Assert.False(detail.GetButton.GameObject.ActiveSelf || detail.AdjunctRoot.ActiveSelf);
        Assert.Empty(Errors);
    }
}
