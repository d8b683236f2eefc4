using Cinderwake.Content.Kit;
using Cinderwake.Content.Tables;
using Cinderwake.Engine.Resources;

namespace Cinderwake.Content.Icons;

/// <summary>Registers the icon of every battle skill: the kit's picture of what the skill strengthens.</summary>
public static class SkillIcons
{
    public static void Register()
    {
        foreach (var skill in BattleSkills.Rows)
        {
            if (Assets.Exists(skill.IconPath))
                continue;
            var art = skill.Icon;
            Assets.Register(skill.IconPath, () => KitArt.Get(art));
        }
    }
}
