using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Plays a sound when its toggle turns on while the component is active and enabled.</summary>
public sealed class ToggleSound : Component
{
    public Toggle? mToggle;
    public string SoundPath = "";

    protected override void Awake()
    {
        mToggle = GetComponent<Toggle>();
        mToggle?.OnValueChanged.AddListener(OnValueChanged);
    }

    private void OnValueChanged(bool on)
    {
        if (on && IsActiveAndEnabled)
            UISound.Play(SoundPath);
    }

    protected override void OnDestroy() => mToggle?.OnValueChanged.RemoveListener(OnValueChanged);
}
