using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.LiveOps;

/// <summary>
/// The server's notices that apply now and that the app can show, fetched at start, on every return to the hall and
/// at the day change; and the allowance of the board opening by itself.
/// </summary>
public sealed class PlayerNoticeProxy : DataInterface
{
    private const string Ok = "200";
    private const int FestivalLink = (int)JumpType.ChunJie;

    /// <summary>Bounds of one list reply: notices in it and the length of one text.</summary>
    private const int NoticeBound = 1000;
    private const int TextBound = 4096;

    private List<NoticeItem>? mNoticeDatas;
    private List<string> mUrlConfigs = [];
    private bool showSure;

    public void Init()
    {
        mUrlConfigs =
            World.HasCurrent && World.Current.FindObjectOfType<NoticeUrlConfig>(true) is { } config
                ? [.. config.urls]
                : [];
        EventManger.Instance.Register(EventName.EVENT_NOTICE_CHANGE, NoticeShow);
        EventManger.Instance.Register(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, OnWillGoToHall);
        EventManger.Instance.Register(EventName.EVENT_ZERO_REFRESH, OnWillGoToHall);
    }

    public void Uninit()
    {
        EventManger.Instance.Unregister(EventName.EVENT_NOTICE_CHANGE, NoticeShow);
        EventManger.Instance.Unregister(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, OnWillGoToHall);
        EventManger.Instance.Unregister(EventName.EVENT_ZERO_REFRESH, OnWillGoToHall);
    }

    public void OnApplicationContinue() { }

    private void OnWillGoToHall(object[] args) => GetNotice(false, null);

    public void NoticeShow(object[] args) => showSure = true;

    public void GetNotice(bool isInit, Action? finish)
    {
        var done = OnceAction.Of(finish);
        ServerDB.Instance.SendGetNotices(
            reply =>
            {
                OnNoticeData(reply);
                done();
            },
            _ => done()
        );
    }

    /// <summary>
    /// A list reply: with code 200 it replaces the list. One notice with a field of the wrong type or out of its
    /// bounds refuses the whole reply, and the list and the running activities stay as they were.
    /// </summary>
    public void OnNoticeData(JObject reply)
    {
        if (reply["code"]?.ToString() != Ok)
            return;
        if (ReadNotices(reply["data"]) is not { } list)
            return;
        GameDB.Instance.PlayerActivityProxy?.ClearRuningActivity();
        mNoticeDatas = list;
        DoActivity(list);
        CheckIsNewNotice();
    }

    /// <summary>A reply decides the festival alone: it runs while the latest reply holds a festival notice.</summary>
    private static void DoActivity(List<NoticeItem> notices)
    {
        var activities = GameDB.Instance.PlayerActivityProxy;
        if (activities is null)
            return;
        foreach (var notice in notices)
            if (GetActivityTypeByJumpType((JumpType)notice.linkTo) is var type and not ActivityType.None)
                activities.PushRunningActivity(type, notice);
    }

    /// <summary>The activity a notice's link starts: only the festival link starts one.</summary>
    public static ActivityType GetActivityTypeByJumpType(JumpType type) =>
        type == JumpType.ChunJie ? ActivityType.ChunJie : ActivityType.None;

    private List<NoticeItem>? ReadNotices(JToken? data)
    {
        try
        {
            var list = JsonField.List(data, "data", NoticeBound) ?? [];
            var notices = new List<NoticeItem>(list.Count);
            foreach (var token in list)
            {
                var notice = token as JObject ?? throw new FieldFault("data", "holds a notice that is no object");
                if (ReadNotice(notice) is { } item)
                    notices.Add(item);
            }
            return notices;
        }
        catch (FieldFault e)
        {
            Log.Warning("the notice reply is refused: " + e.Message);
            return null;
        }
    }

