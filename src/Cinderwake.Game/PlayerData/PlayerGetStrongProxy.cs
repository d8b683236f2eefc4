using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerGetStrongProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
