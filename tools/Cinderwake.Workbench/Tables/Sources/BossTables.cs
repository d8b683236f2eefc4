/*
 * Defines the bosses as one table of tuples and writes them out as config rows. Write hands the
 * five shared weapons to EnemyTables.Weapon, then Boss turns each tuple into a CfgEnemy row and a
 * CfgLanguage row tied together by the boss id. Separately, ForChapter picks the boss for a
 * chapter from two campaign lists, which name bosses by AI type, and Id turns that name into the
 * numeric id. The AI type strings must therefore agree between the lists and the table.
 */
using Cinderwake.Content;
using Cinderwake.Content.Models.Bosses;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The thirteen bosses in their six families, their weapons and the troops they let out.</summary>
public sealed class BossTables : ITableSource
{
    /// <summary>
    /// Equals the id of the first row in Bosses, whose ids run on without a gap to 10213.
    /// </summary>
    public const int FirstBoss = 10201;
    public const int Troop = 10001;
    public const int TroopGrenadier = 10002;

    /// <summary>The small bomb robot that the hovercraft's right thrower hurls; troop seats skip it.</summary>
    public const int BombRobot = 10020;

    /// <summary>
    /// Bosses refers to these weapon ids in W1 to W3, with 0 in a slot that has no weapon. Write
    /// must define each id used there.
    /// </summary>
    private const int MainGun = 201;
    private const int SideGun = 202;
    private const int Thrower = 203;
    private const int Rockets = 204;
    private const int Pistol = 205;

    /// <summary>Id, AI type, model, weapon rows, troops, names.</summary>
    public static readonly (
        int Id,
        string Ai,
        string Model,
        int W1,
        int W2,
        int W3,
        bool Troops,
        string Zh,
        string En
    )[] Bosses =
    [
        (10201, "boatBOSS", BossModels.Boat, MainGun, SideGun, 0, false, "炮艇", "Gunboat"),
        (10202, "plane", BossModels.Helicopter, MainGun, SideGun, 0, false, "武装直升机", "Gunship"),
        (
            10203,
            "hovercraftLR",
            BossModels.Hovercraft("LR"),
            SideGun,
            Thrower,
            Thrower,
            true,
            "重装气垫船",
            "Heavy Hovercraft"
        ),
        (
            10204,
            "hovercraftL",
            BossModels.Hovercraft("L"),
            SideGun,
            Thrower,
            0,
            true,
            "掷弹气垫船",
            "Grenade Hovercraft"
        ),
        (
            10205,
            "hovercraftR",
            BossModels.Hovercraft("R"),
            SideGun,
            Thrower,
            0,
            true,
            "机器人气垫船",
            "Drone Hovercraft"
        ),
        (10206, "hovercraftLN", BossModels.Hovercraft("LN"), Thrower, 0, 0, true, "投弹气垫船", "Bomber Hovercraft"),
        (10207, "hovercraftRN", BossModels.Hovercraft("RN"), Thrower, 0, 0, true, "运兵气垫船", "Carrier Hovercraft"),
        (10208, "spaceShip", BossModels.SpaceShip, Pistol, SideGun, Rockets, false, "突击飞船", "Assault Ship"),
        (10209, "transportShip", BossModels.TransportShip, Pistol, SideGun, Rockets, true, "运输舰", "Troop Carrier"),
        (10210, "robotGatling", BossModels.Robot("Gatling"), Pistol, SideGun, 0, false, "加特林机甲", "Gatling Mech"),
        (10211, "robotGrenade", BossModels.Robot("Grenade"), Pistol, Thrower, 0, false, "榴弹机甲", "Grenade Mech"),
        (10212, "robotKing", BossModels.Robot("King"), Pistol, SideGun, Thrower, false, "机甲之王", "Mech King"),
        (10213, "robotRPG", BossModels.Robot("RPG"), Pistol, Rockets, 0, false, "火箭机甲", "Rocket Mech"),
    ];

    /// <summary>
    /// The boss that ends a chapter, by its number, how far into the campaign it is (1 to 10) and the group variant.
    /// The docks chapter ends at the water with the gun boat; the others follow the two lists.
    /// </summary>
    public static int ForChapter(int number, int reach, int variant)
    {
        // Tested before the lists, so reach and variant have no effect on the docks chapter.
        if (number == ChapterTables.DocksChapter)
            return Id("boatBOSS");
        // Any variant other than 0 takes the second list.
        var list = variant == 0 ? CampaignFirst : CampaignSecond;
        // Reach counts from 1 and the list from 0, so reach 3 reads entry 2, "plane". Values
        // outside the list are held to its ends: 0 gives "robotGatling" and 12 gives "robotKing".
        return Id(list[Math.Clamp(reach, 1, list.Length) - 1]);
    }

