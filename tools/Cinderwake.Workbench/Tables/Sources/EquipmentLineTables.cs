namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The equipment properties (how a line changes them and which slots may carry them) and the transformation lines:
/// five qualities of each line property, rarer and larger as the quality rises.
/// </summary>
public sealed class EquipmentLineTables : ITableSource
{
    private const int EffectAdd = 1;
    private const int EffectMultiply = 2;

    /// <summary>The text key of the seconds unit written behind a reload time.</summary>
    private const string SecondsKey = "Units_Second";

    /// <summary>
    /// A property: its names, how a line changes it, the slots whose lines may carry it, whether it is a base value
    /// shown on the detail panel, the text key of the unit written behind that value ("%" for the added shares of the
    /// line-only properties), and a line's size per quality.
    /// </summary>
    private sealed record Property(
        int Id,
        string Zh,
        string En,
        int Effect,
        int[] Slots,
        bool Base,
        string Units,
        float Step
    );

    private static readonly Property[] Properties =
    [
        new(1, "攻击", "Attack", EffectMultiply, [1, 2, 3, 6], true, "", 0.03f),
        new(2, "射速", "Fire rate", EffectMultiply, [], true, "", 0f),
        new(3, "换弹", "Reload", EffectAdd, [], true, SecondsKey, 0f),
        new(4, "弹匣", "Magazine", EffectMultiply, [], true, "", 0f),
        new(5, "生命", "Health", EffectMultiply, [4, 5, 6], true, "", 0.03f),
        new(6, "防御", "Defence", EffectMultiply, [4, 5], true, "", 0.03f),
        new(8, "燃烧伤害", "Burn damage", EffectAdd, [1, 2, 3], false, "%", 0.04f),
        new(9, "闪电伤害", "Shock damage", EffectAdd, [1, 2, 3], false, "%", 0.04f),
        new(10, "冰冻伤害", "Frost damage", EffectAdd, [], false, "%", 0f),
        new(11, "腐蚀伤害", "Acid damage", EffectAdd, [1, 2, 3], false, "%", 0.04f),
        new(12, "暴击率", "Critical chance", EffectAdd, [1, 2, 6], false, "%", 0.01f),
        new(13, "暴击伤害", "Critical damage", EffectAdd, [1, 2], false, "%", 0.05f),
        new(14, "爆头伤害", "Headshot damage", EffectAdd, [1, 2], false, "%", 0.05f),
        new(15, "治疗", "Healing", EffectAdd, [4, 5, 6], false, "%", 0.02f),
        new(16, "步枪伤害", "Rifle damage", EffectAdd, [6], false, "%", 0.03f),
        new(17, "冲锋枪伤害", "SMG damage", EffectAdd, [6], false, "%", 0.03f),
        new(18, "机枪伤害", "Machine-gun damage", EffectAdd, [6], false, "%", 0.03f),
        new(19, "霰弹枪伤害", "Shotgun damage", EffectAdd, [6], false, "%", 0.03f),
        new(20, "狙击枪伤害", "Sniper damage", EffectAdd, [6], false, "%", 0.03f),
        new(21, "榴弹伤害", "Grenade damage", EffectAdd, [6], false, "%", 0.03f),
        new(22, "无人机伤害", "Drone damage", EffectAdd, [3, 6], false, "%", 0.03f),
        new(23, "伤害加成", "Damage bonus", EffectAdd, [1, 2, 3], false, "%", 0.02f),
        new(25, "元素伤害", "Elemental damage", EffectAdd, [], false, "", 0f),
        new(26, "精准", "Accuracy", EffectAdd, [], false, "", 0f),
    ];

    /// <summary>Draw weight per line quality 1-5.</summary>
    private static readonly int[] Weights = [40, 30, 18, 9, 3];

    /// <summary>
    /// The accessory's buff lines: a battle buff worn into every fight, the same buff a battle skill gives. Rare
    /// beside the property lines, and rarer the stronger the buff; the name is short enough for one line.
    /// </summary>
    private static readonly (int Id, int Quality, int Buff, string Zh, string En)[] BuffLines =
    [
        (9001, 3, 3046, "每10秒回复3%生命", "Heal 3% every 10 s"),
        (9002, 3, 3045, "击杀时20%几率回复5%生命", "Kills may heal 5%"),
        (9003, 4, 3039, "每阶段开始回复10%生命", "Heal 10% each stage"),
        (9004, 4, 3034, "换弹后4秒散布减少40%", "Steady aim after reloads"),
        (9005, 5, 3028, "生命低于30%时回复20%", "Heal 20% at low health"),
        (9006, 5, 3027, "受击时无敌1.5秒", "Invincible 1.5 s when hit"),
    ];

    public void Write(TableSet tables)
    {
        tables.Add(
            "CfgLanguage",
            new
            {
                id = SecondsKey,
                Chinese = "秒",
                English = "s",
            }
        );
        foreach (var p in Properties)
        {
            var key = "KEY_Property_" + p.Id;
            tables.Add(
                "CfgEquipmentProperty",
                new
                {
                    id = p.Id,
                    nameKey = key,
                    effectType = p.Effect,
                    transformPos = p.Slots,
                    units = p.Units,
                    isShowInBaseProperty = p.Base,
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = key,
                    Chinese = p.Zh,
                    English = p.En,
                }
            );
        }
        // The lines that change no base value come first: a piece looked at from outside the bag shows five copies of
        // the table's first line, which must leave its base values as they are.
        foreach (var p in Properties.OrderBy(p => p.Base))
        {
            if (p.Slots.Length == 0)
                continue;
            for (var quality = 1; quality <= Weights.Length; quality++)
                tables.Add(
                    "CfgEquipmentTransformation",
                    new
                    {
                        id = p.Id * 100 + quality,
                        nameKey = "KEY_Property_" + p.Id,
                        propertyId = p.Id,
                        buffId = 0,
                        quality,
                        addition = (float)Math.Round(p.Step * quality, 3),
                        weight = Weights[quality - 1],
                    }
                );
        }
        foreach (var (id, quality, buff, zh, en) in BuffLines)
        {
            var key = "KEY_BuffLine_" + id;
            tables.Add(
                "CfgEquipmentTransformation",
                new
                {
                    id,
                    nameKey = key,
                    propertyId = 0,
                    buffId = buff,
                    quality,
                    addition = 0f,
                    weight = Weights[quality - 1] / 3,
                }
            );
            tables.Add(
                "CfgLanguage",
                new
                {
                    id = key,
                    Chinese = zh,
                    English = en,
                }
            );
        }
    }
}
