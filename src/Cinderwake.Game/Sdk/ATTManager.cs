using System.Globalization;
using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>
/// The tracking-consent request: only an iOS from 14 (14.5 unless the server asks earlier) is asked, and the step
/// waits for its answer; anywhere else, the desktop included, the step goes on at once.
/// </summary>
public static class ATTManager
{
    public static void RequestATT(bool enableATTReq, Action cb)
    {
        var version = NativeUtil.GetiOSSystemVersion();
        var isToReq = IsToRequest(version, enableATTReq);
        Log.Info(
            string.Format(
                CultureInfo.InvariantCulture,
                "[ATT] ios: {0}, server config: {1}, isToReq: {2}",
                version,
                enableATTReq,
                isToReq
            )
        );
        if (isToReq)
            RequestATT(cb);
        else
            cb();
    }

    /// <summary>The major and minor parts of the system's version; a missing or unreadable part counts 0.</summary>
    public static bool IsToRequest(string version, bool enableATTReq)
    {
        var parts = version.Split('.');
        var major = CastUtil.ParseInt(parts[0], 0);
        var minor = parts.Length > 1 ? CastUtil.ParseInt(parts[1], 0) : 0;
        return major > 13 && (enableATTReq || minor > 4);
    }

    /// <summary>Parks the step until the system's answer arrives.</summary>
    public static void RequestATT(Action cb) => ATTListener.Instance.Callback = cb;
}
