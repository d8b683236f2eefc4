using Cinderwake.Content.Stages;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The campaign: the training chapter and ten chapters at each of three difficulties, their stages, scenes and
/// music. A chapter walks its landscapes' layouts step by step and ends with a boss.
/// </summary>
public sealed class ChapterTables : ITableSource
{
    public const int FirstChapter = 1001;
    public const int TrainChapter = 1999;
    public const int Difficulties = 3;

    /// <summary>
    /// The chapter along the water (Tidal Docks), whose boss at every difficulty is the gun boat, fought where the
    /// quay ends at the harbour basin.
    /// </summary>
    public const int DocksChapter = 6;

    /// <summary>The ten chapters of a difficulty: name, the scenes its steps go through, battle music, steps.</summary>
    public static readonly (string Zh, string En, int[] Scenes, string Theme, int Steps)[] Chapters =
    [
        ("边境小镇", "Border Town", [1, 2], "Battle01", 12),
        ("锈蚀港口", "Rust Harbour", [5, 8], "Battle01", 14),
        ("白霜前哨", "Frost Outpost", [3, 6], "Battle02", 15),
        ("夜焰铸厂", "Night Foundry", [4, 7], "Battle02", 16),
        ("焦土公路", "Scorched Highway", [13, 31], "Battle01", 18),
        ("潮汐码头", "Tidal Docks", [14, 32], "Battle01", 20),
        ("冰川要塞", "Glacier Fortress", [15, 33], "Battle02", 22),
        ("熔炉深处", "Furnace Depths", [16, 34], "Battle02", 24),
        ("灰烬之城", "City of Ash", [11, 12], "Battle01", 27),
        ("余烬王座", "Ember Throne", [17, 35], "Battle02", 30),
    ];

    /// <summary>
    /// Enemy health and attack of the easy chapters, added to the enemies' own (1 doubles them), and the power each
    /// asks for. The first chapter is met with the starting gear; the soldiers' fire starts to hurt in the third, and
    /// from the fourth on a player needs the gear the campaign pays, worn and strengthened: below seven tenths of a
    /// stage's power the soldier takes half as much damage again. After the fourth the power asked climbs about as
    /// fast as the gear a player buys with what the chapters pay, and the enemies a little faster; each harder
    /// difficulty goes on where the one before ends. The ninth rises less: its waves gain a soldier each and the
    /// crazy doctor joins them, and at the full rise it took twice the tries of its neighbours.
    /// </summary>
    private static readonly (float Hp, float Attack, float Power)[] ChapterStrength =
    [
        (1f, 0.5f, 150f),
        (1.4f, 2.3f, 300f),
        (1.9f, 4f, 600f),
        (2.8f, 8f, 830f),
        (2.8f, 8f, 860f),
        (3.15f, 8.5f, 1020f),
        (3.4f, 9.1f, 1140f),
        (3.65f, 9.7f, 1260f),
        (3.72f, 9.85f, 1380f),
        (4.05f, 10.7f, 1500f),
    ];

    /// <summary>
    /// A chapter's strength: the easy chapters' row, and for a harder difficulty the easy curve carried on by its
    /// mean rise over the last two chapters, so that its first chapter asks a little more than the last easy one.
    /// </summary>
    private static (float Hp, float Attack, float Power) Strength(int difficulty, int number)
    {
        var rank = (difficulty - 1) * Chapters.Length + number - 1;
        if (rank < ChapterStrength.Length)
            return ChapterStrength[rank];
        var (last, before) = (ChapterStrength[^1], ChapterStrength[^3]);
        var beyond = (rank - (ChapterStrength.Length - 1)) / 2f;
        return (
            last.Hp + beyond * (last.Hp - before.Hp),
            last.Attack + beyond * (last.Attack - before.Attack),
            last.Power + beyond * (last.Power - before.Power)
        );
    }

    /// <summary>
    /// The boss step's attack against the chapter's: a boss hits hard by its own moves, and at the chapter's full
    /// attack it would be the wall.
    /// </summary>
    private const float BossAttack = 0.4f;

    private const float FirstBossHp = -0.3f;

    /// <summary>
    /// Seconds between the timed squads of the first boss fight: at the usual six a new player's crosshair is always
    /// on a fresh rifleman and the boss itself hardly gets shot.
    /// </summary>
    private const float FirstBossSquadGap = 20f;

    /// <summary>
    /// The skill rounds a stage of the first chapter offers: as many as it has scripted rounds. Every other stage
    /// offers one, so a battle started at a save point is owed a pick for each step it skips, as many as a player who
    /// fights those steps and watches no video takes.
    /// </summary>
    private static int FirstChapterSkillRounds => TutorialSkillTables.RoundCount;

    /// <summary>
    /// How much the enemies' health and attack grow with each step: a player takes a skill a step, and the steps
    /// after a save point, met again with the skills owed for it, must still ask something.
    /// </summary>
    private const float HpClimb = 0.045f;

