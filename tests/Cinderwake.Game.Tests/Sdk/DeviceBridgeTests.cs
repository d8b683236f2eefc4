using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

public sealed class DeviceBridgeTests : FreshGameTest
{
    // The version comes from the tool class once it exists and is asked for once; before that there is no answer to
    // keep, so the next call asks again.
    [Fact]
    public void TheVersionIsAskedOfTheToolClassUntilItAnswers()
    {
        NativeUtil.Configure(Path.GetTempPath(), "device-5", "2.3.4");
        Assert.Equal("", NativeUtil.GetVersion());
        NativeUtil.Init();
        Assert.Equal("2.3.4", NativeUtil.GetVersion());
        Assert.Equal("2.3.4", NativeUtil.GetVersion());
        Assert.Equal("device-5", NativeUtil.GetDeviceId());
        Assert.Equal(["GetVersion"], NativeUtil.Calls.Select(c => c.Method));
    }

    // Notifications go to the tool class by id with their fire time in milliseconds, and are taken back by the same id.
    [Fact]
    public void NotificationsAreScheduledAndRemovedByTheirId()
    {
        NativeUtil.Init();
        NativeUtil.AddNotify(0, "t", "c", new DateTime(1970, 1, 2));
        NativeUtil.AddNotify(1, "u", "d", new DateTime(1970, 1, 3));
        NativeUtil.RemoveNotify(0);
        Assert.Equal(
            ["AddNotify(0, \"t\", \"c\", 86400000)", "AddNotify(1, \"u\", \"d\", 172800000)", "RemoveNotify(0)"],
            NativeUtil.Calls.Select(c => c.ToString())
        );
        Assert.Equal([1], NativeUtil.Notifies.Keys);
    }
}
