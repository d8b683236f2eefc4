/*
 * Shows one notice as either a picture or a title with text, and keeps its link target in linkTo
 * until the link button is pressed.
 */
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.LiveOps;

/// <summary>One page of the board: the notice's picture, or its title and text, and its link button.</summary>
public sealed class NoticeItemView : Component
{
    public Image m_Image = null!;
    public Text m_Title = null!;
    public Text m_Content = null!;
    public Button m_LinkTo = null!;
    public JumpType linkTo;

    public void UpdateData(NoticeItem notice)
    {
        var picture = !string.IsNullOrEmpty(notice.url);
        m_Image.GameObject.SetActive(picture);
        m_Title.GameObject.SetActive(!picture);
        m_Content.GameObject.SetActive(!picture);
        if (picture)
            UITools.FillIcon(notice.url, m_Image, true);
        else
        {
            m_Title.Value = notice.Title;
            m_Content.Value = notice.Content;
        }
        linkTo = (JumpType)notice.linkTo;
        // Link 0 means no link, so the button is hidden.
        m_LinkTo.GameObject.SetActive(notice.linkTo != 0);
        // Cleared first, so that filling the same page again does not make one press jump twice.
        m_LinkTo.OnClick.RemoveAllListeners();
        m_LinkTo.OnClick.AddListener(OnClickLinkTo);
    }

    public void OnClickLinkTo()
    {
        // The board is hidden before the jump opens its target.
        if (PanelManager.Exists)
            PanelManager.Live.GetWindow<NoticeWin>()?.Hide();
        LogicUtil.OnJump(linkTo);
    }
}
