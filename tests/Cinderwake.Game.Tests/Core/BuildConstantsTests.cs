/*
 * Pins the chapter id range, the packing of version and channel into one number, and the values
 * the build reports about itself. The first tests call the static helpers with plain arguments.
 * The last one configures NativeUtil first, because the platform version and the log lines are
 * derived from the version string given there.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Core;

public sealed class BuildConstantsTests : FreshGameTest
{
    [Theory]
    [InlineData(1900, false)]
    [InlineData(1901, true)]
    [InlineData(1997, true)]
    [InlineData(1999, true)]
    [InlineData(2000, false)]
    [InlineData(1001, false)]
    public void ActivityChaptersRunFrom1901To1999(int chapterId, bool activity) =>
        Assert.Equal(activity, AppConst.IsActivityChapterId(chapterId));

    [Theory]
    [InlineData("1.0.27", 3, 100027203UL)]
    [InlineData("12.34.567", 5, 1234567205UL)]
    [InlineData("2.1.3.9", 0, 201003200UL)]
    public void TheVersionAndChannelReadAsOneNumber(string version, int channel, ulong number) =>
        Assert.Equal(number, PlatformDef.VersionPlatformChannel(version, channel));

    /// <summary>
    /// One row has too few parts and the other a part that is not a number; ThrowsAny also accepts
    /// types derived from FormatException.
    /// </summary>
    [Theory]
    [InlineData("1.0")]
    [InlineData("1.x.27")]
    public void AVersionWithoutThreeNumbersFails(string version) =>
        Assert.ThrowsAny<FormatException>(() => PlatformDef.VersionPlatformChannel(version, 3));

    [Fact]
    public void TheBuildReportsItsPlatformChannelAndValues()
    {
        Cinderwake.Sdk.NativeUtil.Configure("", "", "1.0.27");
        Cinderwake.Sdk.NativeUtil.Init();
        Assert.Equal("android-1.0.27", PlatformDef.GetPlatformVersion());
        Assert.Equal(100027203UL, PlatformDef.GetVersionPlatformChannel());
        Assert.Equal("TorviPipkin", ChannelDef.CurChannelItem.Name);

        var lines = new List<string>();
        void Sink(LogLevel level, string line) => lines.Add(line);
        EngineLog.AddSink(Sink);
        try
        {
            ClientConfig.PrintLog();
        }
        finally
        {
            EngineLog.RemoveSink(Sink);
        }
        // Each line starts with a bracketed time that varies, so the text is cut two characters
        // after the first ']', past the bracket and the space.
        Assert.Equal(
            [
                "[Info] [ClientConfig] ShowVersion: 1.0.27",
                "[Info] [ClientConfig] ServerType: Dis",
                "[Info] [ClientConfig] ChannelType: TorviPipkin",
            ],
            lines.Select(l => l[(l.IndexOf(']', StringComparison.Ordinal) + 2)..])
        );
    }
}
