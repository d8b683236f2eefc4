using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.BattleUI.Skills;
using Cinderwake.Engine.Input;
using Cinderwake.Hall;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.Workbench.Scenarios;

/// <summary>The steps a player takes on the way through a battle: fighting it, leaving its settlement, the hall.</summary>
internal static class RoadPlay
{
    private static SettlementWin? Settlement => PanelManager.Instance?.GetWindow<SettlementWin>();

    /// <summary>
    /// Holds the pointer in the middle of the screen (the soldier leaves cover and fires whenever the crosshair rests
    /// on an enemy), letting go now and then to go back into cover and reload, until the settlement opens.
    /// </summary>
    public static void FightUntilSettlement(ScenarioDriver play, int rounds)
    {
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        for (var round = 0; round < rounds && Settlement is not { IsActive: true }; round++)
        {
            if (SkillSelect is { IsActive: true })
            {
                PickSkill(play);
                continue;
            }
            HoldAndAim(play, centre, 2.5f);
            input.SetPointer(centre, false);
            play.Seconds(1.5f);
        }
        var stage = Game.Level.GamePlay;
        play.Check(
            $"the settlement opened (step {stage?.CurStep}, {stage?.GetAliveEnemyCount()} enemies alive)",
            Settlement is { IsActive: true }
        );
    }

    /// <summary>Waits for the chapter's stage to begin, tapping through the story told before its battle.</summary>
    public static void WaitForStage(ScenarioDriver play, int chapterId)
    {
        var input = InputSystem.Of(play.World);
        var centre = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight / 2f);
        var limit = play.Frame + (int)(40f / ScenarioDriver.FrameSeconds);
        while (Game.Level.GamePlay is not { IsBegin: true } stage || stage.CurChapterId != chapterId)
        {
            if (play.Frame >= limit)
                throw new ScenarioFailure($"timed out after 40 s waiting for the stage of chapter {chapterId}");
            if (PanelManager.Instance?.GetWindow<EachTakingWin>() is { IsActive: true })
            {
                play.Tap(centre);
                play.Seconds(0.3f);
            }
            else
                play.Frames(1);
        }
    }

    /// <summary>
    /// Holds the pointer down and drags it as a player's thumb does, turning the view towards the enemy nearest the
    /// crosshair; the gun fires by itself while the crosshair rests on one.
    /// </summary>
    internal static void HoldAndAim(ScenarioDriver play, Vector2 centre, float seconds)
    {
        var input = InputSystem.Of(play.World);
        var pointer = centre;
        input.SetPointer(pointer, true);
        var frames = (int)MathF.Ceiling(seconds / ScenarioDriver.FrameSeconds);
        for (var f = 0; f < frames; f++)
        {
            play.Frames(1);
            if (AimOffset(centre) is not { } offset)
                continue;
            pointer += offset * AimGain;
            pointer = Vector2.Clamp(pointer, Vector2.One, new Vector2(input.ScreenWidth - 1, input.ScreenHeight - 1));
            input.SetPointer(pointer, true);
        }
    }

    private const float AimGain = 0.12f;

    /// <summary>From the crosshair to the body of the visible enemy nearest it, in screen pixels; none when none shows.</summary>
    private static Vector2? AimOffset(Vector2 centre)
    {
        var camera = Engine.Rendering.Camera.Main;
        if (camera is null || Game.Level.GamePlay is not { } stage)
            return null;
        Vector2? best = null;
        foreach (var enemy in stage.GetAliveEnemy())
        {
            var screen = camera.WorldToScreenPoint(enemy.Position + new Vector3(0f, 1.1f, 0f));
            if (screen.Z <= 0f)
                continue;
            var offset = new Vector2(screen.X, screen.Y) - centre;
            if (best is null || offset.LengthSquared() < best.Value.LengthSquared())
                best = offset;
        }
        return best;
    }

    private static SkillSelectWin? SkillSelect => PanelManager.Instance?.GetWindow<SkillSelectWin>();

    /// <summary>At the slot machine: takes the first skill offered, then taps the background to go on.</summary>
    private static void PickSkill(ScenarioDriver play)
    {
        play.Click("SelectButton", 10);
        var input = InputSystem.Of(play.World);
        var background = new Vector2(input.ScreenWidth / 2f, input.ScreenHeight * 0.03f);
        for (var tries = 0; tries < 40 && SkillSelect is { IsActive: true }; tries++)
        {
            play.Seconds(0.5f);
            play.Tap(background);
        }
        play.Check("the skill selection closed", SkillSelect is not { IsActive: true });
    }

    /// <summary>Taps the close button until the settlement goes: it ignores taps while its bar still runs.</summary>
    public static void CloseSettlement(ScenarioDriver play)
    {
        for (var tries = 0; tries < 40 && Settlement is { IsActive: true }; tries++)
        {
            play.Click("CloseButton", 20);
            play.Seconds(0.5f);
        }
        play.Check("the settlement closed", Settlement is not { IsActive: true });
    }

    public static void WaitForHall(ScenarioDriver play)
    {
        play.WaitUntil("the hall", () => PanelManager.Instance?.GetWindow<HallWin>() is { IsActive: true }, 30);
        play.Check(
            "the chapter tab",
            PanelManager.Instance?.GetWindow<HallWin>()?.CurChildViewType == HallChildViewType.Chapter
        );
        play.WaitUntil(
            "the top bar over the hall",
            () => PanelManager.Instance?.GetWindow<TopPlayerInfoWin>() is { IsActive: true },
            5
        );
        var hall = PanelManager.Instance!.GetWindow<HallWin>()!.Behavior!.Transform;
        var topBar = PanelManager.Instance.GetWindow<TopPlayerInfoWin>()!.Behavior!.Transform;
        play.Check(
            "the top bar lies over the hall",
            topBar.Parent != hall.Parent || topBar.GetSiblingIndex() > hall.GetSiblingIndex()
        );
    }
}
