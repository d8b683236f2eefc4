using Cinderwake.Data;

namespace Cinderwake.Sdk;

// TODO
public sealed class PlayerVideoProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }
}
