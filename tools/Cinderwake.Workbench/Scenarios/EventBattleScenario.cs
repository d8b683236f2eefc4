/*
 * Takes the game from its first screen through the training battle, then enters the zombie battle
 * twice, to leave it once by a finished run and once by the pause window. Both entries go through
 * EnterZombieBattle, which loads the battle directly instead of tapping through the hall. Steps
 * run in order and depend on the screen the previous one left. Buttons after the training battle
 * are pressed on their objects, not by screen position, and each press is followed by a wait for
 * the window or stage it should bring.
 */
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
/// the HUD, the fight, and the event settlement at the run's end; then a second run left from the pause window,
/// which takes the HUD away with it.
/// </summary>
public sealed class EventBattleScenario : IScenario
{
    /// <summary>
    /// Serves as the chapter to load, the argument of the begin event and the stage to wait for, so
    /// all three stay in agreement.
    /// </summary>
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
                EnterZombieBattle(play);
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
                // Registered after the battle has loaded, so the list starts with this fight. The
                // second event argument is the points of the kill.
                EventManger.Instance.Register(
                    EventName.EVENT_KILL_ACTIVE_ENEMY,
                    a => scores.Add(Convert.ToSingle(a[1]))
                );
                // Fights until four kills have scored or the limit of 20 is reached; the check
                // below tells the two apart.
                RoadPlay.Fight(play, 20, () => scores.Count >= 4);
                var shown = ActivityPlay.HudPoints();
                play.Check($"zombies were shot ({scores.Count})", scores.Count >= 4);
                // The sum is truncated once at the end: kills worth 2.6 and 2.6 make 5.2 and show
                // as 5, where truncating each would give 4.
                play.Check($"the HUD shows their points ({shown} of {scores.Sum()})", shown == (int)scores.Sum());
            }
        );
        play.Step(
            "the run ends: the event settlement",
            () =>
            {
                // Ends the run through the battle data as a finished game, so the settlement comes
                // without fighting to the end.
                Data.GameDB.Instance.PlayerBattleProxy.QuitBatlle(PlayerData.BattleQuitType.GameFinish);
                play.WaitUntil(
                    "the event settlement",
                    () => PanelManager.Live.GetWindow<ActivitySettlementWin>() is { IsActive: true },
                    10
                );
                play.Seconds(1.2f);
            }
        );
        play.Step(
            "back in the hall from the event settlement",
            () =>
            {
                // A newcomer's hall guide already lies over the screen here; the button is pressed directly.
                var settlement = PanelManager.Live.GetWindow<ActivitySettlementWin>()!;
                ((ActivitySettlementBhvr)settlement.Behavior!).CloseButton.Press();
                RoadPlay.WaitForHall(play);
            }
        );
        play.Step(
            "past the first chapter, the zombie battle again",
            () =>
            {
                // The first chapter's battles have no pause button.
                Data.GameDB.Instance.PlayerChapterProxy.UnlockChapter(1002);
                // The chapter is unlocked before entering, since the pause button depends on it.
                EnterZombieBattle(play);
                play.WaitUntil(
                    "the pause button",
                    () => BattleWin.Instance.mUIRes!.PauseButton.GameObject.ActiveSelf,
                    10
                );
            }
        );
        play.Step(
            "left from the pause window: the hall, without the HUD",
            () =>
            {
                // Leaving takes two answers: the exit button only raises a question, and
                // confirming that returns to the hall. Each window must be active before its
                // button is pressed.
                BattleWin.Instance.mUIRes!.PauseButton.Press();
                var pause = PanelManager.Live.GetWindow<PauseWin>()!;
                play.WaitUntil("the pause window", () => pause.IsActive, 5);
                ((PauseBhvr)pause.Behavior!).ExitButton.Press();
                var ask = PanelManager.Live.GetWindow<MessageCloseWin>()!;
                play.WaitUntil("the leave question", () => ask.IsActive, 5);
                ((MessageCloseBhvr)ask.Behavior!).ConfirmButton!.Press();
                RoadPlay.WaitForHall(play);
                // Gives the HUD time to go before its state is checked.
                play.Seconds(1f);
                play.Check("the battle HUD is gone", !BattleWin.Instance.IsActive);
            }
        );
    }

    /// <summary>
    /// Hides the hall if there is one, loads the battle, then announces its beginning. Returns once
    /// the stage is up, the HUD is active and two more seconds have passed, so callers can use the
    /// HUD at once.
    /// </summary>
    private static void EnterZombieBattle(ScenarioDriver play)
    {
        PanelManager.Live.GetWindow<HallWin>()?.Hide();
        Game.LoadGameByChapterStep(ZombieChapter, 1, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, ZombieChapter);
        RoadPlay.WaitForStage(play, ZombieChapter);
        play.WaitUntil("the HUD", () => BattleWin.Instance.IsActive, 10);
        play.Seconds(2f);
    }
}