    private const float AttackClimb = 0.03f;

    /// <summary>How much more power a stage asks for at its last step than at its first.</summary>
    private const float PowerClimb = 0.08f;

    /// <summary>The rewards of each difficulty against the easy one.</summary>
    private static readonly float[] DifficultyReward = [1f, 1.6f, 2.4f];

    /// <summary>The scene rows: id, resource name. Scene groups of one scene share its id plus 100100.</summary>
    private static readonly (int Id, string ResName)[] Scenes =
    [
        (1, "Stage_Town_01"),
        (2, "Stage_Town_02"),
        (3, "Stage_Snow_01"),
        (4, "Stage_Foundry_01"),
        (5, "Stage_Harbour_01"),
        (6, "Stage_Snow_02"),
        (7, "Stage_Foundry_02"),
        (8, "Stage_Harbour_02"),
        (9, "Stage_Train_01"),
        (StageLibrary.BasinSceneId, "Stage_Tidal_03"),
        (11, "Stage_Ruins_01"),
        (12, "Stage_Ruins_02"),
        (13, "Stage_Scorched_01"),
        (14, "Stage_Tidal_01"),
        (15, "Stage_Glacier_01"),
        (16, "Stage_Furnace_01"),
        (17, "Stage_Throne_01"),
        (31, "Stage_Scorched_02"),
        (32, "Stage_Tidal_02"),
        (33, "Stage_Glacier_02"),
        (34, "Stage_Furnace_02"),
        (35, "Stage_Throne_02"),
    ];

    public static int ChapterId(int difficulty, int number) => difficulty * 1000 + number;

    public static int SceneGroup(int sceneId) => 100100 + sceneId;

    public void Write(TableSet tables)
    {
        for (var difficulty = 1; difficulty <= Difficulties; difficulty++)
        for (var number = 1; number <= Chapters.Length; number++)
            Chapter(tables, difficulty, number);
        Training(tables);
        foreach (var (id, resName) in Scenes)
        {
            tables.Add("CfgScene", new { id, resName });
            tables.Add("CfgSceneGroup", new { id = SceneGroup(id), sceneId0 = id });
        }
    }

    private static void Chapter(TableSet tables, int difficulty, int number)
    {
        var (zh, en, scenes, theme, steps) = Chapters[number - 1];
        var id = ChapterId(difficulty, number);
        var last = number == Chapters.Length;
        ChapterRow(
            tables,
            id,
            zh,
            en,
            steps,
            next: last ? 0 : id + 1,
            high: difficulty < Difficulties ? ChapterId(difficulty + 1, number) : 0,
            principal: 1,
            theme,
            group: difficulty == 1 ? StoryTables.ChapterGroup(number) : 0
        );
        var (chapterHp, chapterAttack, chapterPower) = Strength(difficulty, number);
        var reward = DifficultyReward[difficulty - 1];
        var rewardScale = reward * (1f + 0.25f * (number - 1));
        for (var step = 1; step <= steps; step++)
        {
            var boss = step == steps;
            var tier = Math.Min(2, (step - 1) * 3 / steps);
            var stepScale = 1f + HpClimb * (step - 1);
            var chase = Chase(id, step, boss);
            tables.Add(
                "CfgChapterStage",
                new
                {
                    id = id * 1000 + step,
                    chapterId = id,
                    stepId = step,
                    gamePlay = chase == 0 ? 1 : 2,
                    // The first boss, a new player's first, is met with the starting gear: its fight is lighter.
                    enemyHpAddFactor = boss && id == FirstChapter ? FirstBossHp : Round(chapterHp * stepScale),
                    enemyAttackAddFactor = Round(
                        chapterAttack * (1f + AttackClimb * (step - 1)) * (boss && number > 1 ? BossAttack : 1f)
                    ),
                    enemyDefendAddFactor = 1f,
                    fightingPower = MathF.Round(chapterPower * (1f + PowerClimb * (step - 1) / steps)),
                    sceneGroupId = SceneGroup(
                        boss && number == DocksChapter ? StageLibrary.BasinSceneId
                        : chase == 0 ? scenes[(step - 1) % scenes.Length]
                        : chase
                    ),
                    battleExp = (int)((30 + 10 * step) * rewardScale),
                    stageType = boss ? 2 : 1,
                    enemyLibId = boss ? CampaignEnemyTables.BossLib(id)
                    : ChaseStages.Of(chase) is { } ride
                        ? ride.Sea ? VehicleTables.SeaLib
                            : VehicleTables.RoadLib
                    : CampaignEnemyTables.Lib(id, tier),
                    fangzhiExp = (int)(5 * step * rewardScale),
                    gold = (int)((60 + 10 * step) * rewardScale),
                    enemyDropGold = (int)((8 + step) * rewardScale),
                    enemyDropId = $"{{{CampaignEnemyTables.EnemyDrop(id)},30}}" + EnemyTables.MedKitBag,
                    bossDropId = boss
                        ? $"{{{CampaignEnemyTables.BossDrop(id)},100}}{{{CampaignEnemyTables.EquipmentDrop(id)},60}}"
                        : "",
                    // A chest every third step and at the end keeps the chapter bar's chests apart; each holds
                    // strengthening parts, the guns' at the end.
                    stageReward = boss
                        ? $"{{1001,{(int)(500 * rewardScale)}}}{{1002,{(int)(20 * reward)}}}"
                            + $"{{{MainParts},{3 * difficulty}}}{{{MainParts + 1},{2 * difficulty}}}"
                    : step % 3 == 0
                        ? $"{{1001,{(int)(200 * rewardScale)}}}{{{MainParts + (step / 3 - 1) % PartKinds},{2 * difficulty}}}"
                    : "",
                    playerExp = (int)((60 + 20 * step) * rewardScale),
                    RandomSkillCount = id == FirstChapter ? FirstChapterSkillRounds : 1,
                    ExploderCount = 0,
                    EnemyFixedTime = boss && id == FirstChapter ? FirstBossSquadGap : 6f,
                    skipPoint = IsSavePoint(step, steps) ? 1 : 0,
                }
            );
        }
    }

