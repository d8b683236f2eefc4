/*
 * Lets the start-up run without a UI: window steps call back at once, while prompts, messages and
 * the start button only store their action for the holder to run. ShowStartWindow also makes
 * HasStartWindow true, which Main's loading steps require before they show a retry prompt.
 */
namespace Cinderwake.Core;

/// <summary>The start screen without a UI: windows open at once, prompts are only remembered.</summary>
public sealed class StandInStartScreen : IStartScreen
{
    public bool StartWindowShown { get; private set; }

    public (string Text, string Button, Action OnClick)? Tip { get; private set; }

    public Action? StartButtonPress { get; private set; }

    public string? Message { get; private set; }

    public Action? MessageClose { get; private set; }

    public bool HasStartWindow => StartWindowShown;

    public void InitWindows(Action<bool> done) => done(true);

    public void ShowStartWindow(Action shown)
    {
        StartWindowShown = true;
        shown();
    }

    public void ShowTip(string text, string buttonLabel, Action onClick) =>
        Tip = (LanguageUtil.GetStartWinLanguage(text), LanguageUtil.GetStartWinLanguage(buttonLabel), onClick);

    /// <summary>Presses the prompt's button: the prompt goes first, then its action runs.</summary>
    public void PressTip()
    {
        var tip = Tip ?? throw new InvalidOperationException("no prompt is shown");
        // Cleared before the action runs, because a retry can fail at once and store a new prompt,
        // which clearing afterwards would erase.
        Tip = null;
        tip.OnClick();
    }

    public void HideStartWindow() => StartWindowShown = false;

    public void ShowStartButton(Action onPress) => StartButtonPress = onPress;

    public void ShowMessage(string text, Action onClose)
    {
        Message = text;
        MessageClose = onClose;
    }

    public void ShowInitPanel(bool show) { }

    public void OpenBaseWin(Action done) => done();

    public void HideAll() { }
}
