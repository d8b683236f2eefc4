/*
 * Builds the sign-in calendar, the task pools, the online-time rewards and the two weekday
 * activities, the last with their own chapters, stages and scene. Write calls one method for each
 * group, and no group reads what another wrote. Row ids are mostly computed from a round, a type
 * or a list position, so the order of the lists is part of the data. Rewards are pairs of item id
 * and amount, which each writer spreads over the columns its table uses.
 */
namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The daily loops: six rounds of seven sign-in days (each round's seventh day a piece of gear) and the task pools of
/// the daily, weekly and monthly lists.
/// </summary>
public sealed class LiveOpsTables : ITableSource
{
    /// <summary>
    /// Item ids as listed in ItemTables; a reward here must name an item that exists there, or a
    /// piece of gear.
    /// </summary>
    private const int Gold = 1001;
    private const int Diamond = 1002;
    private const int Energy = 1004;
    private const int MaterialBox = 1012;
    private const int LargeMaterialBox = 1013;
    private const int Parts = 60001;

    /// <summary>
    /// The seventh-day gear, indexed by round - 1, so it needs one entry for each of the six
    /// rounds. Rounds 1 and 6 give the same piece.
    /// </summary>
    private static readonly int[] Gear = [1010101, 2010101, 4010101, 3010101, 5010101, 1010101];

    /// <summary>
    /// The list a task belongs to. The number is written as taskType and also becomes the thousands
    /// of the task's id, so changing it changes both.
    /// </summary>
    private const int Daily = 1;
    private const int Week = 2;
    private const int Month = 3;
    /// <summary>
    /// Where a task leads, written to linkTo. Tasks tied to no such place, like Task_Video and
    /// Task_Level, carry 0.
    /// </summary>
    private const int LinkChapter = 1;
    private const int LinkEquip = 2;
    private const int LinkShopSupply = 5;

    /// <summary>Type, describe key, condition, goal, unlock kind and value, link, rewards.</summary>
    private static readonly (
        int Type,
        string Key,
        int Condition,
        int Goal,
        int Unlock,
        int UnlockValue,
        int Link,
        (int Item, int Num)[] Rewards
    )[] Tasks =
    [
        (Daily, "Task_Kill", 1, 50, 0, 0, LinkChapter, [(Gold, 1000), (Diamond, 10)]),
        (Daily, "Task_Stage", 16, 3, 0, 0, LinkChapter, [(Gold, 1500)]),
        (Daily, "Task_HitHead", 3, 20, 0, 0, LinkChapter, [(Gold, 1000)]),
        (Daily, "Task_Hurt", 2, 20000, 0, 0, LinkChapter, [(Gold, 800)]),
        (Daily, "Task_Gold", 12, 5000, 0, 0, LinkChapter, [(Diamond, 10)]),
        (Daily, "Task_Video", 17, 2, 0, 0, 0, [(Diamond, 20)]),
        (Daily, "Task_SupplyOpen", 18, 1, 0, 0, LinkShopSupply, [(Gold, 1000)]),
        (Daily, "Task_Strengthen", 7, 2, 1, 3, LinkEquip, [(Parts, 2)]),
        (Daily, "Task_Grenades", 4, 5, 2, 1002, LinkChapter, [(Gold, 1200)]),
        (Daily, "Task_KillBoss", 15, 1, 2, 1002, LinkChapter, [(Diamond, 10)]),
        (Week, "Task_Kill", 1, 500, 0, 0, LinkChapter, [(Gold, 10000), (Diamond, 50)]),
        (Week, "Task_Stage", 16, 20, 0, 0, LinkChapter, [(Gold, 12000)]),
        (Week, "Task_HitHead", 3, 200, 0, 0, LinkChapter, [(Diamond, 40)]),
        (Week, "Task_Gold", 12, 50000, 0, 0, LinkChapter, [(Diamond, 60)]),
        (Week, "Task_Video", 17, 10, 0, 0, 0, [(Diamond, 80)]),
        (Week, "Task_SupplyOpen", 18, 5, 0, 0, LinkShopSupply, [(MaterialBox, 1)]),
        (Week, "Task_Strengthen", 7, 10, 0, 0, LinkEquip, [(Parts, 10)]),
        (Week, "Task_Decompose", 8, 5, 0, 0, LinkEquip, [(Gold, 8000)]),
        (Week, "Task_KillBoss", 15, 5, 0, 0, LinkChapter, [(Diamond, 50)]),
        (Week, "Task_DestroyCar", 14, 3, 2, 1002, LinkChapter, [(Diamond, 40)]),
        (Week, "Task_ThrowBack", 5, 10, 2, 1002, LinkChapter, [(Gold, 8000)]),
        (Week, "Task_Diamond", 13, 200, 0, 0, 0, [(Gold, 10000)]),
        (Month, "Task_Kill", 1, 3000, 0, 0, LinkChapter, [(Diamond, 200)]),
        (Month, "Task_Stage", 16, 100, 0, 0, LinkChapter, [(Diamond, 200)]),
        (Month, "Task_Chapter", 11, 3, 0, 0, LinkChapter, [(Diamond, 300)]),
        (Month, "Task_HitHead", 3, 1000, 0, 0, LinkChapter, [(Diamond, 150)]),
        (Month, "Task_Gold", 12, 300000, 0, 0, LinkChapter, [(Diamond, 200)]),
        (Month, "Task_Video", 17, 40, 0, 0, 0, [(Diamond, 300)]),
        // A box reward opens one box whatever its count, so a larger reward is a larger box.
        (Month, "Task_SupplyOpen", 18, 20, 0, 0, LinkShopSupply, [(LargeMaterialBox, 1), (Diamond, 100)]),
        (Month, "Task_Strengthen", 7, 40, 0, 0, LinkEquip, [(Parts, 40)]),
        (Month, "Task_Decompose", 8, 30, 0, 0, LinkEquip, [(Gold, 50000)]),
        (Month, "Task_Collect", 6, 20, 0, 0, LinkEquip, [(Diamond, 150)]),
        (Month, "Task_KillBoss", 15, 30, 0, 0, LinkChapter, [(Diamond, 200)]),
        (Month, "Task_Level", 10, 3, 0, 0, 0, [(Diamond, 150)]),
        (Month, "Task_DestroyCar", 14, 20, 2, 1002, LinkChapter, [(Diamond, 200)]),
        // Open from the first day, so that each list is full at once and a swap still has a task to offer.
        (Daily, "Task_Diamond", 13, 30, 0, 0, 0, [(Gold, 800)]),
        (Daily, "Task_Compose", 19, 1, 0, 0, LinkEquip, [(Gold, 1000)]),
        (Week, "Task_Compose", 19, 5, 0, 0, LinkEquip, [(Diamond, 40)]),
        (Week, "Task_Hurt", 2, 200000, 0, 0, LinkChapter, [(Gold, 9000)]),
        (Month, "Task_Compose", 19, 20, 0, 0, LinkEquip, [(Diamond, 150)]),
        (Month, "Task_Hurt", 2, 1000000, 0, 0, LinkChapter, [(Diamond, 150)]),
    ];

    /// <summary>
    /// The four groups go to different tables, so their order here does not affect the content of
    /// any row.
    /// </summary>
    public void Write(TableSet tables)
    {
        WriteSignIn(tables);
        WriteTasks(tables);
        WriteOnlineRewards(tables);
        WriteActivities(tables);
    }

    /// <summary>
    /// Chapter ids of the activities, kept outside the main line's numbers. Each is written in the
    /// activity row and in the chapter row, which links the two, and stage ids grow from it: 1998
    /// gives stage 1998001.
    /// </summary>
    private const int FestivalChapter = 1998;
    private const int ZombieChapter = 1997;
    private const int FreeBox = 1007;
    private const int EquipBox = 1009;
    private const int LegendBox = 1014;

    /// <summary>
    /// The two activities and their chapters: the ember festival pays steps on the day's points, on Monday, Wednesday,
    /// Friday and the weekend; the horde night pays on the best single battle, on Tuesday, Thursday and the weekend.
    /// </summary>
    private static void WriteActivities(TableSet tables)
    {
        // Days run from 1 for Monday to 7 for Sunday, so both activities are open on 6 and 7.
        Activity(tables, 1, FestivalChapter, "Activity_Festival", "star", [1, 3, 5, 6, 7], best: false);
        Activity(tables, 2, ZombieChapter, "Activity_Zombie", "crosshair", [2, 4, 6, 7], best: true);
        (int Id, int Goal, (int Item, int Num)[] Rewards)[] steps =
        [
            (1001, 500, [(Gold, 2000), (Diamond, 10)]),
            (1002, 1500, [(Gold, 4000), (Energy, 5)]),
            (1003, 3000, [(FreeBox, 1), (Diamond, 20)]),
            (1004, 5000, [(EquipBox, 1), (Parts, 10)]),
            (1005, 8000, [(LegendBox, 1), (Diamond, 50), (Gold, 10000)]),
            // The zombie steps run from the highest threshold down, as the battle's score bar reads them.
            (2011, 2500, [(LegendBox, 1), (Diamond, 60)]),
            (2012, 1500, [(EquipBox, 1), (Diamond, 30)]),
            (2013, 800, [(Gold, 6000), (Energy, 5)]),
            (2014, 300, [(Gold, 3000), (Diamond, 10)]),
        ];
        // Rows have three fixed reward slots, and At fills a missing one with item 0, amount 0.
        // Step 1001 has two rewards, so reward3 and num3 are 0, while step 1005 uses all three. A
        // step can therefore hold at most three rewards. The thousands digit of a step's id
        // matches its activity, 1 or 2.
        foreach (var (id, goal, rewards) in steps)
        {
            (int Item, int Num) At(int i) => i < rewards.Length ? rewards[i] : (0, 0);
            tables.Add(
                "CfgActivity",
                new
                {
                    id,
                    step = 1,
                    conditionCount = goal,
                    reward1 = At(0).Item,
                    num1 = At(0).Num,
                    reward2 = At(1).Item,
                    num2 = At(1).Num,
                    reward3 = At(2).Item,
                    num3 = At(2).Num,
                }
            );
        }
        // Both activities play in this one scene, so it and its group are added once, before the
        // two chapters. ActivityChapter computes the group id with the same SceneGroup call, which
        // keeps its stage pointing at this row.
        var scene = Content.Stages.StageLibrary.ActivitySceneId;
        tables.Add("CfgScene", new { id = scene, resName = "Stage_Event_01" });
        tables.Add("CfgSceneGroup", new { id = ChapterTables.SceneGroup(scene), sceneId0 = scene });
        // The mode number does more than fill a column: ActivityChapter also picks the name and
        // the enemy gold by it, so each chapter must keep its own mode.
        ActivityChapter(tables, FestivalChapter, gamePlay: 5, ActivityEnemyTables.FestivalLib);
        ActivityChapter(tables, ZombieChapter, gamePlay: 6, ActivityEnemyTables.ZombieLib);
    }

    /// <summary>
    /// Writes one activity row. The best flag sets two opposite columns: true gives
    /// isUseBest4Reward true and isClearBest false, and false the reverse.
    /// </summary>
    private static void Activity(TableSet tables, int id, int chapter, string name, string point, int[] days, bool best)
    {
        // The banner depends on the id and not on the name: 1 gets the festival image and any
        // other id the horde image, so a third activity needs its own case here.
        var banner = id == 1 ? "image/activity/festival" : "image/activity/horde";
        tables.Add(
            "CfgActivityBase",
            new
            {
                id,
                chapterId = chapter,
                acyivityName = name,
                pointIcon = "UI/Icons/" + point,
                titleIcon = banner,
                contentIcon = banner,
                Icon = "UI/Icons/" + point,
                weekTime = days,
                festivalActivity = false,
                isClearBest = !best,
                isUseBest4Reward = best,
            }
        );
    }

    /// <summary>An activity's one-stage chapter outside the main line, played in its own mode.</summary>
    private static void ActivityChapter(TableSet tables, int id, int gamePlay, int enemyLib)
    {
        // Start and end are the same stage, which makes the chapter one stage long. The id formula
        // must match the stage row below: chapter 1997 gives 1997001 in both.
        tables.Add(
            "CfgChapter",
            new
            {
                id,
                nameKey = gamePlay == 5 ? "Activity_Festival" : "Activity_Zombie",
                enemySpawnType = 1,
                icon = "",
                startStage = id * 1000 + 1,
                endStage = id * 1000 + 1,
                unlockNextChapter = 0,
                unlockHighChapter = 0,
                bgm0 = "sounds/BGM/Battle02/BGM0",
                bgm1 = "sounds/BGM/Battle02/BGM1",
                groupId = 0,
                shelterHpPoint = 600,
                principalLine = 0,
            }
        );
        // The chapter's only stage, tied back to it through chapterId. Mode 6 gets 480 enemy gold,
        // which at eight a head is shared by about 60 enemies; the other mode gets 8 in total.
        tables.Add(
            "CfgChapterStage",
            new
            {
                id = id * 1000 + 1,
                chapterId = id,
                stepId = 1,
                gamePlay,
                enemyHpAddFactor = 1f,
                enemyAttackAddFactor = 1f,
                enemyDefendAddFactor = 1f,
                fightingPower = 200f,
                sceneGroupId = ChapterTables.SceneGroup(Content.Stages.StageLibrary.ActivitySceneId),
                battleExp = 40,
                stageType = 1,
                enemyLibId = enemyLib,
                fangzhiExp = 5,
                gold = 60,
                // The stage's enemy gold is shared out over all its enemies: about eight coins' worth a head.
                enemyDropGold = gamePlay == 6 ? 480 : 8,
                enemyDropId = "{1,30}" + EnemyTables.MedKitBag,
                bossDropId = "",
                stageReward = "",
                playerExp = 60,
                RandomSkillCount = 3,
                ExploderCount = 0,
                EnemyFixedTime = 6f,
                skipPoint = 0,
            }
        );
    }

    /// <summary>The five online-time steps: 1, 5, 15, 30 and 60 minutes.</summary>
    private static void WriteOnlineRewards(TableSet tables)
    {
        (int Minutes, (int Item, int Count)[] Rewards)[] steps =
        [
            (1, [(Gold, 500), (Diamond, 5)]),
            (5, [(Gold, 1000), (Energy, 5)]),
            (15, [(Gold, 2000), (Diamond, 10), (Parts, 3)]),
            (30, [(Gold, 3000), (Diamond, 20), (MaterialBox, 1)]),
            (60, [(Gold, 5000), (Diamond, 30), (Energy, 10)]),
        ];
        // Ids and text keys count from 1 while the array counts from 0, so the first step is row 1
        // with OnlineReward_Step1.
        for (var i = 0; i < steps.Length; i++)
        {
            var (minutes, rewards) = steps[i];
            // Minutes become seconds, 15 giving 900. The items and Counts arrays are read side by
            // side: step 3 gives [1001, 1002, 60001] and [2000, 10, 3], so both must come from the
            // same list in the same order.
            tables.Add(
                "CfgOnlineReward",
                new
                {
                    id = i + 1,
                    title = "OnlineReward_Step" + (i + 1),
                    desc = "OnlineReward_Wait" + (i + 1),
                    time = minutes * 60,
                    items = rewards.Select(r => r.Item).ToArray(),
                    Counts = rewards.Select(r => r.Count).ToArray(),
                }
            );
        }
    }

    /// <summary>
    /// Writes all three lists from one array; a task's type, not its place in the array, decides
    /// its list.
    /// </summary>
    private static void WriteTasks(TableSet tables)
    {
        // The position runs over the whole array and does not restart for each type. The first
        // weekly task sits at index 10 and gets id 2011, and the first monthly one at index 22
        // gets 3023. Ids stay unique that way, but inserting or removing a task shifts the id of
        // each one after it, so new tasks belong at the end, like the daily Task_Diamond at index
        // 35 with id 1036.
        for (var i = 0; i < Tasks.Length; i++)
        {
            var (type, key, condition, goal, unlock, unlockValue, link, rewards) = Tasks[i];
            // The goal is wrapped in a one-element array because the column holds a list. Every
            // task has the same weight of 10, so none is favoured by it.
            tables.Add(
                "CfgTask",
                new
                {
                    id = type * 1000 + i + 1,
                    taskIcon = "",
                    taskType = type,
                    taskDescribe = key,
                    weight = 10,
                    unlock,
                    unlockValue,
                    conditionType = condition,
                    conditionCount = new[] { goal },
                    rewards = rewards.Select(r => r.Item).ToArray(),
                    num = rewards.Select(r => r.Num).ToArray(),
                    linkTo = link,
                }
            );
        }
    }

    /// <summary>
    /// Writes 42 rows, six rounds of seven days.
    /// </summary>
    private static void WriteSignIn(TableSet tables)
    {
        // Gold, parts and diamonds grow with the round; energy and the box do not. Round 2 pays
        // 4000 gold, 40 diamonds, 10 energy, 10 parts, one box, 70 diamonds and then gear 2010101.
        for (var round = 1; round <= 6; round++)
        {
            (int Item, int Count)[] days =
            [
                (Gold, 2000 * round),
                (Diamond, 20 + 10 * round),
                (Energy, 10),
                (Parts, 5 * round),
                (MaterialBox, 1),
                (Diamond, 50 + 10 * round),
                (Gear[round - 1], 1),
            ];
            // The 7 in the id formula is the length of the days list, so the two must change
            // together or ids collide or leave gaps. Round 2 day 1 is row 8, and round 6 day 7 is
            // row 42.
            for (var d = 0; d < days.Length; d++)
            {
                var (item, count) = days[d];
                // Gear ids have seven digits and item ids at most five, so the size alone tells
                // them apart and picks the icon folder: 2010101 is under Icons/Equip/, 60001 under
                // Icons/Items/.
                var gear = item >= 1_000_000;
                tables.Add(
                    "CfgSignIn",
                    new
                    {
                        id = (round - 1) * 7 + d + 1,
                        round,
                        itemID = item,
                        itemIcon = (gear ? "Icons/Equip/" : "Icons/Items/") + item,
                        itemCount = count,
                    }
                );
            }
        }
    }
}
