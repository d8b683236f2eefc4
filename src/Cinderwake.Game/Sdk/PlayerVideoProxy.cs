using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Sdk;

// TODO
public sealed class PlayerVideoProxy : DataInterface
{
    private static Action<EVideoType, Action<VideoResult>>? _adPlayer;

    static PlayerVideoProxy() => FreshGame.OnReset(() => _adPlayer = null);

    /// <summary>The platform's rewarded-video player, installed by the host; without one no video is ready.</summary>
    public static Action<EVideoType, Action<VideoResult>>? AdPlayer
    {
        get => _adPlayer;
        set => _adPlayer = value;
    }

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
        // TODO: the blocking window, VIDEO_BEGIN / VIDEO_FINISH, the toast and the count of declined offers.
        void OnResult(VideoResult result)
        {
            canClickCb?.Invoke();
            if (result == VideoResult.Success)
                cb?.Invoke();
            else
                errorCb?.Invoke(result);
        }
        if (AdPlayer == null)
        {
            OnResult(VideoResult.IsNotReady);
            return;
        }
        AdPlayer(type, OnResult);
    }
}
