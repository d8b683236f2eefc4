using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Resources;
using Cinderwake.UI;

namespace Cinderwake.Sdk;

/// <summary>
/// The one entry of every rewarded video: blocks the screen, mutes the game, raises the video events and answers
/// through the caller's callbacks. One request runs at a time; a request made while another runs is answered
/// IsNotReady.
/// </summary>
public sealed class PlayerVideoProxy : DataInterface
{
    public const float UnblockSeconds = 10f;

    private static Action<EVideoType, Action<VideoResult>>? _adPlayer;

    static PlayerVideoProxy() => FreshGame.OnReset(() => _adPlayer = null);

    /// <summary>A replacement for the ad road (tests and tools); when set, it answers every video in place of the ads.</summary>
    public static Action<EVideoType, Action<VideoResult>>? AdPlayer
    {
        get => _adPlayer;
        set => _adPlayer = value;
    }

    private sealed class Request
    {
        public EVideoType Type;
        public Action? Cb;
        public Action<VideoResult>? ErrorCb;
        public Action? CanClickCb;
        public bool IsShowErrWin;
        public float StartTime;
        public bool Answered;
    }

    private Timer? _timer;
    private Request? mCurrent;

    /// <summary>The answer of the latest finished request; read by listeners of the finish event.</summary>
    public VideoResult LastResult { get; private set; } = VideoResult.Error;

    /// <summary>True from a request until its answer.</summary>
    public bool IsRunning => mCurrent is not null;

    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    /// <summary>Plays a rewarded video; cb on success, errorCb with any other result.</summary>
    public void ShowVideo(
        EVideoType type,
        Action? cb,
        Action<VideoResult>? errorCb,
        Action? canClickCb,
        bool isShowErrWin
    )
    {
        var request = new Request
        {
            Type = type,
            Cb = cb,
            ErrorCb = errorCb,
            CanClickCb = canClickCb,
            IsShowErrWin = isShowErrWin,
        };
        if (mCurrent is not null)
        {
            // The blocking window keeps taps off while a video runs; a tap after it was lifted at ten seconds still
            // lands here, and the player is asked to try again shortly.
            Log.Info("播放广告忙: " + EVideoTypeUtil.ToDescription(type) + ".");
            RunCanClick(request);
            Fail(request, VideoResult.IsNotReady);
            return;
        }
        mCurrent = request;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "播放广告开始: {0}.", EVideoTypeUtil.ToDescription(type)));
        var blocker = Blocker();
        if (blocker is null)
            Begin(request);
        else
            blocker.Show(_ => Begin(request));
    }

    private static SloadingWin? Blocker()
    {
        if (!PanelManager.Exists || PanelManager.Instance is not { IsReady: true } panels)
            return null;
        var window = panels.GetWindow<SloadingWin>();
        return window is not null && (window.IsBindUI || Assets.Exists(window.UIPath)) ? window : null;
    }

    private void Begin(Request request)
    {
        if (request.Answered)
            return;
        SoundManager.Instance?.BeginWatchVideo();
        EventManger.Instance.Trigger(EventName.VIDEO_BEGIN);
        _timer ??= TimerManager.Live.Register(UnblockSeconds, Unblock, useRealTime: true);
        request.StartTime = DeviceClock.RealtimeSinceStartup;
        AdTools.ShowVideo(request.Type, result => Answer(request, result));
    }

    private void Unblock()
    {
        CancelTimer();
        Blocker()?.Hide();
        if (mCurrent is not null)
            RunCanClick(mCurrent);
    }

    private void CancelTimer()
    {
        if (_timer is not null)
            TimerManager.Live.CancelTimer(_timer);
        _timer = null;
    }

    private void Answer(Request request, VideoResult result)
    {
        if (request.Answered)
            return;
        request.Answered = true;
        if (ReferenceEquals(mCurrent, request))
            mCurrent = null;
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "播放广告结束: {0}, 耗时 {1} 秒.",
                result,
                DeviceClock.RealtimeSinceStartup - request.StartTime
            )
        );
        GameDB.Instance.PlayerPopAdsProxy?.ClearPopAdsCount();
        SoundManager.Instance?.FinishWatchVideo();
        LastResult = result;
        EventManger.Instance.Trigger(EventName.VIDEO_FINISH);
        CancelTimer();
        Blocker()?.Hide();
        RunCanClick(request);
        if (result == VideoResult.Success)
            request.Cb?.Invoke();
        else
            Fail(request, result);
    }

    private static void RunCanClick(Request request)
    {
        var canClick = request.CanClickCb;
        request.CanClickCb = null;
        canClick?.Invoke();
    }

    private static void Fail(Request request, VideoResult result)
    {
        if (request.IsShowErrWin && ToastKey(result) is { Length: > 0 } key)
            UITools.ShowToastByKey(key);
        request.ErrorCb?.Invoke(result);
    }

    public static string ToastKey(VideoResult result) =>
        result switch
        {
            VideoResult.NotSupport => "KEY_TIPS_2",
            VideoResult.Error => "KEY_TIPS_3",
            VideoResult.IsNotReady => "KEY_TIPS_37",
            _ => "",
        };
}
