using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.Tests.Data.Net;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Sdk;

public sealed class RealNameReplyTests : OnlineFixture
{
    // A reply whose code or fields have the wrong form is a server error: the registration gets an answer either way.
    [Theory]
    [InlineData("""{"code":"abc"}""")]
    [InlineData("""{"code":"200.5"}""")]
    [InlineData("""{"code":200,"data":{"result":"none"}}""")]
    [InlineData("""{"code":200,"data":{"result":0,"birthday":"yesterday"}}""")]
    [InlineData(
        """{"code":200,"data":{"result":0,"birthday":946684800,"serverTime":1780000000,"isHoliday":"maybe"}}"""
    )]
    // Fields a lenient reading took by converting them: a number as text or as a fraction, a flag as a number, a
    // date past the calendar the game clock covers.
    [InlineData("""{"code":200,"data":{"result":0,"birthday":"946684800","serverTime":1780000000}}""")]
    [InlineData("""{"code":200,"data":{"result":0,"birthday":946684800.5,"serverTime":1780000000}}""")]
    [InlineData("""{"code":200,"data":{"result":0.5}}""")]
    [InlineData("""{"code":200,"data":{"result":0,"birthday":946684800,"serverTime":1780000000,"isHoliday":1}}""")]
    [InlineData("""{"code":200,"data":{"result":0,"birthday":946684800,"serverTime":253402300799}}""")]
    [InlineData("""{"code":200,"data":{"result":0,"birthday":-5,"serverTime":1780000000}}""")]
    public void AMalformedRegisterReplyIsAServerError(string reply)
    {
        Server.RealNameReply = JObject.Parse(reply);
        AntiAdditionLogic.RegisterResult? answer = null;
        AntiAdditionLogic.RequestRegisterRealName("张三", "110101200001011234", (result, _) => answer = result);
        PumpUntil(() => answer != null);
        Assert.Equal(AntiAdditionLogic.RegisterResult.ServerError, answer);
    }

    [Fact]
    public void AWellFormedRegisterReplyStillRegisters()
    {
        Server.RealNameReply = JObject.Parse(
            """{"code":"200","data":{"result":0,"birthday":946684800,"serverTime":1780000000,"isHoliday":false}}"""
        );
        AntiAdditionLogic.RegisterResult? answer = null;
        AntiAdditionLogic.RealNameInfo? info = null;
        AntiAdditionLogic.RequestRegisterRealName(
            "张三",
            "110101200001011234",
            (result, got) => (answer, info) = (result, got)
        );
        PumpUntil(() => answer != null);
        Assert.Equal(AntiAdditionLogic.RegisterResult.Success, answer);
        Assert.True(info!.IsValid);
    }

    [Theory]
    [InlineData("https://accounts.example/server/", true)]
    [InlineData("http://127.0.0.1:8080/server/", true)]
    [InlineData("http://localhost/server/", true)]
    [InlineData("http://[::1]/server/", true)]
    [InlineData("http://accounts.example/server/", false)]
    [InlineData("http://192.168.1.20/server/", false)]
    [InlineData("ftp://127.0.0.1/server/", false)]
    [InlineData("", false)]
    public void TheIdentityTravelsEncryptedOrStaysOnThisComputer(string url, bool allowed) =>
        Assert.Equal(allowed, AntiAdditionLogic.IsPrivateTransport(url));

    // A server that sends the form on is not followed, even from this computer: the name and number go to the address
    // the settings name and nowhere else.
    [Fact]
    public void AServerThatRedirectsTheFormDoesNotGetItSentOn()
    {
        using var elsewhere = new Cinderwake.Workbench.Online.LoopbackServer(Key);
        Server.RedirectTo = elsewhere.ServerUrl;
        AntiAdditionLogic.RegisterResult? answer = null;
        AntiAdditionLogic.RequestRegisterRealName("张三", "110101200001011234", (result, _) => answer = result);
        PumpUntil(() => answer != null);
        Assert.Equal(AntiAdditionLogic.RegisterResult.NetError, answer);
        Assert.Empty(elsewhere.Ops);
    }

    // 0.0.0.0 is not a loopback name, yet nothing sent to it could leave the machine.
    [Fact]
    public void OverPlainHttpToAnotherHostTheFormIsNotSent()
    {
        ServerDef.Configure(ServerDef.ServerType.Dis, "http://0.0.0.0:9/server/", Server.ConfigRoot);
        AntiAdditionLogic.RegisterResult? answer = null;
        AntiAdditionLogic.RequestRegisterRealName("张三", "110101200001011234", (result, _) => answer = result);
        Assert.Equal(AntiAdditionLogic.RegisterResult.NetError, answer);
    }
}
