using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Sdk;

/// <summary>The notice that the rules ask for a real name; closing it goes on to the entry form.</summary>
public sealed class RealNameTipDialog : SimpleUI<RealNameTipDialog>
{
    public static string PrefabPath = "Builds/Start/RealNameTipDialog";

    public Button? CloseButton;

    public static void Show(Action onClose)
    {
        if (Instance is not { } dialog)
        {
            onClose();
            return;
        }
        dialog.Show();
        dialog.CloseButton?.OnClick.RemoveAllListeners();
        dialog.CloseButton?.OnClick.AddListener(() =>
        {
            dialog.Hide();
            onClose();
        });
    }

    protected override void OnShow() => CloseButton?.OnClick.AddListener(Hide);
}
