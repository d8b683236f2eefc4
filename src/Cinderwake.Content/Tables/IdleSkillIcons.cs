namespace Cinderwake.Content.Tables;

/// <summary>The idle skills' icon paths and the kit picture each shows.</summary>
public static class IdleSkillIcons
{
    public static readonly (string Path, string Icon)[] Rows =
    [
        ("Icons/IdleSkill/1", "skill_headshot"),
        ("Icons/IdleSkill/2", "skill_fire_rate"),
        ("Icons/IdleSkill/3", "skill_pierce"),
        ("Icons/IdleSkill/4", "skill_grenade_damage"),
        ("Icons/IdleSkill/5", "skill_gold"),
    ];
}
