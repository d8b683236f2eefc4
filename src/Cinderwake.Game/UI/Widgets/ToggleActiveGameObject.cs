using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Shows one object while its toggle is on and another while it is off; resets the toggle when shown.</summary>
public sealed class ToggleActiveGameObject : Component
{
    public bool m_IsEnableOn;
    public GameObject? m_Active;
    public GameObject? m_Inactive;

    private Toggle? _toggle;

    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        _toggle?.OnValueChanged.AddListener(Apply);
    }

    protected override void OnEnable()
    {
        if (_toggle is not null)
            _toggle.IsOn = m_IsEnableOn;
        Apply(m_IsEnableOn);
    }

    private void Apply(bool on)
    {
        m_Active?.SetActive(on);
        m_Inactive?.SetActive(!on);
    }

    public void Destroy() => _toggle?.OnValueChanged.RemoveListener(Apply);
}
