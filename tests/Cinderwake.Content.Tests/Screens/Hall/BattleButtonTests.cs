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
        var hall = ShowTrainedHall();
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

    /// <summary>
    /// The skip offer that the landing energy brings up is answered with a tap, with the touch blocker of the flight
    /// loaded; the battle then loads and is announced before the hall goes.
    /// </summary>
    [Fact]
    public void TheSkipOfferAfterTheFlightIsTapped_ClosingItStartsStepOne_AndTheHallHidesAfterTheBattleIsAnnounced()
    {
        GameDB.Instance.PlayerChapterProxy.ChangeStageId(AppConst.FirstChapterId * 1000 + 7);
        var blocker = Panels.GetWindow<ObstructTouchWin>()!;
        blocker.Show(w => w.Hide());
        Frames(2);
        var (hall, chapter) = OpenHall();
        Assert.True(GameDB.Instance.PlayerJumpStageProxy.CheckIsCanJumpStage(AppConst.FirstChapterId));
        var hallShownAtBegin = new List<bool>();
        EventManger.Instance.Register(EventName.EVENT_BATTLE_BEGIN, _ => hallShownAtBegin.Add(hall.IsActive));
        Seconds(0.5f);
        TapOn(chapter.BeginBattleButton);
        var offer = Panels.GetWindow<Cinderwake.Hall.JumpStage.JumpStageWin>()!;
        for (var i = 0; i < 180 && !offer.IsActive; i++)
            Frames(1);
        Assert.True(offer.IsActive);
        Seconds(0.5f);
        Assert.Null(Game.CurGameParam);

        TapOn(((Cinderwake.Hall.JumpStage.JumpStageBhvr)offer.Behavior!).CloseButton);
        for (var i = 0; i < 60 && Game.CurGameParam is null; i++)
            Frames(1);
        Frames(2);
        Assert.Equal(1, Game.CurGameParam?.StepId);
        Assert.False(Game.CurGameParam!.IsSkipStage);
        Assert.Equal([true], hallShownAtBegin);
        Assert.False(hall.IsActive);
        Assert.Empty(Errors);
    }
}
