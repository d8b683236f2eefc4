/*
 * Checks the festival button on the chapter tab with the clock fixed inside a running festival,
 * once unlocked and once not. The helper sets clock, level and unlock flag, starts the activity
 * proxy and only then shows the hall, so that everything built later sees the same state. It hands
 * back the chapter view once pending icons have settled.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The chapter tab's festival shortcut: shown only while an unlocked festival runs, in that festival's icon.</summary>
public sealed class FestivalShortcutTests : ScreenTest
{
    /// <summary>A Monday evening: the festival runs, the horde night does not.</summary>
    private static readonly DateTime Monday = new(2026, 6, 1, 19, 30, 0);

    private HallChapterView OpenHall(bool unlocked)
    {
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(Monday));
        ClientDataManager.Instance.SimpleData!.CharLevel = 8;
        if (unlocked)
            GameDB.Instance.PlayerKVProxy.Set(PlayerKVProxy.KVKey.IsShowUnlockActivity, "1");
        GameDB.Instance.PlayerActivityProxy.Init();
        var hall = ShowTrainedHall();
        Frames(5);
        // Icons load over several frames, so this waits until none is pending, but for 600 frames
        // at most so that a stuck load cannot hang the test.
        for (var i = 0; i < 600 && UI.UITools.PendingIconCount > 0; i++)
            Frames(1);
        return (HallChapterView)hall.GetChildView(HallChildViewType.Chapter)!;
    }

    [Fact]
    public void ARunningFestivalShowsItsOwnIcon_AndATapOpensTheFestivalList()
    {
        var chapter = OpenHall(unlocked: true);
        var running = GameDB.Instance.PlayerActivityProxy.GetRunningActives();
        var row = GameConfigManager.Instance.CfgActivityBase.Get(running[0])!;

        Assert.True(chapter.GetSpringFestivalBtn.GameObject.ActiveInHierarchy);
        var icon = Engine.Resources.Assets.Load<Engine.UI.Sprite>(row.Icon);
        Assert.NotNull(icon);
        // Same instance, not just an equal one: the button must carry the very sprite that the
        // first running festival's row names.
        Assert.Same(icon, chapter.SpringFestivalIcon.Sprite);

        TapOn(chapter.GetSpringFestivalBtn);
        Frames(5);
        Assert.True(Panels.GetWindow<MiniGameChangeWin>()!.IsActive);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AFestivalNotYetUnlockedKeepsTheShortcutHidden()
    {
        var chapter = OpenHall(unlocked: false);
        // The festival is shown to be running, so the hidden button can only be put down to the
        // missing unlock.
        Assert.True(GameDB.Instance.PlayerActivityProxy.IsStartActive());
        Assert.False(chapter.GetSpringFestivalBtn.GameObject.ActiveInHierarchy);
        Assert.Empty(Errors);
    }
}
