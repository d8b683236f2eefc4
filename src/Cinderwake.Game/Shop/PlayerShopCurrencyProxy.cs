using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerShopCurrencyProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    // TODO: currency packs.
    public bool CheckCanBuyEnergy(int index) => false;
}
