using Cinderwake.Core;

namespace Cinderwake.Data;

/// <summary>
/// The save throttle: the first item change arms a 60 s real-time timer; once it has run out, the next save point
/// writes the record. Returning from a battle to the hall always writes it.
/// </summary>
public sealed class PlayerSaveClientDataProxy : DataInterface
{
    public const float SaveDelaySeconds = 60f;

    private Timer? mTimer;
    private bool mIsOverSave;

    public bool IsSaveDue => mIsOverSave;

    public bool IsArmed => mTimer != null;

    public void Init()
    {
        mIsOverSave = false;
        EventManger.Instance.Register(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, OnWillGoToHall);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, OnWillGoToHall);
        TimerManager.Instance?.CancelTimer(mTimer);
        mIsOverSave = false;
        mTimer = null;
    }

    public void OnApplicationContinue() { }

    public void PlayerItemsChange()
    {
        if (mTimer != null || mIsOverSave)
            return;
        mTimer = TimerManager.Instance?.Register(SaveDelaySeconds, OnTimerComplete, null, false, true);
    }

    private void OnTimerComplete()
    {
        mIsOverSave = true;
        mTimer = null;
    }

    /// <summary>A save point: writes the record when a save is due.</summary>
    public void TriggerSave()
    {
        if (mIsOverSave)
            DoSave();
    }

    private void OnWillGoToHall(object[] args) => DoSave();

    /// <summary>A save that failed is due again: the next save point writes the record.</summary>
    public void SaveAgainAtNextPoint()
    {
        TimerManager.Instance?.CancelTimer(mTimer);
        mTimer = null;
        mIsOverSave = true;
    }

    public void DoSave()
    {
        if (!mIsOverSave && mTimer != null)
        {
            TimerManager.Instance?.CancelTimer(mTimer);
            mTimer = null;
        }
        mIsOverSave = false;
        ClientDataManager.Instance.SaveClientData();
    }
}
