/*
 * Places a finger at a world position and limits how long it stays visible. ShowByFingerPos stores
 * the position and opens the window, and PointFinger then moves the finger and starts two timers.
 * One hides the finger object, though not the window; the other clears the proxy's continue state.
 */
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.UI;

namespace Cinderwake.Hall;

/// <summary>The finger that points at the button an advice entry leads to.</summary>
public sealed class GetStrongGuideWin : UIWindow
{
    public const string Path = "Builds/bianqiang/GetStrongGuide";
    private const float FingerSeconds = 2f;
    private const float ContinueSeconds = 0.5f;

    private Vector3 mPos;
    private Timer? mFingerTimer;
    private Timer? mContinueTimer;

    private GetStrongGuideBhvr? View => _mUIRes as GetStrongGuideBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents => new(StringComparer.Ordinal);

    public override void OnSetBehavior() { }

    /// <summary>Where the finger was last sent, in world space.</summary>
    public Vector3 FingerPos => mPos;

    public void ShowByFingerPos(Vector3 pos)
    {
        Log.Debug("ShowByFingerPos  " + pos);
        // Stored before Show, because the callback reads the position from this field.
        mPos = pos;
        Show(_ => PointFinger());
    }

    private void PointFinger()
    {
        if (View is not { } view)
            return;
        view.FingerTransform.Position = mPos;
        // Timers from an earlier hint must go first. If a new hint came 1.5 seconds after the
        // last, the old timer would hide its finger after only 0.5 seconds.
        StopTimers();
        view.FingerTransform.GameObject.SetActive(true);
        mFingerTimer = TimerManager.Live.Register(
            FingerSeconds,
            () => View?.FingerTransform.GameObject.SetActive(false)
        );
        mContinueTimer = TimerManager.Live.Register(
            ContinueSeconds,
            GameDB.Instance.PlayerGetStrongProxy.ClearGetStrongGuideContinue
        );
    }

    private void StopTimers()
    {
        TimerManager.Instance?.CancelTimer(mFingerTimer);
        TimerManager.Instance?.CancelTimer(mContinueTimer);
        mFingerTimer = mContinueTimer = null;
    }

    /// <summary>
    /// Cancels both timers, so neither fires for a window that is already hidden.
    /// </summary>
    protected override void OnHide()
    {
        base.OnHide();
        StopTimers();
    }
}
