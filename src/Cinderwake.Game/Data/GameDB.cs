using Cinderwake.Core;

namespace Cinderwake.Data;

/// <summary>
/// The registry of player-data classes: creates one of each in a fixed order, initialises them in that order (a class
/// may use those before it), fetches notices and mail for at most 3 s, then reports ready.
/// </summary>
public sealed partial class GameDB : SingleManger<GameDB>
{
    public const float ServerFetchSeconds = 3f;

    public bool IsInitComplete;

    private Timeout? mFetchTimeout;

    public override void Init() => throw new NotImplementedException("Please use Init(Action<bool>)");

    public override void Init(Action<bool>? callback)
    {
        base.Init(callback);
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
            if (finished)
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
            if (timedOut)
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
        mFetchTimeout?.Stop();
        mFetchTimeout = null;
        if (PlayerKVProxy == null)
            return;
        foreach (var member in Members())
            member.Uninit();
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
