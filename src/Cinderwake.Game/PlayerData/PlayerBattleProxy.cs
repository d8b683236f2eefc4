using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerBattleProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