    /// <summary>
    /// Ordered by reach, one entry for each step of the campaign. Each string must match an Ai
    /// value in Bosses exactly, including case.
    /// </summary>
    private static readonly string[] CampaignFirst =
    [
        "robotGatling",
        "hovercraftL",
        "plane",
        "robotGrenade",
        "hovercraftR",
        "spaceShip",
        "robotRPG",
        "hovercraftLN",
        "transportShip",
        "robotKing",
    ];

    /// <summary>
    /// Differs from the first list only at reach 2, 5 and 8, where another hovercraft takes the
    /// place.
    /// </summary>
    private static readonly string[] CampaignSecond =
    [
        "robotGatling",
        "hovercraftLN",
        "plane",
        "robotGrenade",
        "hovercraftRN",
        "spaceShip",
        "robotRPG",
        "hovercraftLR",
        "transportShip",
        "robotKing",
    ];

    /// <summary>
    /// An unknown AI type does not throw: Array.Find returns a default tuple, so the result is 0. A
    /// misspelt list entry shows up only as that id.
    /// </summary>
    public static int Id(string ai) => Array.Find(Bosses, b => b.Ai == ai).Id;

    public void Write(TableSet tables)
    {
        // The ids passed here are the ones the boss rows carry in weaponID01 to weaponID03.
        EnemyTables.Weapon(tables, MainGun, "首领主炮", "Boss main gun", 3, 7, 420f, 10, ContentPaths.EnemyMachineGun);
        EnemyTables.Weapon(tables, SideGun, "首领侧炮", "Boss side gun", 3, 5, 480f, 8, ContentPaths.EnemyMachineGun);
        EnemyTables.Weapon(tables, Thrower, "首领投掷器", "Boss thrower", 6, 18, 40f, 2, "");
        EnemyTables.Weapon(tables, Rockets, "首领火箭", "Boss rockets", 6, 16, 60f, 2, ContentPaths.EnemyRocket);
        EnemyTables.Weapon(tables, Pistol, "驾驶员步枪", "Pilot rifle", 1, 6, 300f, 6, ContentPaths.EnemyRifle);
        foreach (var boss in Bosses)
            Boss(tables, boss);
    }

    private static void Boss(
        TableSet tables,
        (int Id, string Ai, string Model, int W1, int W2, int W3, bool Troops, string Zh, string En) b
    )
    {
        // Most columns are the same for all bosses; the rest derive from the tuple. missionIndex
        // is the last two digits of the id, so 10213 gives 13. The "robot" prefix of the AI type
        // selects 320 base HP over 180, so renaming a type can change its health. A boss with
        // troops gets the summon text "10001;10002;10001;10020", in which the plain troop fills
        // two of four places; the others get an empty text.
        tables.Add(
            "CfgEnemy",
            new
            {
                id = b.Id,
                inMission = 1,
                enemyType = 2,
                missionIndex = b.Id % 100,
                enemyName = b.En,
                AIType = b.Ai,
                weaponID01 = b.W1,
                weaponID02 = b.W2,
                weaponID03 = b.W3,
                baseHP = b.Ai.StartsWith("robot", StringComparison.Ordinal) ? 320f : 180f,
                injureTimes = 0,
                hpLayer = 4,
                baseDef = 0f,
                baseDamage = 1f,
                aimTime = 1f,
                // The gun boat takes a post afloat where the stage has one.
                createType = b.Ai == "boatBOSS" ? Content.Stages.StageLayout.AfloatPost : 1,
                reloadTime = 1.5f,
                unheadshotReduce = 0f,
                score = 800f,
                targetSummon = b.Troops ? $"{Troop};{TroopGrenadier};{Troop};{BombRobot}" : "",
                enemyModel = "r:" + b.Model,
                enemyAnimation = "",
                enemyDie = "r:Effects/enemyDie/carDie01",
            }
        );
        // The key is built from the same id as the enemy row, for example "KEY_Enemy_10201", and
        // holds both names, while the enemy row itself carries only the English one.
        tables.Add(
            "CfgLanguage",
            new
            {
                id = "KEY_Enemy_" + b.Id,
                Chinese = b.Zh,
                English = b.En,
            }
        );
    }
}
