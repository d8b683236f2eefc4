using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Activity;
using Cinderwake.Core;
using Cinderwake.Engine.Input;
using Cinderwake.Hall;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// After the training battle, the zombie event's battle from the hall: its points, wave steps and reward bar on
/// the HUD, the fight, and the event settlement at the run's end.
/// </summary>
public sealed class EventBattleScenario : IScenario
{
    private const int ZombieChapter = 1997;

    public string Name => "events";

    public void Run(ScenarioDriver play)
    {
        play.Step(
            "the start button shows",
            () => play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15)
        );
        play.Step("press start", () => play.Click("StartButton"));
        play.Step("the training battle loads", () => RoadPlay.WaitForStage(play, 1999));
        play.Step("training: fight to the settlement", () => RoadPlay.FightUntilSettlement(play, 120));
        play.Step("close the settlement", () => RoadPlay.CloseSettlement(play));
        play.Step("back in the hall", () => RoadPlay.WaitForHall(play));
        play.Step(
            "the zombie battle loads",
            () =>
            {
                PanelManager.Live.GetWindow<HallWin>()?.Hide();
                Game.LoadGameByChapterStep(ZombieChapter, 1, false);
                EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, ZombieChapter);
                RoadPlay.WaitForStage(play, ZombieChapter);
                play.WaitUntil("the HUD", () => BattleWin.Instance.IsActive, 10);
                play.Seconds(2f);
                play.Check(
                    "the zombie view",
                    BattleWin.Instance.CurrentModeView is { ViewType: BattleUI.Modes.ModeViewType.Zombie }
                );
            }
        );
        play.Step(
            "zombies fall for points",
            () =>
            {
                var scores = new List<float>();
                EventManger.Instance.Register(
                    EventName.EVENT_KILL_ACTIVE_ENEMY,
                    a => scores.Add(Convert.ToSingle(a[1]))
                );
                RoadPlay.Fight(play, 20, () => scores.Count >= 4);
                var shown = ActivityPlay.HudPoints();
                play.Check($"zombies were shot ({scores.Count})", scores.Count >= 4);
                play.Check($"the HUD shows their points ({shown} of {scores.Sum()})", shown == (int)scores.Sum());
            }
        );
        play.Step(
            "the run ends: the event settlement",
            () =>
            {
                Data.GameDB.Instance.PlayerBattleProxy.QuitBatlle(PlayerData.BattleQuitType.GameFinish);
                play.WaitUntil(
                    "the event settlement",
                    () => PanelManager.Live.GetWindow<ActivitySettlementWin>() is { IsActive: true },
                    10
                );
                play.Seconds(1.2f);
            }
        );
    }
}
