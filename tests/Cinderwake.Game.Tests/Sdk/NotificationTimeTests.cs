/*
 * Checks that a notification's fire time is taken from the clock reading of the DateTime alone, so
 * Local, Utc and Unspecified values with the same reading give the same number.
 */
using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

public sealed class NotificationTimeTests : GameFixture
{
    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void A_fire_time_goes_out_as_its_clock_reading_in_milliseconds_with_no_zone_step(DateTimeKind kind)
    {
        // 2024-10-01 20:00:00 is 1727812800 seconds after 1970-01-01 read on the same clock.
        var fireTime = new DateTime(2024, 10, 1, 20, 0, 0, 500, kind);
        NativeUtil.AddNotify(3, "t", "c", fireTime);
        // The half second in fireTime is the final 500 here.
        Assert.Equal(1_727_812_800_500L, NativeUtil.Notifies[3].FireTimeMs);
        Assert.Equal(1_727_812_800_000L, NativeUtil.ToFireTimeMs(new DateTime(2024, 10, 1, 20, 0, 0, kind)));
    }
}
