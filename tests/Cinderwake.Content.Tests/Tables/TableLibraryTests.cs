/*
 * Holds the shipped config tables to the rules that span rows and tables: ids that must resolve
 * elsewhere, numbering without gaps, pictures that must differ, and difficulty that must climb.
 * Each test loads the whole config into a fresh game through LoadAll and then walks rows with
 * plain lookups, where Get gives null for an id without a row. Tests that look at gear, perk or
 * part pictures also register TableIcons before they load a sprite.
 */
using Cinderwake.Content.Tables;
using Cinderwake.Core;
using Cinderwake.Data;

namespace Cinderwake.Tests.Tables;

public sealed class TableLibraryTests
{
    private static GameConfigManager LoadAll() => ShippedTables.Load();

    [Fact]
    public void EveryShippedTableLoadsAndTheFirstChapterIsComplete()
    {
        var config = LoadAll();
        var chapter = config.CfgChapter.Get(1001)!;
        // Both ends belong to the chapter, and the ids between them must be without gaps, as each
        // is looked up directly.
        for (var stage = chapter.startStage; stage <= chapter.endStage; stage++)
        {
            var row = config.CfgChapterStage.Get(stage)!;
            var group = config.CfgSceneGroup.Get(row.sceneGroupId)!;
            Assert.NotNull(config.CfgScene.Get(group.sceneId0));
            Assert.NotNull(config.CfgEnemyLib.Get(row.enemyLibId));
        }
        Assert.NotNull(config.CfgChapterStage.Get(1999001));
        foreach (var id in AppConst.DefaultEquips.Append(AppConst.TrainChapterTryWeaponId))
            Assert.NotNull(config.CfgEquipment.Get(id));
        Assert.True(config.CfgEquipmentEnhancement.Count > 0);
    }

    [Fact]
    public void ReadTablesKeepOnlyTheirRows_AndATextAskedForAgainIsReadAnew()
    {
        var config = LoadAll();
        var texts = Engine.Resources.Assets.Paths.Where(p => p.StartsWith(GameConfigManager.ConfigFolder)).ToList();
        // Without this, an empty list of paths would satisfy the next check.
        Assert.NotEmpty(texts);
        // Must run before the text is loaded again below: it shows that the raw texts were let go
        // after parsing, while the rows still answer.
        Assert.DoesNotContain(texts, Engine.Resources.Assets.IsCached);
        Assert.NotNull(config.CfgChapter.Get(1001));
        var text = Engine.Resources.Assets.Load<string>(GameConfigManager.ConfigFolder + "CfgChapter");
        Assert.Contains("\"Dic\"", text);
    }

    [Fact]
    public void EveryChaseOfTheCampaignRunsThroughALandscapeOfItsOwnChapter()
    {
        var config = LoadAll();
        // A stage reaches its scene through its scene group, whose first scene is the one used.
        var sceneOf = (Data.Configs.ChapterStageData row) => config.CfgSceneGroup.Get(row.sceneGroupId)!.sceneId0;
        var chaseScenes = new HashSet<int>();
        foreach (var stages in config.CfgChapterStage.Dic.Values.GroupBy(r => r.chapterId))
        {
            // Landscapes are compared by the method that builds them, so two stages on foot with
            // different scene ids count as one landscape if they share a builder.
            var onFoot = stages
                .Where(r => r.gamePlay == 1 && r.stageType == 1)
                .Select(r => Content.Stages.StageLibrary.All.Single(s => s.SceneId == sceneOf(r)).ChaseLandscape.Method)
                .ToHashSet();
            foreach (var row in stages.Where(r => r.gamePlay == 2))
            {
                var chase = Content.Stages.ChaseStages.Of(sceneOf(row));
                Assert.NotNull(chase);
                Assert.Contains(chase!.OnFoot.Method, onFoot);
                // Holds both ways: a chase at step 6 is by sea, and a chase at another step is
                // not.
                Assert.Equal(row.stepId == 6, chase.Sea);
                chaseScenes.Add(chase.SceneId);
            }
        }
        // Every chase scene is met somewhere in the campaign.
        Assert.Equal(Content.Stages.ChaseStages.All.Length, chaseScenes.Count);
    }

