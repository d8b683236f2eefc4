/*
 * Opens the announcement at a known home position, checks which icon and name are lit, then closes
 * it and follows the timing of the flight. Task uses the plain icon and name, Activity its own
 * pair, and the other pair must be off.
 */
using System.Numerics;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The announcement of a newly unlocked feature: its icon and name, then a flight to the feature's button.</summary>
public sealed class FeatureAnnouncementTests : ScreenTest
{
    [Theory]
    [InlineData(GuideType.Task)]
    [InlineData(GuideType.Activity)]
    public void ItShowsTheFeaturesOwnIconAndName_AndClosingFliesTheIconHomeBeforeTheHideAction(GuideType type)
    {
        var window = Panels.GetWindow<FangZhiGuideWin>()!;
        var home = new Vector3(120, -300, 0);
        var shown = 0;
        var hidden = 0;
        var iconAtHide = Vector3.Zero;
        FangZhiGuideBhvr? view = null;
        window.ShowByPos(
            home,
            () => shown++,
            () =>
            {
                hidden++;
                // The position is read inside the hide action, the moment the flight ends. The
                // lambda sees view as it is when called, so assigning it after ShowByPos is early
                // enough.
                iconAtHide = (type == GuideType.Task ? view!.Icon : view!.ActivityIcon).Transform.Position;
            },
            type
        );
        Frames(5);
        view = (FangZhiGuideBhvr)window.Behavior!;
        var task = type == GuideType.Task;
        Assert.Equal(1, shown);
        Assert.Equal(task, view.Icon.ActiveSelf);
        Assert.Equal(!task, view.ActivityIcon.ActiveSelf);
        Assert.Equal(task, view.FangZhiNameText.GameObject.ActiveSelf);
        Assert.Equal(!task, view.ActivityNameText.GameObject.ActiveSelf);

        TapOn(view.CloseButton);
        // The window must still be open 1.5 s after the tap and gone by about 2.5 s, which
        // brackets the flight.
        Seconds(1.5f);
        Assert.True(window.IsActive, "the window closed before its icon arrived");
        Assert.Equal(0, hidden);
        Seconds(1f);

        Assert.False(window.IsActive);
        Assert.Equal(1, hidden);
        Assert.True(Vector3.Distance(home, iconAtHide) < 1f, $"the icon stopped at {iconAtHide}");
        Assert.Empty(Errors);
    }
}
