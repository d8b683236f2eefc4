using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerShopSupplyProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    public void OpenSupplyBox(int id, Action? callback) { }

    /// <summary>Seconds until the next free supply box.</summary>
    public double GetNextFreeSupplyBoxTime() => double.MaxValue;

    // TODO: supply boxes.
    public bool CheckIsHaveFreeSupply() => false;
}
