using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>
/// The start-up's screens on the window manager: the start window with its tip box, the base windows and the
/// message dialog. The start scene hands in its start button and loading cover; without a button the game starts
/// at once, as a headless run does.
/// </summary>
public sealed class PanelStartScreen : IStartScreen
{
    public Button? StartButton;
    public GameObject? InitPanel;

    private static StartWin? Window => PanelManager.Instance?.GetWindow<StartWin>();

    public bool HasStartWindow => Window is { IsBindUI: true };

    public void InitWindows(Action<bool> done) => PanelManager.Live.Init(done);

    public void ShowStartWindow(Action shown)
    {
        var window = Window;
        if (window == null)
        {
            Log.Error("the start window is not registered");
            shown();
            return;
        }
        window.Show(_ => shown());
    }

    public void ShowTip(string text, string buttonLabel, Action onClick) =>
        Window?.ShowTip(text, onClick, null, buttonLabel, null);

    public void HideStartWindow() => Window?.Hide();

    public void ShowStartButton(Action onPress)
    {
        if (StartButton == null)
        {
            onPress();
            return;
        }
        StartButton.GameObject.SetActive(true);
        StartButton.OnClick.RemoveAllListeners();
        StartButton.OnClick.AddListener(() =>
        {
            StartButton.OnClick.RemoveAllListeners();
            onPress();
        });
    }

    public void ShowMessage(string text, Action onClose) => MessageDialog.Show(text, onClose);

    public void ShowInitPanel(bool show) => InitPanel?.SetActive(show);

    public void OpenBaseWin(Action done) => PanelManager.Live.OpenBaseWin(done);

    public void HideAll()
    {
        PanelManager.Instance?.HideAll();
        FlyEffect.ClearFlying();
    }
}
