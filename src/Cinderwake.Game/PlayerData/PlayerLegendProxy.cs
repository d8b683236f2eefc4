using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerLegendProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
