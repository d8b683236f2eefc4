/*
 * Checks that windows needed after a battle load are built during that load and then reused. Each
 * path gets a template that counts its builds, and two chapter loads with an exit between them
 * show that the cached one survives.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Battle;

public sealed class HallAheadTests : BattleFixture
{
    [Theory]
    [InlineData(HallWin.Path)]
    [InlineData(Cinderwake.BattleUI.SettlementWin.Path)]
    [InlineData(Cinderwake.BattleUI.PauseWin.Path)]
    public void TheWindowsMetAfterTheLoadAreBuiltOnceUnderTheLoadingScreen_NotWhenFirstOpened(string path)
    {
        var builds = 0;
        // Stays at -1 if the event never fires, which tells that case apart from zero builds.
        var builtWhenTheLoadEnded = -1;
        Assets.RegisterTemplate(
            path,
            () =>
            {
                builds++;
                return new GameObject("window");
            }
        );
        // The count is captured inside the event, so a window built later cannot pass as prebuilt.
        EventManger.Instance.Register(EventName.EVENT_LOADING_FINISH, _ => builtWhenTheLoadEnded = builds);
        StartChapter(AppConst.TrainChapterId);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_LOADING_FINISH), 10f));
        Assert.Equal(1, builtWhenTheLoadEnded);
        Assert.True(Assets.IsCached(path));

        Game.ExitGame();
        StartChapter(AppConst.TrainChapterId);
        // Raised still holds the first load's event, so the second is awaited by count.
        Assert.True(RunUntil(() => Raised.Count(e => e == EventName.EVENT_LOADING_FINISH) == 2, 10f));
        Assert.Equal(1, builds);
    }
}
