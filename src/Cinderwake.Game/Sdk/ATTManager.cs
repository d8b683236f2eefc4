using Cinderwake.Core;

namespace Cinderwake.Sdk;

// TODO: the tracking-consent request; a request is only due on recent iOS, so Android and the desktop go on at once.
public static class ATTManager
{
    public static void RequestATT(bool enableATTReq, Action cb)
    {
        Log.Info(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "[ATT] ios: {0}, server config: {1}, isToReq: {2}",
                "",
                enableATTReq,
                false
            )
        );
        cb();
    }
}
