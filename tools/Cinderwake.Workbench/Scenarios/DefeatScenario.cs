/*
 * Drives two runs of chapter 1002 to their settlement, one through the revive window and one
 * through the pause window, and compares the purse on either side of closing it. The steps build
 * on each other: the second battle starts from the hall the first one returned to, and the gold
 * read in one step is passed to the check in the next. The private helpers hold what both runs
 * share: entering the stage, reading the settlement's list and checking the purse. Windows are
 * looked up in the live panel manager and mostly worked by clicks on named buttons.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Hall;
using Cinderwake.Sdk;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// A player past the first chapter: in chapter 1002 the soldier falls, comes back for a video, falls again and lets
/// the revive offer run out, which ends on the settlement; then a second battle is left from the pause window. The
/// loot of each run is paid into the purse exactly once.
/// </summary>
public sealed class DefeatScenario : IScenario
{
    private const int Chapter = 1002;

    public string Name => "defeat";

    private static GameDB Db => GameDB.Instance;

    /// <summary>
    /// Looked up anew on each read, so no window is held from one battle to the next; if the lookup
    /// finds none, the caller's member access throws.
    /// </summary>
    private static BattleReviveWin Revive => PanelManager.Live.GetWindow<BattleReviveWin>()!;

    private static SettlementWin Settlement => PanelManager.Live.GetWindow<SettlementWin>()!;

    public void Run(ScenarioDriver play)
    {
        play.Step(
            "a player past the first chapter starts",
            () =>
            {
                play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15);
                play.Click("StartButton");
                play.WaitUntil("the player data", () => Db.IsInitComplete, 30);
                Db.PlayerChapterProxy.UnlockChapter(Chapter);
                // Reports success at once, so the click on ReviveBtn leads to the revive with no
                // video played; it has to be in place before that click.
                PlayerVideoProxy.AdPlayer = (_, done) => done(VideoResult.Success);
                RoadPlay.WaitForHall(play);
            }
        );
        // Both values are set again for the second battle; the checks read them inside their
        // lambdas, so each sees the figures of its own run.
        decimal goldBefore = 0;
        decimal shown = 0;
        play.Step(
            "chapter 1002 begins",
            () =>
            {
                EnterBattle(play);
                // Read only once the soldier is in cover, so gold gained on the way into the
                // battle does not count as paid by the run.
                goldBefore = Db.PlayerBaseProxy.Gold;
            }
        );
        play.Step("the soldier falls: the revive offer", () => FallAndWaitForOffer(play));
        play.Step(
            "a video brings him back",
            () =>
            {
                play.Click("ReviveBtn");
                play.WaitUntil("the offer closes", () => !Revive.IsActive, 10);
                play.Seconds(1f);
                play.Check("alive again", PlayerController.Instance?.Target is { CurHp: > 0 });
                // Health above zero says nothing of the animation, so the pose is checked on its
                // own; a missing animator fails the check too.
                var pose = PlayerController.Instance?.Target?.PersonControl.GetComponent<Engine.Animation.Animator>();
                play.Check(
                    "back on his feet, not left lying in the fall",
                    pose is not null && !pose.GetCurrentStateInfo(0).IsName("Death")
                );
            }
        );
        play.Step("he falls again", () => FallAndWaitForOffer(play));
        play.Step(
            "the offer runs out: the settlement",
            () =>
            {
                // Nothing is clicked here: the limit is the offer's own countdown plus five, so
                // the window has to close by itself.
                play.WaitUntil("the settlement", () => Settlement.IsActive, BattleReviveWin.CountdownSeconds + 5);
                shown = ShownGold();
                play.Seconds(2.5f);
            }
        );
        play.Step("back in the hall, the loot paid once", () => CloseAndCheckPaidOnce(play, goldBefore, shown));
        play.Step(
            "a second battle is left from the pause window",
            () =>
            {
                EnterBattle(play);
                goldBefore = Db.PlayerBaseProxy.Gold;
                LoseFocusUnderALesson(play);
                play.Click("PauseButton", 10);
                play.WaitUntil("the pause window", () => PanelManager.Live.GetWindow<PauseWin>()!.IsActive, 5);
                play.Click("ExitButton");
                play.WaitUntil("the settlement", () => Settlement.IsActive, 10);
                shown = ShownGold();
                play.Seconds(2.5f);
            }
        );
        play.Step("back in the hall again, paid once", () => CloseAndCheckPaidOnce(play, goldBefore, shown));
    }

    /// <summary>Losing focus while a lesson's overlay is up leaves the stage running and opens no pause window.</summary>
    private static void LoseFocusUnderALesson(ScenarioDriver play)
    {
        // Without the overlay the checks below would not test the lesson case, so its presence is
        // checked first.
        play.Check("a lesson's overlay is up", PanelManager.Live.GetWindow<GuideWin>()!.IsActive);
        play.World.SendFocus(false);
        play.Frames(2);
        play.World.SendFocus(true);
        // Leaves ten frames after focus returns for a late pause window to show itself.
        play.Frames(10);
        play.Check("no pause window", !PanelManager.Live.GetWindow<PauseWin>()!.IsActive);
        play.Check("the stage runs on", Game.Level.GamePlay is { IsPause: false });
    }

    private static void EnterBattle(ScenarioDriver play)
    {
        PanelManager.Live.GetWindow<HallWin>()?.Hide();
        Game.LoadGameByChapterStep(Chapter, 1, false);
        EventManger.Instance.Trigger(EventName.EVENT_BATTLE_BEGIN, Chapter);
        RoadPlay.WaitForStage(play, Chapter);
        // While the HUD's resources are still null the comparison is false, so the wait goes on
        // instead of throwing.
        play.WaitUntil("in cover", () => BattleWin.Instance.mUIRes?.SelectGun1.GameObject.ActiveSelf == true, 30);
        play.Seconds(1f);
    }

    private static void FallAndWaitForOffer(ScenarioDriver play)
    {
        var player = PlayerController.Instance!.Target!;
        // Just after a revive the soldier cannot be hurt for a moment.
        play.WaitUntil(
            "the fatal hit",
            () =>
            {
                if (player.IsInvincible)
                    return false;
                // Strikes for all the health he has left. Should 100 health drop only to 60, the
                // condition stays false and the next try strikes for 60.
                player.TakeHit("Body", null, player.CurHp, 20f);
                return player.CurHp == 0;
            },
            10
        );
        play.WaitUntil("the revive offer", () => Revive.IsActive, 10);
        play.Seconds(0.8f);
    }

    /// <summary>The gold the settlement lists as the run's loot.</summary>
    private static decimal ShownGold()
    {
        decimal gold = 0;
        // The list's length is not asked for: the first index that yields no BaseItem ends the
        // loop. Gold may fill several entries, so 300 and 50 add up to 350.
        for (var i = 0; Settlement.GetData(i) is BaseItem item; i++)
            if (item.id == AppConst.GoldId)
                gold += item.value;
        return gold;
    }

    /// <summary>
    /// Call it with the settlement still open. With 1000 before, 1400 now and 350 shown, it prints
    /// 400 paid and passes only if the purse still holds 1400 in the hall; the first and last
    /// figures only feed the printed line.
    /// </summary>
    private static void CloseAndCheckPaidOnce(ScenarioDriver play, decimal goldBefore, decimal shown)
    {
        // The run ends in one place, which pays; the settlement and the way back pay nothing more.
        var paid = Db.PlayerBaseProxy.Gold;
        RoadPlay.CloseSettlement(play);
        RoadPlay.WaitForHall(play);
        // Gives a payment that arrives late in the hall time to show up before the second reading.
        play.Seconds(1f);
        var gold = Db.PlayerBaseProxy.Gold;
        Console.WriteLine(
            $"    paid at the run's end: {paid - goldBefore} gold ({shown} of it loot, the rest level-up rewards)"
        );
        play.Check($"nothing paid twice ({gold - paid} more after the settlement)", gold == paid);
        play.Check("the battle HUD is gone", !BattleWin.Instance.IsActive);
    }
}
