/*
 * Checks that what the game's tables refer to exists, and writes each result to the LintReport.
 * Check wraps the tables in a Tables helper and first tests every row by column name, for text
 * keys and paths that mean the same in any table. Chapters, Enemies, Drops and Skills then follow
 * the ids whose target table depends on the column or on the id's range. Pairs and Ids take the
 * ids out of list texts, and PathExists resolves resource paths.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;
using Cinderwake.Battle;
using Cinderwake.Data;
using Cinderwake.Enemies;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Idle;

namespace Cinderwake.Workbench.Lint;

/// <summary>
/// Follows every reference the tables hold, as the game reads them: ids into other tables, text keys into the
/// language table, resource paths into the assets and scene names into the scene library.
/// </summary>
public static partial class TableLint
{
    /// <summary>Columns that hold a text key, in any table.</summary>
    private static readonly HashSet<string> KeyColumns = new(StringComparer.Ordinal)
    {
        "nameKey",
        "txtKey",
        "itemName",
        "name",
        "describe",
        "loadingText",
        "title",
        "desc",
        "skillName",
        "skillDesc",
        "taskDescribe",
    };

    /// <summary>Columns that hold a resource path ("r:" marks a built-in resource), in any table.</summary>
    private static readonly HashSet<string> PathColumns = new(StringComparer.Ordinal)
    {
        "icon",
        "itemIcon",
        "taskIcon",
        "chestTitle",
        "skillIcon",
        "bgm0",
        "bgm1",
        "model",
        "magModel",
        "itemModel",
        "enemyModel",
        "enemyDie",
        "vehicleModel",
        "vehicleDie",
        "res",
        "muzzleFX",
        "bulletFX",
        "shellFX",
        "hitFX",
        "hitFXGlass",
        "hitFXMetal",
        "hitFXStone",
        "hitFXWood",
        "sound",
    };

    /// <summary>Columns that name a folder of weapon sounds; every gun at least has its "/Fire" list.</summary>
    private static readonly HashSet<string> SoundFolderColumns = new(StringComparer.Ordinal)
    {
        "weaponSound",
        "bulletSound",
    };

    public static void Check(GameConfigManager tables, LintReport report)
    {
        var lint = new Tables(tables);
        foreach (var (table, key, row) in lint.AllRows())
            CheckColumns(lint, table, key, row, report);
        Chapters(lint, report);
        Enemies(lint, report);
        Drops(lint, report);
        Skills(lint, report);
    }

    /// <summary>
    /// Reads the row's public fields by reflection, so a new column is covered as soon as its name
    /// stands in one of the three sets. Only non-empty strings are checked: an empty cell counts as
    /// no reference.
    /// </summary>
    private static void CheckColumns(Tables lint, string table, string key, object row, LintReport report)
    {
        foreach (var field in row.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType != typeof(string) || field.GetValue(row) is not string { Length: > 0 } value)
                continue;
            // The language table is left out because its rows are the texts that the keys are
            // looked up in.
            if (table != "CfgLanguage" && KeyColumns.Contains(field.Name))
                report.Expect(lint.HasText(value), "text key", () => $"{table} {key}.{field.Name} = {value}");
            else if (PathColumns.Contains(field.Name))
                report.Expect(PathExists(value), "path", () => $"{table} {key}.{field.Name} = {value}");
            else if (SoundFolderColumns.Contains(field.Name))
                report.Expect(
                    PathExists(value + "/Fire"),
                    "path",
                    () => $"{table} {key}.{field.Name} = {value} has no /Fire"
                );
        }
    }

    private static void Chapters(Tables lint, LintReport report)
    {
        foreach (var (key, row) in lint.Rows("CfgChapter"))
        {
            var start = lint.Int(row, "startStage");
            var end = lint.Int(row, "endStage");
            report.Expect(end >= start, "chapter", () => $"CfgChapter {key} ends before it starts");
            // Both ends count: stages 1 to 5 give five checks. The span limit keeps a mistyped end
            // from flooding the report: 1 to 100 is checked in full, while 1 to 101 has none of
            // its stages checked.
            for (var stage = start; stage <= end && end - start < 100; stage++)
                lint.Expect(report, "CfgChapterStage", stage, $"CfgChapter {key} stage");
            // Zero or less means that the chapter unlocks nothing, so only positive ids are
            // followed.
            foreach (var column in new[] { "unlockNextChapter", "unlockHighChapter" })
                if (lint.Int(row, column) > 0)
                    lint.Expect(report, "CfgChapter", lint.Int(row, column), $"CfgChapter {key}.{column}");
        }
        foreach (var (key, row) in lint.Rows("CfgChapterStage"))
        {
            var where = "CfgChapterStage " + key;
            lint.Expect(report, "CfgChapter", lint.Int(row, "chapterId"), where + ".chapterId");
            lint.Expect(report, "CfgSceneGroup", lint.Int(row, "sceneGroupId"), where + ".sceneGroupId");
            lint.Expect(report, "CfgEnemyLib", lint.Int(row, "enemyLibId"), where + ".enemyLibId");
            foreach (var (id, _) in Pairs(lint.Str(row, "stageReward")))
                report.Expect(lint.IsItem(id), "item", () => $"{where}.stageReward names {id}");
        }
        // Scene slots count from 0 to 19, unlike the drop tables' columns, which start at 1. A
        // slot of zero or less is empty.
        foreach (var (key, row) in lint.Rows("CfgSceneGroup"))
            for (var i = 0; i < 20; i++)
                if (lint.Int(row, "sceneId" + i) is var scene and > 0)
                    lint.Expect(report, "CfgScene", scene, $"CfgSceneGroup {key}.sceneId{i}");
        foreach (var (key, row) in lint.Rows("CfgScene"))
        {
            var name = lint.Str(row, "resName");
            report.Expect(SceneLibrary.Contains(name), "scene", () => $"CfgScene {key} names the scene {name}");
            // The config file goes by the row's key and not by the scene's name: row 12 needs
            // Config/SceneConfig/scene-12.
            var config = "Config/SceneConfig/scene-" + key;
            report.Expect(Assets.Exists(config), "path", () => $"CfgScene {key} has no {config}");
        }
    }

    private static void Enemies(Tables lint, LintReport report)
    {
        foreach (var (key, row) in lint.Rows("CfgEnemyLib"))
        foreach (var group in Ids(lint.Str(row, "enemyGroupList")))
            lint.Expect(report, "CfgEnemyGroup", group, $"CfgEnemyLib {key}");
        foreach (var (key, row) in lint.Rows("CfgEnemyGroup"))
        {
            // Gathers the columns that share the (id, count) format: the two named ones and
            // enemyList1 to enemyList50.
            var columns = new List<string> { "enemyListFixedTime", "bonusList" };
            for (var i = 1; i <= 50; i++)
                columns.Add("enemyList" + i);
            // One list mixes people and vehicles, and the id tells them apart: "{10001,3}{5,1}"
            // looks up 10001 in CfgEnemy and 5 in CfgVehicle.
            foreach (var column in columns)
            foreach (var (id, _) in Pairs(lint.Str(row, column)))
                lint.Expect(report, id >= 10000 ? "CfgEnemy" : "CfgVehicle", id, $"CfgEnemyGroup {key}.{column}");
            // This list is read with Ids, so every number in it is taken as an enemy id and none
            // as a count.
            foreach (var id in Ids(lint.Str(row, "enemyOnVehicle")))
                lint.Expect(report, "CfgEnemy", id, $"CfgEnemyGroup {key}.enemyOnVehicle");
        }
        foreach (var (key, row) in lint.Rows("CfgEnemy"))
        {
            var ai = lint.Str(row, "AIType");
            report.Expect(EnemyPersonAI.IsKnownKind(ai), "AI", () => $"CfgEnemy {key} has the unknown AI {ai}");
            foreach (var column in new[] { "weaponID01", "weaponID02", "weaponID03" })
                if (lint.Int(row, column) is var weapon and > 0)
                    lint.Expect(report, "CfgEnemyWeapon", weapon, $"CfgEnemy {key}.{column}");
            // The list may be split by a plain or a full-width semicolon. Pieces that are not
            // positive numbers are passed over without a report: "3001；0；x" checks 3001 alone.
            foreach (var id in Regex.Split(lint.Str(row, "targetSummon"), "[;；]"))
                if (int.TryParse(id.Trim(), CultureInfo.InvariantCulture, out var summon) && summon > 0)
                    lint.Expect(report, "CfgEnemy", summon, $"CfgEnemy {key}.targetSummon");
        }
        foreach (var (key, row) in lint.Rows("CfgEnemyList4Mini"))
        {
            // The table holds no key of its own; the name's key is derived from the enemy id and
            // must be in the language table.
            var name = MiniEnemyName.Key(lint.Int(row, "enemyId"));
            report.Expect(lint.HasText(name), "text key", () => $"CfgEnemyList4Mini {key} has no name text {name}");
        }
    }

    private static void Drops(Tables lint, LintReport report)
    {
        // Both kinds of drop share these columns. Ids up to and including PropDropMaxId belong to
        // CfgDropProp, higher ones to CfgDropEquipment.
        foreach (var (key, row) in lint.Rows("CfgChapterStage"))
        foreach (var column in new[] { "enemyDropId", "bossDropId", "fangzhiDrop" })
        foreach (var (id, _) in Pairs(lint.Str(row, column)))
            lint.Expect(
                report,
                id <= EnemyDropUtil.PropDropMaxId ? "CfgDropProp" : "CfgDropEquipment",
                id,
                $"CfgChapterStage {key}.{column}"
            );
        foreach (var (key, row) in lint.Rows("CfgDropProp"))
            for (var i = 1; i <= 10; i++)
                if (lint.Int(row, "propId" + i) is var id and > 0)
                    report.Expect(lint.IsItem(id), "item", () => $"CfgDropProp {key}.propId{i} names {id}");
        // The upper bound is the number of equipmentId columns that are looked at, so a column
        // numbered above 65 would go unchecked until it is raised.
        foreach (var (key, row) in lint.Rows("CfgDropEquipment"))
            for (var i = 1; i <= 65; i++)
                if (lint.Int(row, "equipmentId" + i) is var id and > 0)
                    lint.Expect(report, "CfgEquipment", id, $"CfgDropEquipment {key}.equipmentId{i}");
        foreach (var (key, row) in lint.Rows("CfgChest"))
            if (lint.Int(row, "itemID") is var id and > 0)
                report.Expect(lint.IsItem(id), "item", () => $"CfgChest {key}.itemID names {id}");
    }

    private static void Skills(Tables lint, LintReport report)
    {
        foreach (var (key, row) in lint.Rows("CfgSkill"))
        {
            if (lint.Int(row, "relateBuffId") is var buff and > 0)
                lint.Expect(report, "CfgBuff", buff, $"CfgSkill {key}.relateBuffId");
            // Takes the same two separators as targetSummon, and likewise ignores blanks, words
            // and zero.
            foreach (var id in Regex.Split(lint.Str(row, "airdropSkills"), "[;；]"))
                if (int.TryParse(id.Trim(), CultureInfo.InvariantCulture, out var skill) && skill > 0)
                    lint.Expect(report, "CfgSkill", skill, $"CfgSkill {key}.airdropSkills");
        }
    }

    /// <summary>A resource path as the game resolves it: "r:" and bundle schemes stripped.</summary>
    public static bool PathExists(string value)
    {
        // Only a colon at index 1 or 2 ends a scheme: "r:icons/coin" becomes "icons/coin". With no
        // colon, or with one at the start or further in, the value is looked up unchanged.
        var colon = value.IndexOf(':');
        var path = colon is > 0 and < 3 ? value[(colon + 1)..] : value;
        return Assets.Exists(path);
    }

    /// <summary>The (id, count) groups of a brace list such as "{10001,3}{5,1}".</summary>
    internal static IEnumerable<(int Id, int Count)> Pairs(string text)
    {
        // Splitting "{10001,3}{5,1}" at the closing braces leaves " 10001,3", " 5,1" and an empty
        // tail, which the test for two parts drops.
        foreach (var piece in text.Replace('{', ' ').Split('}'))
        {
            var parts = piece.Split([',', '，']);
            // A group without exactly two parts, such as "{5}" or "{1,2,3}", yields nothing and is
            // not reported.
            if (parts.Length != 2)
                continue;
            // An unreadable id drops the group, while an unreadable count becomes 0 and keeps the
            // id. Zero and negative ids pass through, so callers see them.
            if (int.TryParse(parts[0].Trim(), CultureInfo.InvariantCulture, out var id))
                yield return (id, int.TryParse(parts[1].Trim(), CultureInfo.InvariantCulture, out var n) ? n : 0);
        }
    }

    /// <summary>Every number of a list such as "{3001,3002}" or "{1}{2,3}".</summary>
    internal static IEnumerable<int> Ids(string text)
    {
        // Matches runs of digits whatever stands between them, so "{3001,2}" gives 3001 and 2;
        // lists with counts need Pairs instead. Zero and numbers too large for an int are dropped.
        foreach (Match match in Number().Matches(text))
            if (int.TryParse(match.Value, CultureInfo.InvariantCulture, out var id) && id > 0)
                yield return id;
    }

    [GeneratedRegex("[0-9]+")]
    private static partial Regex Number();
}
