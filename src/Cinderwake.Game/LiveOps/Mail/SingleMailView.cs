/*
 * Fills a panel from one mail held by PlayerMailProxy and passes the player's choice on. Show
 * stores the take action and calls FillData, which looks the mail up by id and keeps it in mData
 * for both buttons. Deleting goes straight to the proxy; taking goes through the stored action.
 */
using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>One opened mail over the list: its text, attachments, days left and the take or delete button.</summary>
public sealed class SingleMailView : Component
{
    public GameObject Root = null!;
    public GameObject HaveAdjunctRoot = null!;
    public GameObject DontAdjunctRoot = null!;
    public Button CloseButton = null!;
    public Button DeleButton = null!;
    public Button GetButton = null!;
    public Text Title = null!;
    public Text Content = null!;
    public GameObject AdjunctRoot = null!;
    public Text Date = null!;
    public List<LoopItemBaseView> ItemBaseViews = [];

    private MailItem? mData;
    private Action<int>? mGetAdjunctAction;

    public MailItem? Data => mData;

    private static PlayerMailProxy Mail => GameDB.Instance.PlayerMailProxy;

    protected override void Awake()
    {
        CloseButton.OnClick.AddListener(OnClickHide);
        DeleButton.OnClick.AddListener(OnClickDele);
        GetButton.OnClick.AddListener(OnClickGet);
    }

    protected override void OnDestroy()
    {
        CloseButton.OnClick.RemoveListener(OnClickHide);
        DeleButton.OnClick.RemoveListener(OnClickDele);
        GetButton.OnClick.RemoveListener(OnClickGet);
    }

    public void Show(int id, Action<int> getAdjunct)
    {
        mGetAdjunctAction = getAdjunct;
        Root.SetActive(true);
        FillData(id);
    }

    public void Hide()
    {
        Root.SetActive(false);
        mGetAdjunctAction = null;
    }

    public void OnClickHide() => Hide();

    public void FillData(int id)
    {
        mData = Mail.GetMail(id);
        if (mData is not { } mail)
            return;
        if (mail.Status == MailStatus.New)
        {
            Mail.ReadSingle([mail.Id], null);
            // Marked without waiting for the reply, so opening the mail again from the same list
            // sends no second read request.
            mail.Status = MailStatus.Read;
        }
        Title.Value = mail.Title;
        // A backslash followed by the letter n, two characters in the text, becomes a real line
        // break.
        Content.Value = mail.Content.Replace("\\n", "\n", StringComparison.Ordinal);
        var has = mail.IsHaveAdjunct();
        HaveAdjunctRoot.SetActive(has);
        AdjunctRoot.SetActive(has);
        DontAdjunctRoot.SetActive(!has);
        // Taking is offered while attachments are unpaid and deletion otherwise, so the two
        // buttons never show together.
        GetButton.GameObject.SetActive(has && mail.Status != MailStatus.GetReward);
        DeleButton.GameObject.SetActive(!has || mail.Status == MailStatus.GetReward);
        if (has)
            FillAdjunct(mail.Adjunct);
        FillDate(mail.Date);
    }

    private void FillAdjunct(List<BaseItem> items)
    {
        for (var i = 0; i < ItemBaseViews.Count; i++)
        {
            // With three attachments and five slots, slots 3 and 4 are hidden and given null.
            var shown = i < items.Count;
            ItemBaseViews[i].GameObject.SetActive(shown);
            ItemBaseViews[i].UpdateData(shown ? items[i] : null);
        }
    }

    private void FillDate(double created)
    {
        var remaining = AppConst.MailValidTime + created - DateTimeUtil.GetTimeNow();
        // A started day counts as a whole one: 90,000 seconds left is about 1.04 days and shows 2.
        // An expired mail shows 0.
        var days = remaining > 0 ? (int)Math.Ceiling(remaining / 86400d) : 0;
        Date.Value = string.Format(CultureInfo.InvariantCulture, LanguageUtil.GetLanguage("MailTips_01"), days);
    }

    public void OnClickDele()
    {
        // Hide is the success callback, so a refused or failed request leaves the mail open.
        if (mData is { } mail)
            Mail.Delete([mail.Id], Hide);
    }

    public void OnClickGet()
    {
        // The action is read before Hide, which clears it.
        if (mGetAdjunctAction is { } take && mData is { } mail)
            take(mail.Id);
        Hide();
    }
}
