using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>A text with one close button, shown before the window manager and the tables are ready.</summary>
public sealed class MessageDialog : SimpleUI<MessageDialog>
{
    public static string PrefabPath = "Builds/Start/MessageDialog";

    public Text? Text;
    public Button? CloseButton;

    public static void Show(string message, Action? onClose)
    {
        var dialog = Instance;
        if (dialog is null)
            return;
        if (dialog.Text is not null)
            dialog.Text.Value = message;
        dialog.Show();
        dialog.CloseButton?.OnClick.RemoveAllListeners();
        dialog.CloseButton?.OnClick.AddListener(() =>
        {
            dialog.Hide();
            onClose?.Invoke();
        });
    }

    protected override void OnHide() => CloseButton?.OnClick.RemoveAllListeners();
}
