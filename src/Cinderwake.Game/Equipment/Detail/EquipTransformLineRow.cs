using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>One line of the transformation panel: the line's text and, on the current side, its lock button.</summary>
public sealed class EquipTransformLineRow : Component
{
    public Text LineText = null!;
    public Button? LockButton;
    public GameObject? LockedMark;
    public GameObject? UnlockedMark;

    public void ShowLock(bool locked)
    {
        LockedMark?.SetActive(locked);
        UnlockedMark?.SetActive(!locked);
    }
}
