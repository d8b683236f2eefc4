using Cinderwake.Data;

namespace Cinderwake.Shop;

// TODO
public sealed class PlayerLuckDrawProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    // TODO
    public bool CanLuckDrawShow() => false;

    // TODO
    public bool CanFangZhiShow() => false;

    // TODO: lucky wheel.
    public int GetLeftDrawNum() => 0;
}
