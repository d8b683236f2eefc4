/*
 * Lists the mails held by PlayerMailProxy and lets the player read, collect and delete them.
 * OnShow sets the buttons, and the rows are filled once the opening animation ends. Taking
 * attachments goes through ChangeMailStatus, whose callback passes the mail ids to PlayGetAdjunct
 * for the reward display. EVENT_MAIL_CHANGE redraws the rows and buttons from the proxy, so the
 * window keeps no copy of the mails.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>The server mails, unopened first; one opens over the list, attachments are taken one by one or all at once.</summary>
public sealed class MailWin : UIWindow
{
    public const string Path = "Builds/mail/mail";

    private MailBhvr? View => _mUIRes as MailBhvr;

    public override string UIPath => Path;

    public override OrderedDictionary<string, EventManger.EventFunc> ListenEvents =>
        new(StringComparer.Ordinal) { [EventName.EVENT_MAIL_CHANGE] = OnMailChange };

    private static PlayerMailProxy Mail => GameDB.Instance.PlayerMailProxy;

    public override void OnSetBehavior()
    {
        var view = View!;
        view.CloseButton.OnClick.AddListener(Hide);
        view.ScrollRect.SetGetDataAction(GetData);
        // MailItemView raises this on the list's own event manager, with the mail id as its first
        // argument.
        view.ScrollRect.PartEventManger().Register(EventName.EVENT_PART_MAIL_CLICK_ITEM, OnClickItem);
        view.DeleAllButton.OnClick.AddListener(OnClickDeleAll);
        view.GetAllAdjunctButton.OnClick.AddListener(OnClickGetAllAdjunct);
    }

    protected override void OnShow()
    {
        base.OnShow();
        if (View is not { } view)
            return;
        // Closes a detail panel left open from the last showing.
        view.SingleMailView.Hide();
        UpdateButton(view);
    }

    protected override void OnOpenAniComplete()
    {
        base.OnOpenAniComplete();
        if (View is { } view && Mail.GetMailDatas() is { Count: > 0 } mails)
        {
            view.ScrollRect.totalCount = mails.Count;
            view.ScrollRect.RefillCells();
        }
    }

    protected override void OnBeginPlayHideAni()
    {
        base.OnBeginPlayHideAni();
        if (View is { } view && view.IsAlive())
        {
            // Empties the list as the closing animation begins; OnOpenAniComplete sets the count
            // again at the next opening.
            view.ScrollRect.totalCount = 0;
            view.ScrollRect.RefreshCells();
        }
    }

    private void OnMailChange(object[] args)
    {
        if (View is not { } view)
            return;
        // Redraws with the count set at opening, so after a deletion the rows past the end get
        // null from GetData and hide.
        if (Mail.IsReady())
            view.ScrollRect.RefreshCells();
        UpdateButton(view);
    }

    public static object? GetData(int index) =>
        Mail.GetMailDatas() is { } mails && index >= 0 && index < mails.Count ? mails[index] : null;

    private static void UpdateButton(MailBhvr view)
    {
        var any = Mail.GetMailDatas() is { Count: > 0 };
        // At most one of the two buttons shows: take-all while IsNeedLook holds, delete-all once
        // it does not, and neither when there are no mails.
        var look = any && Mail.IsNeedLook();
        view.EmptyRoot.SetActive(!any);
        view.CantGetAllAdjunctRoot.SetActive(!any);
        view.GetAllAdjunctButton.GameObject.SetActive(look);
        view.DeleAllButton.GameObject.SetActive(any && !look);
    }

    private void OnClickItem(object[] args)
    {
        if (View is { } view && args.Length > 0 && args[0] is int id)
            view.SingleMailView.Show(id, OnClickGetAdjunctSingle);
    }

    /// <summary>
    /// The reward display is passed as the callback of the status change rather than started beside
    /// it.
    /// </summary>
    private void OnClickGetAdjunctSingle(int id) =>
        Mail.ChangeMailStatus([id], [MailStatus.GetReward], () => PlayGetAdjunct([id]));

    public void OnClickGetAllAdjunct()
    {
        // The two lists run in parallel: the status at an index belongs to the id at that index,
        // so add to both together.
        var ids = new List<int>();
        var statuses = new List<MailStatus>();
        foreach (var mail in Mail.GetMailDatas() ?? [])
        {
            // Untaken attachments are collected whether or not the mail was opened, and an
            // unopened mail without any is only marked read. A new mail with items, a new one
            // without and a read one without give GetReward, Read and no entry.
            if (mail.IsHaveAdjunct() && mail.Status != MailStatus.GetReward)
            {
                ids.Add(mail.Id);
                statuses.Add(MailStatus.GetReward);
            }
            else if (mail.Status == MailStatus.New)
            {
                ids.Add(mail.Id);
                statuses.Add(MailStatus.Read);
            }
        }
        // Mails without attachments may be among the ids; SummariseAdjunct adds nothing for them.
        if (ids.Count > 0)
            Mail.ChangeMailStatus(ids, statuses, () => PlayGetAdjunct(ids));
    }

    /// <summary>Equipment and fragments go to the reward window; everything else flies to its counter after it.</summary>
    public void PlayGetAdjunct(List<int> ids)
    {
        var summary = SummariseAdjunct(ids);
        var rewards = summary.FindAll(IsGear);
        var flies = summary.FindAll(i => !IsGear(i));
        // Taken now because Fly may run later, from the reward window, when this view may be gone.
        var from = View is { } view && view.IsAlive() ? view.GetAllAdjunctButton.Transform.Position : default;
        void Fly()
        {
            foreach (var item in flies)
                FlyEffect.Fly(item.id, item.value, from, null);
        }
        if (rewards.Count == 0)
        {
            Fly();
            return;
        }
        GameDB.Instance.PlayerGuideProxy.TryUnlockSkinGuide(rewards);
        // Fly is handed over to run after the reward window; with no such window it runs at once,
        // so the other items still get their effect.
        if (PanelManager.Exists && PanelManager.Live.GetWindow<CommonRewardNewWin>() is { } window)
            window.ShowByReward(rewards, Fly);
        else
            Fly();
    }

    /// <summary>The attachments of the mails, amounts of one item added up, as new entries.</summary>
    public static List<BaseItem> SummariseAdjunct(List<int> ids)
    {
        var summary = new List<BaseItem>();
        foreach (var id in ids)
        {
            foreach (var item in Mail.GetMail(id)?.Adjunct ?? [])
            {
                // Amounts are added to a new BaseItem, so the mails' own attachments stay
                // unchanged. Two mails with 10 and 20 of one item give a single entry of 30.
                if (summary.Find(s => s.id == item.id) is { } entry)
                    entry.value += item.value;
                else
                    summary.Add(new BaseItem(item.id, item.value));
            }
        }
        return summary;
    }

    private static bool IsGear(BaseItem item) =>
        LogicUtil.GetTypeById(item.id) is ItemType.Equip or ItemType.EquipFragment;

    public void OnClickDeleAll()
    {
        // Takes every mail without looking at its attachments; it is UpdateButton that hides the
        // button while IsNeedLook holds.
        var ids = (Mail.GetMailDatas() ?? []).Select(m => m.Id).ToList();
        if (ids.Count > 0)
            Mail.Delete(ids, () => { });
    }
}
