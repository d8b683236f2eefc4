using Cinderwake.Data;

namespace Cinderwake.Equipment;

// TODO
public sealed class PlayerStuffProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }
}
