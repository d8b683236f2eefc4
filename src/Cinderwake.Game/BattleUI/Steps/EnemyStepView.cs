/*
 * Routes step numbers and remaining seconds to one of two step displays, and switches the
 * last-step and bonus-step announcements. ShowStep records the chosen display in IsWithTime, and
 * the setters and change effects read that flag to pick their texts, so ShowStep has to come
 * before them when the mode changes. All showing and hiding passes through Switch.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;

namespace Cinderwake.BattleUI.Steps;

/// <summary>
/// The wave-step indicator: step n of m, with or without the seconds left, and the last-step and bonus-step
/// announcements. Only displays whose state changes are switched, so repeated calls do not restart their clips.
/// </summary>
public sealed class EnemyStepView : Component
{
    private const float PulseScale = 1.2f;
    private const float PulseHalfSeconds = 0.15f;
    public static readonly Vector4 SecondsColor = new(1f, 1f, 1f, 1f);
    public static readonly Vector4 NearZeroColor = new(1f, 0.26f, 0.23f, 1f);

    public StepWithTimeItem StepWithTime = null!;
    public StepNoTimeItem StepNoTime = null!;
    public LastStepItem LastStep = null!;
    public BonusStepItem BonusStep = null!;
    public bool IsWithTime;

    /// <summary>
    /// Swaps each item record for a new one holding the copy's own widgets; without this the copy
    /// would go on writing to the template's texts.
    /// </summary>
    protected override void OnCloned(CloneMap map)
    {
        base.OnCloned(map);
        StepWithTime = StepWithTime.Remap(map);
        StepNoTime = StepNoTime.Remap(map);
        LastStep = LastStep.Remap(map);
        BonusStep = BonusStep.Remap(map);
    }

    public void HideAll()
    {
        Switch(StepWithTime.RootObj, false);
        Switch(StepNoTime.RootObj, false);
        Switch(LastStep.RootObj, false);
        Switch(BonusStep.RootObj, false);
    }

    /// <summary>
    /// Leaves the other display as it is, so a change of mode needs HideStep first or both stay
    /// visible.
    /// </summary>
    public void ShowStep(bool isWithTime)
    {
        IsWithTime = isWithTime;
        Switch(isWithTime ? StepWithTime.RootObj : StepNoTime.RootObj, true);
    }

    public void HideStep()
    {
        Switch(StepWithTime.RootObj, false);
        Switch(StepNoTime.RootObj, false);
    }

    public void ShowLastStep() => Switch(LastStep.RootObj, true);

    public void HideLastStep() => Switch(LastStep.RootObj, false);

    public void ShowBonusStep() => Switch(BonusStep.RootObj, true);

    public void HideBonusStep() => Switch(BonusStep.RootObj, false);

    public void SetCurStep(int v) => (IsWithTime ? StepWithTime.CurStep : StepNoTime.CurStep).Value = Number(v);

    public void SetMaxStep(int v) => (IsWithTime ? StepWithTime.MaxStep : StepNoTime.MaxStep).Value = Number(v);

    /// <summary>
    /// Without a clock the value is dropped, not stored, so a later timed display keeps its old
    /// text until the next call.
    /// </summary>
    public void SetLeftTime(int v)
    {
        if (IsWithTime)
            StepWithTime.LeftSeconds.Value = Number(v);
    }

    public void PlayCurSetpChangeEffect() => Pulse(IsWithTime ? StepWithTime.CurStep : StepNoTime.CurStep);

    /// <summary>
    /// Seconds away from zero also undo the red colour and any leftover scale from an earlier
    /// warning.
    /// </summary>
    public void PlayLeftTimeChangeEffect(bool neerZero)
    {
        if (!IsWithTime)
            return;
        var seconds = StepWithTime.LeftSeconds;
        if (!neerZero)
        {
            seconds.Color = SecondsColor;
            seconds.Transform.LocalScale = Vector3.One;
            return;
        }
        seconds.Color = NearZeroColor;
        Pulse(seconds);
    }

    /// <summary>
    /// Grows to 1.2 and then returns to exactly 1, 0.3 seconds in all, so repeated pulses do not
    /// add up.
    /// </summary>
    private static void Pulse(Text text)
    {
        var rect = text.Transform;
        Tweens.Scale(rect, PulseScale, PulseHalfSeconds).OnComplete(() => Tweens.Scale(rect, 1f, PulseHalfSeconds));
    }

    private static void Switch(GameObject root, bool on)
    {
        if (root.ActiveSelf != on)
            root.SetActive(on);
    }

    private static string Number(int v) => v.ToString(CultureInfo.InvariantCulture);
}
