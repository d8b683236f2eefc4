using Cinderwake.Data;

namespace Cinderwake.Sdk;

// TODO
public sealed class PlayerVideoProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    // TODO: a stand-in that reports every video as watched.
    public void ShowVideo(EVideoType type, Action? cb, Action<VideoResult>? errorCb, Action? canClickCb, bool isShowErrWin)
    {
        canClickCb?.Invoke();
        cb?.Invoke();
    }
}
