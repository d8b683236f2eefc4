using Cinderwake.Data;

namespace Cinderwake.Idle;

// TODO
public sealed class PlayerMiniProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
