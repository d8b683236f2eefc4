using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerSupplyProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
