/*
 * Checks that a mail's state and its payment hold up when replies come late or a take is repeated.
 * The constructor starts the player, connects to a loopback server as already logged in, and
 * fetches one mail with 100 gold, so a test begins with that mail loaded. Requests are answered
 * through callbacks, which PumpUntil waits for while running frames.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Sdk;
using Cinderwake.Tests.PlayerData;
using Cinderwake.Workbench.Online;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.LiveOps;

/// <summary>The mail's status changes against a loopback game server, the player already logged in.</summary>
public sealed class MailServerTests : PlayerDataFixture, IDisposable
{
    private const string Key = "0123456789abcdef0123456789abcdef";
    private const int Gold = 1001;

    private readonly LoopbackServer Server = new(Key);

    public MailServerTests()
    {
        // The item table is set before Begin so that the attachment's item is known when it is
        // paid.
        UseTable(
            "CfgItemBase",
            Table([
                new
                {
                    id = Gold,
                    nameKey = "KEY_Item_1001",
                    type = 1,
                },
            ])
        );
        Begin();
        ServerDef.Configure(ServerDef.ServerType.Dis, Server.ServerUrl, Server.ConfigRoot);
        Encryption.UseKey(Key);
        ClientConfig.IsStandalone = false;
        HttpResultCantainer.Init();
        NetSender.LoginState = NetSender.SenderLoginState.LoginSuccess;
        Server.Mails = [Mail(1, """[{"itemCode":1001,"itemNum":100}]""")];
        var fetched = false;
        Mails.RequestMailData(false, () => fetched = true);
        // The mail list must have arrived before a test can change a mail's state.
        PumpUntil(() => fetched);
        Assert.True(Mails.IsReady());
    }

    private PlayerMailProxy Mails => Db.PlayerMailProxy;

    private static JObject Mail(int id, string items) =>
        new()
        {
            ["id"] = id,
            ["messageBodyList"] = """[{"title":"T","content":"C"}]""",
            ["status"] = 0,
            ["ctime"] = 1780000000,
            ["itemList"] = items,
        };

    private void PumpUntil(Func<bool> done)
    {
        var until = Environment.TickCount64 + 3000;
        while (!done())
        {
            if (Environment.TickCount64 > until)
                throw new TimeoutException("the server did not answer in time");
            World.Frame();
            System.Threading.Thread.Sleep(2);
        }
    }

    /// <summary>
    /// Returns only after the reply is handled, so gold and state can be checked right away.
    /// </summary>
    private void Take(int id)
    {
        var answered = false;
        Mails.ChangeMailStatus([id], [MailStatus.GetReward], () => answered = true);
        PumpUntil(() => answered);
    }

    // The read sent on opening a mail can be answered after the take of the same mail.
    [Fact]
    public void ALateReadReplyLeavesATakenMailTaken()
    {
        var gold = Db.PlayerBaseProxy.mGold;
        Take(1);
        Assert.Equal(gold + 100, Db.PlayerBaseProxy.mGold);
        var answered = false;
        // The read is sent after the take, so its reply comes last. It must not put the mail back
        // to merely read, or the attachment would be on offer again.
        Mails.ReadSingle([1], () => answered = true);
        PumpUntil(() => answered);
        Assert.Equal(MailStatus.GetReward, Mails.GetMail(1)!.Status);
        Assert.False(Mails.IsNeedGetAdjunct());
        Assert.False(Mails.IsNeedLook());
    }

    [Fact]
    public void AMailsAttachmentsArePaidOnceHoweverOftenItIsTaken()
    {
        var gold = Db.PlayerBaseProxy.mGold;
        Take(1);
        Take(1);
        Assert.Equal(gold + 100, Db.PlayerBaseProxy.mGold);
        // Both takes reach the server as the same change, yet the gold rises by 100 and not 200,
        // so a repeated take succeeds without paying again.
        Assert.Equal([(1, 2), (1, 2)], Server.MailChanges);
    }

    /// <summary>
    /// Closes the server first, then runs the fixture's own clean-up, which this explicit version
    /// would otherwise replace.
    /// </summary>
    void IDisposable.Dispose()
    {
        Server.Dispose();
        Dispose();
    }
}
