/*
 * Checks how a stage is prepared: which configured points get created, which scene a group yields,
 * how a generator is saved and restored, and how the loadout becomes player and weapon data. Tests
 * put rows straight into the shared config tables or set fields on the stage, then call the step
 * under test. Rows must be in place before the call that reads them.
 */
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Data;
using Cinderwake.Data.Configs;

namespace Cinderwake.Tests.Battle;

public sealed class StageSetupTests : FreshGameTest
{
    private readonly GamePlay _stage;

    /// <summary>
    /// Runs for each test, so changes such as RandomSkillCount start afresh.
    /// </summary>
    public StageSetupTests() => _stage = Game.Level.CreateActor<GamePlay>()!;

    private static List<TransformData> Points(int count) =>
        [.. Enumerable.Range(0, count).Select(_ => new TransformData())];

    [Fact]
    public void OneFinishPoint_SlotMachinesOnlyWithSkills_NoLights_AnExploderOneLoadInFive()
    {
        var three = Points(3);
        Assert.Single(_stage.PointsToCreate(SceneConfigDataType.FinishPoint, three));
        Assert.Empty(_stage.PointsToCreate(SceneConfigDataType.FinishPoint, []));
        Assert.Empty(_stage.PointsToCreate(SceneConfigDataType.SlotMachine, three));
        // The skill count acts as a switch, not a limit: at 0 no slot machine is created, at 1 all
        // three are.
        _stage.SceneGenerator.RandomSkillCount = 1;
        Assert.Equal(3, _stage.PointsToCreate(SceneConfigDataType.SlotMachine, three).Count());
        Assert.Empty(_stage.PointsToCreate(SceneConfigDataType.Light, three));

        var loads = 4000;
        var withExploder = 0;
        for (var i = 0; i < loads; i++)
            withExploder += _stage.PointsToCreate(SceneConfigDataType.Exploder, three).Count();
        // One load in five means about 800 of 4000. The bounds allow 680 to 920, more than four
        // standard deviations either way, so chance rarely fails it.
        Assert.InRange(withExploder / (float)loads, 0.17f, 0.23f);
    }

    [Fact]
    public void AGroupPicksAmongItsNonZeroScenes()
    {
        GameConfigManager.Instance.CfgSceneGroup.Dic["4"] = new SceneGroupData
        {
            id = 4,
            sceneId3 = 30,
            sceneId7 = 70,
        };
        var seen = new HashSet<int>();
        var generator = new SceneGenerator { SceneGroupId = 4 };
        // Many draws make it practically certain that both scenes turn up. A draw from an unset
        // slot would add 0 to the set and fail the comparison.
        for (var i = 0; i < 200; i++)
        {
            generator.Generate(null);
            seen.Add(generator.SceneId);
        }
        Assert.Equal([30, 70], seen.Order());
    }

    [Fact]
    public void TheTextFormCarriesIdsAndScene_AndRestoringReadsTheTablesAgain()
    {
        var tables = GameConfigManager.Instance;
        tables.CfgChapter.Dic["2003"] = new ChapterData { id = 2003, shelterHpPoint = 500 };
        tables.CfgChapterStage.Dic["2003004"] = new ChapterStageData
        {
            id = 2003004,
            chapterId = 2003,
            RandomSkillCount = 2,
            gamePlay = (int)GamePlayMode.VehicleLimitTime,
        };
        var generator = new SceneGenerator();
        generator.Init(2003004);
        // Scene id and name are set by hand because they belong to the saved text along with the
        // chapter, step and stage ids.
        generator.SceneId = 12;
        generator.SceneName = "harbour";
        var text = generator.ToString();
        Assert.Equal("""{"ChapterId":2003,"StepId":4,"StageId":2003004,"SceneId":12,"SceneName":"harbour"}""", text);

        var restored = new SceneGenerator();
        restored.Restore(text);
        Assert.Equal(
            (2003, 4, 2003004, 12, "harbour"),
            (restored.ChapterId, restored.StepId, restored.StageId, restored.SceneId, restored.SceneName)
        );
        // None of these values is in the text. Restore looks up the rows by the saved ids: 500
        // comes from the chapter row, 2 and the mode from the stage row, so the tables must be
        // loaded first.
        Assert.Equal(
            (500, 2, GamePlayMode.VehicleLimitTime, GamePlayDifficulty.Hard),
            (restored.MainShelterHpPoint, restored.RandomSkillCount, restored.PlayMode, restored.PlayDifficulty)
        );
    }

    [Fact]
    public void TheLoadoutFillsFourSlots_TakesATrialSubWeaponFirst_AndKeepsTheStrengthenedElementalDamage()
    {
        GameConfigManager.Instance.CfgEquipment.Dic["1010101"] = new EquipmentData { id = 1010101, magicDmg = 5 };
        _stage.InitParam.InputProperty = new GameInputProperty
        {
            Hp = 500,
            WeaponList =
            [
                new WeaponItem
                {
                    // The table gives this weapon a magicDmg of 5, but the item's own 42 must be
                    // what reaches the weapon.
                    ItemId = 1010101,
                    EquipType = 1,
                    SkillDamage = 42,
                },
                new WeaponItem
                {
                    ItemId = 2010101,
                    EquipType = 2,
                    IsTryWeapon = true,
                },
                new WeaponItem { ItemId = 3010101, EquipType = 3 },
            ],
            AddOnWeaponList = [new WeaponItem { ItemId = 2010400, EquipType = 2 }],
            SkinList = [new WeaponItem { ItemId = 8000001, EquipType = 8 }],
            BuffList = [0, 15, -1, 22],
        };
        // The results arrive through the callback. The add-on weapon lands in the fourth slot,
        // index 1 is the trial weapon's place in WeaponList, and buff ids of 0 and -1 are dropped.
        _stage.CalcPropery(
            (player, weapons, index) =>
            {
                Assert.Equal(500f, player._MaxHp);
                Assert.Equal(8000001, player.ClothesId);
                Assert.Equal([15, 22], player.WeaponBuffIdList);
                Assert.All(weapons, Assert.NotNull);
                Assert.Equal(2010400, weapons[3]!.ItemId);
                Assert.Equal(1, index);
                Assert.Equal(42f, weapons[0]!._magicDmg);
            }
        );
    }
}
