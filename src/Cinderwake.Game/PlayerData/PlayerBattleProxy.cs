using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerBattleProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    // TODO: free revives of the running battle.
    public void AddFreeReviveNum(int num) { }
}
