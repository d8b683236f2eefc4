using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerPerksProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    public int mPerksPoint;

    public void AddPerksPoint(int count) => mPerksPoint += count;
}
