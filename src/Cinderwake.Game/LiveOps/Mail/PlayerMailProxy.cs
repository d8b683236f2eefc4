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

    /// <summary>A list reply: with code 200 it replaces the list.</summary>
    public void OnMailData(JObject reply, bool isInit)
    {
        if (!IsOk(reply))
            return;
        mMailDatas = ReadMails(reply["data"] as JArray);
        Sort();
        CheckSkilGuideNotice();
        if (!isInit)
            EventManger.Instance.Trigger(EventName.EVENT_MAIL_CHANGE);
    }

    /// <summary>The mails of a list reply; a deleted mail, one with an unknown attachment or a malformed one is skipped.</summary>
    public static List<MailItem> ReadMails(JArray? data) => JsonText.ReadEach(data, ReadMail, "mail");

    private static MailItem? ReadMail(JObject mail)
    {
        var id = mail.Value<int>("id");
        var body = JArray.Parse(mail.Value<string>("messageBodyList") ?? "[]");
        var status = (MailStatus)mail.Value<int>("status");
        if (status == MailStatus.Delete)
            return null;
        if (body.Count == 0 || body[0] is not JObject first)
            throw new FormatException($"mail {id} has no message body");
        var created = mail.Value<double>("ctime");
        if (!(created is >= EarliestStamp and <= LatestStamp))
            throw new FormatException($"mail {id} has a creation time no calendar can show");
        var item = new MailItem
        {
            Id = id,
            Title = first.Value<string>("title") ?? "",
            Content = first.Value<string>("content") ?? "",
            Status = status,
            Date = created,
        };
        foreach (var adjunct in JArray.Parse(mail.Value<string>("itemList") ?? "[]"))
        {
            var itemId = adjunct.Value<int>("itemCode");
            if (!LogicUtil.IsValidId(itemId))
                return null;
            item.Adjunct.Add(new BaseItem(itemId, adjunct.Value<decimal>("itemNum")));
        }
        return item;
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
                for (var i = 0; i < ids.Count && i < statuses.Count; i++)
                {
                    if (GetMail(ids[i]) is not { } mail)
                        continue;
                    // Attachments are paid once, however often a reply names the mail.
                    var paid = mail.Status == MailStatus.GetReward;
                    mail.Status = statuses[i];
                    if (statuses[i] == MailStatus.GetReward && !paid)
                        GrantAdjunct(mail);
                }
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

    private static void GrantAdjunct(MailItem mail)
    {
        TDStatistics.TriggerGetMailAttachment();
        var equip = GameDB.Instance.PlayerEquipProxy;
        foreach (var item in mail.Adjunct)
        {
            LogicUtil.AddItem(item.id, item.value, TDStatistics.ResouceChangeReason.Mail);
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
