/*
 * Steps real frames between window calls, so each show or hide has settled before its state is
 * read. One test closes two popups with a single HideAll, and the other follows one gift window
 * through battle and hall events to see when its top bar setting changes.
 */
using Cinderwake.Core;
using Cinderwake.LiveOps;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens;

public sealed class WindowManagerTests : ScreenTest
{
    [Fact]
    public void HideAll_ClosesEachScreenItsOwnWay_AndLeavesScreensNotShownAlone()
    {
        var box = Panels.GetWindow<MessageCloseWin>()!;
        var gift = Panels.GetWindow<GiftCodeWin>()!;
        box.ShowByContent("a", null, null);
        gift.Show();
        Frames(30);
        Assert.True(box.IsActive && gift.IsActive);
        Panels.HideAll();
        Frames(30);
        // The two windows end differently: the box goes inactive but keeps its bound view, while
        // the gift window loses its binding.
        Assert.Equal((false, true), (box.IsActive, box.IsBindUI));
        Assert.False(gift.IsBindUI);
        Assert.False(Panels.GetWindow<ToastWin>()!.IsBindUI);
        Assert.False(Panels.IsHaveSomeWinActive(ViewLayer.Popup));
        Assert.Empty(Errors);
    }

    [Fact]
    public void APopupAsksForTheTopBarOnlyWhenFirstShownOutsideABattle_AndItsKeptInstanceKeepsAsking()
    {
        var gift = Panels.GetWindow<GiftCodeWin>()!;
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
        gift.Show();
        Frames(30);
        Assert.False(gift.Behavior!.TopPlayerWinConfig.IsActiveTopPlayer);
        gift.Hide();
        Frames(30);
        EventManger.Instance.Trigger(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME);
        gift.Show();
        Frames(30);
        Assert.True(gift.Behavior!.TopPlayerWinConfig.IsActiveTopPlayer);
        // OnlyHide, unlike the Hide above, must leave the view alive, which is why the setting
        // stays true in the next battle.
        gift.OnlyHide();
        Frames(30);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, 1001);
        gift.Show();
        Frames(30);
        Assert.True(gift.Behavior!.TopPlayerWinConfig.IsActiveTopPlayer);
    }
}
