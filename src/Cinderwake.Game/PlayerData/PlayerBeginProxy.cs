using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerBeginProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
