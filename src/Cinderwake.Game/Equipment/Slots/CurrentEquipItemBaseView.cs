using Cinderwake.Engine.Scene;

namespace Cinderwake.Equipment.Slots;

/// <summary>A worn slot of one equipment or skin type; the tab redraws it after wearing or composing.</summary>
public abstract class CurrentEquipItemBaseView : Component
{
    public EquipType EquipType;

    public abstract void UpdateView(object[] args);

    public abstract void UpdateStrengthen(object[] args);
}
