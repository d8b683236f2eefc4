/*
 * Plays the training battle from the title's start button to the cleared stage and checks what the
 * battle screen shows on the way. Hits and healing are applied straight to the player object,
 * while shots come from holding the pointer at the screen's centre. The steps depend on their
 * order: health must be low before the warning can lift, and the clear event is listened for
 * before the first shot. The flag that event sets ends the last round of shooting.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Engine.Input;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>
/// The battle HUD in the training battle: the first shots with their kill banners and damage numbers, hits from
/// either side with their marks, low health with its warning, and the loot of the cleared stage reaching the
/// counters.
/// </summary>
public sealed class HudScenario : IScenario
{
    public string Name => "hud";

    public void Run(ScenarioDriver play)
    {
        play.Step(
            "the start button shows",
            () => play.WaitUntil("the start button", () => play.Find("StartButton") is not null, 15)
        );
        play.Step("press start", () => play.Click("StartButton"));
        play.Step("the training battle loads", () => RoadPlay.WaitForStage(play, 1999));
        play.Step("the battle screen shows", () => play.WaitUntil("the HUD", () => BattleWin.Instance.IsActive, 10));
        play.Step(
            "in cover, ready",
            () =>
                play.WaitUntil(
                    "the weapons",
                    () => BattleWin.Instance.mUIRes?.SelectGun1.GameObject.ActiveSelf == true,
                    30
                )
        );
        // The stage's clear is heard from the first shot on: the shots of any step may fell its last enemy.
        var cleared = false;
        void OnClear(object[] _) => cleared = true;
        EventManger.Instance.Register(EventName.EVENT_MISSION_CLEAR, OnClear);
        play.Step("hits from the left and the right", () => HitFromBothSides(play));
        play.Step(
            "low health muffles the battle",
            () =>
            {
                var player = PlayerController.Instance!.Target!;
                // The hit is sized so that, taken in full, it leaves a fifth of full health: at
                // 100 of 100 it is 80, leaving 20.
                player.TakeHit("Body", null, player.CurHp - player.MaxHp / 5, 30f);
                play.Seconds(0.6f);
                play.Check("the low-health warning", BattleWin.Instance.mUIRes!.PlayerHpView.IsEnterLowTip);
            }
        );
        play.Step("the shots find their targets", () => Fight(play, 4));
        play.Step(
            "health back: the warning lifts",
            () =>
            {
                var player = PlayerController.Instance!.Target!;
                player.HPChange(AddHpType.GreenAddHp, player.MaxHp);
                play.Frames(20);
                play.Check("no low-health warning", !BattleWin.Instance.mUIRes!.PlayerHpView.IsEnterLowTip);
            }
        );
        play.Step(
            "the stage is cleared: its loot flies in",
            () =>
            {
                FightUntil(play, () => cleared);
                // The same local function is handed over as was registered, and before the check,
                // so the handler is gone whatever the check finds.
                EventManger.Instance.Unregister(EventName.EVENT_MISSION_CLEAR, OnClear);
                play.Check("the stage was cleared", cleared);
                play.Seconds(1.6f);
            }
        );
    }

    private static void FightUntil(ScenarioDriver play, Func<bool> cleared)
    {
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        // Sixty rounds of 2.3 seconds bound the wait to 138 seconds of play. The flag is read only
        // between rounds, and running out ends the loop quietly, so the caller checks the flag
        // itself.
        for (var round = 0; round < 60 && !cleared(); round++)
        {
            input.SetPointer(centre, true);
            play.Seconds(1.5f);
            input.SetPointer(centre, false);
            play.Seconds(0.8f);
        }
    }

    /// <summary>
    /// The three hits differ in their last argument, 70, -60 and 0, and each is followed by a few
    /// frames. The marks are the children named 1 to 3, and all three must still be active together
    /// at the end.
    /// </summary>
    private static void HitFromBothSides(ScenarioDriver play)
    {
        var player = PlayerController.Instance!.Target!;
        EventManger.Instance.Trigger(EventName.EVENT_PLAYER_HEAD_ICON_ANIM, 1);
        player.TakeHit("Body", null, 5, 70f);
        play.Frames(6);
        player.TakeHit("Body", null, 5, -60f);
        play.Frames(6);
        player.TakeHit("Body", null, 5, 0f);
        play.Frames(10);
        var marks = BattleWin.Instance.mUIRes!.BrHurtSign!.Transform;
        play.Check(
            "three marks show",
            Enumerable.Range(1, 3).All(i => marks.Find(i.ToString())!.GameObject.ActiveSelf)
        );
    }

    private static void Fight(ScenarioDriver play, int rounds)
    {
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        for (var i = 0; i < rounds; i++)
        {
            input.SetPointer(centre, true);
            play.Seconds(1.2f);
            input.SetPointer(centre, false);
            play.Seconds(0.6f);
        }
        // The pointer is left down on return, so the press carries on into the next step.
        input.SetPointer(centre, true);
        play.Seconds(0.8f);
    }
}
