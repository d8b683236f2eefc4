/*
 * Holds no notices: a request runs its callback immediately, and the red point stays off.
 */
using Cinderwake.Data;

namespace Cinderwake.LiveOps;

// TODO
public sealed class PlayerNoticeProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void GetNotice(bool isInit, Action finish) => finish();

    // TODO
    public bool RedPoint() => false;
}
