/*
 * Numbers the build channels; the values are keys into ChannelDef.mChannels.
 */
namespace Cinderwake.Core;

public enum ChannelType
{
    Dev = 0,
    TorviAndroid = 1,
    TorviiOS = 2,
    TorviPipkin = 3,
    TorviVestroAndroid = 4,
    TorviVestroiOS = 5,
}
