using System.Globalization;
using Cinderwake.Sdk;

namespace Cinderwake.Core;

public enum Platform
{
    iOS = 0,
    Android = 1,
    Other = 2,
}

/// <summary>The platform the game reports. The desktop build reports Android, since file names and signatures hold it.</summary>
public static class PlatformDef
{
    public static Platform GetPlatform() => Platform.Android;

    public static string GetPlatformName() => "android";

    public static string GetPlatformVersion() =>
        string.Format(CultureInfo.InvariantCulture, "android-{0}", NativeUtil.GetVersion());

    /// <summary>The version and channel as one number: 1.0.27 on channel 3 reads 0100027203.</summary>
    public static ulong GetVersionPlatformChannel() =>
        VersionPlatformChannel(NativeUtil.GetVersion(), (int)ClientConfig.Channel);

    public static ulong VersionPlatformChannel(string version, int channel)
    {
        var parts = version.Split('.');
        if (parts.Length < 3)
            throw new FormatException("version needs three parts: " + version);
        var inv = CultureInfo.InvariantCulture;
        var major = int.Parse(parts[0], inv);
        var minor = int.Parse(parts[1], inv);
        var patch = int.Parse(parts[2], inv);
        var text = string.Format(inv, "{0:00}{1:00}{2:000}2{3:00}", major, minor, patch, channel);
        return ulong.Parse(text, inv);
    }
}