    [Fact]
    public void TheEventBattlesWeaponIsARealGunKeptOutOfTheBook()
    {
        var config = LoadAll();
        var row = config.CfgEquipment.Get(AppConst.YearActivityWeaponId);
        Assert.NotNull(row);
        // A row can exist and still not shoot; weapon type, magazine and attack must all be above
        // zero.
        Assert.True(row!.weaponType > 0 && row.capacity > 0 && row.attack > 0);
        Assert.Equal(0, row.nameType);
        Content.Icons.TableIcons.Register();
        var icon = Engine.Resources.Assets.Load<Engine.UI.Sprite>(row.icon);
        Assert.NotNull(icon);
        // The plain white sprite would mean that the weapon has no picture of its own.
        Assert.NotSame(Content.Kit.KitArt.Get("white"), icon);
    }

    [Fact]
    public void EveryPerkShowsAPictureOfItsOwn()
    {
        var config = LoadAll();
        Content.Icons.TableIcons.Register();
        var perks = config.CfgPerksId.Dic.Values.ToList();
        Assert.Equal(9, perks.Count);
        var pictures = perks.Select(perk => Engine.Resources.Assets.Load<Engine.UI.Sprite>(perk.icon)!.Name).ToList();
        // Compared by sprite name, so two paths that lead to one picture are caught as well.
        Assert.Equal(perks.Count, pictures.Distinct().Count());
        Assert.All(pictures, name => Assert.StartsWith("perk_", name, StringComparison.Ordinal));
    }

    [Fact]
    public void EachSlotsUpgradePartsShowAPictureOfTheirOwn()
    {
        var config = LoadAll();
        Content.Icons.TableIcons.Register();
        var parts = config.CfgItemBase.Dic.Values.Where(row => row.type == (int)ItemType.StrengthenStuff).ToList();
        Assert.Equal(6, parts.Count);
        var pictures = parts.Select(row => Engine.Resources.Assets.Load<Engine.UI.Sprite>(row.icon)!.Name).ToList();
        // Different icon paths are not enough; the sprites they load must have different names.
        Assert.Equal(parts.Count, pictures.Distinct().Count());
    }

    /// <summary>
    /// Each kind of thing worn shows a picture of its own (each gun kind, the drones, helmets and vests, and each
    /// accessory: scopes are not grips), and none borrows the star or the crosshair, which stand for quality, perks
    /// and battle elsewhere. A battle skill's icon is its own too.
    /// </summary>
    [Fact]
    public void EachKindOfGearAndEachBattleSkillShowsAPictureOfItsOwn()
    {
        const int AccessorySlot = 6;
        var config = LoadAll();
        Content.Icons.TableIcons.Register();
        // The key sorts gear into kinds. A gun gives its negated weapon type, so type 3 is -3 and
        // cannot meet a slot number; an accessory gives 600 plus its last two digits, so 6000012
        // becomes 612; the rest give their slot, the id divided by a million. One icon, that of
        // the first row, stands for the kind.
        var byKind = config
            .CfgEquipment.Dic.Values.Where(row => row.id / 1_000_000 is >= 1 and <= 6 && row.icon.Length > 0)
            .GroupBy(row =>
                row.weaponType > 0 ? -row.weaponType
                : row.id / 1_000_000 == AccessorySlot ? AccessorySlot * 100 + row.id % 100
                : row.id / 1_000_000
            )
            .ToDictionary(g => g.Key, g => Engine.Resources.Assets.Load<Engine.UI.Sprite>(g.First().icon)!.Name);
        Assert.Equal(byKind.Count, byKind.Values.Distinct().Count());
        Assert.DoesNotContain("star", byKind.Values);
        Assert.DoesNotContain("crosshair", byKind.Values);
        var skillIcons = config.CfgSkill.Dic.Values.Select(row => row.skillIcon).ToList();
        // Skill icons are compared by path here, without loading them.
        Assert.Equal(skillIcons.Count, skillIcons.Distinct().Count());
    }

