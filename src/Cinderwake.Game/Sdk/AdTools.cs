using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Sdk;

/// <summary>Decides whether a real ad is shown and hands the request to the ad manager.</summary>
public static class AdTools
{
    public const bool IsEditor = false;

    /// <summary>Ads are on unless the tuning file turns them off, and only the channel editions carry them.</summary>
    public static bool IsAdOn =>
        DynConfigData.IsAdEnable
        && ClientConfig.Channel >= ChannelType.TorviAndroid
        && ClientConfig.Channel <= ChannelType.TorviVestroiOS;

    public static void ShowVideo(EVideoType videoType, Action<VideoResult> callback)
    {
        if (PlayerVideoProxy.AdPlayer is { } player)
        {
            player(videoType, callback);
            return;
        }
        if (!IsAdOn)
        {
            callback(VideoResult.Success);
            return;
        }
        AdManager
            .Instance(AdManager.GdtKey)
            .PlayVideo(
                videoType,
                (answer, seconds) =>
                {
                    if (answer == AdManager.Success)
                    {
                        TDStatistics.TriggerSetUserViewAD(1, seconds);
                        callback(VideoResult.Success);
                        return;
                    }
                    callback(VideoResult.Error);
                }
            );
    }

    public static void Preload()
    {
        if (IsAdOn)
            AdManager.Instance(AdManager.GdtKey).PreloadVideo();
    }
}
