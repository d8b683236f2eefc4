/*
 * Presents today as already signed with no equipment reward ahead, so the sign-in neither opens at
 * the start nor asks for attention.
 */
using Cinderwake.Data;

namespace Cinderwake.LiveOps;

// TODO
public sealed class PlayerSignProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    public sealed record SignNoticeInfo(bool IsSignToday, bool TodayRewardIsEquip, bool NextRewardIsEquip);

    public SignNoticeInfo GetSignNoticeInfo() => new(true, false, false);

    // TODO
    public bool IsShowByBegin() => false;

    // TODO: sign-in.
    public int GetTodaySignState() => 0;
}
