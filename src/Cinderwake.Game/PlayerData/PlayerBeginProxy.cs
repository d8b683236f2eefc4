using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.PlayerData;

/// <summary>
/// The pop-ups of arriving in the hall, shown one at a time in a fixed order, each only when its condition holds
/// when its turn comes; the queue moves on when the window shown is hidden.
/// </summary>
public sealed class PlayerBeginProxy : DataInterface
{
    // The windows whose hiding ends an entry (the values of the UI's view names).
    private const int ViewNewVersionCompensation = 71;
    private const int ViewOfflineReward = 52;
    private const int ViewSign = 15;
    private const int ViewInComeLay = 23;
    private const int ViewNotice = 56;
    private const int ViewFirstGift = 51;
    private const int ViewOnlineReward = 63;
    private const int ViewSpringFestival = 58;
    private const int ViewLuckDraw = 46;

    private List<Func<bool>> mCheckIsOpenList = [];
    private List<Func<List<object>, bool>> mDoOpenList = [];
    private List<List<object>> mDoParamsList = [];
    private List<int> mViewNames = [];
    private bool mIsBeginActive;

    // The window that has just handed its entry over to a second window: its own closing still to come belongs to
    // that entry, and must not end a later entry that waits for a window of the same name.
    private int? mHandedOverName;

    public bool IsBeginActive => mIsBeginActive;

    /// <summary>The view names whose hiding ends each queued entry, head first.</summary>
    public IReadOnlyList<int> WaitingViewNames => mViewNames;

    public void Init()
    {
        var events = EventManger.Instance;
        events.Register(EventName.EVENT_GAME_ENTER_HALL, OnEnterHall);
        events.Register(EventName.EVENT_GAME_HALL_READY, OnHallReady);
        events.Register(EventName.EVENT_GAME_RELOGIN, OnRelogin);
        events.Register(EventName.EVENT_GAME_UI_HIDE, OnUIHide);
        ClearLists();
    }

    public void Uninit()
    {
        ClearLists();
        var events = EventManger.Instance;
        events.Unregister(EventName.EVENT_GAME_ENTER_HALL, OnEnterHall);
        events.Unregister(EventName.EVENT_GAME_HALL_READY, OnHallReady);
        events.Unregister(EventName.EVENT_GAME_RELOGIN, OnRelogin);
        events.Unregister(EventName.EVENT_GAME_UI_HIDE, OnUIHide);
    }

    public void OnApplicationContinue() { }

    public void OnEnterHall(object[] args) => PushBeginList();

    public void OnHallReady(object[] args)
    {
        if (!CheckIsHaveNeedOpenWin())
            PushBackToHallList();
        DoOpen();
    }

    public void OnRelogin(object[] args) => EventManger.Instance.Unregister(EventName.EVENT_GAME_UI_HIDE, OnUIHide);

    public bool CheckIsHaveNeedOpenWin()
    {
        foreach (var check in mCheckIsOpenList)
        {
            if (check())
                return true;
        }
        return false;
    }

    /// <summary>
    /// Starts the head entry unless a tutorial, the resume offer or a battle under way holds the queue back; held,
    /// the entry waits for the next time the hall is ready, when its check is asked again.
    /// </summary>
    public void DoOpen()
    {
        var db = GameDB.Instance;
        if (
            mCheckIsOpenList.Count == 0
            || db.PlayerGuideProxy.IsInGuide
            || !db.PlayerGuideProxy.IsFinish()
            || db.PlayerBattleProxy.IsCheckContinueGame
            || HallHost.Current.IsBattleUnderWay
        )
            return;
        mIsBeginActive = true;
        var param = mDoParamsList.Count > 0 ? mDoParamsList[0] : [];
        // An entry that is not due is passed over as if it had closed; so is one whose window declines to show,
        // or a window that refuses would hold back every pop-up behind it, the day's sign-in among them.
        if (mCheckIsOpenList[0]() && mDoOpenList[0](param))
            return;
        OnUIHide([mViewNames[0]]);
    }

