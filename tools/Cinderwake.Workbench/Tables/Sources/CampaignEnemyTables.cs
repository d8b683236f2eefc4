using System.Text;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>
/// Who fights in each chapter: an early, a middle and a late enemy library per chapter and the boss step's, each
/// with two groups for the loader to pick from, and the chapter's drops. New kinds join chapter by chapter.
/// </summary>
public sealed class CampaignEnemyTables : ITableSource
{
    public const int Rifleman = 10001;
    public const int Grenadier = 10002;
    public const int AttackDrone = 10003;
    public const int Mover = 10005;
    public const int Dodger = 10006;
    public const int ShieldSoldier = 10007;
    public const int Gatling = 10008;
    public const int DodgeDrone = 10009;
    public const int CoverSoldier = 10010;
    public const int SniperDrone = 10011;
    public const int Bomber = 10012;
    public const int Medic = 10013;
    public const int MadChemist = 10014;
    public const int GhostDoctor = 10015;
    public const int CrazyDoctor = 10016;
    public const int ArmouredCaptain = 10101;

    /// <summary>The kinds in the order they join the campaign, with the chapter (within a difficulty) they join.</summary>
    public static readonly (int Id, int Chapter)[] Roster =
    [
        (Rifleman, 1),
        (Grenadier, 1),
        (Mover, 2),
        (AttackDrone, 2),
        (Dodger, 3),
        (ShieldSoldier, 4),
        (Gatling, 5),
        (DodgeDrone, 6),
        (CoverSoldier, 7),
        (SniperDrone, 7),
        (Bomber, 3),
        (Medic, 4),
        (MadChemist, 6),
        (GhostDoctor, 8),
        (CrazyDoctor, 9),
    ];

    /// <summary>The library of a chapter's ordinary steps by tier (0 early, 1 middle, 2 late).</summary>
    public static int Lib(int chapterId, int tier) =>
        chapterId == ChapterTables.FirstChapter && tier == 0 ? 1001 : chapterId * 10 + 1 + tier;

    public static int BossLib(int chapterId) => chapterId == ChapterTables.FirstChapter ? 1005 : chapterId * 10 + 9;

    /// <summary>The chapter's prop drop row (ids up to 20000 name prop rows): 1 and 2 for the first chapter.</summary>
    public static int EnemyDrop(int chapterId) => Index(chapterId) * 2 + 1;

    public static int BossDrop(int chapterId) => Index(chapterId) * 2 + 2;

    /// <summary>The chapter's equipment drop row (ids above 20000 name equipment rows), also its drop preview.</summary>
    public static int EquipmentDrop(int chapterId) => 100000 + chapterId;

    private static int Index(int chapterId) =>
        (chapterId / 1000 - 1) * ChapterTables.Chapters.Length + chapterId % 1000 - 1;

    /// <summary>The pieces the bosses drop, in order of worth; later chapters reach further along.</summary>
    private static readonly int[] DropPieces =
    [
        3010101,
        4010101,
        5010101,
        6010101,
        1010101,
        2010101,
        3010201,
        4010201,
        6010201,
        2010201,
        1010301,
        5010301,
        1010401,
        1020201,
    ];

    public void Write(TableSet tables)
    {
        for (var difficulty = 1; difficulty <= ChapterTables.Difficulties; difficulty++)
        for (var number = 1; number <= ChapterTables.Chapters.Length; number++)
        {
            var chapter = ChapterTables.ChapterId(difficulty, number);
            // Harder difficulties meet the later kinds sooner.
            var reach = Math.Min(ChapterTables.Chapters.Length, number + 2 * (difficulty - 1));
            // The first chapter's opening library, its boss and its prop drops are the enemy tables' own.
            var first = chapter == ChapterTables.FirstChapter;
            for (var tier = first ? 1 : 0; tier < 3; tier++)
                Library(
                    tables,
                    Lib(chapter, tier),
                    Waves(reach, tier, difficulty, 0),
                    Waves(reach, tier, difficulty, 1)
                );
            if (!first)
            {
                Library(tables, BossLib(chapter), BossWave(number, reach, 0), BossWave(number, reach, 1));
                Drops(tables, chapter, difficulty, number);
            }
            EquipmentDrops(tables, chapter, reach);
        }
    }

    /// <summary>The kinds met by a chapter: the newest first, then the rest in the order they joined.</summary>
    private static List<int> Kinds(int reach)
    {
        var kinds = Roster.Where(k => k.Chapter <= reach).Select(k => k.Id).ToList();
        var newest = Roster.Where(k => k.Chapter == reach).Select(k => k.Id).ToList();
        return [.. newest, .. kinds.Except(newest)];
    }

