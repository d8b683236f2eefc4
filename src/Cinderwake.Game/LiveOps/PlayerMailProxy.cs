/*
 * Holds no mail: a request completes at once through its callback, and the check for unread mail
 * answers false.
 */
using Cinderwake.Data;

namespace Cinderwake.LiveOps;

// TODO
public sealed class PlayerMailProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    /// <summary>
    /// Calls finish before returning, so the caller's continuation runs inside this call.
    /// </summary>
    public void RequestMailData(bool isInit, Action finish) => finish();

    // TODO: mail.
    public bool IsNeedLook() => false;
}
