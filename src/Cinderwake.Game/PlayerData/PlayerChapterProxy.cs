using Cinderwake.Data;

namespace Cinderwake.PlayerData;

// TODO
public sealed class PlayerChapterProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }
}
