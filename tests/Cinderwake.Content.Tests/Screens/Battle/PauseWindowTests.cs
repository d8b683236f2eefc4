/*
 * Runs the pause window against a real stage actor that the constructor creates, marks as begun
 * and sets as the level's current game play. PauseAt chooses chapter, step and speed, shows the
 * window, pauses the stage and gives the window a second to open. The tests then tap its buttons
 * and read the results from the other windows, the stage, the time scale, the render system and
 * the saved settings. The chapter decides whether leaving ends the run directly or asks first.
 */
using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Tests.Screens.Battle;

/// <summary>The pause window over a running stage: leaving, the event battles' question, and the vibration switch.</summary>
public sealed class PauseWindowTests : HudTest
{
    private readonly GamePlay _stage;
    private readonly PauseWin _pause;

    public PauseWindowTests()
    {
        _stage = Game.Level.CreateActor<GamePlay>()!;
        _stage.IsBegin = true;
        Game.Level.GamePlay = _stage;
        PlayerData.BattleRunHost.Current = new BattleHost();
        _pause = Panels.GetWindow<PauseWin>()!;
    }

    private PauseBhvr View => (PauseBhvr)_pause.Behavior!;

    // Sharpshooter, Regeneration, Suppression, Desperation, Interceptor, Medical Supplies, Cluster Grenade,
    // Piercing Rounds, Drone Upgrade: the longest words and names of the skills.
    private static readonly int[] LongestSkills = [2, 46, 51, 53, 67, 17, 60, 13, 76];

    private void PauseAt(int chapter, int step, float timeScale)
    {
        _stage.SceneGenerator.Init(chapter, step);
        // The speed has to be set before the pause, because pausing brings the time scale to 0 and
        // resuming restores the value found here.
        Time.TimeScale = timeScale;
        _pause.Show();
        _stage.Pause();
        Seconds(1f);
        Assert.True(_pause.IsActive);
    }

    [Fact]
    public void LeavingAStageBattleAsksNothing_AndEndsTheRunWithTheSettlement()
    {
        PauseAt(AppConst.FirstChapterId, 2, 1f);
        TapOn(View.ExitButton);
        Seconds(1f);
        Assert.False(_pause.IsActive);
        Assert.False(Panels.GetWindow<MessageCloseWin>()!.IsActive);
        Assert.True(Panels.GetWindow<SettlementWin>()!.IsActive);
    }

    [Fact]
    public void LeavingAnEventBattleAsks_AndClosingTheQuestionResumesAtTheSpeedBeforeThePause()
    {
        // Half speed tells a restored time scale from one that is merely reset to 1.
        PauseAt(AppConst.YearActivityChapterId, 1, 0.5f);
        TapOn(View.ExitButton);
        Seconds(1f);
        var question = Panels.GetWindow<MessageCloseWin>()!;
        Assert.True(question.IsActive);
        Assert.Equal(Core.LanguageUtil.GetLanguage("springText01"), question.Content);
        TapOn(question.mUIRes!.CloseButton);
        Seconds(0.5f);
        Assert.False(question.IsActive);
        Assert.False(_pause.IsActive);
        Assert.False(_stage.IsPause);
        Assert.Equal(0.5f, Time.TimeScale);
    }

    /// <summary>
    /// Both ways out, exit and continue, must release the world, so the same checks run once for
    /// each.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStoppedBattleIsHeldStillOnlyWhileThePauseStands(bool leave)
    {
        // Taken before the pause, so the flag is read from the same render system before and after
        // the window closes.
        var render = RenderSystem.Of(World.Current);
        PauseAt(AppConst.FirstChapterId, 2, 1f);
        Assert.True(render.HoldStillWorld);
        Assert.Equal(0f, Time.TimeScale);
        TapOn(leave ? View.ExitButton : View.ContinueButton);
        // The battle moves again from the tap on, while the window is still easing out.
        Assert.False(render.HoldStillWorld);
        Seconds(1f);
        Assert.False(_pause.IsActive);
        Assert.False(render.HoldStillWorld);
    }

    [Fact]
    public void TheVibrationSwitchPressedTwiceIsBackWhereItWas_AndItsLabelSaysSo()
    {
        var record = ClientDataManager.Instance.SimpleData!;
        // The starting value is remembered instead of assumed. If it is on, the first press must
        // show the VibrationOff text and the second VibrationOn; if it is off, the other way
        // round.
        var first = record.ShakeToggle;
        PauseAt(AppConst.FirstChapterId, 2, 1f);
        TapOn(View.ShakeButton);
        Assert.Equal(!first, record.ShakeToggle);
        Assert.Equal(Core.LanguageUtil.GetLanguage(first ? "VibrationOff" : "VibrationOn"), View.ShakeText.Value);
        TapOn(View.ShakeButton);
        Assert.Equal(first, record.ShakeToggle);
        Assert.Equal(Core.LanguageUtil.GetLanguage(first ? "VibrationOn" : "VibrationOff"), View.ShakeText.Value);
    }

    /// <summary>Nine skills of the longest names and words, in the window's own face: all of them to be seen, whole.</summary>
    [Theory]
    [InlineData(LanguageUtil.LanguageType.Chinese)]
    [InlineData(LanguageUtil.LanguageType.English)]
    public void NineSkillsTakenStandInRowsThatScrollToTheLast(LanguageUtil.LanguageType language)
    {
        using var font = new WindowFont();
        // The language is switched before the window is shown, so its labels and skill names are
        // laid out in the language under test.
        LanguageUtil.ChangeLanuage(language);
        // The ids go straight into the taken list, past SelectSkill, so no reels or limits decide
        // which nine names are shown.
        GameDB.Instance.PlayerBattleSkillProxy.SkillSelectIdList.AddRange(LongestSkills);
        PauseAt(AppConst.FirstChapterId, 2, 1f);
        Assert.Empty(LayoutAudit.Faults(Panels, (RectTransform)_pause.Behavior!.Transform));
        var list = View.SkillScrollRect;
        var view = ScreenRect(list.Viewport!);
        // Cells of one row share a Y once it is rounded, so the number of distinct values is the
        // number of rows. Three cells at 400.1, 400.2 and 310.0 would give two.
        var rows = list.LiveCells.Values.Select(cell => MathF.Round(ScreenRect(cell.Transform).Y)).Distinct();
        Assert.True(rows.Count() > 1, "the skills stand in one row");
        Assert.True(list.Vertical, "the skills do not scroll down");
        // Cell indexes start at 0, so 8 is the ninth skill. LiveCells is asked again after the
        // scroll, since a cell may only come alive when it scrolls into view.
        list.SrollToCell(8, 0);
        Seconds(0.5f);
        Assert.True(list.LiveCells.TryGetValue(8, out var last), "the ninth skill never shows");
        var box = ScreenRect(last!.Transform);
        // Both edges may pass the viewport by one unit, which forgives rounding but not a cell
        // that is cut off.
        Assert.True(box.Y >= view.Y - 1 && box.YMax <= view.YMax + 1, $"the ninth skill {box} is outside {view}");
    }
}
