using Cinderwake.Core;

namespace Cinderwake.Data;

/// <summary>
/// The registry of player-data classes: creates one of each in a fixed order, initialises them in that order (a class
/// may use those before it), fetches notices and mail for at most 3 s, then reports ready. Starting it again (a
/// reload, or a retry after a failed start) first lets go of the classes of the previous start, so each of their
/// event handlers and timers exists once, and a fetch of that start that is still under way reports nothing.
/// </summary>
public sealed partial class GameDB : SingleManger<GameDB>
{
    public const float ServerFetchSeconds = 3f;

    public bool IsInitComplete;

    private Timeout? mFetchTimeout;
    private int mStartCount;

    public override void Init() => throw new NotImplementedException("Please use Init(Action<bool>)");

    public override void Init(Action<bool>? callback)
    {
        base.Init(callback);
        mFetchTimeout?.Stop();
        mFetchTimeout = null;
        if (PlayerKVProxy != null)
            ReleaseMembers();
        var start = ++mStartCount;
        CreateMembers();
        IsInitComplete = false;
        if (!InitMembers())
        {
            mCallBack?.Invoke(false);
            return;
        }
        var finished = false;
        var timedOut = false;
        void Finish()
        {
            if (finished || start != mStartCount)
                return;
            finished = true;
            IsInitComplete = true;
            mCallBack?.Invoke(true);
        }
        mFetchTimeout = new Timeout(
            ServerFetchSeconds,
            () =>
            {
                timedOut = true;
                Finish();
            }
        );
        GetInitServerData(() =>
        {
            if (timedOut || start != mStartCount)
                return;
            mFetchTimeout?.Stop();
            Finish();
        });
    }

    private bool InitMembers()
    {
        foreach (var member in Members())
        {
            try
            {
                member.Init();
            }
            catch (Exception e)
            {
                Log.Error("player data " + member.GetType().Name + " failed to start: " + e);
                return false;
            }
        }
        return true;
    }

    public void GetInitServerData(Action finish) =>
        PlayerNoticeProxy.GetNotice(true, () => PlayerMailProxy.RequestMailData(true, finish));

    public override void Uninit()
    {
        IsInitComplete = false;
        mStartCount++;
        mFetchTimeout?.Stop();
        mFetchTimeout = null;
        if (PlayerKVProxy == null)
            return;
        ReleaseMembers();
    }

    /// <summary>
    /// Stops every class of the last start. After a start that failed part-way the classes behind the failed one
    /// never started, so one that cannot stop is logged and the rest still stop.
    /// </summary>
    private void ReleaseMembers()
    {
        foreach (var member in Members())
        {
            try
            {
                member.Uninit();
            }
            catch (Exception e)
            {
                Log.Error("player data " + member.GetType().Name + " failed to stop: " + e);
            }
        }
        ClearMembers();
    }

    public void OnApplicationContinue()
    {
        if (PlayerKVProxy == null)
            return;
        foreach (var member in Members())
            member.OnApplicationContinue();
    }
}
