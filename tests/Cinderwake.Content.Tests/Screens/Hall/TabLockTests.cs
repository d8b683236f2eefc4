/*
 * Checks which hall tabs are locked at each player level, through the lock and unlock pictures and
 * the toggle's Interactable flag. The tests open a hall past its training, raise the level as the
 * game would, and look at the HallLockView of each gated tab. Real taps confirm that a locked tab
 * does not switch the hall and an open one does.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The hall's tab buttons open one by one as the player levels up.</summary>
public sealed class TabLockTests : ScreenTest
{
    private HallWin OpenHall()
    {
        var hall = ShowTrainedHall();
        Frames(5);
        return hall;
    }

    /// <summary>
    /// Single throws unless exactly one lock view exists for the tab type.
    /// </summary>
    private static HallLockView Lock(HallWin hall, HallChildViewType type) =>
        hall.Behavior!.GetComponentsInChildren<HallLockView>().Single(view => view.m_HallChildViewType == type);

    /// <summary>
    /// The record is written before the event is raised, so a listener that reads the level from it
    /// sees the new one. The event carries the new level first, then the previous.
    /// </summary>
    private static void LevelUpTo(uint level)
    {
        var record = ClientDataManager.Instance.SimpleData!;
        var previous = record.CharLevel;
        record.CharLevel = level;
        EventManger.Instance.Trigger(EventName.EVENT_GAME_LEVEL_UP, level, previous);
    }

    [Fact]
    public void TheShopOpensAtTwo_TheIdleTabAtFour_AndThePerksAtFive_EachOnItsLevelUp()
    {
        var hall = OpenHall();
        HallChildViewType[] gated = [HallChildViewType.Shop, HallChildViewType.Task, HallChildViewType.Perks];
        void AssertOpen(params HallChildViewType[] open)
        {
            // Goes through all gated tabs, not only the open ones, so a tab that opens too early
            // fails as well.
            foreach (var type in gated)
            {
                var view = Lock(hall, type);
                var shown = open.Contains(type);
                Assert.Equal(!shown, view.m_Lock.ActiveSelf);
                Assert.Equal(shown, view.m_Unlock.ActiveSelf);
                Assert.Equal(shown, view.m_Toggle.Interactable);
            }
        }
        AssertOpen();
        // The shop is still locked, so the tap must leave the hall on the chapter tab.
        TapOn(Lock(hall, HallChildViewType.Shop).m_Toggle);
        Frames(3);
        Assert.Equal(HallChildViewType.Chapter, hall.CurChildViewType);

        LevelUpTo(2);
        AssertOpen(HallChildViewType.Shop);
        LevelUpTo(4);
        AssertOpen(HallChildViewType.Shop, HallChildViewType.Task);
        LevelUpTo(5);
        AssertOpen(gated);
        TapOn(Lock(hall, HallChildViewType.Shop).m_Toggle);
        Frames(3);
        Assert.Equal(HallChildViewType.Shop, hall.CurChildViewType);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ANegativeUnlockLevelLeavesTheTabAlwaysOpen()
    {
        var tuned = AppConst.PerksGuideLevel;
        // The level is a static value shared with other tests, so it is put back in the finally
        // block. It is changed before the hall opens, so the lock's first state is already based
        // on it.
        AppConst.PerksGuideLevel = -1;
        try
        {
            var perks = Lock(OpenHall(), HallChildViewType.Perks);
            Assert.False(perks.m_Lock.ActiveSelf);
            Assert.True(perks.m_Unlock.ActiveSelf);
            Assert.True(perks.m_Toggle.Interactable);
        }
        finally
        {
            AppConst.PerksGuideLevel = tuned;
        }
    }
}
