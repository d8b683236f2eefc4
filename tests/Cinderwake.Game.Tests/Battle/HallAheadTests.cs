using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Battle;

public sealed class HallAheadTests : BattleFixture
{
    [Fact]
    public void TheHallsWindowIsBuiltOnceUnderTheLoadingScreen_NotOnTheWayBack()
    {
        var builds = 0;
        var builtWhenTheLoadEnded = -1;
        Assets.RegisterTemplate(
            HallWin.Path,
            () =>
            {
                builds++;
                return new GameObject("hall");
            }
        );
        EventManger.Instance.Register(EventName.EVENT_LOADING_FINISH, _ => builtWhenTheLoadEnded = builds);
        StartChapter(AppConst.TrainChapterId);
        Assert.True(RunUntil(() => Raised.Contains(EventName.EVENT_LOADING_FINISH), 10f));
        Assert.Equal(1, builtWhenTheLoadEnded);
        Assert.True(Assets.IsCached(HallWin.Path));

        Game.ExitGame();
        StartChapter(AppConst.TrainChapterId);
        Assert.True(RunUntil(() => Raised.Count(e => e == EventName.EVENT_LOADING_FINISH) == 2, 10f));
        Assert.Equal(1, builds);
    }
}