    /// <summary>
    /// The campaign only climbs: each chapter's opening stage asks at least what the one before asked, in enemy
    /// health, enemy attack and power, and a harder difficulty's first chapter starts above the last one of the
    /// difficulty before rather than back near the start.
    /// </summary>
    [Fact]
    public void EachChapterOpensAtLeastAsHardAsTheOneBefore()
    {
        var config = LoadAll();
        // Neighbours in this list are compared, so its order matters: 2001 is held against 1010
        // and 3001 against 2002.
        var chapters = new[] { 1001, 1002, 1003, 1004, 1005, 1006, 1007, 1008, 1009, 1010, 2001, 2002, 3001 };
        var opening = chapters
            .Select(id => config.CfgChapterStage.Get(config.CfgChapter.Get(id)!.startStage)!)
            .ToList();
        for (var i = 1; i < opening.Count; i++)
        {
            var (before, after) = (opening[i - 1], opening[i]);
            var where = $"chapter {chapters[i]} against {chapters[i - 1]}";
            Assert.True(after.enemyHpAddFactor >= before.enemyHpAddFactor, where + ": enemy health");
            Assert.True(after.enemyAttackAddFactor >= before.enemyAttackAddFactor, where + ": enemy attack");
            // Power has to rise strictly, while the health and attack factors may stay level.
            Assert.True(after.fightingPower > before.fightingPower, where + ": power");
        }
    }

    private static readonly string[] Summoners = ["ghostDoctor", "crazyDoctor"];

    /// <summary>
    /// Wherever a summoning doctor fights, its calls bring soldiers and never another summoner: one that called
    /// its own kind would refill the field without end.
    /// </summary>
    [Fact]
    public void ASummoningDoctorCallsInSoldiersNotSummoners()
    {
        var config = LoadAll();
        // Takes the first number of each pair: "{101,3}{205,1}" gives 101 and 205, and the counts
        // are passed over.
        var ids = new System.Text.RegularExpressions.Regex(@"\{(\d+),");
        var checkedChapters = 0;
        foreach (var stage in config.CfgChapterStage.Dic.Values)
        {
            // A stage without an enemy library gives an empty text, hence no enemies, and is
            // skipped below.
            var groups = config.CfgEnemyLib.Get(stage.enemyLibId)?.enemyGroupList ?? "";
            // Goes from the library's group ids to the groups, then through all public fields of a
            // group by reflection, so a further enemy list is covered without a change here.
            // Fields that are not strings become empty text and match nothing.
            var kinds = System
                .Text.RegularExpressions.Regex.Matches(groups, @"\d+")
                .Select(m => config.CfgEnemyGroup.Get(int.Parse(m.Value)))
                .Where(g => g is not null)
                .SelectMany(g => typeof(Data.Configs.EnemyGroupData).GetFields().Select(f => f.GetValue(g) as string))
                .SelectMany(text => ids.Matches(text ?? "").Select(m => int.Parse(m.Groups[1].Value)))
                .Select(id => config.CfgEnemy.Get(id));
            if (!kinds.Any(k => k is not null && Summoners.Contains(k.AIType)))
                continue;
            // The candidates for a call are the enemies whose inMission is the chapter's number
            // within its difficulty, so chapter 2003 looks for 3; type 2 and the three drone kinds
            // are left out.
            var called = config
                .CfgEnemy.Dic.Values.Where(r => r.inMission == stage.chapterId % 1000 && r.enemyType != 2)
                .Where(r => r.AIType is not ("droneBase" or "droneDodge" or "droneSniper"))
                .ToList();
            // An empty list would pass the next check, so it is ruled out first.
            Assert.True(called.Count > 0, $"stage {stage.id}: its doctors call nobody");
            Assert.DoesNotContain(called, r => Summoners.Contains(r.AIType));
            checkedChapters++;
        }
        // Fails if no stage with a doctor was found, as the loop would then have checked nothing.
        Assert.True(checkedChapters > 0);
    }