    /// <summary>Let through the app's pictures, the time window (both ends inside) and an unowned skin guide.</summary>
    private NoticeItem? ReadNotice(JObject data)
    {
        var notice = new NoticeItem
        {
            Id = Whole(data, "id"),
            Title = JsonField.Text(Present(data, "title"), "title", TextBound) ?? "",
            Content = JsonField.Text(Present(data, "content"), "content", TextBound) ?? "",
            url = JsonField.Text(Present(data, "url"), "url", TextBound),
            linkTo = LinkOf(data["linkTo"]),
            sort = Whole(data, "sort"),
            startTime = Whole(data, "startTime"),
            endTime = Whole(data, "endTime"),
        };
        if (!string.IsNullOrEmpty(notice.url) && !mUrlConfigs.Contains(notice.url))
            return null;
        var now = DateTimeUtil.GetTimeNow();
        if (now < notice.startTime || now > notice.endTime)
            return null;
        if (
            notice.url == AppConst.SkinGuideNoticeImagePath
            && AppConst.SkinGuideRewards.Count > 0
            && GameDB.Instance.PlayerEquipProxy.IsHaveEquip(AppConst.SkinGuideRewards[0])
        )
            return null;
        return notice;
    }

    /// <summary>A 32-bit whole number, or its decimal text.</summary>
    private static int Whole(JObject data, string name) =>
        (int)JsonField.IntegerOrText(JsonField.Required(data, name), name, int.MinValue, int.MaxValue);

    /// <summary>The link's window: an empty text or none is no link.</summary>
    private static int LinkOf(JToken? link) =>
        JsonField.IsAbsent(link) || link is { Type: JTokenType.String } && ((string)link!).Length == 0
            ? 0
            : (int)JsonField.IntegerOrText(link, "linkTo", int.MinValue, int.MaxValue);

    /// <summary>A field that must be there, though a JSON null is allowed where a text is read.</summary>
    private static JToken Present(JObject data, string name) => data[name] ?? throw new FieldFault(name, "is missing");

    public bool IsReady() => mNoticeDatas is not null;

    /// <summary>The notices for display, highest priority first; festival notices only from the activity level.</summary>
    public List<NoticeItem> GetNoticeDatas()
    {
        var level = GameDB.Instance.PlayerBaseProxy?.Level ?? 0;
        return
        [
            .. (mNoticeDatas ?? [])
                .Where(n => n.linkTo != FestivalLink || level >= AppConst.ActivityUnlockLevel)
                .OrderByDescending(n => n.sort),
        ];
    }

    public void RemoveNotice(NoticeItem notice) => mNoticeDatas?.Remove(notice);

    private void CheckIsNewNotice()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        // A damaged id of the record reads as 0, which no notice has.
        var ids = LogicUtil.StringToList(kv.Get(PlayerKVProxy.KVKey.NoticeOverdueIds), s => CastUtil.ParseInt(s, 0));
        var added = false;
        foreach (var notice in mNoticeDatas ?? [])
        {
            if (ids.Contains(notice.Id))
                continue;
            ids.Add(notice.Id);
            added = true;
        }
        if (!added)
            return;
        kv.Set(PlayerKVProxy.KVKey.NoticePopupCount, "0");
        kv.Set(PlayerKVProxy.KVKey.NoticePopupTime, "0");
        kv.Set(PlayerKVProxy.KVKey.NoticeOverdueIds, LogicUtil.ListToString(ids, LogicUtil.IntToString));
    }

    /// <summary>The board's pop-ups counted so far; an unset or unreadable count is none.</summary>
    private static int PopupCount =>
        CastUtil.ParseInt(GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.NoticePopupCount), 0);

    public bool IsCanPopupToday()
    {
        if (PopupCount >= AppConst.NoticePopupMaxCnt)
            return false;
        var time = CastUtil.ParseDouble(GameDB.Instance.PlayerKVProxy.Get(PlayerKVProxy.KVKey.NoticePopupTime), 0);
        return !DateTimeUtil.GetIsSameDay(DateTimeUtil.GetDateTime(time));
    }

    public void AddTodayPopup()
    {
        var kv = GameDB.Instance.PlayerKVProxy;
        kv.Set(PlayerKVProxy.KVKey.NoticePopupCount, (PopupCount + 1).ToString(CultureInfo.InvariantCulture));
        kv.Set(PlayerKVProxy.KVKey.NoticePopupTime, DateTimeUtil.GetTimeNow().ToString(CultureInfo.InvariantCulture));
    }

    public bool RedPoint() => mNoticeDatas is not null && GetNoticeDatas().Count > 0 && !showSure && IsCanPopupToday();
}
