/*
 * Opens and hides the hall twice, checking that each opening builds its own window with one view
 * per tab while the loaded template keeps its tab views.
 */
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class HallTabViewsTests : ScreenTest
{
    [Fact]
    public void EveryOpeningHasOneViewPerTab_AndTheTemplateKeepsItsOwn()
    {
        var template = Assets.Load<GameObject>(HallWin.Path)!;
        var templateTabs = template.GetComponent<HallBhvr>()!.ChildViews;
        for (var opening = 0; opening < 2; opening++)
        {
            var hall = ShowHall();
            Frames(5);
            var view = hall.mUIRes!;
            Assert.NotSame(template, view.GameObject);
            var tabs = view.ChildViewRoot.GetComponentsInChildren<HallChildView>(includeInactive: true);
            // Both sides are sorted, so tab order is free, but a missing or doubled type fails.
            Assert.Equal(
                templateTabs.Select(t => t.Type).Order(),
                tabs.Where(t => t.Transform.Parent == view.ChildViewRoot).Select(t => t.Type).Order()
            );
            // No spare copy of a tab is left lying in the window.
            Assert.Equal(templateTabs.Length, view.GetComponentsInChildren<HallChildView>(includeInactive: true).Count);
            Assert.All(templateTabs, t => Assert.True(t.Transform.IsChildOf(template.Transform)));
            hall.Hide();
            // Lets the hide run its course before the next pass shows the hall again.
            Frames(60);
        }
    }
}
