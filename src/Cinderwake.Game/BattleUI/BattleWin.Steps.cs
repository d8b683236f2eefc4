/*
 * Turns four battle events, registered while the HUD is shown, into calls on its step view. The
 * next-step, bonus-step and finish handlers switch between three panels (running step, last step,
 * bonus step) and hide the ones that do not apply, so one panel replaces another. The seconds
 * handler only refreshes the clock of the running step. No step state is kept here: the stage's
 * play mode is read again at each event.
 */
using System.Globalization;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;

namespace Cinderwake.BattleUI;

/// <summary>
/// The wave steps of the time-limited stages and of the zombie event: step n of m (with the seconds left when time
/// is limited), the last step and the bonus step.
/// </summary>
public sealed partial class BattleWin
{
    /// <summary>From this many seconds left down, the step's clock turns red and pulses.</summary>
    public const int NearZeroSeconds = 3;

    private static GamePlayMode StagePlayMode => Stage?.PlayMode ?? GamePlayMode.None;

    private static bool ShowsSteps(GamePlayMode mode) =>
        GamePlayModeUtil.IsTimeLimit(mode) || mode == GamePlayMode.Zombie;

    private void InitEnemyStepUI() => mUIRes?.EnemyStepView?.HideAll();

    private void OnGotoNextStep(object[] args)
    {
        var mode = StagePlayMode;
        if (!ShowsSteps(mode) || args.Length < 2 || mUIRes?.EnemyStepView is not { } steps)
            return;
        var step = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        var count = Convert.ToInt32(args[1], CultureInfo.InvariantCulture);
        // With a count of 5, step 4 shows the running panel as 4 of 5, while step 5 switches to
        // the last-step panel and leaves the numbers as they were.
        if (step == count)
        {
            ShowLastStepUI();
            HideNextStepUI();
            HideBonusStepUI();
            return;
        }
        // Zombie steps are not timed here, so their panel is shown without the clock.
        ShowNextStepUI(mode != GamePlayMode.Zombie);
        HideLastStepUI();
        HideBonusStepUI();
        steps.SetCurStep(step);
        steps.SetMaxStep(count);
        steps.PlayCurSetpChangeEffect();
    }

    private void OnLeftSeconds(object[] args)
    {
        if (!GamePlayModeUtil.IsTimeLimit(StagePlayMode) || args.Length < 1 || mUIRes?.EnemyStepView is not { } steps)
            return;
        var seconds = Convert.ToInt32(args[0], CultureInfo.InvariantCulture);
        steps.SetLeftTime(seconds);
        // The limit is inclusive: 4 seconds left passes false, 3 passes true.
        steps.PlayLeftTimeChangeEffect(seconds <= NearZeroSeconds);
    }

    private void OnGotoBonusStep(object[] args)
    {
        HideNextStepUI();
        HideLastStepUI();
        ShowBonusStepUI();
    }

    private void OnStepFinish(object[] args)
    {
        HideNextStepUI();
        HideLastStepUI();
        HideBonusStepUI();
    }

    public void ShowNextStepUI(bool isWithTime) => mUIRes?.EnemyStepView?.ShowStep(isWithTime);

    public void HideNextStepUI() => mUIRes?.EnemyStepView?.HideStep();

    public void ShowLastStepUI() => mUIRes?.EnemyStepView?.ShowLastStep();

    public void HideLastStepUI() => mUIRes?.EnemyStepView?.HideLastStep();

    public void ShowBonusStepUI() => mUIRes?.EnemyStepView?.ShowBonusStep();

    public void HideBonusStepUI() => mUIRes?.EnemyStepView?.HideBonusStep();
}
