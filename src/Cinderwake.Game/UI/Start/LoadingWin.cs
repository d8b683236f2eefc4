/*
 * Turns the battle's loading events into a screen with a moving bar. OnLoadingStart shows the
 * window, restarts the bar and announces the start; OnLoadingFinish hides it, at once or after a
 * short run to full. Both handlers are registered in Init and removed in Uninit, so they do not
 * depend on the window being shown.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Tweening;

namespace Cinderwake.UI;

/// <summary>
/// The battle loading screen: a random hint and a bar that runs for 2 s. It listens for the whole run to the
/// battle's loading start and finish; a finish before the bar is full runs it out in 0.1 s and hides after that.
/// </summary>
public sealed class LoadingWin : UIWindow
{
    public const float BarSeconds = 2f;
    public const float FinishSeconds = 0.1f;

    private readonly List<string> mAllText = [];

    public override string UIPath => "Builds/Loading/LoadingPanel";

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new();

    public LoadingBhvr? mUIRes => _mUIRes as LoadingBhvr;

    public override void Init()
    {
        base.Init();
        EventManger.Instance.Register(EventName.EVENT_LOADING_START, OnLoadingStart);
        EventManger.Instance.Register(EventName.EVENT_LOADING_FINISH, OnLoadingFinish);
    }

    public override void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_LOADING_START, OnLoadingStart);
        EventManger.Instance.Unregister(EventName.EVENT_LOADING_FINISH, OnLoadingFinish);
        base.Uninit();
    }

    public override void OnSetBehavior() { }

    protected override void OnShow()
    {
        base.OnShow();
        var hint = PickHint();
        if (hint is not null && mUIRes?.LoadingText is { } text)
            text.Value = LanguageUtil.GetLanguage(hint);
    }

    /// <summary>
    /// Collects the distinct hint keys, so a key repeated on several rows is no likelier than the
    /// others. Returns null without a config manager or rows, and OnShow then leaves the label as
    /// it was.
    /// </summary>
    private string? PickHint()
    {
        if (!GameConfigManager.Exists)
            return null;
        mAllText.Clear();
        foreach (var row in GameConfigManager.Instance.CfgLoadingText.Dic.Values)
            if (!mAllText.Contains(row.loadingText))
                mAllText.Add(row.loadingText);
        return mAllText.Count == 0 ? null : mAllText[Engine.Scene.World.Current.Random.Range(0, mAllText.Count)];
    }

    private void OnLoadingStart(object[] args) =>
        Show(_ =>
        {
            var slider = mUIRes?.LoadingSlider;
            if (slider is not null)
            {
                // Ends a tween left from an earlier run, which would otherwise write to the same
                // slider as the new one.
                Tweens.Kill(slider);
                slider.Value = 0f;
                Tweens.Float(0f, 1f, BarSeconds, target: slider, setter: value => slider.Value = value);
            }
            EventManger.Instance.Trigger(EventName.EVENT_UI_LOADING_START);
        });

    private void OnLoadingFinish(object[] args)
    {
        var slider = mUIRes?.LoadingSlider;
        // Within 0.01 of full counts as full: 0.995 hides at once, while 0.6 first runs to 1 in
        // 0.1 s.
        if (slider is null || MathF.Abs(slider.Value - 1f) <= 0.01f)
        {
            Hide();
            return;
        }
        Tweens.Kill(slider);
        Tweens.Float(slider.Value, 1f, FinishSeconds, target: slider, setter: value => slider.Value = value);
        TimerManager.Live.Register(FinishSeconds, Hide);
    }

    public override void Hide()
    {
        // Raised before OnlyHide, so its listeners are called ahead of the hiding.
        EventManger.Instance.Trigger(EventName.EVENT_UI_LOADING_FINISH);
        OnlyHide();
    }
}
