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
        AtScreen(width, height);
        GameDB.Instance.PlayerMailProxy.OnMailData(OneMail(), true);
        var win = Panels.GetWindow<MailWin>()!;
        win.Show();
        Seconds(0.8f);
        var view = (MailBhvr)win.Behavior!;
        var cell = view.ScrollRect.GetComponentsInChildren<MailItemView>().Single(c => c.GameObject.ActiveInHierarchy);
        TapOn(cell.m_Button);
        Frames(10);
        var detail = view.SingleMailView;
        Assert.True(detail.Root.ActiveInHierarchy);

        var listClose = ScreenRect(view.CloseButton.Transform);
        var mailClose = ScreenRect(detail.CloseButton.Transform);
        Assert.True(
            mailClose.X <= listClose.X + 0.5f
                && mailClose.XMax >= listClose.XMax - 0.5f
                && mailClose.Y <= listClose.Y + 0.5f
                && mailClose.YMax >= listClose.YMax - 0.5f,
            $"the list's close {listClose} shows beside the opened mail's {mailClose}"
        );
        var listPanel = ScreenRect(view.CloseButton.Transform.Parent!);
        var mailPanel = ScreenRect(detail.CloseButton.Transform.Parent!);
        Assert.True(
            mailPanel.X <= listPanel.X + 0.5f
                && mailPanel.XMax >= listPanel.XMax - 0.5f
                && mailPanel.Y <= listPanel.Y + 0.5f
                && mailPanel.YMax >= listPanel.YMax - 0.5f,
            $"the list {listPanel} shows round the opened mail {mailPanel}"
        );

        TapOn(detail.CloseButton);
        Frames(10);
        Assert.False(detail.Root.ActiveInHierarchy);
        Assert.True(win.IsActive);
        Assert.Empty(Errors);
    }
}
