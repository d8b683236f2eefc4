using Cinderwake.Data;

namespace Cinderwake.Equipment;

// TODO
public sealed class PlayerEquipComposeProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
