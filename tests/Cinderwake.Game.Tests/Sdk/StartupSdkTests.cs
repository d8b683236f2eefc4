using Cinderwake.Sdk;

namespace Cinderwake.Tests.Sdk;

public sealed class StartupSdkTests : FreshGameTest
{
    // The tracking-consent question needs a system from 14 on; from 14.5 it is asked whatever the server says.
    [Theory]
    [InlineData("14.5", false, true)]
    [InlineData("14.4", false, false)]
    [InlineData("15", true, true)]
    [InlineData("15", false, false)]
    [InlineData("13.7", true, false)]
    [InlineData("14.x", true, true)]
    [InlineData("", true, false)]
    public void TheSystemVersionDecidesWhetherConsentIsAsked(string version, bool serverAsks, bool asked) =>
        Assert.Equal(asked, ATTManager.IsToRequest(version, serverAsks));

    [Fact]
    public void AStepWaitingForTheConsentAnswerRunsOnceWhenItComes()
    {
        var runs = 0;
        ATTManager.RequestATT(() => runs++);
        Assert.Equal(0, runs);
        ATTListener.Instance.OnATTFinish();
        ATTListener.Instance.OnATTFinish();
        Assert.Equal(1, runs);
        // This system has no consent question: the step goes on at once.
        ATTManager.RequestATT(true, () => runs++);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void TheStartButtonsLoginNamesTheDeviceThenLoadsTheGame()
    {
        NativeUtil.Configure(Path.GetTempPath(), "device-77", "1.0.0");
        var calls = new List<string>();
        AccountManager.Init(() => calls.Add("loading"), reload => calls.Add("load " + reload));
        AccountManager.Login();
        AccountManager.EnterHall();
        Assert.Equal(["loading", "load False"], calls);
        Assert.Equal("device-77", TDStatistics.AccountId);
    }
}
