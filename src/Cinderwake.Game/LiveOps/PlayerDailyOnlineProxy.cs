/*
 * Reports no online-time reward as claimable or due to be shown, and its lifecycle, save and
 * opening calls do nothing.
 */
using Cinderwake.Data;

namespace Cinderwake.LiveOps;

// TODO
public sealed class PlayerDailyOnlineProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public void Serialize() { }

    // TODO
    public bool IsShowOnlineReward() => false;

    // TODO: online-time rewards.
    public void CheckShowOnlineReward() { }

    public bool IsShowRedPonit() => false;
}
