using Cinderwake.Data;

namespace Cinderwake.Equipment;

// TODO
public sealed class PlayerEquipProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }
}
