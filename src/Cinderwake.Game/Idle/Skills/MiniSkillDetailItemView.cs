using System.Globalization;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;
using Cinderwake.UI;

namespace Cinderwake.Idle;

/// <summary>One skill in the detail window: icon, name, level, cool-down and what it does at its level.</summary>
public sealed class MiniSkillDetailItemView : UIComponent
{
    public Image m_Icon = null!;
    public Text m_NameText = null!;
    public Text m_CDDuration = null!;
    public Text m_Description = null!;
    public GameObject m_LockTag = null!;
    public Text m_LevelText = null!;

    public override void RemoveAllListen() { }

    public void UpdateData(int skillId)
    {
        var skill = GameDB.Instance.PlayerMiniProxy.GetSkillBySkillId(skillId);
        if (GameConfigManager.Instance.CfgFangZhiSkill.Get(skillId) is not { } row || skill is null)
        {
            GameObject.SetActive(false);
            return;
        }
        UITools.FillIcon(row.icon, m_Icon, true);
        m_NameText.Value = LanguageUtil.GetLanguage(row.nameKey);
        m_LevelText.Value = "Lv." + Math.Max(1, skill.Level).ToString(CultureInfo.InvariantCulture);
        m_CDDuration.Value = skill.IsManual
            ? IdleText.Format("MiniSkillCD", skill.CDDuration.ToString(CultureInfo.InvariantCulture))
            : "";
        var (value, step) = Described(row, skill);
        m_Description.Value = IdleText.Format(row.description, IdleText.Whole(value * 100), IdleText.Whole(step * 100));
        m_LockTag.SetActive(skill.Level == 0);
    }

    /// <summary>The first kind with a base above 0, in the order hurt, fire rate, gold, experience.</summary>
    private static (float Value, float Step) Described(Data.Configs.FangZhiSkillData row, MiniSkillItem skill)
    {
        (float Base, float Step, int Element)[] kinds =
        [
            (row.hurtBase, row.hurtAddition, 2),
            (row.speedBase, row.speedAddition, 3),
            (row.goldBase, row.goldAddition, 0),
            (row.expBase, row.expAddition, 1),
        ];
        foreach (var (baseValue, step, element) in kinds)
        {
            if (baseValue <= 0)
                continue;
            var current = skill.CurrentSkillAddition[element];
            return (current == 0 ? baseValue : current, step);
        }
        return (0, 0);
    }
}