    /// <summary>A stage's timed squad and its wave: more and more varied enemies by tier and chapter.</summary>
    private static (string Fixed, string Wave) Waves(int reach, int tier, int difficulty, int variant)
    {
        var kinds = Kinds(reach).Where(k => k != Rifleman).ToList();
        var wave = new OrderedDictionary<int, int>();
        var count = 4 + tier + reach / 3 + (difficulty - 1);
        // The newest kind shows in every wave, in numbers late in the chapter; the others rotate by variant and
        // the riflemen, the backbone, fill the rest.
        var specials = Math.Min(kinds.Count, 1 + tier + reach / 4);
        var placed = 0;
        for (var i = 0; i < specials && placed < count - 1; i++)
        {
            var kind = i == 0 ? kinds[0] : kinds[1 + (i - 1 + variant * 2) % Math.Max(1, kinds.Count - 1)];
            var many = i == 0 && tier == 2 ? 2 : 1;
            Add(wave, kind, many);
            placed += many;
        }
        Add(wave, Rifleman, count - placed);
        var squad = new OrderedDictionary<int, int>();
        Add(squad, Rifleman, 1 + tier / 2);
        if (reach >= 2)
            Add(squad, variant == 0 ? Mover : Grenadier, 1);
        return (Text(squad), Text(wave));
    }

    private static (string Fixed, string Wave) BossWave(int number, int reach, int variant)
    {
        var kinds = Kinds(reach);
        var wave = new OrderedDictionary<int, int> { [BossTables.ForChapter(number, reach, variant)] = 1 };
        Add(wave, Rifleman, 2 + reach / 4);
        Add(wave, kinds[variant % kinds.Count] == Rifleman ? Grenadier : kinds[variant % kinds.Count], 1);
        var squad = new OrderedDictionary<int, int> { [Rifleman] = 2 };
        return (Text(squad), Text(wave));
    }

    private static void Library(TableSet tables, int lib, (string Fixed, string Wave) a, (string Fixed, string Wave) b)
    {
        var first = lib * 10 + 1;
        var second = lib * 10 + 2;
        tables.Add(
            "CfgEnemyGroup",
            new
            {
                id = first,
                enemyListFixedTime = a.Fixed,
                enemyList1 = a.Wave,
            }
        );
        tables.Add(
            "CfgEnemyGroup",
            new
            {
                id = second,
                enemyListFixedTime = b.Fixed,
                enemyList1 = b.Wave,
            }
        );
        tables.Add("CfgEnemyLib", new { id = lib, enemyGroupList = $"{{{first},{second}}}" });
    }

    private static void Drops(TableSet tables, int chapter, int difficulty, int number)
    {
        var scale = difficulty * (1 + (number - 1) / 3);
        tables.Add(
            "CfgDropProp",
            new
            {
                id = EnemyDrop(chapter),
                chapterId = chapter,
                propId1 = 1001,
                propCount1 = 20 * scale,
                weight1 = 80,
                // Now and then a fallen soldier leaves a part for one of the worn pieces.
                propId2 = ChapterTables.MainParts + (number - 1) % ChapterTables.PartKinds,
                propCount2 = difficulty,
                weight2 = 20,
            }
        );
        tables.Add(
            "CfgDropProp",
            new
            {
                id = BossDrop(chapter),
                chapterId = chapter,
                propId1 = 1002,
                propCount1 = 5 * difficulty,
                weight1 = 100,
            }
        );
    }

    private static void EquipmentDrops(TableSet tables, int chapter, int reach)
    {
        var row = new Newtonsoft.Json.Linq.JObject { ["id"] = EquipmentDrop(chapter), ["chapterStage"] = chapter };
        var count = Math.Min(DropPieces.Length, 4 + reach);
        for (var i = 0; i < count; i++)
        {
            row["equipmentId" + (i + 1)] = DropPieces[i];
            // The newest pieces are the rarest.
            row["equipmentWeight" + (i + 1)] = Math.Max(2, 20 - 2 * i);
        }
        tables.Add("CfgDropEquipment", row.ToObject<Dictionary<string, int>>()!);
    }

    private static void Add(OrderedDictionary<int, int> list, int id, int count) =>
        list[id] = list.GetValueOrDefault(id) + count;

    private static string Text(OrderedDictionary<int, int> list)
    {
        var text = new StringBuilder();
        foreach (var (id, count) in list)
            text.Append('{').Append(id).Append(',').Append(count).Append('}');
        return text.ToString();
    }
}
