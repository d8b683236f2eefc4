using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Sdk;

/// <summary>
/// The start scene's set-up of the edition's SDK services and ad slots; the rewarded video is preloaded 0.5 s later.
/// The development edition gets none of them: its videos are granted at once and its analytics dropped.
/// </summary>
public sealed class SdkManager : Component
{
    public const float PreloadDelay = 0.5f;

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        switch (ClientConfig.Channel)
        {
            case ChannelType.TorviAndroid:
            case ChannelType.TorviiOS:
            case ChannelType.TorviPipkin:
                Statistics.Instance(GDTStatistics.ChannelKey).Init();
                AdManager.Instance(AdManager.GdtKey).Init(AdManager.DefaultSlots);
                TDManager.Init();
                break;
            case ChannelType.TorviVestroAndroid:
                RALManager.Init();
                AdManager.Instance(AdManager.GdtKey).Init([AdManager.DefaultSlots[0]]);
                TDManager.Init();
                break;
            case ChannelType.TorviVestroiOS:
                // Its ads are set up after the tracking-consent answer.
                RALManager.Init();
                TDManager.Init();
                break;
        }
        CoroutineUtil.StartDelayExec(PreloadDelay, AdTools.Preload);
    }
}
