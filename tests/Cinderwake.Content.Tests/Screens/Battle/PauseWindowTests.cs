using Cinderwake.Battle;
using Cinderwake.BattleUI;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;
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

    private void PauseAt(int chapter, int step, float timeScale)
    {
        _stage.SceneGenerator.Init(chapter, step);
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheStoppedBattleIsHeldStillOnlyWhileThePauseStands(bool leave)
    {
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
        var first = record.ShakeToggle;
        PauseAt(AppConst.FirstChapterId, 2, 1f);
        TapOn(View.ShakeButton);
        Assert.Equal(!first, record.ShakeToggle);
        Assert.Equal(Core.LanguageUtil.GetLanguage(first ? "VibrationOff" : "VibrationOn"), View.ShakeText.Value);
        TapOn(View.ShakeButton);
        Assert.Equal(first, record.ShakeToggle);
        Assert.Equal(Core.LanguageUtil.GetLanguage(first ? "VibrationOn" : "VibrationOff"), View.ShakeText.Value);
    }
}
