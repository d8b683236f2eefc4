using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Sdk;
using Cinderwake.UI;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Cinderwake.LiveOps;

/// <summary>
/// The player's server mail, kept in memory only: fetched at start and on every return to the hall, read, its
/// attachments taken and deleted through the server.
/// </summary>
public sealed class PlayerMailProxy : DataInterface
{
    private const string Ok = "200";

    // Creation times the calendar can show, a day inside either end of its range (years 1 and 9999), so that the
    // local time-zone shift cannot push them out.
    private const double EarliestStamp = -62_135_510_400d;
    private const double LatestStamp = 253_402_214_400d;

    /// <summary>Bounds of one list reply: mails in it, lines of one mail's attachment, a title's length.</summary>
    private const int MailBound = 1000;
    private const int AttachmentBound = 100;
    private const int TextBound = 4096;

    /// <summary>The largest amount one attachment line may name.</summary>
    private const decimal MaxAttachmentAmount = 1_000_000_000_000_000m;

    private List<MailItem>? mMailDatas;

    public void Init() => EventManger.Instance.Register(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, OnWillGoToHall);

    public void Uninit() => EventManger.Instance.Unregister(EventName.EVENT_WILL_GO_TO_HALL_FROM_GAME, OnWillGoToHall);

    public void OnApplicationContinue() { }

    private void OnWillGoToHall(object[] args) => RequestMailData(false, null);

    public bool IsReady() => mMailDatas is not null;

    public List<MailItem>? GetMailDatas() => mMailDatas;

    public MailItem? GetMail(int id) => mMailDatas?.Find(m => m.Id == id);

    public bool IsNeedGetAdjunct() =>
        mMailDatas is not null
        && mMailDatas.Exists(m => m.IsHaveAdjunct() && m.Status is MailStatus.New or MailStatus.Read);

    public bool IsNeedLook() =>
        mMailDatas is not null && (IsNeedGetAdjunct() || mMailDatas.Exists(m => m.Status == MailStatus.New));

    public void RequestMailData(bool isInit, Action? finish)
    {
        var done = OnceAction.Of(finish);
        ServerDB.Instance.SendGetMailData(
            reply =>
            {
                OnMailData(reply, isInit);
                done();
            },
            _ => done()
        );
    }

    /// <summary>A list reply: with code 200 and every mail sound it replaces the list.</summary>
    public void OnMailData(JObject reply, bool isInit)
    {
        if (!IsOk(reply))
            return;
        if (ReadMails(reply["data"]) is not { } mails)
            return;
        mMailDatas = mails;
        Sort();
        CheckSkilGuideNotice();
        if (!isInit)
            EventManger.Instance.Trigger(EventName.EVENT_MAIL_CHANGE);
    }

    /// <summary>
    /// The mails of a list reply; a deleted mail and one with an unknown attachment are left out. One mail with a
    /// field of the wrong type or out of its bounds refuses the whole reply (none), and the list stays as it was.
    /// </summary>
    public static List<MailItem>? ReadMails(JToken? data)
    {
        try
        {
            var list = JsonField.List(data, "data", MailBound) ?? [];
            var mails = new List<MailItem>(list.Count);
            foreach (var mail in list)
            {
                if (
                    ReadMail(mail as JObject ?? throw new FieldFault("data", "holds a mail that is no object")) is
                    { } item
                )
                    mails.Add(item);
            }
            return mails;
        }
        catch (FieldFault e)
        {
            Log.Warning("the mail reply is refused: " + e.Message);
            return null;
        }
    }

    private static MailItem? ReadMail(JObject mail)
    {
        var id = (int)JsonField.IntegerOrText(JsonField.Required(mail, "id"), "id", int.MinValue, int.MaxValue);
        var body = JsonField.NestedList(mail["messageBodyList"], "messageBodyList", MailBound);
        var status = (MailStatus)
            JsonField.IntegerOrText(JsonField.Required(mail, "status"), "status", 0, (int)MailStatus.Delete);
        if (status == MailStatus.Delete)
            return null;
        if (body.Count == 0 || body[0] is not JObject first)
            throw new FieldFault("messageBodyList", "has no message");
        var item = new MailItem
        {
            Id = id,
            Title = ShownText(first["title"], "title"),
            Content = ShownText(first["content"], "content"),
            Status = status,
            Date = CreationTime(JsonField.Required(mail, "ctime")),
        };
        var known = true;
        foreach (var adjunct in JsonField.NestedList(mail["itemList"], "itemList", AttachmentBound))
        {
            var line = adjunct as JObject ?? throw new FieldFault("itemList", "holds an attachment that is no object");
            var itemId = (int)
                JsonField.IntegerOrText(JsonField.Required(line, "itemCode"), "itemCode", int.MinValue, int.MaxValue);
            var count = JsonField.Amount(JsonField.Required(line, "itemNum"), "itemNum", 0, MaxAttachmentAmount);
            known &= LogicUtil.IsValidId(itemId);
            item.Adjunct.Add(new BaseItem(itemId, count));
        }
        return known ? item : null;
    }

