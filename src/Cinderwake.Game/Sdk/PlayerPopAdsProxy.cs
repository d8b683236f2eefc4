using Cinderwake.Data;

namespace Cinderwake.Sdk;

// TODO
public sealed class PlayerPopAdsProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    // TODO: a stand-in that never forces a video.
    public void CheckPopAdsCount(EPopAdsType adsType, EVideoType videoType, Action<bool>? action, Action<VideoResult>? errorAction) =>
        action?.Invoke(false);
}
