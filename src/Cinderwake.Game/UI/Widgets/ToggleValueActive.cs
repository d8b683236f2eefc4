/*
 * Turns a toggle's change event into a separate one that fires only on the switch to on: Awake
 * subscribes to the toggle on the same object, and OnDestroy unsubscribes.
 */
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.UI;

/// <summary>Raises its event when its toggle turns on.</summary>
public sealed class ToggleValueActive : Component
{
    public ToggleValueActiveEvent OnValueActive = new();
    public Toggle? mToggle;

    protected override void Awake()
    {
        mToggle = GetComponent<Toggle>();
        mToggle?.OnValueChanged.AddListener(OnValueChanged);
    }

    private void OnValueChanged(bool on)
    {
        if (on)
            OnValueActive.Invoke();
    }

    protected override void OnDestroy() => mToggle?.OnValueChanged.RemoveListener(OnValueChanged);

    /// <summary>
    /// A clone gets its own handler list, so later changes to one leave the other alone.
    /// </summary>
    protected override void OnCloned(CloneMap map) => OnValueActive = OnValueActive.Copy();
}
