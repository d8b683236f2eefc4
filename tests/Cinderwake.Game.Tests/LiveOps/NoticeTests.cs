/*
 * Checks which notices the board shows and when its marker lights. Notice builds one raw entry and
 * Reply feeds a set of them to the proxy as a server answer; the tests then read GetNoticeDatas
 * for the visible list and RedPoint for the marker. Times are set relative to the game clock, so
 * Begin has to come before a notice is built.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Tests.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.LiveOps;

public sealed class NoticeTests : PlayerDataFixture
{
    private PlayerNoticeProxy Notices => Db.PlayerNoticeProxy;

    private double Now => DateTimeUtil.GetTimeNow();

    /// <summary>
    /// The casts cut the times to whole seconds. A link may be text or a number; a null one becomes
    /// empty text first, because JToken.FromObject throws on null.
    /// </summary>
    private JObject Notice(int id, double start, double end, string url = "", object? linkTo = null, int sort = 0) =>
        new()
        {
            ["id"] = id,
            ["title"] = "T" + id,
            ["content"] = "C",
            ["url"] = url,
            ["linkTo"] = JToken.FromObject(linkTo ?? ""),
            ["sort"] = sort,
            ["startTime"] = (int)start,
            ["endTime"] = (int)end,
        };

    private void Reply(params JObject[] notices) =>
        Notices.OnNoticeData(new JObject { ["code"] = 200, ["data"] = new JArray(notices) });

    [Fact]
    public void OnlyCurrentNoticesWithPicturesTheAppCarriesAreKept()
    {
        Begin();
        Reply(
            Notice(1, Now, Now + 60, sort: 1),
            Notice(2, Now - 60, Now, sort: 5),
            Notice(3, Now + 1, Now + 60),
            Notice(4, Now - 60, Now + 60, url: "image/unknown")
        );
        // Both ends of the period count as current: notice 1 starts at this second and notice 2
        // ends at it, while notice 3 is one second early. The higher sort value, 5, comes before
        // 1.
        Assert.Equal([2, 1], Notices.GetNoticeDatas().Select(n => n.Id));
    }

    // One notice of the wrong shape refuses the whole reply: the list shown stays as it was.
    public static TheoryData<string, JToken?> MalformedNotices =>
        new()
        {
            { "sort", null },
            { "linkTo", "abc" },
            { "id", 1.5 },
            { "startTime", "soon" },
            { "endTime", 3_000_000_000L },
            { "title", new JArray() },
        };

    [Theory]
    [MemberData(nameof(MalformedNotices))]
    public void OneMalformedNoticeRefusesTheWholeReply(string field, JToken? value)
    {
        Begin();
        Reply(Notice(1, Now - 60, Now + 60));
        var broken = Notice(9, Now - 60, Now + 60);
        if (value == null)
            broken.Remove(field);
        else
            broken[field] = value;
        Reply(Notice(2, Now - 60, Now + 60), broken);
        Assert.Equal([1], Notices.GetNoticeDatas().Select(n => n.Id));
    }

    [Fact]
    public void FestivalNoticesShowFromTheActivityLevel()
    {
        Begin();
        Reply(Notice(1, Now - 1, Now + 60, linkTo: "6"), Notice(2, Now - 1, Now + 60, linkTo: 0));
        Assert.Equal([2], Notices.GetNoticeDatas().Select(n => n.Id));
        // No new reply is sent after the experience is added, so the level must be checked when
        // the list is read and not when the reply is stored.
        Db.PlayerBaseProxy.AddExp(950);
        Assert.Equal(2, Notices.GetNoticeDatas().Count);
    }

    [Fact]
    public void TheBoardOpensByItselfOnceADay_AtMostThreeTimesUntilANewNotice()
    {
        Begin();
        Assert.False(Notices.RedPoint());
        // The period of ten days outlasts the days stepped through below, so the marker cannot go
        // out because the notice expired.
        Reply(Notice(1, Now - 1, Now + 86400 * 10));
        for (var day = 0; day < 3; day++)
        {
            Assert.True(Notices.RedPoint());
            Notices.AddTodayPopup();
            Assert.False(Notices.RedPoint());
            SetClock(Start.AddDays(day + 1));
        }
        // This is the fourth day and nothing has popped up on it yet, so the marker stays off
        // because the three openings are spent. The same id again does not renew them; the new id
        // 2 does.
        Reply(Notice(1, Now - 1, Now + 60));
        Assert.False(Notices.RedPoint());
        Reply(Notice(1, Now - 1, Now + 60), Notice(2, Now - 1, Now + 60));
        Assert.True(Notices.RedPoint());
        EventManger.Instance.Trigger(EventName.EVENT_NOTICE_CHANGE);
        Assert.False(Notices.RedPoint());
    }

    /// <summary>A damaged list of seen notices in the record is no reason to drop a reply: a new notice still shows.</summary>
    [Fact]
    public void ADamagedListOfSeenNoticesStillTakesTheReply()
    {
        Begin();
        Db.PlayerKVProxy.Set(PlayerKVProxy.KVKey.NoticeOverdueIds, "1|x");
        Reply(Notice(2, Now - 1, Now + 60));
        Assert.True(Notices.RedPoint());
        // The damaged text holds no 2, so that digit can come only from recording the new notice.
        Assert.Contains("2", Db.PlayerKVProxy.Get(PlayerKVProxy.KVKey.NoticeOverdueIds), StringComparison.Ordinal);
    }
}
