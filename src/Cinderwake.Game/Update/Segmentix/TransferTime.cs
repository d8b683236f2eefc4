namespace Cinderwake.Update.Segmentix;

/// <summary>The time a transfer still needs at its rate, as far as a <see cref="TimeSpan"/> can hold it.</summary>
public static class TransferTime
{
    /// <summary>
    /// <paramref name="bytes"/> left at <paramref name="rate"/> bytes a second; no rate, or one so slow that the
    /// time would not fit, is <see cref="TimeSpan.MaxValue"/>.
    /// </summary>
    public static TimeSpan Left(double bytes, double rate)
    {
        if (!(rate > 0) || !double.IsFinite(bytes))
            return TimeSpan.MaxValue;
        var seconds = Math.Max(0, bytes) / rate;
        return seconds < TimeSpan.MaxValue.TotalSeconds ? TimeSpan.FromSeconds(seconds) : TimeSpan.MaxValue;
    }
}
