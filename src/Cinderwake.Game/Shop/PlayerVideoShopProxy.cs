using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerVideoShopProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    // TODO: video shop.
    public bool IsHaveCanGetRewardItem() => false;
}
