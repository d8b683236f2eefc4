using Cinderwake.Data;

namespace Cinderwake.Sdk;

// TODO
public sealed class PlayerPopAdsProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
