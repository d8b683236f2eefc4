namespace Cinderwake.Content.Tables;

/// <summary>The idle skills' icon paths and the kit picture each shows.</summary>
public static class IdleSkillIcons
{
    public static readonly (string Path, string Icon)[] Rows =
    [
        ("Icons/IdleSkill/1", "crosshair"),
        ("Icons/IdleSkill/2", "rifle"),
        ("Icons/IdleSkill/3", "sniper"),
        ("Icons/IdleSkill/4", "grenade"),
        ("Icons/IdleSkill/5", "coin"),
    ];
}
