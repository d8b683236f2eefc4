namespace Cinderwake.Sdk;

/// <summary>The kind of ad slot that plays a placement.</summary>
public enum AdMediaType
{
    RewardVideo = 0,
    Interstitial = 1,
}