    /// <summary>
    /// A save point every sixth step, none in the last six before the boss: a player who falls at the boss starts
    /// again a good way back, and a chapter is won in one run from its last save point, not boss by boss.
    /// </summary>
    public static bool IsSavePoint(int step, int steps) => step % SavePointEvery == 0 && step <= steps - SavePointEvery;

    private const int SavePointEvery = 6;

    /// <summary>
    /// From the second chapter on, the third step of a chapter is a car chase and the sixth a boat chase: the scene
    /// id of the chase, or 0 for a step on foot (and in training). A chase runs through the landscape of the scene
    /// the step would have been fought in on foot.
    /// </summary>
    public static int Chase(int chapterId, int step, bool boss)
    {
        var number = chapterId % 1000;
        if (
            number == FirstChapter % 1000
            || number > Chapters.Length
            || boss
            || step is not (RoadChaseStep or SeaChaseStep)
        )
            return 0;
        var scenes = Chapters[number - 1].Scenes;
        return ChaseStages.For(scenes[(step - 1) % scenes.Length], step == SeaChaseStep).SceneId;
    }

    /// <summary>The strengthening parts, one kind a worn slot, from the main gun's on.</summary>
    public const int MainParts = 60001;

    public const int PartKinds = 6;

    public const int RoadChaseStep = 3;
    public const int SeaChaseStep = 6;

    /// <summary>
    /// Training teaches one control a stage: aim, the second gun, two skill picks, back to the first gun and a
    /// reload on the second wave of a timed stage, a grenade, two more picks, then a last stage to finish.
    /// </summary>
    public const int TrainChapterSteps = 5;

    /// <summary>The timed training stage, whose second wave asks for the reload.</summary>
    private const int TrainReloadStep = 3;

    private static void Training(TableSet tables)
    {
        ChapterRow(
            tables,
            TrainChapter,
            "新兵训练",
            "Boot Camp",
            TrainChapterSteps,
            next: FirstChapter,
            high: 0,
            principal: 2,
            theme: "Battle02",
            group: StoryTables.TrainingGroup
        );
        for (var step = 1; step <= TrainChapterSteps; step++)
        {
            var timed = step == TrainReloadStep;
            tables.Add(
                "CfgChapterStage",
                new
                {
                    id = TrainChapter * 1000 + step,
                    chapterId = TrainChapter,
                    stepId = step,
                    gamePlay = timed ? 3 : 1,
                    enemyHpAddFactor = 1f,
                    enemyAttackAddFactor = 1f,
                    enemyDefendAddFactor = 1f,
                    fightingPower = 140f,
                    sceneGroupId = SceneGroup(9),
                    battleExp = 40,
                    stageType = 1,
                    enemyLibId = timed ? 9903 : 9901,
                    fangzhiExp = 5,
                    gold = 70,
                    enemyDropGold = 9,
                    enemyDropId = "{1,30}" + EnemyTables.MedKitBag,
                    bossDropId = "",
                    stageReward = "",
                    // Training as a whole lifts a new player to the second level, where the shop lesson begins.
                    playerExp = 30,
                    RandomSkillCount = 3,
                    ExploderCount = 0,
                    EnemyFixedTime = 6f,
                    skipPoint = 0,
                }
            );
        }
    }

    private static void ChapterRow(
        TableSet tables,
        int id,
        string zh,
        string en,
        int steps,
        int next,
        int high,
        int principal,
        string theme,
        int group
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
                unlockHighChapter = high,
                bgm0 = $"sounds/BGM/{theme}/BGM0",
                bgm1 = $"sounds/BGM/{theme}/BGM1",
                groupId = group,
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
    }

    private static float Round(float value) => MathF.Round(value, 3);
}
