using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// From an empty data folder: the start button, the loading chain, and the first hall entry sending the new
/// player into the training chapter; it is fought by holding the pointer down until the settlement, which leads
/// back to the hall.
/// </summary>
public sealed class TrainingScenario : IScenario
{
    public string Name => "training";

    public void Run(ScenarioDriver play)
    {
        play.Step(
            "the start button shows",
            () => play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15)
        );
        play.Step("press start", () => play.Click("StartButton"));
        play.Step("the training battle loads", () => RoadPlay.WaitForStage(play, 1999));
        play.Step("the battle screen shows", () => play.WaitUntil("the HUD", () => BattleWin.Instance.IsActive, 10));
        play.Step("fight by holding the pointer", () => RoadPlay.FightUntilSettlement(play, 300));
        play.Step("close the settlement", () => RoadPlay.CloseSettlement(play));
        play.Step("back in the hall on the chapter tab", () => RoadPlay.WaitForHall(play));
        play.Step(
            "training is recorded",
            () => play.Check("training complete", GameDB.Instance.PlayerChapterProxy.IsCompleteTrainStage())
        );
    }
}
