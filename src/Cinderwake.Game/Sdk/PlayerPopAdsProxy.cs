using Cinderwake.Data;

namespace Cinderwake.Sdk;

// TODO
public sealed class PlayerPopAdsProxy : DataInterface
{
    public void Init() { }

    public void Uninit() { }

    public void OnApplicationContinue() { }

    // TODO: the forced video after enough declined offers; until then no offer forces one.
    public void CheckPopAdsCount(
        EPopAdsType adsType,
        EVideoType videoType,
        Action<bool>? action,
        Action<VideoResult>? errorAction
    ) => action?.Invoke(false);

    // TODO: presses the offer's video button 0.3 s later once the player has declined too many offers.
    public void CheckPopAdsCount(EPopAdsType adsType, Action pressVideoButton) { }

    // TODO: counts one declined video offer.
    public void AddPopAdsCount(EPopAdsType adsType) { }
}
