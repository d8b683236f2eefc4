/*
 * Holds the toggles that register themselves here and switches the others off when one goes on. A
 * Toggle registers when enabled, unregisters when disabled, and calls NotifyOn after storing its
 * own new state. Toggle.Set calls back just for a toggle going on, so switching the others off
 * does not recurse by itself.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Engine.UI;

/// <summary>Keeps at most one of its toggles on; with <see cref="AllowSwitchOff"/> all may be off.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> _toggles = [];

    /// <summary>
    /// Checked by Toggle.Tap; SetAllTogglesOff switches toggles off regardless of it.
    /// </summary>
    public bool AllowSwitchOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => _toggles;

    public bool AnyTogglesOn()
    {
        foreach (var toggle in _toggles)
            if (toggle.IsOn)
                return true;
        return false;
    }

    public Toggle? ActiveToggle()
    {
        foreach (var toggle in _toggles)
            if (toggle.IsOn)
                return toggle;
        return null;
    }

    /// <summary>Turns every toggle off, notifying those that were on.</summary>
    public void SetAllTogglesOff()
    {
        foreach (var toggle in _toggles.ToArray())
            toggle.IsOn = false;
    }

    internal void Register(Toggle toggle)
    {
        if (!_toggles.Contains(toggle))
            _toggles.Add(toggle);
    }

    internal void Unregister(Toggle toggle) => _toggles.Remove(toggle);

    internal void NotifyOn(Toggle on, bool notify)
    {
        // Loops over a copy, since an "off" handler may disable a toggle and so change the list.
        foreach (var toggle in _toggles.ToArray())
        {
            if (toggle == on || !toggle.IsOn)
                continue;
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }
    }
}