    /// <summary>Tables the game walks by counting from 1, and how many rows each must have (0: any number).</summary>
    private static IEnumerable<(string Table, IEnumerable<string> Keys, int Rows)> Numbered(GameConfigManager c) =>
        [
            ("CfgGetStrong", c.CfgGetStrong.Dic.Keys, 13),
            ("CfgFreeDiamond", c.CfgFreeDiamond.Dic.Keys, 10),
            ("CfgSignIn", c.CfgSignIn.Dic.Keys, 42),
            ("CfgOnlineReward", c.CfgOnlineReward.Dic.Keys, 5),
            ("CfgIncentiveVideo", c.CfgIncentiveVideo.Dic.Keys, 34),
            ("CfgPerksId", c.CfgPerksId.Dic.Keys, 0),
            ("CfgPlayerLevel", c.CfgPlayerLevel.Dic.Keys, 0),
            ("CfgVedioShop", c.CfgVedioShop.Dic.Keys, 0),
            ("CfgFangZhiStage", c.CfgFangZhiStage.Dic.Keys, 0),
        ];

    [Fact]
    public void TheNumberedTablesRunFromOneWithoutGapsInOrder_AndHoldEveryRowTheGameCountsTo()
    {
        var config = LoadAll();
        foreach (var (table, keys, rows) in Numbered(config))
        {
            // Compared in table order with 1, 2, 3 and so on: both 1, 2, 4 and 2, 1, 3 fail.
            var ids = keys.Select(int.Parse).ToList();
            Assert.True(ids.SequenceEqual(Enumerable.Range(1, ids.Count)), table);
            if (rows > 0)
                Assert.True(ids.Count == rows, $"{table}: {ids.Count} rows");
        }
        // The table has no exact count in the list above, but it may not grow past nine.
        Assert.True(config.CfgPerksId.Count <= 9);
    }

    [Fact]
    public void TheIdlePerkRaisesNoGearProperty_AndNoPackHoldsDiamonds()
    {
        var config = LoadAll();
        // The idle perk's bonus is the idle income alone: it raises no property a piece of gear carries.
        var idle = config.CfgPerksId.Get(Cinderwake.PlayerData.PlayerPerksProxy.FangZhiId)!;
        // The property id must lead to no row, as a row found here would be a gear property.
        Assert.Null(config.CfgEquipmentProperty.Get(idle.propertyId));
        // A pack's diamonds would be neither shown nor granted.
        Assert.DoesNotContain(config.CfgGiftPackage.Dic.Values, g => g.items.Contains(AppConst.DiamondId));
    }

    [Fact]
    public void EveryFightingStageCarriesTheMedKitGroup_WhoseRowGivesTheMedKit()
    {
        // The player's more-med-kits bonus lifts only a bag group whose drop id is the med kit's own.
        var config = LoadAll();
        Assert.Equal(AppConst.BloodPacketId, config.CfgDropProp.Get(AppConst.BloodPacketId)!.propId1);
        // Stages without drops are passed over. The pattern wants group 1005 with a number that
        // does not start with zero: "{1005,30}" passes, "{1005,0}" fails.
        foreach (var stage in config.CfgChapterStage.Dic.Values.Where(s => s.enemyDropId.Length > 0))
            Assert.Matches(@"\{1005,[1-9]", stage.enemyDropId);
    }

    [Fact]
    public void EveryTaskListFillsOnTheFirstDay_WithOneToSpareForASwap()
    {
        var config = LoadAll();
        // Counts as open a task whose unlock kind is neither 1 nor 2, or whose unlock value is at
        // most 1; kind 1 with value 5 is left out.
        var open = config.CfgTask.Dic.Values.Where(t => t.unlock is not (1 or 2) || t.unlockValue <= 1).ToList();
        // Strictly more than the list holds, which leaves the spare: list 1 shows 8, so it needs
        // at least 9 open tasks.
        foreach (var (type, count) in new[] { (1, 8), (2, 10), (3, 12) })
            Assert.True(open.Count(t => t.taskType == type) > count, $"task list {type}");
    }

