using Cinderwake.Core;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Sdk;

/// <summary>
/// The real-name entry form: a name and an identity number, an error line shown for a second, commit and cancel.
/// Neither button hides the form; the rules' callbacks do. Nothing typed is kept once the form is closed.
/// </summary>
public sealed class RealNameDialog : SimpleUI<RealNameDialog>
{
    public static string PrefabPath = "Builds/Start/RealNameDialog";
    public const float ErrorSeconds = 1f;

    public Text? NameTip;
    public new InputField? Name;
    public Text? IDNumberTip;
    public InputField? IDNumber;
    public Button? CloseButton;
    public Button? CommitButton;
    public GameObject? TipObj;
    public Text? TipText;

    public Timeout? Timeout;

    /// <summary>Puts an error line of the rules into the player's language; the screens install it.</summary>
    public static Func<string, string> Wording = text => text;

    private Action<string, string>? mOnCommit;
    private Action? mOnCancel;

    public static void Show(string lastError, Action<string, string> onCommit, Action onCancel)
    {
        if (Instance is not { } dialog)
        {
            Log.Error("RealNameDialog: no template");
            onCancel();
            return;
        }
        dialog.mOnCommit = onCommit;
        dialog.mOnCancel = onCancel;
        dialog.Show();
        dialog.SetErrorText(lastError);
    }

    /// <summary>Closes the form when it is open.</summary>
    public static void Close()
    {
        if (Instance is { IsShown: true } dialog)
            dialog.Hide();
    }

    public void SetErrorText(string errText)
    {
        Timeout?.Stop();
        Timeout = null;
        if (string.IsNullOrEmpty(errText))
        {
            TipObj?.SetActive(false);
            return;
        }
        if (TipText is not null)
            TipText.Value = Wording(errText);
        TipObj?.SetActive(true);
        Timeout = new Timeout(ErrorSeconds, () => TipObj?.SetActive(false));
    }

    protected override void OnShow()
    {
        Name?.SetTextWithoutNotify("");
        IDNumber?.SetTextWithoutNotify("");
        RefreshTips();
        Name?.OnValueChanged.AddListener(_ => RefreshTips());
        IDNumber?.OnValueChanged.AddListener(_ => RefreshTips());
        CommitButton?.OnClick.AddListener(() => mOnCommit?.Invoke(Name?.Value ?? "", IDNumber?.Value ?? ""));
        CloseButton?.OnClick.AddListener(() => mOnCancel?.Invoke());
    }

    private void RefreshTips()
    {
        NameTip?.GameObject.SetActive(string.IsNullOrEmpty(Name?.Value));
        IDNumberTip?.GameObject.SetActive(string.IsNullOrEmpty(IDNumber?.Value));
    }

    protected override void OnHide()
    {
        CommitButton?.OnClick.RemoveAllListeners();
        CloseButton?.OnClick.RemoveAllListeners();
        Name?.OnValueChanged.RemoveAllListeners();
        IDNumber?.OnValueChanged.RemoveAllListeners();
        Timeout?.Stop();
        Timeout = null;
    }
}
