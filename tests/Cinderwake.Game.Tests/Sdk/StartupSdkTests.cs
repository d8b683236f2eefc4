/*
 * Covers the start of the SDK services: the tracking-consent question, the services each edition
 * brings up, and the login that leads into the game. Steps that wait for consent are handed over
 * as callbacks and counted when they run. The edition test sets the channel, adds an SdkManager,
 * runs a frame and then looks at which service objects exist. The login test gathers its callbacks
 * in one list, so their order is checked as well.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;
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
        // The one-argument form keeps the step until the listener reports an answer, so nothing
        // has run yet.
        ATTManager.RequestATT(() => runs++);
        Assert.Equal(0, runs);
        ATTListener.Instance.OnATTFinish();
        // A second answer finds no step left to run, which keeps the count at 1.
        ATTListener.Instance.OnATTFinish();
        Assert.Equal(1, runs);
        // This system has no consent question: the step goes on at once.
        ATTManager.RequestATT(true, () => runs++);
        Assert.Equal(2, runs);
    }

    /// <summary>
    /// Each text names the expected services in the order the test below adds them, so a new row
    /// must keep to actions, ads, events, attribution.
    /// </summary>
    public static TheoryData<ChannelType, string> Editions =>
        new()
        {
            { ChannelType.Dev, "" },
            { ChannelType.TorviAndroid, "actions ads:2 events" },
            { ChannelType.TorviPipkin, "actions ads:2 events" },
            { ChannelType.TorviVestroAndroid, "ads:1 events attribution" },
            { ChannelType.TorviVestroiOS, "events attribution" },
        };

    // Each edition starts its own services; the development edition none, so its analytics go nowhere.
    [Theory]
    [MemberData(nameof(Editions))]
    public void EachEditionStartsItsOwnServices(ChannelType edition, string services)
    {
        // The channel must be set before the component is added, since the services started depend
        // on it.
        ClientConfig.Channel = edition;
        new GameObject(nameof(SdkManager)).AddComponent<SdkManager>();
        World.Frame();
        var ads = AdManager.Instance(AdManager.GdtKey);
        var started = new List<string>();
        if (Statistics.Instance(GDTStatistics.ChannelKey).IsEnable)
            started.Add("actions");
        // The number after ads is 1 when there is no interstitial slot id and 2 when there is one.
        if (ads.IsEnable)
            started.Add("ads:" + (ads.GetAdSlotId(AdMediaType.Interstitial) is null ? 1 : 2));
        if (TDCaller.JavaObj is not null)
            started.Add("events");
        if (RALCaller.JavaObj is not null)
            started.Add("attribution");
        Assert.Equal(services, string.Join(' ', started));
        TDStatistics.TriggerRegister();
        // Without an event service the report is dropped without an error; with one it arrives
        // exactly once.
        Assert.Equal(TDCaller.JavaObj is null ? 0 : 1, Sent.Events.Count(e => e.Name == "register"));
    }

    [Fact]
    public void TheStartButtonsLoginNamesTheDeviceThenLoadsTheGame()
    {
        // The event service has to exist before the login, or the SetAccountId call checked below
        // would have nowhere to be recorded.
        TDManager.Init();
        NativeUtil.Configure(Path.GetTempPath(), "device-77", "1.0.0");
        NativeUtil.Init();
        var calls = new List<string>();
        AccountManager.Init(() => calls.Add("loading"), reload => calls.Add("load " + reload));
        AccountManager.Login();
        AccountManager.EnterHall();
        // The loading callback comes before the load itself, and the load is told that this is not
        // a reload.
        Assert.Equal(["loading", "load False"], calls);
        Assert.Equal(["device-77"], Sent.ToEvents("SetAccountId").Single());
    }
}
