/*
 * Keeps the build's settings in mutable static fields that other code reads directly. The static
 * constructor registers ResetDefaults with FreshGame, so a reset discards values the host has set.
 * PrintLog writes three of them to the log.
 */
using Cinderwake.Data;

namespace Cinderwake.Core;

/// <summary>The values of this build. The host may replace them from its settings before start-up.</summary>
public static class ClientConfig
{
    public const string DefaultShowVersion = "1.0.27";

    public static string ShowVersion = DefaultShowVersion;
    public static int ServerType = (int)ServerDef.ServerType.Dis;
    public static bool IsEnableTestTool;
    public static ChannelType Channel = ChannelType.TorviPipkin;
    public static bool IsRelease;
    public static bool IsStandalone = true;

    static ClientConfig() => FreshGame.OnReset(ResetDefaults);

    /// <summary>
    /// Repeats the field initializers, so a changed default must be changed in both places; the
    /// version is shared through DefaultShowVersion.
    /// </summary>
    public static void ResetDefaults()
    {
        ShowVersion = DefaultShowVersion;
        ServerType = (int)ServerDef.ServerType.Dis;
        IsEnableTestTool = false;
        Channel = ChannelType.TorviPipkin;
        IsRelease = false;
        IsStandalone = true;
    }

    public static void PrintLog()
    {
        Log.Info("[ClientConfig] ShowVersion: " + ShowVersion);
        Log.Info("[ClientConfig] ServerType: " + (ServerDef.ServerType)ServerType);
        Log.Info("[ClientConfig] ChannelType: " + Channel);
    }
}
