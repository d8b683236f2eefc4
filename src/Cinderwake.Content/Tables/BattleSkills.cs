namespace Cinderwake.Content.Tables;

/// <summary>
/// The battle skills taken at the slot machine between steps: names and descriptions in both languages, the score
/// that gives their quality (200-299 purple, above 300 orange, else blue), their types, the buff they give, how
/// often one battle may take them, the first chapter that offers them, and the kit icon they show.
/// </summary>
public static partial class BattleSkills
{
    public sealed record Skill(
        int Id,
        string NameZh,
        string NameEn,
        string DescZh,
        string DescEn,
        int Score,
        int[] Types,
        int Buff,
        int Limit,
        int Chapter,
        string Icon
    )
    {
        public string NameKey => "SkillName_" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public string DescKey => "SkillDesc_" + Id.ToString(System.Globalization.CultureInfo.InvariantCulture);

        public string IconPath => IconFolder + Icon;
    }

    public const string IconFolder = "icon/skill/";

    /// <summary>The play modes whose skill crates can give a skill, as the skill table lists them.</summary>
    public const string AirdropModes = "5;6";

    /// <summary>The skills a shot-down skill crate can give.</summary>
    public static readonly int[] AirdropSkillIds = [1, 2, 3, 4, 6, 9, 13, 15, 19, 20, 60, 61, 65];
}
