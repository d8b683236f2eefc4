using System.Collections;
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Tweening;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Counters;

/// <summary>
/// A HUD counter with an icon and a number. A pick-up sends icons flying to it; the number rises and the icon
/// pulses when the last one lands. With automatic alpha the counter fades in on an arrival and out again 2 s after
/// the last one.
/// </summary>
public abstract class BattleFlyBaseView : UIComponent
{
    public const int StateFadingIn = 0;
    public const int StateShown = 1;
    public const int StateHidden = 2;
    private const float FadeSeconds = 0.5f;
    private const float HideDelaySeconds = 2f;
    private const float PulseScale = 1.5f;
    private const float PulseSeconds = 0.2f;

    protected decimal mValue;
    public Text m_Text = null!;
    public CanvasGroup m_CanvasGroup = null!;
    public Transform m_GoldIconTransform = null!;
    private Tween? mScaleTween;
    private Tween? mAlphaTween;
    private Routine? mCoroutine;
    private int mState = StateHidden;
    private bool mIsAutoAlhpa;

    public decimal Value => mValue;

    public int State => mState;

    public override void RemoveAllListen() { }

    public abstract string GetIconPath();

    public abstract string GetSoundName();

    public void Init(int initValue, bool isAutoAlpha)
    {
        mIsAutoAlhpa = isAutoAlpha;
        mValue = initValue;
        m_CanvasGroup.Alpha = isAutoAlpha ? 0f : 1f;
        m_Text.Value = mValue.ToString(CultureInfo.InvariantCulture);
        mScaleTween?.Kill();
        mScaleTween = null;
        mAlphaTween?.Kill();
        mAlphaTween = null;
        StopRoutine(mCoroutine);
        mCoroutine = null;
        m_GoldIconTransform.LocalScale = Vector3.One;
        mState = StateHidden;
    }

    public void Add(int gold, int effectCount)
    {
        if (gold <= 0)
        {
            mValue += gold;
            ShowValue();
            return;
        }
        FlyEffect.Fly(
            GetIconPath(),
            effectCount,
            GetSoundName(),
            FlyStart(),
            m_GoldIconTransform.Position,
            () => Land(gold),
            null
        );
        if (!mIsAutoAlhpa)
            return;
        switch (mState)
        {
            case StateHidden:
                mAlphaTween?.Kill();
                mState = StateFadingIn;
                mAlphaTween = Tweens.Fade(m_CanvasGroup, 1f, FadeSeconds).OnComplete(StartHideDelay);
                break;
            case StateShown:
                StartHideDelay();
                break;
        }
    }

    /// <summary>Icons take off from the centre of the HUD.</summary>
    private Vector3 FlyStart() => Transform.Parent is { } parent ? parent.Root.Position : Vector3.Zero;

    private void Land(int gold)
    {
        if (!this.IsAlive())
            return;
        mValue += gold;
        ShowValue();
        mScaleTween?.Kill();
        m_GoldIconTransform.LocalScale = Vector3.One;
        var icon = m_GoldIconTransform;
        mScaleTween = Tweens
            .Scale(icon, PulseScale, PulseSeconds)
            .OnComplete(() => mScaleTween = Tweens.Scale(icon, 1f, PulseSeconds));
    }

    private void ShowValue() => m_Text.Value = StringUtil.FormatNumberToString(mValue);

    // A counter switched off keeps no routine: the wait is marked as owed (shown, no routine) and starts again
    // when the counter comes back, so it never stays lit.
    private void StartHideDelay()
    {
        StopRoutine(mCoroutine);
        mCoroutine = null;
        mState = StateShown;
        if (GameObject.ActiveInHierarchy)
            mCoroutine = StartRoutine(HideLater());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (mIsAutoAlhpa && mState == StateShown && mCoroutine is not { IsRunning: true })
            StartHideDelay();
    }

    private IEnumerator HideLater()
    {
        mState = StateShown;
        yield return new WaitForSeconds(HideDelaySeconds);
        mCoroutine = null;
        mState = StateHidden;
        mAlphaTween = Tweens.Fade(m_CanvasGroup, 0f, FadeSeconds);
    }
}
