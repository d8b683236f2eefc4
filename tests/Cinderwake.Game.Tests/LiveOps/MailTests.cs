using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Tests.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.LiveOps;

public sealed class MailTests : PlayerDataFixture
{
    private static JObject Mail(int id, int status, string items, string body = """[{"title":"T","content":"C"}]""") =>
        new()
        {
            ["id"] = id,
            ["messageBodyList"] = body,
            ["status"] = status,
            ["ctime"] = "1780308000",
            ["itemList"] = items,
        };

    [Fact]
    public void TheListKeepsWellFormedMailsWithKnownAttachments_NewFirst()
    {
        UseTable(
            "CfgItemBase",
            Table([
                new
                {
                    id = 1001,
                    nameKey = "KEY_Item_1001",
                    type = 1,
                },
            ])
        );
        Begin();
        var mails = PlayerMailProxy.ReadMails(
            new JArray(
                Mail(1, 1, """[{"itemCode":1001,"itemNum":"250"}]"""),
                Mail(2, 3, """[{"itemCode":1001,"itemNum":5}]"""),
                Mail(3, 0, """[{"itemCode":1001,"itemNum":5},{"itemCode":999,"itemNum":1}]"""),
                Mail(4, 0, "[]"),
                Mail(5, 0, "not json"),
                Mail(6, 0, "[]", body: "[]")
            )
        );
        Assert.Equal([1, 4], mails.Select(m => m.Id));
        Assert.Equal((1001, 250m), (mails[0].Adjunct.Single().id, mails[0].Adjunct.Single().value));
        Assert.Equal(1780308000d, mails[0].Date);
        Assert.False(mails[1].IsHaveAdjunct());
    }

    // A creation time the calendar cannot hold would break the mail list each time it draws the date.
    [Fact]
    public void AMailWhoseCreationTimeNoCalendarHoldsIsSkipped()
    {
        Begin();
        JObject Created(int id, JToken ctime)
        {
            var mail = Mail(id, 0, "[]");
            mail["ctime"] = ctime;
            return mail;
        }
        var mails = PlayerMailProxy.ReadMails(
            new JArray(Created(1, 1e12), Created(2, "NaN"), Created(3, -1e12), Created(4, 1780308000))
        );
        var kept = Assert.Single(mails);
        Assert.Equal(4, kept.Id);
        Assert.Equal(2026, DateTimeUtil.GetLocalDateTime(kept.Date).Year);
    }

    [Fact]
    public void TakingAllAddsUpOneItemAcrossMails_LeavingEachMailItsOwn()
    {
        UseTable(
            "CfgItemBase",
            Table([
                new
                {
                    id = 1001,
                    nameKey = "KEY_Item_1001",
                    type = 1,
                },
            ])
        );
        Begin();
        var gold = """[{"itemCode":1001,"itemNum":100}]""";
        Db.PlayerMailProxy.OnMailData(
            new JObject
            {
                ["code"] = "200",
                ["data"] = new JArray(Mail(1, 0, gold), Mail(2, 1, gold), Mail(3, 0, gold), Mail(4, 0, "[]")),
            },
            true
        );
        Assert.True(Db.PlayerMailProxy.IsNeedLook());
        var summary = MailWin.SummariseAdjunct([1, 2, 3, 4]);
        Assert.Equal((1001, 300m), (summary.Single().id, summary.Single().value));
        var mails = Db.PlayerMailProxy.GetMailDatas()!;
        Assert.All(mails.Where(m => m.IsHaveAdjunct()), m => Assert.Equal(100m, m.Adjunct.Single().value));
        // Unopened first.
        Assert.Equal((2, MailStatus.Read), (mails[^1].Id, mails[^1].Status));
    }

    [Fact]
    public void WithoutAServerTheMailStaysAbsentAndTheMarkerOff()
    {
        Begin();
        var finished = 0;
        Db.PlayerMailProxy.RequestMailData(false, () => finished++);
        for (var i = 0; i < 20 && finished == 0; i++)
            Cinderwake.Engine.Scene.World.Current.Frame(0.1f);
        Assert.Equal(1, finished);
        Assert.False(Db.PlayerMailProxy.IsReady());
        Assert.False(Db.PlayerMailProxy.IsNeedLook());
    }
}
