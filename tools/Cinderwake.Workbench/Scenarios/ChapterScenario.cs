/*
 * Drives one scripted playthrough of training and the first chapter, checking the energy price and
 * the saved progress on the way. Run is a chain of steps in which each starts on the screen the
 * one before left, so their order matters. The same progress check runs before and after the
 * restart, so a failure only in the second points to saving or loading. The training walk is
 * shared with the campaign scenario.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A player who has finished training starts the first chapter from the hall's battle button, paying five energy,
/// plays it to its end and goes back to the hall; after a restart on the same data folder the progress is kept.
/// </summary>
public sealed class ChapterScenario : IScenario
{
    private const int FirstChapter = 1001;
    private const int NextChapter = 1002;
    private const int ChapterPrice = 5;

    public string Name => "chapter";

    public void Run(ScenarioDriver play)
    {
        play.Step("through training to the hall", () => PlayTraining(play));
        play.Step("the hall's first lessons", () => RoadPlay.FollowHallLessons(play, 120));
        play.Step("back to the chapter tab", () => RoadPlay.OpenChapterTab(play));
        var energy = 0;
        play.Step(
            "press the battle button",
            () =>
            {
                // Read before the click, because the next step measures the price against it.
                energy = GameDB.Instance.PlayerBaseProxy.Energy;
                play.Click("BeginBattleButton", 10);
            }
        );
        // The match is exact: from 30 the wait ends only at 25, so any other energy change
        // meanwhile would make it time out.
        play.Step(
            "the energy flies and is spent",
            () =>
                play.WaitUntil(
                    $"the energy to fall from {energy} by {ChapterPrice}",
                    () => GameDB.Instance.PlayerBaseProxy.Energy == energy - ChapterPrice,
                    10
                )
        );
        play.Step("the first chapter loads", () => RoadPlay.WaitForStage(play, FirstChapter));
        play.Step("the battle screen shows", () => play.WaitUntil("the HUD", () => BattleWin.Instance.IsActive, 10));
        play.Step("fight through the chapter", () => RoadPlay.FightUntilSettlement(play, 1800));
        // A lost battle also ends in the settlement, so reaching it does not prove a win.
        play.Step(
            "the chapter is finished",
            () => play.Check("a finished chapter", GameDB.Instance.PlayerBattleProxy.IsFinishChapter())
        );
        play.Step("close the settlement", () => RoadPlay.CloseSettlement(play));
        play.Step("back in the hall on the chapter tab", () => RoadPlay.WaitForHall(play));
        play.Step("the chapter is recorded", () => CheckProgress(play));
        play.Step("restart the game", play.Restart);
        play.Step("start again", () => play.Click("StartButton", 15));
        play.Step("the hall comes back", () => RoadPlay.WaitForHall(play));
        play.Step("the progress is kept", () => CheckProgress(play));
    }

    /// <summary>
    /// Needs the start screen and a player who has not trained yet; it ends in the hall with the
    /// lessons still to be followed by the caller.
    /// </summary>
    internal static void PlayTraining(ScenarioDriver play)
    {
        play.Click("StartButton", 15);
        RoadPlay.WaitForStage(play, 1999);
        RoadPlay.FightUntilSettlement(play, 300);
        RoadPlay.CloseSettlement(play);
        RoadPlay.WaitForHall(play);
    }

    private static void CheckProgress(ScenarioDriver play)
    {
        // Fetched on every call, so the second check does not reuse a proxy from before the
        // restart.
        var chapters = GameDB.Instance.PlayerChapterProxy;
        play.Check("training still complete", chapters.IsCompleteTrainStage());
        play.Check($"chapter {FirstChapter} complete", chapters.IsChapterComplete(FirstChapter));
        play.Check($"chapter {NextChapter} unlocked", chapters.CheckChapterIsUnlock(NextChapter));
    }
}
