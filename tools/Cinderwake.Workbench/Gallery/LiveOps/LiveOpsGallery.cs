/*
 * Builds gallery pictures of the sign-in, task, mail, notice, gift code and online reward windows.
 * Each entry starts the hall stage, and its action puts data in place before opening a window.
 * Tasks are advanced by triggering the battle's events, while mail and notices are fed to their
 * proxies as JSON replies shaped like the server's. Said picks the text by the current language,
 * so replies are built when the entry runs. The pictures share the game clock, the record and the
 * proxies, and each helper writes its part before the window is shown.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.LiveOps;
using Cinderwake.UI;
using Cinderwake.Workbench.Gallery.Hall;

namespace Cinderwake.Workbench.Gallery.LiveOps;

/// <summary>The daily windows over the shipped tables and a new player's data.</summary>
public sealed class LiveOpsGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        yield return Screen("sign-open", p => p.GetWindow<SignNewWin>()!.Show(), seconds: 1.4f);
        yield return Screen(
            "sign-extra",
            p =>
            {
                // The earlier days are in the record before DoSign runs, so the sign made here is
                // counted on top of five.
                SignDays(5);
                GameDB.Instance.PlayerSignProxy.DoSign(default, true);
                p.GetWindow<SignNewWin>()!.Show();
            },
            seconds: 1.4f
        );
        yield return Screen(
            "task-daily",
            p =>
            {
                // The events go out before the window opens, so it shows progress already made
                // instead of an untouched list.
                PlayBattle();
                p.GetWindow<TaskWin>()!.Show();
            },
            seconds: 1.4f
        );
        yield return Screen(
            "task-week",
            p =>
            {
                PlayBattle();
                p.GetWindow<TaskWin>()!.ShowByType(TaskType.Week);
            },
            seconds: 1.4f
        );
        yield return Screen("mail-empty", p => p.GetWindow<MailWin>()!.Show(), seconds: 1.4f);
        yield return Screen(
            "mail-list",
            p =>
            {
                GameDB.Instance.PlayerMailProxy.OnMailData(SampleMail(), true);
                p.GetWindow<MailWin>()!.Show();
            },
            seconds: 1.4f
        );
        yield return Screen(
            "mail-open",
            p =>
            {
                GameDB.Instance.PlayerMailProxy.OnMailData(SampleMail(), true);
                var mail = p.GetWindow<MailWin>()!;
                // The single mail is opened from the show callback because Behavior is reached
                // through the shown window; the mails themselves were delivered before that.
                mail.Show(_ => ((MailBhvr)mail.Behavior!).SingleMailView.Show(2, _ => { }));
            },
            seconds: 1.4f
        );
        yield return Screen("notice-empty", p => p.GetWindow<NoticeWin>()!.Show(), seconds: 1.2f);
        yield return Screen(
            "notice-board",
            p =>
            {
                // The game clock is set before it is read, because both ends of each notice's
                // period are computed from it.
                DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow));
                var now = (int)DateTimeUtil.GetTimeNow();
                // Builds one notice that runs from an hour ago (now - 3600) to a day ahead (now +
                // 86400), so it is current whenever the picture is taken. The link is sent as text
                // in the invariant culture, while id, sort and the times stay numbers.
                Newtonsoft.Json.Linq.JObject Notice(int id, string title, string content, int link, int sort) =>
                    new()
                    {
                        ["id"] = id,
                        ["title"] = title,
                        ["content"] = content,
                        ["url"] = "",
                        ["linkTo"] = link.ToString(System.Globalization.CultureInfo.InvariantCulture),
                        ["sort"] = sort,
                        ["startTime"] = now - 3600,
                        ["endTime"] = now + 86400,
                    };
                // The reply's code is the text "200" here, whereas SampleMail sends the number
                // 200. The two notices differ in sort, 5 and 3, as well as in their link.
                GameDB.Instance.PlayerNoticeProxy.OnNoticeData(
                    new()
                    {
                        ["code"] = "200",
                        ["data"] = new Newtonsoft.Json.Linq.JArray(
                            Notice(
                                1,
                                Said("新章节开放", "A new chapter opens"),
                                Said(
                                    "第六章“熔炉港”现已开放，新的敌人正在等待你。\n通关可获得大量金币与装备。",
                                    "Chapter 6, Forge Harbour, is open, and new enemies wait there.\nClear it for plenty of gold and gear."
                                ),
                                1,
                                5
                            ),
                            Notice(
                                2,
                                Said("每日任务", "Daily tasks"),
                                Said(
                                    "完成每日任务可领取每日补给箱。",
                                    "Finish the daily tasks for a daily supply box."
                                ),
                                8,
                                3
                            )
                        ),
                    }
                );
                p.GetWindow<NoticeWin>()!.Show();
            },
            seconds: 1.2f
        );
        yield return Screen("gift-code", p => p.GetWindow<GiftCodeWin>()!.Show(), seconds: 1.2f);
        // 1000 seconds online is 16 minutes 40 seconds. The claim is passed as an action so that
        // it runs with the entry, once the proxy has been initialised, and not while the entries
        // are being listed.
        yield return OnlineAfter(
            "online-rewards",
            1000,
            () => GameDB.Instance.PlayerDailyOnlineProxy.GetOnlineReward(0, default, false)
        );
    }

    private static GalleryEntry OnlineAfter(string name, int seconds, Action? claims = null) =>
        Screen(
            name,
            p =>
            {
                // The online time is written before the proxy begins counting and initialising,
                // claims run on the initialised proxy, and the window opens last. With no claims
                // given, the window shows the rewards as that time alone leaves them.
                ClientDataManager.Instance.SimpleData!.DailyOnlineTime = seconds;
                GameDB.Instance.PlayerDailyOnlineProxy.BeginFirstCountTime();
                GameDB.Instance.PlayerDailyOnlineProxy.BeginInit();
                claims?.Invoke();
                p.GetWindow<OnlineRewardWin>()!.Show();
            },
            seconds: 1.4f
        );

    /// <summary>What the server would send a player of the shown language.</summary>
    private static string Said(string chinese, string english) =>
        LanguageUtil.CurSystemLanguageType == LanguageUtil.LanguageType.English ? english : chinese;

    /// <summary>A list reply as the server sends it: a compensation with gear and gold, a notice mail, a taken gift.</summary>
    private static Newtonsoft.Json.Linq.JObject SampleMail()
    {
        // The game clock starts from the device's clock, as at a standalone start.
        DateTimeUtil.SetGameBeginRealTime(DateTimeUtil.GetUnixTimestampByDateTime(DeviceClock.LocalNow));
        // Builds one mail dated two days back, 86400 * 2 = 172800 seconds, from the clock set just
        // above. The body is an array serialised to a string, and the items are already JSON text,
        // so a reader has to parse both a second time. The callers' "\\n" is a backslash and an n,
        // and it survives that round trip as those two characters, unlike the real line breaks in
        // the notices.
        static Newtonsoft.Json.Linq.JObject Mail(int id, int status, string title, string content, string items) =>
            new()
            {
                ["id"] = id,
                ["messageBodyList"] = new Newtonsoft.Json.Linq.JArray(
                    new Newtonsoft.Json.Linq.JObject { ["title"] = title, ["content"] = content }
                ).ToString(),
                ["status"] = status,
                ["ctime"] = DateTimeUtil.GetTimeNow() - 86400 * 2,
                ["itemList"] = items,
            };
        // The three mails cover different cases: status 1 with an empty item list, status 0 with
        // three attachments, and status 2 with one. The item lists are hand-written JSON, so their
        // quotes and brackets must stay balanced.
        return new()
        {
            ["code"] = 200,
            ["data"] = new Newtonsoft.Json.Linq.JArray(
                Mail(
                    1,
                    1,
                    Said("更新公告", "Update news"),
                    Said("新章节已开放。\\n祝你战斗愉快！", "A new chapter is open.\\nGood hunting!"),
                    "[]"
                ),
                Mail(
                    2,
                    0,
                    Said("维护补偿", "Maintenance gift"),
                    Said(
                        "感谢你的耐心等待，这是维护补偿。\\n请查收附件。",
                        "Thank you for waiting. Here is a gift for the downtime.\\nThe attachments are yours."
                    ),
                    "[{\"itemCode\":1001,\"itemNum\":5000},{\"itemCode\":1002,\"itemNum\":100},{\"itemCode\":1010101,\"itemNum\":1}]"
                ),
                Mail(
                    3,
                    2,
                    Said("新手礼包", "Starter pack"),
                    Said("欢迎加入战斗！", "Welcome to the fight!"),
                    "[{\"itemCode\":1004,\"itemNum\":20}]"
                )
            ),
        };
    }

    /// <summary>A battle's worth of events: kills, headshots, damage, a cleared stage, gold and a video.</summary>
    private static void PlayBattle()
    {
        // Progress is made by triggering events, not by writing task counts, so the listeners do
        // the same counting as in play. They must therefore be registered by now, which holds
        // because the hall stage calls this only after starting.
        var events = EventManger.Instance;
        // The last of the 60 kills, i = 59, carries 2 as its final value and the other 59 carry 1.
        // The 12 hits that follow carry 900 each, 10,800 in total.
        for (var i = 0; i < 60; i++)
            events.Trigger(EventName.EVENT_KILL_ENEMY, 0, 0, 0, i == 59 ? 2 : 1);
        for (var i = 0; i < 12; i++)
            events.Trigger(EventName.EVENT_HURT_ENEMY, 900, 1);
        events.Trigger(EventName.EVENT_MISSION_COMPLETE);
        events.Trigger(EventName.EVENT_GAME_MAIN_GOLD, 2600m, true);
        events.Trigger(EventName.VIDEO_FINISH);
    }

    /// <summary>Starts from a record that signed on <paramref name="days"/> earlier days.</summary>
    private static void SignDays(uint days)
    {
        // The count is written before the refresh event, so whatever answers the event works from
        // the new number of days.
        var record = ClientDataManager.Instance.SimpleData!;
        record.SignDays = days;
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
    }

    /// <summary>
    /// The given seconds are added to the server fetch allowance, so a caller states only how long
    /// its own window needs to settle.
    /// </summary>
    private static GalleryEntry Screen(string name, Action<PanelManager> show, float seconds) =>
        new("screens", name, c => HallStage.Start(c, show)) { Seconds = seconds + GameDB.ServerFetchSeconds };
}
