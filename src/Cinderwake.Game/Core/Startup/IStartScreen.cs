namespace Cinderwake.Core;

/// <summary>
/// What the start-up needs of the screens: the start window with its bar and prompt, the base windows of the hall
/// and the simple message dialog. The UI layer provides it; until then a silent stand-in records the prompts.
/// </summary>
public interface IStartScreen
{
    /// <summary>Starts the window manager and its controllers.</summary>
    void InitWindows(Action<bool> done);

    /// <summary>Shows the start window; <paramref name="shown"/> runs once it is on screen.</summary>
    void ShowStartWindow(Action shown);

    bool HasStartWindow { get; }

    /// <summary>
    /// The prompt on the start window: a built-in text "key|Chinese|English" and one button with such a label whose
    /// press hides the prompt and then runs <paramref name="onClick"/>.
    /// </summary>
    void ShowTip(string text, string buttonLabel, Action onClick);

    void HideStartWindow();

    /// <summary>Makes the start button visible; its one press runs <paramref name="onPress"/>.</summary>
    void ShowStartButton(Action onPress);

    /// <summary>A message box whose closing runs <paramref name="onClose"/>.</summary>
    void ShowMessage(string text, Action onClose);

    void ShowInitPanel(bool show);

    /// <summary>Opens the hall's base windows; <paramref name="done"/> runs once they are open.</summary>
    void OpenBaseWin(Action done);

    /// <summary>Hides every window and drops reward icons in flight (the re-login).</summary>
    void HideAll();
}
