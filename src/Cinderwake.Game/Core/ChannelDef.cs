/*
 * Holds one settings row per build channel, keyed by the numeric value of ChannelType. Row fills
 * in what the channels have in common, and the table supplies what differs. CurChannelItem joins
 * the table to ClientConfig.Channel on each read, so a channel changed by the host or by a reset
 * shows up at once.
 */
namespace Cinderwake.Core;

/// <summary>Per-channel build settings; at run time only <see cref="ChannelItem.Name"/> is read.</summary>
public static class ChannelDef
{
    public enum ABIType
    {
        ABI32 = 0,
        ABI64 = 1,
    }

    public sealed record ChannelItem(
        string Name,
        string DirName,
        string BundleId,
        string MicroChannel,
        string[] MicroSDKs,
        bool InitRouletteEnable,
        string AppName,
        ABIType ABIType,
        int AndroidTargetSdkVersion,
        int AndroidMinSdkVersion,
        bool AndroidV2SigningEnable
    );

    private const string AppName = "Cinderwake";

    /// <summary>
    /// Keys must match the ChannelType numbers, since the enum is cast to int for the lookup; a new
    /// channel needs both an enum member and a row here.
    /// </summary>
    public static readonly IReadOnlyDictionary<int, ChannelItem> mChannels = new Dictionary<int, ChannelItem>
    {
        [0] = Row("Dev", "com.ZRcinderwake.cnvorel", "_CHANNEL_DEV", [], ABIType.ABI32, false),
        [1] = Row(
            "TorviAndroid",
            "com.ZRcinderwake.cnvorel",
            "_CHANNEL_TORVI_ANDROID",
            ["_SDK_TD_ANDROID", "_SDK_GDT_AD_ANDROID", "_SDK_GDT_ACTION_ANDROID"],
            ABIType.ABI32,
            false
        ),
        [2] = Row(
            "TorviiOS",
            "com.IOSZRcdwk.appname",
            "_CHANNEL_TORVI_IOS",
            ["_SDK_TD_IOS", "_SDK_GDT_AD_IOS", "_SDK_GDT_ACTION_IOS"],
            ABIType.ABI32,
            false
        ),
        [3] = Row(
            "TorviPipkin",
            "com.CDWKpipkin.cnvorel",
            "_CHANNEL_TORVI_PIPKIN",
            ["_SDK_RAL_ANDROID", "_SDK_TD_ANDROID", "_SDK_GDT_AD_ANDROID"],
            ABIType.ABI32,
            false
        ),
        [4] = Row(
            "TorviVestroAndroid",
            "com.CDWKvestro.cnvorel",
            "_CHANNEL_TORVI_VESTRO_ANDROID",
            ["_SDK_RAL_ANDROID", "_SDK_TD_ANDROID", "_SDK_GDT_AD_ANDROID"],
            ABIType.ABI64,
            true
        ),
        [5] = Row(
            "TorviVestroiOS",
            "com.IOSZRcdwk.appname",
            "_CHANNEL_TORVI_VESTRO_IOS",
            ["_SDK_RAL_IOS", "_SDK_TD_IOS", "_SDK_GDT_AD_IOS"],
            ABIType.ABI32,
            false
        ),
    };

    /// <summary>
    /// Throws KeyNotFoundException when the channel has no row. With the default TorviPipkin it
    /// reads row 3.
    /// </summary>
    public static ChannelItem CurChannelItem => mChannels[(int)ClientConfig.Channel];

    /// <summary>
    /// The name serves as directory name too, and both Android SDK versions are 0 in every row.
    /// </summary>
    private static ChannelItem Row(string name, string bundle, string symbol, string[] sdks, ABIType abi, bool v2) =>
        new(name, name, bundle, symbol, sdks, true, AppName, abi, 0, 0, v2);
}
