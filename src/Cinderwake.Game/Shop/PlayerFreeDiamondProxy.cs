using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerFreeDiamondProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
