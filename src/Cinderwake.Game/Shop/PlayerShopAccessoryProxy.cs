using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerShopAccessoryProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    public uint AccessoryTickets;

    public void AddAccessoryTickets(uint count) => AccessoryTickets += count;
}
