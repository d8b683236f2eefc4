/*
 * Checks how a mail reply is parsed, stored and summed, by building server replies as JSON and
 * reading back what the mail proxy keeps. ReadMails turns an array of entries into a list, or null
 * when it refuses them, while OnMailData takes a whole reply through to the stored list that
 * GetMailDatas returns. Tests whose mails carry items load an item table before Begin, because a
 * mail is kept or dropped by whether its item codes are in that table. The last test sends no
 * reply and steps frames until the request calls back.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Tests.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.LiveOps;

public sealed class MailTests : PlayerDataFixture
{
    /// <summary>
    /// The body and the items are JSON text inside a JSON string, so a bad inner text can spoil an
    /// entry whose outer shape is sound. The creation time is a count of seconds, also sent as
    /// text, that falls in 2026.
    /// </summary>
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
                Mail(4, 0, "[]")
            )
        )!;
        // Mail 2 is dropped for its status 3, as its item is known; mail 3 goes as a whole because
        // one of its two codes, 999, is not in the table. The result follows the reply here:
        // status 1 stands before status 0.
        Assert.Equal([1, 4], mails.Select(m => m.Id));
        Assert.Equal((1001, 250m), (mails[0].Adjunct.Single().id, mails[0].Adjunct.Single().value));
        Assert.Equal(1780308000d, mails[0].Date);
        Assert.False(mails[1].IsHaveAdjunct());
    }

    // One mail of the wrong shape refuses the whole reply: the list the player has stays as it was. A creation
    // time the calendar cannot hold would break the mail list each time it draws the date.
    public static TheoryData<string, JToken> MalformedMails =>
        new()
        {
            { "ctime", 1e12 },
            { "ctime", "NaN" },
            { "ctime", -1e12 },
            { "itemList", "not json" },
            { "itemList", """[{"itemCode":1001,"itemNum":"lots"}]""" },
            { "itemList", """[{"itemCode":1001,"itemNum":-5}]""" },
            { "itemList", """[{"itemCode":1001.5,"itemNum":5}]""" },
            { "messageBodyList", "[]" },
            { "messageBodyList", """[{"title":{"x":1},"content":"C"}]""" },
            { "id", "seven" },
            { "id", 2.5 },
            { "status", 9 },
        };

    [Theory]
    [MemberData(nameof(MalformedMails))]
    public void OneMalformedMailRefusesTheWholeReply_TheListStays(string field, JToken value)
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
        var good = Mail(1, 0, """[{"itemCode":1001,"itemNum":"250"}]""");
        Db.PlayerMailProxy.OnMailData(new JObject { ["code"] = "200", ["data"] = new JArray(good) }, true);
        var bad = Mail(2, 0, "[]");
        // Overwriting one field of a sound entry leaves that field as the sole cause of the
        // refusal.
        bad[field] = value;
        Assert.Null(PlayerMailProxy.ReadMails(new JArray(Mail(3, 0, "[]"), bad)));
        // Mail 3 is sound, yet it must not slip in beside the bad one: the stored list still holds
        // mail 1 alone.
        Db.PlayerMailProxy.OnMailData(
            new JObject { ["code"] = "200", ["data"] = new JArray(Mail(3, 0, "[]"), bad) },
            false
        );
        Assert.Equal([1], Db.PlayerMailProxy.GetMailDatas()!.Select(m => m.Id));
        var kept = PlayerMailProxy.ReadMails(new JArray(Mail(4, 0, "[]")))!.Single();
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
        // Mails 1, 2 and 3 give 3 × 100 = 300. The read mail 2 still counts, and mail 4 adds
        // nothing.
        var summary = MailWin.SummariseAdjunct([1, 2, 3, 4]);
        Assert.Equal((1001, 300m), (summary.Single().id, summary.Single().value));
        var mails = Db.PlayerMailProxy.GetMailDatas()!;
        // The sum has to be built apart from the mails. Adding into the first mail's own
        // attachment would show here as 300 instead of 100.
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
        // Twenty frames of 0.1 s cap the wait at about two seconds of game time, so a request that
        // does not call back fails the count below instead of hanging the run.
        for (var i = 0; i < 20 && finished == 0; i++)
            Cinderwake.Engine.Scene.World.Current.Frame(0.1f);
        Assert.Equal(1, finished);
        Assert.False(Db.PlayerMailProxy.IsReady());
        Assert.False(Db.PlayerMailProxy.IsNeedLook());
    }
}
