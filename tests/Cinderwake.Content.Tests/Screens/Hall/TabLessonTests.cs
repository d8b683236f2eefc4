/*
 * Checks that the perks lesson, whose first step is to open the perks tab, does not start while
 * that tab is already shown, starts from the chapter tab, and leaves its first step once the tab
 * is opened.
 */
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

public sealed class TabLessonTests : ScreenTest
{
    [Fact]
    public void ALessonToOpenATabWaitsWhileThatTabIsShown_AndFinishesWhenItIsOpened()
    {
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(5);
        var guide = GameDB.Instance.PlayerGuideProxy;
        hall.SwitchChildView(HallChildViewType.Perks, true);
        guide.UnlockGuide(GuideType.Perks);
        // The lesson is unlocked but held back, and the same call succeeds after the switch to
        // Chapter.
        Assert.False(hall.CheckGuide());
        Assert.False(guide.IsInGuide);
        hall.SwitchChildView(HallChildViewType.Chapter, true);
        Assert.True(hall.CheckGuide());
        Frames(2);
        Assert.True(guide.IsCurrentStep(GuideType.Perks, 1) && guide.IsInGuide);
        hall.SwitchChildView(HallChildViewType.Perks, true);
        Assert.False(guide.IsCurrentStep(GuideType.Perks, 1));
    }
}
