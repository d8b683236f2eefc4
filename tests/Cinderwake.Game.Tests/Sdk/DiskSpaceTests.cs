using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

public sealed class DiskSpaceTests : FreshGameTest
{
    private const string OwnMount = "/dev/shm";
    private const long Tolerance = 64L << 20;

    // A data folder on a file system of its own (a mounted card, a small data disk) is measured there, not at the
    // root of the system, even before the folder itself exists.
    [Fact]
    public void TheFreeSpaceIsThatOfTheDataFoldersOwnFileSystem()
    {
        if (OperatingSystem.IsWindows() || !Directory.Exists(OwnMount))
            return;
        var own = new DriveInfo(OwnMount).AvailableFreeSpace;
        var root = new DriveInfo("/").AvailableFreeSpace;
        if (Math.Abs(own - root) < 2 * Tolerance)
            return;
        NativeUtil.Configure(Path.Combine(OwnMount, "cw-space-" + Guid.NewGuid().ToString("N"), "data"), "d", "1.0.0");
        NativeUtil.Init();
        Assert.InRange(NativeUtil.GetAvailableDiskSpace(), own - Tolerance, own + Tolerance);
    }
}
