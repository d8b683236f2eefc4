using Cinderwake.Data;

namespace Cinderwake.LiveOps;

// TODO
public sealed class PlayerSignProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    // TODO
    public bool IsShowByBegin() => false;
}