    /// <summary>A title or content in its text form, of bounded length.</summary>
    private static string ShownText(JToken? token, string name)
    {
        if (token is JObject or JArray)
            throw new FieldFault(name, "is not a text");
        var text = JsonText.TextOf(token) ?? "";
        return text.Length <= TextBound ? text : throw new FieldFault(name, "is too long");
    }

    /// <summary>Seconds since 1970, a number or its text, that the calendar can show.</summary>
    private static double CreationTime(JToken token)
    {
        if (token.Type != JTokenType.String)
            return JsonField.Number(token, "ctime", EarliestStamp, LatestStamp);
        if (
            !double.TryParse((string)token!, NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
            || !(seconds is >= EarliestStamp and <= LatestStamp)
        )
            throw new FieldFault("ctime", "is not a time the calendar can show");
        return seconds;
    }

    public void Sort() => mMailDatas?.Sort((a, b) => a.Status.CompareTo(b.Status));

    public void ReadSingle(List<int> ids, Action? callback)
    {
        if (ids.Count == 0)
            return;
        ServerDB.Instance.SendReadSingleMail(
            ids[0],
            reply =>
            {
                if (!Answered(reply))
                    return;
                // A read reply can arrive after the take of the same mail: it never turns a taken mail back.
                foreach (var mail in mMailDatas ?? [])
                    if (ids.Contains(mail.Id) && mail.Status == MailStatus.New)
                        mail.Status = MailStatus.Read;
                EventManger.Instance.Trigger(EventName.EVENT_MAIL_CHANGE);
                callback?.Invoke();
            },
            Failed
        );
    }

    public void ChangeMailStatus(List<int> ids, List<MailStatus> statuses, Action? callback) =>
        ServerDB.Instance.SendMailStatus(
            ids,
            [.. statuses.Select(s => (int)s)],
            reply =>
            {
                if (!Answered(reply))
                    return;
                var taken = new List<MailItem>();
                for (var i = 0; i < ids.Count && i < statuses.Count; i++)
                {
                    if (GetMail(ids[i]) is not { } mail)
                        continue;
                    // Attachments are paid once, however often a reply names the mail.
                    var paid = mail.Status == MailStatus.GetReward;
                    mail.Status = statuses[i];
                    if (statuses[i] == MailStatus.GetReward && !paid)
                        taken.Add(mail);
                }
                GrantAdjunct(taken);
                EventManger.Instance.Trigger(EventName.EVENT_MAIL_CHANGE);
                callback?.Invoke();
            },
            Failed
        );

    public void Delete(List<int> ids, Action? callback) =>
        ServerDB.Instance.SendMailStatus(
            ids,
            [.. ids.Select(_ => (int)MailStatus.Delete)],
            reply =>
            {
                if (!Answered(reply))
                    return;
                foreach (var id in ids)
                    if (GetMail(id) is { } mail)
                        mMailDatas!.Remove(mail);
                EventManger.Instance.Trigger(EventName.EVENT_MAIL_CHANGE);
                callback?.Invoke();
            },
            Failed
        );

    /// <summary>The attachments of every mail one reply lets the player take, paid as one bounded grant.</summary>
    private static void GrantAdjunct(List<MailItem> mails)
    {
        if (mails.Count == 0)
            return;
        foreach (var _ in mails)
            TDStatistics.TriggerGetMailAttachment();
        var equip = GameDB.Instance.PlayerEquipProxy;
        foreach (var item in LogicUtil.Grant(mails.SelectMany(m => m.Adjunct), TDStatistics.ResouceChangeReason.Mail))
        {
            if (!LogicUtil.IsEquipSkin(item.id))
                continue;
            if (equip.GetEquipByFragmentId(LogicUtil.GetEquipFragmentIdByEquipId(item.id)) is { } skin)
            {
                equip.RemoveNewEquip(skin.uid);
                EventManger.Instance.Trigger(EventName.EVENT_EQUIP_GET_NEW);
            }
        }
    }

    /// <summary>The skin-guide notice stays only while some mail still carries the guide's first reward.</summary>
    public void CheckSkilGuideNotice()
    {
        var notices = GameDB.Instance.PlayerNoticeProxy;
        var guide = notices.GetNoticeDatas()?.Find(n => n.url == AppConst.SkinGuideNoticeImagePath);
        if (guide is null || AppConst.SkinGuideRewards.Count == 0)
            return;
        var reward = AppConst.SkinGuideRewards[0];
        if (mMailDatas is not null && mMailDatas.Exists(m => m.Adjunct.Exists(a => a.id == reward)))
            return;
        notices.RemoveNotice(guide);
    }

    private static bool IsOk(JObject reply) => reply["code"]?.ToString() == Ok;

    private static bool Answered(JObject reply)
    {
        if (IsOk(reply))
            return true;
        UITools.ShowToastByErrorCodeEx101(reply["code"]?.ToString() ?? "");
        return false;
    }

    private static void Failed(ServerCode code) =>
        UITools.ShowToastByErrorCodeEx101(((int)code).ToString(CultureInfo.InvariantCulture));
}
