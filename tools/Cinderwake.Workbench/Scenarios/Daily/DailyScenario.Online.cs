/*
 * Runs the last part of the daily scenario, in which the game stops being standalone and talks to
 * a server on the loopback. OnlineSteps starts with Connect, which fills the server with notices
 * and mails and logs the player in, and the later steps use that server and session. Fetch must
 * come before the steps that open a mail or a notice, because it takes the malformed entries out
 * and leaves good lists behind. Replies come over sockets, so waits for them go through WaitReal,
 * while waits on windows use the driver's own WaitUntil. The server is disposed at the end whether
 * the steps pass or throw.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.Sdk;
using Cinderwake.Workbench.Online;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Workbench.Scenarios.Daily;

/// <summary>
/// The same player against the loopback server: mail and notices arrive, and a reply holding a malformed one is
/// refused whole.
/// </summary>
public sealed partial class DailyScenario
{
    /// <summary>
    /// Given both to the server's constructor and to Encryption.UseKey, so the two ends agree as
    /// long as both take it from here.
    /// </summary>
    private const string Key = "0cc175b9c0f1b6a831c399e269772661";
    private const int GiftMail = 2;
    private const int GiftGold = 5000;
    private const int GearMail = 5;
    private const int GearId = 3010101;
    /// <summary>
    /// One id marks both the notice without most of its fields and the mail with an empty
    /// messageBodyList, so Fetch can filter either list by it.
    /// </summary>
    private const int MalformedEntry = 6;
    /// <summary>
    /// 1000.0 / 60 is about 16.67 ms; the decimal point matters, since whole-number division would
    /// give 16.
    /// </summary>
    private const double FrameBudgetMilliseconds = 1000.0 / 60;

    private static void OnlineSteps(ScenarioDriver play)
    {
        // Declared outside the try so that the finally block can reach it; it stays null until
        // Connect returns, hence the null-conditional Dispose.
        LoopbackServer? server = null;
        try
        {
            play.Step("log in to the loopback server", () => server = Connect(play));
            play.Step(
                "mail and notices arrive; a reply holding a malformed one is refused whole",
                () => Fetch(play, server!)
            );
            play.Step("the gift mail's attachments are taken once", () => TakeAttachments(play, server!));
            play.Step(
                "a mail naming a billion pieces of gear grants a bounded number inside one frame",
                () => TakeHugeGear(play, server!)
            );
            play.Step("a notice's link leads to its window", () => FollowNotice(play));
        }
        finally
        {
            server?.Dispose();
        }
    }

    private static LoopbackServer Connect(ScenarioDriver play)
    {
        var server = new LoopbackServer(Key, (long)DateTimeUtil.GetTimeNow());
        // Taken from the game's clock, which the earlier days have moved, so the start and end
        // times below are judged against the same time. The offsets are seconds: 3600 is an hour
        // and 86400 a day.
        var now = (int)DateTimeUtil.GetTimeNow();
        // Of these, Fetch expects ids 2 and 1 in that order: sort 9 goes before sort 2, and notice
        // 3 ended an hour ago.
        server.Notices =
        [
            Notice(1, "新章节开放", "第二章现已开放。", link: 1, sort: 2, now - 3600, now + 86400),
            Notice(
                2,
                "每日任务",
                "完成每日任务可领取补给箱。",
                link: (int)JumpType.Task,
                sort: 9,
                now - 60,
                now + 86400
            ),
            Notice(3, "已结束的活动", "这条公告已过期。", link: 0, sort: 5, now - 7200, now - 3600),
            new JObject { ["id"] = MalformedEntry, ["title"] = "缺少字段" },
        ];
        // Ids 1, 2 and 5 are the ones expected to survive; mail 4 names an item code the game is
        // expected not to recognise, and mail 5 asks for a billion pieces of one item.
        server.Mails =
        [
            Mail(1, 1, "欢迎", "欢迎回来！", "[]", now),
            Mail(
                GiftMail,
                0,
                "补偿",
                "请查收附件。",
                $$"""[{"itemCode":1001,"itemNum":{{GiftGold}}},{"itemCode":1002,"itemNum":50}]""",
                now
            ),
            new JObject
            {
                ["id"] = MalformedEntry,
                ["messageBodyList"] = "[]",
                ["status"] = 0,
                ["ctime"] = now,
                ["itemList"] = "[]",
            },
            Mail(4, 0, "未知物品", "附件无法识别。", """[{"itemCode":99,"itemNum":1}]""", now),
            Mail(GearMail, 0, "装备", "请查收装备。", $$"""[{"itemCode":{{GearId}},"itemNum":1000000000}]""", now),
        ];
        // The address, the key and the online flag are all set before ServerDB loads, because the
        // login is the first request to use them.
        ServerDef.Configure(ServerDef.ServerType.Dis, server.ServerUrl, server.ConfigRoot);
        Encryption.UseKey(Key);
        ClientConfig.IsStandalone = false;
        HttpResultCantainer.Init();
        // Null means no answer yet, so a refused login ends the wait and fails the check below
        // with its code instead of running into the timeout.
        ServerCode? result = null;
        ServerDB.Instance.Init();
        ServerDB.Instance.Load(code => result = code);
        WaitReal(play, "the login", () => result != null);
        play.Check("logged in", result == ServerCode.OK);
        return server;
    }

    /// <summary>
    /// Fetches twice: first with a malformed entry in each list, when neither list may become
    /// ready, then without them.
    /// </summary>
    private static void Fetch(ScenarioDriver play, LoopbackServer server)
    {
        var db = GameDB.Instance;
        FetchBoth(play);
        play.Check("asked for both", server.Ops.Contains("GET_MAIL_DATA") && server.Ops.Contains("GET_Announcement"));
        play.Check("no notice list from a reply with a malformed notice", !db.PlayerNoticeProxy.IsReady());
        play.Check("no mail list from a reply with a malformed mail", !db.PlayerMailProxy.IsReady());
        // Only the malformed entries go; the expired notice and the mail with the unknown item
        // stay, so the second pass shows that those are left out singly while the rest of the
        // reply is kept.
        server.Notices = [.. server.Notices.Where(n => (int)n["id"]! != MalformedEntry)];
        server.Mails = [.. server.Mails.Where(m => (int)m["id"]! != MalformedEntry)];
        FetchBoth(play);
        var notices = db.PlayerNoticeProxy.GetNoticeDatas();
        play.Check("two current notices, highest first", notices.Select(n => n.Id).SequenceEqual([2, 1]));
        var mails = db.PlayerMailProxy.GetMailDatas() ?? [];
        // Ids are sorted before the comparison, so the order of mails is not tested here, unlike
        // that of the notices above.
        play.Check("three readable mails", mails.Select(m => m.Id).Order().SequenceEqual([1, GiftMail, GearMail]));
        play.Check("the mail button lights", db.PlayerMailProxy.IsNeedLook());
    }

    /// <summary>
    /// Counts two callbacks down to zero. The first pass in Fetch relies on the callback coming for
    /// a refused reply too; without it the wait would time out.
    /// </summary>
    private static void FetchBoth(ScenarioDriver play)
    {
        var db = GameDB.Instance;
        var pending = 2;
        db.PlayerNoticeProxy.GetNotice(false, () => pending--);
        db.PlayerMailProxy.RequestMailData(false, () => pending--);
        WaitReal(play, "both replies", () => pending == 0);
    }

    private static void TakeAttachments(ScenarioDriver play, LoopbackServer server)
    {
        DismissPopups(play);
        var gold = Gold;
        Window<MailWin>().Show();
        WaitTouchable<MailWin>(play);
        play.Click("补偿");
        play.WaitUntil("the opened mail", () => play.Find("GetButton") is not null, 5);
        play.Click("GetButton");
        // The server's record of the change and the payment in the game are awaited separately, as
        // one does not show the other.
        WaitReal(play, "the status change", () => server.MailChanges.Contains((GiftMail, (int)MailStatus.GetReward)));
        WaitReal(play, "the attachments", () => Gold > gold);
        CloseRewards(play);
        play.Check($"paid {GiftGold} gold", Gold == gold + GiftGold);
        // Asks for the same change again straight through the proxy, past the window, and waits
        // for the reply before comparing gold, so that a late second payment would be seen.
        var again = false;
        GameDB.Instance.PlayerMailProxy.ChangeMailStatus([GiftMail], [MailStatus.GetReward], () => again = true);
        WaitReal(play, "the second reply", () => again);
        play.Check("a second take pays nothing", Gold == gold + GiftGold);
        var refetched = false;
        GameDB.Instance.PlayerMailProxy.RequestMailData(false, () => refetched = true);
        WaitReal(play, "the list again", () => refetched);
        play.Check(
            "the server keeps it taken",
            GameDB.Instance.PlayerMailProxy.GetMail(GiftMail)?.Status == MailStatus.GetReward
        );
        Window<MailWin>().Hide();
        play.Seconds(0.6f);
    }

    private static void TakeHugeGear(ScenarioDriver play, LoopbackServer server)
    {
        DismissPopups(play);
        // The same dictionary is polled below, which works only while GetAllHaveEquipDic hands out
        // the live bag.
        var bag = GameDB.Instance.PlayerEquipProxy.GetAllHaveEquipDic();
        var before = bag.Count;
        Window<MailWin>().Show();
        WaitTouchable<MailWin>(play);
        play.Click("装备");
        play.WaitUntil("the opened mail", () => play.Find("GetButton") is not null, 5);
        play.Click("GetButton");
        // The processor time the game spends on the frame, not the wall time: with scenarios side by side on a
        // busy machine a frame also waits for a free core, however little it does.
        var longest = 0.0;
        using var self = System.Diagnostics.Process.GetCurrentProcess();
        WaitReal(
            play,
            "the pieces",
            () =>
            {
                // Refresh drops what the Process object has cached before each reading. The figure
                // covers all threads of the process, and the largest measured frame is kept.
                self.Refresh();
                var start = self.TotalProcessorTime;
                play.Frames(1);
                self.Refresh();
                longest = Math.Max(longest, (self.TotalProcessorTime - start).TotalMilliseconds);
                return bag.Count > before;
            },
            10
        );
        // The count is read as soon as the wait ends, so pieces trickling in over later frames
        // would fail the equality.
        play.Check(
            $"{LogicUtil.MaxEquipPerGrant} pieces ({bag.Count - before})",
            bag.Count - before == LogicUtil.MaxEquipPerGrant
        );
        play.Check($"the grant's frame took {longest:F1} ms of processor time", longest < FrameBudgetMilliseconds);
        CloseRewards(play);
        Window<MailWin>().Hide();
        play.Seconds(0.6f);
    }

    private static void FollowNotice(ScenarioDriver play)
    {
        DismissPopups(play);
        Window<NoticeWin>().Show();
        WaitTouchable<NoticeWin>(play);
        play.Click("LinkTo");
        play.WaitUntil("the task window", () => Window<TaskWin>().IsActive, 5);
        // A board still playing its closing counts as closed, since the task window may become
        // active first.
        play.Check("the board closed", !Window<NoticeWin>().IsActive || Window<NoticeWin>().IsClosing);
    }

    private static JObject Notice(int id, string title, string content, int link, int sort, int start, int end) =>
        new()
        {
            ["id"] = id,
            ["title"] = title,
            ["content"] = content,
            ["url"] = "",
            ["linkTo"] = link.ToString(CultureInfo.InvariantCulture),
            ["sort"] = sort,
            ["startTime"] = start,
            ["endTime"] = end,
        };

    /// <summary>
    /// The message body and the item list travel as strings that themselves hold JSON, not as
    /// nested arrays, so the body is built as an array and turned into text.
    /// </summary>
    private static JObject Mail(int id, int status, string title, string content, string items, int now) =>
        new()
        {
            ["id"] = id,
            ["messageBodyList"] = new JArray(new JObject { ["title"] = title, ["content"] = content }).ToString(),
            ["status"] = status,
            ["ctime"] = now - 3600,
            ["itemList"] = items,
        };

    // Replies come from real sockets, so waits are bounded in real seconds while frames keep running.
    private static void WaitReal(ScenarioDriver play, string what, Func<bool> done, double seconds = 5)
    {
        // TickCount64 counts real milliseconds, untouched by the game clock the scenario moves; 5
        // seconds become 5000.
        var until = Environment.TickCount64 + (long)(seconds * 1000);
        while (!done())
        {
            if (Environment.TickCount64 > until)
                throw new ScenarioFailure($"timed out waiting for {what}");
            play.Frames(1);
            // A short sleep leaves the processor to the socket work instead of spinning through
            // frames.
            System.Threading.Thread.Sleep(2);
        }
    }
}
