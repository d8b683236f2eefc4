namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The training chapter and the first easy chapter: their stages, scenes and music.</summary>
public sealed class ChapterTables : ITableSource
{
    public const int FirstChapter = 1001;
    public const int SecondChapter = 1002;
    public const int TrainChapter = 1999;
    public const int FirstChapterSteps = 5;

    /// <summary>
    /// Training teaches one control a stage: aim, the second gun, two skill picks, back to the first gun and a
    /// reload on the second wave of a timed stage, a grenade, two more picks, then a last stage to finish.
    /// </summary>
    public const int TrainChapterSteps = 5;

    /// <summary>The timed training stage, whose second wave asks for the reload.</summary>
    private const int TrainReloadStep = 3;

    public void Write(TableSet tables)
    {
        Chapter(
            tables,
            FirstChapter,
            "边境小镇",
            "Border Town",
            steps: FirstChapterSteps,
            next: SecondChapter,
            principal: 1,
            theme: "Battle01"
        );
        // The last chapter written so far unlocks nothing further.
        Chapter(
            tables,
            SecondChapter,
            "港口要塞",
            "Harbour Fort",
            steps: FirstChapterSteps,
            next: 0,
            principal: 1,
            theme: "Battle02"
        );
        Chapter(
            tables,
            TrainChapter,
            "新兵训练",
            "Boot Camp",
            steps: TrainChapterSteps,
            next: FirstChapter,
            principal: 2,
            theme: "Battle02"
        );
        tables.Add("CfgScene", new { id = 1, resName = "Stage_Town_01" });
        tables.Add("CfgScene", new { id = 2, resName = "Stage_Town_02" });
        tables.Add("CfgScene", new { id = 9, resName = "Stage_Train_01" });
        tables.Add("CfgSceneGroup", new { id = 100101, sceneId0 = 1 });
        tables.Add("CfgSceneGroup", new { id = 100102, sceneId0 = 2 });
        tables.Add("CfgSceneGroup", new { id = 199901, sceneId0 = 9 });
    }

    private static void Chapter(
        TableSet tables,
        int id,
        string zh,
        string en,
        int steps,
        int next,
        int principal,
        string theme
    )
    {
        var key = "KEY_Chapter_" + id;
        tables.Add(
            "CfgChapter",
            new
            {
                id,
                nameKey = key,
                enemySpawnType = 1,
                icon = "Icons/Chapters/" + id,
                startStage = id * 1000 + 1,
                endStage = id * 1000 + steps,
                unlockNextChapter = next,
                unlockHighChapter = id == TrainChapter ? 0 : 2000 + id % 1000,
                bgm0 = $"sounds/BGM/{theme}/BGM0",
                bgm1 = $"sounds/BGM/{theme}/BGM1",
                groupId = id == TrainChapter ? StoryTables.TrainingGroup
                : id == FirstChapter ? StoryTables.FirstChapterGroup
                : 0,
                shelterHpPoint = 600,
                principalLine = principal,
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
        for (var step = 1; step <= steps; step++)
        {
            var training = id == TrainChapter;
            var boss = step == steps && !training;
            tables.Add(
                "CfgChapterStage",
                new
                {
                    id = id * 1000 + step,
                    chapterId = id,
                    stepId = step,
                    gamePlay = training && step == TrainReloadStep ? 3 : 1,
                    enemyHpAddFactor = 1f + 0.1f * (step - 1),
                    enemyAttackAddFactor = 1f + 0.05f * (step - 1),
                    enemyDefendAddFactor = 1f,
                    fightingPower = 100f + 40f * step,
                    sceneGroupId = training ? 199901 : 100100 + (step % 2 == 1 ? 1 : 2),
                    battleExp = 30 + 10 * step,
                    stageType = boss ? 2 : 1,
                    enemyLibId = training ? (step == TrainReloadStep ? 9903 : 9901)
                    : boss ? 1005
                    : 1001,
                    fangzhiExp = 5 * step,
                    gold = 60 + 10 * step,
                    enemyDropGold = 8 + step,
                    enemyDropId = "{1,30}",
                    bossDropId = boss ? "{2,100}" : "",
                    // A chest on every other stage keeps the chapter bar's chests apart.
                    stageReward = training ? ""
                    : step == steps ? "{1001,500}{1002,20}"
                    : step % 2 == 1 ? "{1001,200}"
                    : "",
                    // Training as a whole lifts a new player to the second level, where the shop lesson begins.
                    playerExp = training ? 30 : 60 + 20 * step,
                    RandomSkillCount = 3,
                    ExploderCount = 0,
                    EnemyFixedTime = 6f,
                    skipPoint = step == 3 ? 1 : 0,
                }
            );
        }
    }
}
