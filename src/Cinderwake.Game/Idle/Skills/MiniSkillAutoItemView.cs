using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>One manual skill in the auto-skill window: icon, name and level; hidden while locked.</summary>
public sealed class MiniSkillAutoItemView : UIComponent
{
    public Text m_NameText = null!;
    public Image m_Icon = null!;
    public Text m_Level = null!;

    public override void RemoveAllListen() { }

    public void UpdateData(MiniSkillItem data)
    {
        if (data.Level <= 0 || data.Row is not { } row)
        {
            GameObject.SetActive(false);
            return;
        }
        GameObject.SetActive(true);
        m_NameText.Value = LanguageUtil.GetLanguage(row.nameKey);
        UITools.FillIcon(row.icon, m_Icon, true);
        m_Level.Value = "Lv." + data.Level.ToString(CultureInfo.InvariantCulture);
    }
}
