/*
 * Exercises the player bar through the real windows and player data, then reads what its widgets
 * show. Each test calls OpenHall first, which shows the hall and then the top bar over it. The top
 * bar keeps a list of requests, one from each open window that wants it, and the last entry
 * decides its layer and buttons. Data changes reach the texts after a frame, so most checks
 * advance one before reading.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The player bar over the hall, and the top bar that carries it from screen to screen.</summary>
public sealed class PlayerBarTests : ScreenTest
{
    private static TopPlayerInfoWin Top => Panels.GetWindow<TopPlayerInfoWin>()!;

    private static TopPlayerInfoBhvr TopView => (TopPlayerInfoBhvr)Top.Behavior!;

    private static PlayerBaseView Bar => TopView.PlayerBaseView;

    /// <summary>
    /// Training is marked complete before the hall is shown, and the hall is shown before the bar,
    /// so the hall's request is the one at the bottom of the list. The frames between let each
    /// window finish opening before its Behavior is read.
    /// </summary>
    private void OpenHall()
    {
        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        Panels.GetWindow<HallWin>()!.Show();
        Frames(3);
        Top.Show();
        Frames(3);
    }

    [Theory]
    [InlineData(0, "0%", 0f)]
    [InlineData(60, "50%", 0.5f)]
    [InlineData(73, "60%", 0.6083f)]
    [InlineData(119, "99%", 0.9917f)]
    public void TheExperienceReadsAsTheWholePercentOfTheLevel(int exp, string text, float fraction)
    {
        // The cases imply that level 1 takes 120 points: 60 reads as 50%. The text drops the
        // fraction while the slider keeps it: 73 / 120 = 0.6083 shows "60%", and 119 / 120 =
        // 0.9917 shows "99%", not 100%.
        OpenHall();
        GameDB.Instance.PlayerBaseProxy.AddExp(exp);
        Frames(1);
        Assert.Equal("1", Bar.LevelText.Value);
        Assert.Equal(text, Bar.ExpText.Value);
        Assert.Equal(fraction, Bar.ExpSlider.Value, 3);
    }

    [Fact]
    public void EnergyAtTheCapHasNoTimer_OnePointBelowCountsDownFromTheInterval_AndAboveTheCapReadsAsItIs()
    {
        OpenHall();
        var energy = GameDB.Instance.PlayerBaseProxy;
        // Spending the whole balance first makes the next line land exactly on the cap, whatever
        // energy the player started with.
        LogicUtil.CostItem(AppConst.EnergyId, energy.Energy, "test");
        LogicUtil.AddItem(AppConst.EnergyId, AppConst.MaxEnergy, "test");
        Frames(1);
        Assert.Equal("25/25", Bar.EnergyText.Value);
        Assert.Equal("", Bar.EnergyRecoverTimerText.Value);

        LogicUtil.CostItem(AppConst.EnergyId, 1, "test");
        Frames(1);
        Assert.Equal("24/25", Bar.EnergyText.Value);
        // Only one frame has passed since the point was spent, so the countdown still reads the
        // full interval.
        Assert.Equal("20:00", Bar.EnergyRecoverTimerText.Value);

        // 24 + 6 = 30: the gain is not cut to the cap of 25, and the timer goes blank again.
        LogicUtil.AddItem(AppConst.EnergyId, 6, "test");
        Frames(1);
        Assert.Equal("30/25", Bar.EnergyText.Value);
        Assert.Equal("", Bar.EnergyRecoverTimerText.Value);
        Assert.Empty(Errors);
    }

    [Fact]
    public void APlayerWithoutAServerIdSeesTheNoIdText_AlsoAfterARename()
    {
        // A Uid of 0 counts as having no server id. It is set before the hall opens so that the
        // bar's first fill already sees it.
        ClientDataManager.Instance.SimpleData!.Uid = 0;
        OpenHall();
        var shown = "ID:" + LanguageUtil.GetLanguage("UidInexistence");
        Assert.Equal(shown, Bar.UserNameText.Value);
        ClientDataManager.Instance.SimpleData.CharName = "Ash";
        // Writing CharName alone notifies nobody here, so the rename event is raised by hand; the
        // bar must keep the no-id text and not switch to "Ash".
        EventManger.Instance.Trigger(EventName.EVENT_CHAR_NAME_CHANGE);
        Assert.Equal(shown, Bar.UserNameText.Value);
    }

    /// <summary>The bar's layer and buttons follow the window on top of the request stack.</summary>
    [Fact]
    public void APopUpLiftsTheBarAndHidesTheBuyButtons_AndClosingThePopUpsInAnyOrderRestoresTheHall()
    {
        OpenHall();
        void AssertOn(ViewLayer layer)
        {
            Assert.Equal(layer, TopView.ViewLayer);
            var onBase = layer == ViewLayer.Base;
            Assert.Equal(onBase, TopView.BuyGold.GameObject.ActiveSelf);
            Assert.Equal(onBase, TopView.BuyDiamond.GameObject.ActiveSelf);
            Assert.Equal(onBase, TopView.BuyEnergy.GameObject.ActiveSelf);
        }
        AssertOn(ViewLayer.Base);
        var hallRequest = Panels.GetWindow<HallWin>()!.Behavior!.TopPlayerWinConfig;
        Assert.Equal(hallRequest.IsActiveRoleInfo, TopView.BuyGold.Enabled);

        var profile = Panels.GetWindow<RoleInfoWin>()!;
        profile.Show();
        Seconds(0.5f);
        AssertOn(ViewLayer.Popup);
        var rename = Panels.GetWindow<ChangeNameWin>()!;
        rename.Show();
        Seconds(0.5f);
        var renameRequest = rename.Behavior!.TopPlayerWinConfig;
        // The three requests are the hall's, the profile's and the rename dialog's, in the order
        // the windows were shown.
        Assert.Equal(3, Top.CallQueue.Count);
        Assert.Same(renameRequest, Top.CallQueue[^1]);

        // The profile lies under the rename dialog, so hiding it takes a request from the middle
        // of the list and must leave the top one in force.
        profile.Hide();
        Seconds(0.5f);
        Assert.Same(renameRequest, Top.CallQueue[^1]);
        Assert.Equal(renameRequest.IsActiveRoleInfo, TopView.RolInfoButton.Enabled);
        AssertOn(ViewLayer.Popup);

        rename.Hide();
        Seconds(0.5f);
        // Only the hall's own request may remain; a leftover pop-up entry would keep the bar on
        // the Popup layer.
        Assert.Same(hallRequest, Assert.Single(Top.CallQueue));
        AssertOn(ViewLayer.Base);
        Assert.Equal(hallRequest.IsActiveRoleInfo, TopView.RolInfoButton.Enabled);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheBarStaysAtTheTopOfTheScreen_HoweverOftenItReturnsOverAPopUp()
    {
        OpenHall();
        var profile = Panels.GetWindow<RoleInfoWin>()!;
        profile.Show();
        Seconds(0.5f);
        Assert.Equal(ViewLayer.Popup, TopView.ViewLayer);
        // A fight hides the bar and the return shows it again, while the pop-up's request still stands; another
        // pop-up over it moves the bar to its layer and back.
        var rename = Panels.GetWindow<ChangeNameWin>()!;
        // Several rounds are run so that a small shift repeated on each return would add up past
        // the 0.01 tolerance.
        for (var i = 0; i < 4; i++)
        {
            Top.Hide();
            Seconds(0.3f);
            Top.Show();
            Seconds(0.3f);
            rename.Show();
            Seconds(0.5f);
            rename.Hide();
            Seconds(0.5f);
            Assert.Equal(TopEdge(TopView.Transform.Parent!), TopEdge(Bar.Transform), 0.01f);
        }
    }

    /// <summary>
    /// Takes the highest of the four world corners, so the result does not depend on the order in
    /// which they are returned. The transform must be a RectTransform, or the cast throws.
    /// </summary>
    private static float TopEdge(Cinderwake.Engine.Scene.Transform t)
    {
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((Cinderwake.Engine.UI.RectTransform)t).GetWorldCorners(corners);
        return MathF.Max(MathF.Max(corners[0].Y, corners[1].Y), MathF.Max(corners[2].Y, corners[3].Y));
    }
}
