using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Idle;

public sealed partial class PlayerFangZhiProxy
{
    /// <summary>A return after more than this many seconds away may greet the player with the offline window.</summary>
    private const double ResumeSeconds = 300;

    private const int IdleWindowLevel = 4;
    private const int OfflineWindowLevel = 5;

    /// <summary>Nothing is worth claiming: under an hour idle and no quick reward to take.</summary>
    public bool mAllGet()
    {
        if (mData is null)
            return true;
        var count = (int)ParseDouble(KV.Get(PlayerKVProxy.KVKey.TodayGetQuicklyRecieveCount));
        return Math.Truncate(GetFangZhiTime()) < OneHour
            && (count >= QuickPerDay || GetLastQuicklyTime() < AppConst.ReceiveCountDown);
    }

    public bool BeginShow() =>
        mData is not null
        && GameDB.Instance.PlayerBaseProxy.Level >= IdleWindowLevel
        && Math.Truncate(GetFangZhiTime()) >= OneHour;

    public bool OffLineShow()
    {
        if (mData is null)
            return false;
        var db = GameDB.Instance;
        return db.PlayerBaseProxy.Level >= OfflineWindowLevel
            && !IsVideoShow
            && GetFangZhiTime() > OneHour
            && CombineOfflineReward().Count > 0
            && !db.PlayerBattleProxy.IsInBattle
            && !db.PlayerBattleProxy.IsCheckContinueGame
            && !db.PlayerGuideProxy.IsInGuide
            && IsEnterHall
            && !IsStay;
    }

    public void AppleTouch(object[] args)
    {
        if (args.Length > 0 && args[0] is IConvertible away && away.ToDouble(null) > ResumeSeconds)
            OutGameReward();
    }

    public void OutGameReward()
    {
        if (!GameDB.Instance.PlayerGuideProxy.IsInGuide && OffLineShow() && PanelManager.Exists)
            PanelManager.Live.GetWindow<OfflineFangZhiWin>()?.Show();
    }

    public void IsVideo(object[] args) => IsVideoShow = true;

    /// <summary>Back from a video the offline window waits for the next save, so the ad's pause never opens it.</summary>
    public void IsVShow(object[] args) =>
        CoroutineUtil.StartDelayExec(
            0.5f,
            () =>
            {
                IsStay = true;
                IsVideoShow = false;
            }
        );

    public void mIsEnterHall(object[] args) => IsEnterHall = true;
}
