/*
 * Shows the age notice when an instance exists; the close listener is added on show and removed on
 * hide, so repeated openings do not pile up listeners.
 */
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Sdk;

/// <summary>The age-rating notice behind the start screen's age mark.</summary>
public sealed class AgeTipDialog : SimpleUI<AgeTipDialog>
{
    public static string PrefabPath = "Builds/Start/AgeTipDialog";

    public Button? CloseButton;

    public static void Open() => Instance?.Show();

    protected override void OnShow() => CloseButton?.OnClick.AddListener(Hide);

    protected override void OnHide() => CloseButton?.OnClick.RemoveAllListeners();
}
