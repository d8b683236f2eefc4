using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Update;

/// <summary>The failure notice with its retry button.</summary>
public sealed class UpdateError : Component
{
    public Text Text = null!;
    public Button Button = null!;

    /// <summary>What the notice says when the package could not be fetched; the template's message.</summary>
    public string FetchFailedText = "";

    /// <summary>What it says when the package arrived but failed its check, or is gone: no network fault.</summary>
    public string DamagedText = "";

    public void Show(Action? onYes) => Show(onYes, damaged: false);

    public void Show(Action? onYes, bool damaged)
    {
        Text.Value = damaged ? DamagedText : FetchFailedText;
        GameObject.SetActive(true);
        Button.OnClick.RemoveAllListeners();
        Button.OnClick.AddListener(() =>
        {
            Button.OnClick.RemoveAllListeners();
            GameObject.SetActive(false);
            onYes?.Invoke();
        });
    }
}
