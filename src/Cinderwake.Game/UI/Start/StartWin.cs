using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Tweening;

namespace Cinderwake.UI;

/// <summary>
/// The start screen: the title art, the version, a progress value fed by the start-up's loading messages (it fades
/// the gun picture out and back in; the bar itself stays hidden) and a tip box with one or two buttons for retry
/// prompts.
/// </summary>
public sealed class StartWin : UIWindow
{
    public const float DefaultMessageSeconds = 1f;

    private Action? mClickTipButton;
    private Action? mClickTipButton2;

    public override string UIPath => "Builds/Start/StartPanel";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new() { [EventName.EVENT_GAME_START_LOADING_MESSAGE] = OnLoadingMessage };

    public StartBhvr? mUIRes => _mUIRes as StartBhvr;

    public override void OnSetBehavior()
    {
        var view = mUIRes!;
        view.TipBox?.SetActive(false);
        view.TipButton?.OnClick.AddListener(OnClickTipButton);
        view.TipButton2?.OnClick.AddListener(OnClickTipButton2);
    }

    protected override void OnShow()
    {
        base.OnShow();
        var view = mUIRes!;
        if (view.Version is not null)
            view.Version.Value = ServerDef.ServerName;
        if (view.LoadingSlider is not null)
        {
            view.LoadingSlider.Value = 0f;
            view.LoadingSlider.GameObject.SetActive(false);
        }
        view.LoadingText?.GameObject.SetActive(false);
        ApplyProgress(0f);
    }

    protected override void OnHide()
    {
        if (mUIRes?.LoadingSlider is { } slider)
            Tweens.Kill(slider);
        base.OnHide();
    }

    private void OnLoadingMessage(object[] args)
    {
        var slider = mUIRes?.LoadingSlider;
        if (slider is null || args.Length < 2)
            return;
        var progress = Convert.ToSingle(args[1], System.Globalization.CultureInfo.InvariantCulture);
        var seconds =
            args.Length >= 3
                ? Convert.ToSingle(args[2], System.Globalization.CultureInfo.InvariantCulture)
                : DefaultMessageSeconds;
        Tweens.Float(
            slider.Value,
            progress,
            seconds,
            target: slider,
            setter: value =>
            {
                slider.Value = value;
                ApplyProgress(value);
            }
        );
    }

    private void ApplyProgress(float value)
    {
        var view = mUIRes!;
        if (view.LoadingText is not null)
            view.LoadingText.Value = ProgressText(value);
        if (view.GunCanvasGroup is not null)
            view.GunCanvasGroup.Alpha = GunOpacity(value);
    }

    /// <summary>0.3 reads "30.00%".</summary>
    public static string ProgressText(float value) =>
        (value * 100f).ToString("F2", System.Globalization.CultureInfo.InvariantCulture) + "%";

    /// <summary>1 at the start and the end of the loading, 0 half-way.</summary>
    public static float GunOpacity(float value) => MathF.Abs(1f - 2f * value);

    /// <summary>
    /// Shows the tip box. The texts are built-in "key|Chinese|English" texts; an empty first label reads as
    /// Confirm, and the second button shows only with a second callback.
    /// </summary>
    public void ShowTip(string tipText, Action? btn1, Action? btn2, string? btn1Text, string? btn2Text)
    {
        var view = mUIRes;
        if (view is null)
            return;
        if (string.IsNullOrEmpty(btn1Text))
            btn1Text = LanguageUtil.Confirm;
        view.TipBox?.SetActive(true);
        if (view.TipText is not null)
            view.TipText.Value = LanguageUtil.GetStartWinLanguage(tipText);
        mClickTipButton = btn1;
        mClickTipButton2 = btn2;
        view.TipButton2?.GameObject.SetActive(btn2 is not null);
        if (view.TipButton1Text is not null)
            view.TipButton1Text.Value = LanguageUtil.GetStartWinLanguage(btn1Text);
        if (view.TipButton2Text is not null)
            view.TipButton2Text.Value = string.IsNullOrEmpty(btn2Text)
                ? ""
                : LanguageUtil.GetStartWinLanguage(btn2Text);
    }

    public bool IsTipShown => mUIRes?.TipBox is { ActiveSelf: true };

    // The box is hidden before the callback runs, so a retry that fails at once can show its own new prompt.
    private void OnClickTipButton()
    {
        mUIRes?.TipBox?.SetActive(false);
        mClickTipButton?.Invoke();
    }

    private void OnClickTipButton2()
    {
        mUIRes?.TipBox?.SetActive(false);
        mClickTipButton2?.Invoke();
    }
}
