using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerFreeDiamondProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    /// <summary>Seconds until the free diamonds can be claimed, 0 when they can.</summary>
    public double IsRewardOrTime() => double.MaxValue;

    // TODO: free diamonds.
    public bool IsTrue() => false;

    public bool RedTimesTiShi() => false;
}
