/*
 * Draws one row of the mail list from the MailItem that GetData returns. A click raises a part
 * event carrying the mail's id, which MailWin listens for on the list to open the detail panel.
 */
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>One mail of the list: the unopened badge, title, date and whether it carries attachments.</summary>
public sealed class MailItemView : LoopItemView
{
    public GameObject m_NewTag = null!;
    public Text m_Title = null!;
    public Text m_Date = null!;
    public GameObject m_HaveAdjunctRoot = null!;
    public GameObject m_DontAdjunctRoot = null!;
    public Button m_Button = null!;
    public int id;

    public override void UpdateData(int index)
    {
        // MailWin.GetData returns null past the last mail; the row then hides and clears its id,
        // so it does not keep that of the mail it showed before.
        if (GetData() is not MailItem mail)
        {
            id = 0;
            GameObject.SetActive(false);
            return;
        }
        id = mail.Id;
        GameObject.SetActive(true);
        m_NewTag.SetActive(mail.Status == MailStatus.New);
        m_Title.Value = mail.Title;
        m_Date.Value = DateTimeUtil.DateTimeToString(DateTimeUtil.GetLocalDateTime(mail.Date));
        m_HaveAdjunctRoot.SetActive(mail.IsHaveAdjunct());
        m_DontAdjunctRoot.SetActive(!mail.IsHaveAdjunct());
    }

    public override void OnActive() => m_Button.OnClick.AddListener(OnClickItem);

    /// <summary>
    /// Pairs with OnActive; without it a reused row would gather handlers and raise the event
    /// several times per click.
    /// </summary>
    public override void OnSleep() => m_Button.OnClick.RemoveAllListeners();

    public void OnClickItem() => mPartEventManger?.Trigger(EventName.EVENT_PART_MAIL_CLICK_ITEM, id);
}
