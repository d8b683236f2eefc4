/*
 * Keeps no task state, so its lifecycle and save calls do nothing.
 */
using Cinderwake.Data;

namespace Cinderwake.LiveOps;

// TODO
public sealed class PlayerTaskProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }
}
