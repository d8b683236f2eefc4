using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The battle button pays its energy and loads the battle when the energy icons land.</summary>
public sealed class BattleButtonTests : ScreenTest
{
    private (HallWin Hall, HallChapterView Chapter) OpenHall()
    {
        GameDB.Instance.PlayerChapterProxy.SetTrainStageComplete();
        var hall = Panels.GetWindow<HallWin>()!;
        hall.Show();
        Frames(5);
        return (hall, (HallChapterView)hall.GetChildView(HallChildViewType.Chapter)!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APressPaysAndLoadsOnlyWhileTheHallIsStillThereWhenTheEnergyLands(bool screensTornDown)
    {
        var (hall, chapter) = OpenHall();
        var energy = GameDB.Instance.PlayerBaseProxy.Energy;
        Click(chapter.BeginBattleButton);
        Frames(3);
        Assert.True(FlyEffect.FlyingCount > 0);
        Assert.True(chapter.IsStartingBattle);
        if (screensTornDown)
        {
            hall.Hide();
            FlyEffect.ClearFlying();
        }
        Seconds(1.5f);
        Assert.Equal(screensTornDown ? 0 : AppConst.ChapterCostEnergy, energy - GameDB.Instance.PlayerBaseProxy.Energy);
        Assert.Equal(screensTornDown ? null : AppConst.FirstChapterId, Game.CurGameParam?.ChapterId);
        if (screensTornDown)
        {
            // The cleared flight never lands; the hall shown again takes a press once more.
            hall.Show();
            Frames(5);
            Assert.False(chapter.IsStartingBattle);
            Click(chapter.BeginBattleButton);
            Frames(3);
            Assert.True(chapter.IsStartingBattle);
            Assert.True(FlyEffect.FlyingCount > 0);
        }
        else
            Assert.True(chapter.IsStartingBattle);
        Assert.Empty(Errors);
    }
}
