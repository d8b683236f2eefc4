/*
 * Turns a skill row into what the skill screens draw. The row's score gives a quality through the
 * battle skill proxy, and the quality's number then picks the frame path, the name's language key
 * and the colour, so all three depend on the enum's numbering.
 */
using System.Globalization;
using System.Numerics;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Data.Configs;
using Cinderwake.Engine.UI;
using Cinderwake.PlayerData;
using Cinderwake.UI;

namespace Cinderwake.BattleUI.Skills;

/// <summary>How a battle skill looks on the skill screens: its quality, frame, colour and texts.</summary>
public static class SkillLook
{
    public static SkillData? Row(int skillId) => GameConfigManager.Instance.CfgSkill.Get(skillId);

    public static SkillQuality QualityOf(SkillData row) =>
        GameDB.Instance.PlayerBattleSkillProxy.GetSkillQualityByScoreNum(row.scoreNum);

    public static string FramePath(SkillQuality quality) =>
        "icon/r" + ((int)quality).ToString(CultureInfo.InvariantCulture);

    public static string QualityName(SkillQuality quality) =>
        LanguageUtil.GetLanguage("Quality" + ((int)quality).ToString(CultureInfo.InvariantCulture));

    public static Vector4 Colour(SkillQuality quality)
    {
        var colours = AppConst.SkillColors;
        var index = (int)quality;
        // A quality outside the colour table gets all ones, which is white, instead of an index
        // error: with 5 colours, 4 reads the last entry while 5 or -1 falls back.
        return index >= 0 && index < colours.Length ? colours[index] : Vector4.One;
    }

    public static void FillFrame(Image? image, SkillQuality quality) =>
        UITools.FillIcon(FramePath(quality), image, true);

    public static void FillIcon(Image? image, SkillData row) => UITools.FillIcon(row.skillIcon, image, true);
}
