/*
 * Turns a remaining time into text, with "?" for TimeSpan.MaxValue, which TransferTime.Left
 * returns when it has no estimate.
 */
namespace Cinderwake.Update.Segmentix;

public static class TimeSpanFormatter
{
    public static string ToString(TimeSpan ts)
    {
        if (ts == TimeSpan.MaxValue)
            return "?";
        var text = ts.ToString();
        var dot = text.LastIndexOf('.');
        return dot > 0 ? text[..dot] : text;
    }
}
