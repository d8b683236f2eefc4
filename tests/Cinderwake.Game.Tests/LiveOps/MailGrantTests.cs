/*
 * Checks that taking mail cannot create more equipment than the bound for one grant, however the
 * pieces are spread over lines and mails. The constructor starts the player and points the client
 * at a loopback server as if already logged in. The test then places mails on the server, fetches
 * them, takes them in one request and counts the new pieces.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.Tests.Equipment;
using Cinderwake.Workbench.Online;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.LiveOps;

/// <summary>Taking mail from a loopback server whose attachments name one piece of equipment on many lines.</summary>
public sealed class MailGrantTests : EquipmentFixture, IDisposable
{
    private const string Key = "0123456789abcdef0123456789abcdef";

    private readonly LoopbackServer Server = new(Key);

    public MailGrantTests()
    {
        Begin();
        // Address, key and online mode are set before the first request is sent, and marking the
        // login as done spares the test the login exchange.
        ServerDef.Configure(ServerDef.ServerType.Dis, Server.ServerUrl, Server.ConfigRoot);
        Encryption.UseKey(Key);
        ClientConfig.IsStandalone = false;
        HttpResultCantainer.Init();
        NetSender.LoginState = NetSender.SenderLoginState.LoginSuccess;
    }

    /// <summary>
    /// The attachments travel as JSON text inside a string, so the array is written out, not
    /// nested.
    /// </summary>
    private static JObject Mail(int id, int lines, int each) =>
        new()
        {
            ["id"] = id,
            ["messageBodyList"] = """[{"title":"T","content":"C"}]""",
            ["status"] = 0,
            ["ctime"] = 1780000000,
            ["itemList"] = new JArray(
                Enumerable.Range(0, lines).Select(_ => new JObject { ["itemCode"] = Helmet, ["itemNum"] = each })
            ).ToString(Newtonsoft.Json.Formatting.None),
        };

    /// <summary>
    /// Replies are handled as frames run, so waiting has to keep the world moving. After 5 s it
    /// throws, so a lost reply cannot hang the run.
    /// </summary>
    private void PumpUntil(Func<bool> done)
    {
        var until = Environment.TickCount64 + 5000;
        while (!done())
        {
            if (Environment.TickCount64 > until)
                throw new TimeoutException("the server did not answer in time");
            World.Frame();
            System.Threading.Thread.Sleep(2);
        }
    }

    // The bound on pieces holds for the whole reply: per line, 50 lines of 100 made 5,000 pieces, and taking
    // several such mails at once as many times more.
    [Theory]
    [InlineData(1, 50, 100)]
    [InlineData(1, 100, 1)]
    [InlineData(3, 40, 3)]
    public void AllMailsTakenInOneReplyMakeAtMostTheBoundOfPieces(int mails, int lines, int each)
    {
        Server.Mails = [.. Enumerable.Range(1, mails).Select(id => Mail(id, lines, each))];
        var fetched = false;
        Db.PlayerMailProxy.RequestMailData(false, () => fetched = true);
        PumpUntil(() => fetched);
        Assert.Equal(mails, Db.PlayerMailProxy.GetMailDatas()!.Count);
        // Counting before the take leaves out equipment the player already owns. The cases ask for
        // 5000, 100 and 360 pieces, and the smaller of that and the bound must be made.
        var before = Equip.GetAllHaveEquipDic().Count;
        var answered = false;
        var ids = Enumerable.Range(1, mails).ToList();
        Db.PlayerMailProxy.ChangeMailStatus(ids, [.. ids.Select(_ => MailStatus.GetReward)], () => answered = true);
        PumpUntil(() => answered);
        var made = Equip.GetAllHaveEquipDic().Count - before;
        Assert.Equal(Math.Min(mails * lines * each, LogicUtil.MaxEquipPerGrant), made);
    }

    /// <summary>
    /// The server is closed before the fixture is torn down.
    /// </summary>
    void IDisposable.Dispose()
    {
        Server.Dispose();
        Dispose();
    }
}
