using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Update;

/// <summary>The failure notice with its retry button.</summary>
public sealed class UpdateError : Component
{
    public Text Text = null!;
    public Button Button = null!;

    public void Show(Action? onYes)
    {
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