    [Fact]
    public void EveryBoxGrantedAsARewardIsGrantedOneAtATime()
    {
        // A granted box opens at once, one box whatever the count, so a count above one would pay less than it says.
        var config = LoadAll();
        // Brings four tables into one run of item and count pairs; where a row keeps them in two
        // lists, Zip pairs them by position.
        var rewards = config
            .CfgTask.Dic.Values.SelectMany(t => t.rewards.Zip(t.num))
            .Concat(config.CfgOnlineReward.Dic.Values.SelectMany(o => o.items.Zip(o.Counts)))
            .Concat(config.CfgSignIn.Dic.Values.Select(s => (s.itemID, s.itemCount)))
            .Concat(config.CfgLuckyDraw.Dic.Values.Select(l => (l.rewards, l.num)));
        foreach (var (item, count) in rewards)
            if (LogicUtil.GetTypeById(item) == ItemType.SupplyBox)
                Assert.True(count == 1, $"{item} x{count}");
    }

    [Fact]
    public void TheFirstTransformationLine_TheOneAPreviewRepeats_LeavesTheBaseValuesAlone()
    {
        var config = LoadAll();
        // First in table order, so moving another row to the top changes what is tested.
        var first = config.CfgEquipmentTransformation.Dic.Values.First();
        Assert.Equal(1, first.quality);
        Assert.False(config.CfgEquipmentProperty.Get(first.propertyId)!.isShowInBaseProperty);
    }

    [Fact]
    public void AccessoriesCanDrawBuffLines_EachGivingABuffThatExists()
    {
        var config = LoadAll();
        var buffLines = config.CfgEquipmentTransformation.Dic.Values.Where(l => l.buffId > 0).ToList();
        // The loop below would pass on an empty list.
        Assert.NotEmpty(buffLines);
        foreach (var line in buffLines)
        {
            Assert.NotNull(config.CfgBuff.Get(line.buffId));
            // A line that gives a buff carries no property as well.
            Assert.Equal(0, line.propertyId);
            // A line with no weight would have no share in a draw by weight.
            Assert.True(line.weight > 0, line.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    [Fact]
    public void EverySkinsFragmentIsAnItemWithANameAndAGoldValue()
    {
        var config = LoadAll();
        // Types from 7 up are taken as skins, and the fragment's id is worked out from the skin's.
        foreach (var skin in config.CfgEquipment.Dic.Values.Where(e => e.type >= 7))
        {
            var fragment = config.CfgItemBase.Get(LogicUtil.GetEquipFragmentIdByEquipId(skin.id));
            // The pattern fails both for a missing item and for a gold value of zero, so the item
            // is known to exist when its name is looked up.
            Assert.True(
                fragment is { goldValue: > 0 },
                skin.id.ToString(System.Globalization.CultureInfo.InvariantCulture)
            );
            Assert.NotNull(config.CfgLanguage[fragment!.nameKey]);
        }
    }

    [Fact]
    public void EveryNameKeyHasBothLanguages()
    {
        var config = LoadAll();
        // Gathers keys from four tables, so a text that none of them uses is not checked.
        var keys = config
            .CfgItemBase.Dic.Values.Select(r => r.nameKey)
            .Concat(config.CfgEquipment.Dic.Values.Select(r => r.nameKey))
            .Concat(config.CfgChapter.Dic.Values.Select(r => r.nameKey))
            .Concat(config.CfgLoadingText.Dic.Values.Select(r => r.loadingText));
        foreach (var key in keys)
        {
            var row = config.CfgLanguage[key];
            Assert.True(row != null, key);
            // An empty text counts as missing, in either language.
            Assert.False(string.IsNullOrEmpty(row!.Chinese) || string.IsNullOrEmpty(row.English), key);
        }
        Assert.NotEmpty(TextAssets.Get(AppConst.FilterWordPath)!);
    }
}
