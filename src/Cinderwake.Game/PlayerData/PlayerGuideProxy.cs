using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerGuideProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
