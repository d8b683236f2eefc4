using Cinderwake.Data;

namespace Cinderwake.Equipment;

// TODO
public sealed class PlayerTuJianProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
