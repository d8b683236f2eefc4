using Cinderwake.Engine.Resources;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Sdk;

/// <summary>
/// The in-game page viewer of the user agreement and the privacy policy. The pages are bundled texts registered
/// under "Pages" followed by their address.
/// </summary>
public sealed class PrivacyDetailDialog : SimpleUI<PrivacyDetailDialog>
{
    public static string PrefabPath = "Builds/Start/PrivacyDetailDialog";
    public const string PagePrefix = "Pages";

    public Text? Caption;
    public Button? CloseButton;
    public Text? Content;

    public string CaptionText = "";
    public string URL = "";

    public static void Show(string caption, string url)
    {
        if (Instance is not { } dialog)
            return;
        dialog.CaptionText = caption;
        dialog.URL = url;
        dialog.Show();
    }

    public static string LoadPage(string url) =>
        Assets.Exists(PagePrefix + url) ? Assets.Load<string>(PagePrefix + url) ?? "" : "";

    protected override void OnShow()
    {
        if (Caption is not null)
            Caption.Value = CaptionText;
        if (Content is not null)
            Content.Value = LoadPage(URL);
        CloseButton?.OnClick.AddListener(Hide);
    }

    protected override void OnHide() => CloseButton?.OnClick.RemoveAllListeners();
}
