using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Equipment.Detail;

/// <summary>One base-property row of the detail window: name, value and the value after the next strengthen.</summary>
public sealed class EquipDetailPropertyRow : Component
{
    public Text NameText = null!;
    public Text ValueText = null!;
    public Text NextText = null!;

    public void Show(string name, string value, string? next)
    {
        GameObject.SetActive(true);
        NameText.Value = name;
        ValueText.Value = value;
        NextText.GameObject.SetActive(next is not null);
        NextText.Value = next ?? "";
    }
}