    public void OnUIHide(object[] args)
    {
        if (args.Length == 0 || args[0] is not IConvertible)
            return;
        var name = Convert.ToInt32(args[0]);
        if (name == mHandedOverName)
        {
            mHandedOverName = null;
            return;
        }
        var index = mViewNames.IndexOf(name);
        if (index < 0)
            return;
        mCheckIsOpenList.RemoveAt(index);
        mDoOpenList.RemoveAt(index);
        mViewNames.RemoveAt(index);
        if (index < mDoParamsList.Count)
            mDoParamsList.RemoveAt(index);
        if (mCheckIsOpenList.Count > 0)
            DoOpen();
        else
            mIsBeginActive = false;
    }

    /// <summary>The first queued entry of oldName waits for newName instead (a window that opens a second one).</summary>
    public void ReplaceViewName(int oldName, int newName)
    {
        var index = mViewNames.IndexOf(oldName);
        if (index < 0)
            return;
        mViewNames[index] = newName;
        mHandedOverName = oldName;
    }

    /// <summary>Empties a running queue; it still counts as begun.</summary>
    public void TryToBreak()
    {
        if (mIsBeginActive)
            ClearLists();
    }

    public void Reactive()
    {
        ClearLists();
        OnHallReady([]);
    }

    private void PushBeginList()
    {
        var db = GameDB.Instance;
        Push(
            db.PlayerBaseProxy.IsHaveNewVersionCompensation,
            HallPopUp.NewVersionCompensation,
            ViewNewVersionCompensation
        );
        Push(
            db.PlayerBaseProxy.IsHaveNewVersionCompensation1,
            HallPopUp.NewVersionCompensation,
            ViewNewVersionCompensation
        );
        Push(db.PlayerFangZhiProxy.OffLineShow, HallPopUp.OfflineFangZhi, ViewOfflineReward);
        Push(db.PlayerSignProxy.IsShowByBegin, HallPopUp.Sign, ViewSign);
        Push(db.PlayerFangZhiProxy.BeginShow, HallPopUp.FangZhi, ViewInComeLay);
        Push(db.PlayerNoticeProxy.RedPoint, HallPopUp.Notice, ViewNotice);
        Push(db.PlayerShopGiftProxy.IsShowGift, HallPopUp.FirstGift, ViewFirstGift);
        Push(db.PlayerDailyOnlineProxy.IsShowOnlineReward, HallPopUp.OnlineReward, ViewOnlineReward);
        mDoParamsList.Add([1]);
        mDoParamsList.Add([2]);
    }

    private void PushBackToHallList()
    {
        var db = GameDB.Instance;
        Push(db.PlayerActivityProxy.ExitBattle, HallPopUp.SpringFestival, ViewSpringFestival);
        Push(db.PlayerLuckDrawProxy.CanLuckDrawShow, HallPopUp.LuckDraw, ViewLuckDraw);
        Push(db.PlayerLuckDrawProxy.CanFangZhiShow, HallPopUp.FangZhi, ViewInComeLay);
        Push(db.PlayerShopGiftProxy.IsShowFirstFiftLastTip, HallPopUp.FirstGiftLastTip, ViewFirstGift);
        Push(db.PlayerDailyOnlineProxy.IsShowOnlineReward, HallPopUp.OnlineReward, ViewOnlineReward);
        mDoParamsList.Add([]);
    }

    private void Push(Func<bool> check, HallPopUp popUp, int viewName)
    {
        mCheckIsOpenList.Add(check);
        mDoOpenList.Add(param => HallHost.Current.OpenPopUp(popUp, param));
        mViewNames.Add(viewName);
    }

    private void ClearLists()
    {
        mCheckIsOpenList = [];
        mDoOpenList = [];
        mDoParamsList = [];
        mViewNames = [];
        mHandedOverName = null;
    }
}
