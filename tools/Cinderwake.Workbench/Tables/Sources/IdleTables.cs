/*
 * Builds the idle mode's tables from a few curves and short lists. Write first computes the
 * stages, which name their drops by id inside a text bag, then writes the skills, the drop rows
 * behind those ids through Drop, and last the mini-battle's enemies. The three drop constants tie
 * bag and drop rows together, so a drop added to the bag also needs its own Drop call.
 */
namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// The idle mode: twenty idle stages along the first chapters with their pay and drop bags, the five idle skills,
/// the drops the bags name, and the enemies of the hall mini-battle.
/// </summary>
public sealed class IdleTables : ITableSource
{
    /// <summary>
    /// Twenty stages at five a chapter cover chapters 1001 to 1004. UnlockSkills is indexed by
    /// stage and has exactly twenty entries, so raising this count without extending that array
    /// throws an index error.
    /// </summary>
    private const int StageCount = 20;
    private const int StepsPerChapter = 5;

    /// <summary>Prop drops of the idle bags: parts, diamonds, transform stuff.</summary>
    private const int PartsDrop = 901;
    private const int DiamondDrop = 902;
    private const int TransformDrop = 903;

    /// <summary>The skill each stage raises when it is reached (0: none).</summary>
    private static readonly int[] UnlockSkills = [1, 2, 5, 3, 4, 0, 1, 0, 2, 0, 5, 0, 3, 0, 4, 0, 1, 0, 2, 5];

    /// <summary>Id, manual, cool-down, opening, effect time, and the base and per-level step of each bonus.</summary>
    private static readonly (
        int Id,
        bool Manual,
        float Cd,
        float GroupCd,
        float Duration,
        (float Base, float Step) Hurt,
        (float Base, float Step) Speed,
        (float Base, float Step) Gold,
        (float Base, float Step) Exp
    )[] Skills =
    [
        (1, true, 30, 2, 10, (0.5f, 0.1f), (0, 0), (0, 0), (0, 0)),
        (2, true, 40, 2, 12, (0, 0), (0.6f, 0.1f), (0.3f, 0.05f), (0, 0)),
        (3, true, 45, 2, 10, (1f, 0.2f), (0, 0), (0, 0), (0.3f, 0.05f)),
        (4, true, 50, 2, 8, (1.5f, 0.3f), (0, 0), (0, 0), (0, 0)),
        (5, false, 0, 0, 0, (0, 0), (0, 0), (0.1f, 0.05f), (0.05f, 0.02f)),
    ];

    /// <summary>
    /// Stage, skill and enemy rows come from loops, while the three drops are written one by one.
    /// </summary>
    public void Write(TableSet tables)
    {
        for (var i = 1; i <= StageCount; i++)
        {
            // Integer division moves to the next chapter after every five stages, and the
            // remainder restarts the step at 1. Stage 5 is chapter 1001 step 5, stage 6 is chapter
            // 1002 step 1 (stageId 1002001), and stage 20 ends at 1004005. Pay rises in a straight
            // line: dropGold goes from 0.5 at stage 1 to 2.4 at stage 20. The doubled braces in
            // dropBag print literal ones, giving {901,0.3}{902,0.05}{903,0.1}.
            var chapter = 1001 + (i - 1) / StepsPerChapter;
            var step = (i - 1) % StepsPerChapter + 1;
            tables.Add(
                "CfgFangZhiStage",
                new
                {
                    id = i,
                    stageId = chapter * 1000 + step,
                    dropGold = 0.5f + 0.1f * (i - 1),
                    dropExp = 0.2f + 0.03f * (i - 1),
                    dropBag = $"{{{PartsDrop},0.3}}{{{DiamondDrop},0.05}}{{{TransformDrop},0.1}}",
                    unlockSkill = UnlockSkills[i - 1],
                }
            );
        }
        // Each bonus pair is split into a Base and an Addition column. Name and description are
        // only keys made from the id, such as MiniSkill_Name3.
        foreach (var (id, manual, cd, groupCd, duration, hurt, speed, gold, exp) in Skills)
            tables.Add(
                "CfgFangZhiSkill",
                new
                {
                    id,
                    isManual = manual,
                    nameKey = "MiniSkill_Name" + id,
                    description = "MiniSkill_Desc" + id,
                    icon = "Icons/IdleSkill/" + id,
                    cd,
                    groupcd = groupCd,
                    duration,
                    hurtBase = hurt.Base,
                    hurtAddition = hurt.Step,
                    speedBase = speed.Base,
                    speedAddition = speed.Step,
                    goldBase = gold.Base,
                    goldAddition = gold.Step,
                    expBase = exp.Base,
                    expAddition = exp.Step,
                }
            );
        // Parts and transform drops give one item each and the diamond drop gives two.
        Drop(tables, PartsDrop, 60001, 1);
        Drop(tables, DiamondDrop, 1002, 2);
        Drop(tables, TransformDrop, 70001, 1);
        (int Enemy, int Chapter)[] enemies =
        [
            (10001, 1),
            (10002, 1),
            (10101, 1),
            (10005, 2),
            (10006, 3),
            (10007, 4),
            (10008, 5),
        ];
        // The row id is the position in the list plus one, so inserting an enemy in the middle
        // renumbers those after it. Chapters are counted from 1 here, not from 1001 as in the
        // stage rows.
        for (var i = 0; i < enemies.Length; i++)
            tables.Add(
                "CfgEnemyList4Mini",
                new
                {
                    id = i + 1,
                    enemyId = enemies[i].Enemy,
                    unlockChapter = enemies[i].Chapter,
                }
            );
    }

    /// <summary>
    /// Adds a drop with a single prop slot: the one item holds the full weight, so there is nothing
    /// else in the row to choose between.
    /// </summary>
    private static void Drop(TableSet tables, int id, int item, int count) =>
        tables.Add(
            "CfgDropProp",
            new
            {
                id,
                chapterId = 0,
                propId1 = item,
                propCount1 = count,
                weight1 = 100,
            }
        );
}
