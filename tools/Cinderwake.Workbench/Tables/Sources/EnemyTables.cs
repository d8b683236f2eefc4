/*
 * Fills the config tables for enemies: their weapons, stats, groups, libraries, drops and display
 * names. Write runs top to bottom and hands each row to the TableSet it is given; nothing is kept
 * between calls. Weapon and Enemy each add two rows, one of stats and one of Chinese and English
 * text. Rows refer to one another by plain number or by text such as "{10001,2}", which the
 * compiler can't check, so changing an id means changing its mentions too, including the 1005
 * written inside MedKitBag.
 */
using Cinderwake.Content;

namespace Cinderwake.Workbench.Tables.Sources;

/// <summary>The enemies of the training and first chapters, their weapons, groups, libraries and drops.</summary>
public sealed class EnemyTables : ITableSource
{
    /// <summary>The med kit's drop row, which the game's blood-packet bonus recognises by this id.</summary>
    public const int MedKitDrop = 1005;

    /// <summary>The bag group every fighting stage carries for it: one kill in about twelve leaves a med kit.</summary>
    public const string MedKitBag = "{1005,8}";

    public void Write(TableSet tables)
    {
        // Each id here is what an Enemy call below passes as its weapon. The fifth argument is the
        // weapon type, which also picks the model, sound and bullet in Weapon, so changing it
        // alters more than one column.
        Weapon(tables, 101, "敌军步枪", "Enemy rifle", 1, attack: 6, rate: 300f, magazine: 5);
        Weapon(tables, 102, "敌军榴弹", "Enemy grenade", 6, attack: 20, rate: 30f, magazine: 1);
        Weapon(tables, 103, "无人机机炮", "Drone cannon", 3, attack: 4, rate: 400f, magazine: 8);
        Weapon(tables, 104, "装甲车机枪", "APC gun", 3, attack: 9, rate: 500f, magazine: 12);
        Weapon(tables, 105, "敌军冲锋枪", "Enemy SMG", 2, attack: 4, rate: 600f, magazine: 10);
        // Type 5 has no branch of its own in Weapon: this row gets the rifle model and sound,
        // bullet speed 90 and explosion range 0, just as types 1 and 2 do.
        Weapon(tables, 106, "狙击激光炮", "Sniper laser", 5, attack: 22, rate: 40f, magazine: 1);
        Weapon(tables, 107, "重型机枪", "Heavy machine gun", 3, attack: 5, rate: 700f, magazine: 30);
        // The calledIn values cover chapters 4 to 10. Chapters 4, 8 and 9 have two kinds each, but
        // 5, 6, 7 and 10 have a single one (10008, 10014, 10010 and 10002), so dropping or moving
        // one of those leaves its chapter with nobody to call in.
        Enemy(tables, 10001, "步枪兵", "Rifleman", type: 1, ai: "base", weapon: 101, hp: 120, calledIn: 8);
        Enemy(tables, 10002, "掷弹兵", "Grenadier", type: 1, ai: "base", weapon: 102, hp: 150, calledIn: 10);
        // With calledIn left out, inMission is stored as 0, so this kind is not called in as a
        // reinforcement. The same holds for the other two drones, 10009 and 10011.
        Enemy(tables, 10003, "攻击无人机", "Attack drone", type: 1, ai: "droneBase", weapon: 103, hp: 80);
        Enemy(tables, 10004, "训练靶兵", "Practice target", type: 1, ai: "base", weapon: 101, hp: 60);
        Enemy(tables, 10005, "突击兵", "Rusher", type: 1, ai: "ordinaryMoving", weapon: 101, hp: 130, calledIn: 8);
        Enemy(tables, 10006, "游击兵", "Skirmisher", type: 1, ai: "dodge", weapon: 105, hp: 110, calledIn: 9);
        Enemy(tables, 10007, "盾牌兵", "Shield trooper", type: 1, ai: "shield", weapon: 105, hp: 200, calledIn: 4);
        Enemy(tables, 10008, "机枪手", "Gatling gunner", type: 1, ai: "gatling", weapon: 107, hp: 420, calledIn: 5);
        Enemy(tables, 10009, "闪避无人机", "Dodging drone", type: 1, ai: "droneDodge", weapon: 103, hp: 90);
        Enemy(tables, 10010, "掩体射手", "Cover marksman", type: 1, ai: "hide", weapon: 101, hp: 150, calledIn: 7);
        Enemy(tables, 10011, "狙击无人机", "Sniper drone", type: 1, ai: "droneSniper", weapon: 106, hp: 100);
        // Weapon 0 matches none of the weapon rows above. It is stored as it stands in weaponID01,
        // so what sets this enemy and the later ones with 0 apart is their AIType.
        Enemy(tables, 10012, "投弹手", "Bomber", type: 1, ai: "grenade", weapon: 0, hp: 160, calledIn: 9);
        Enemy(tables, 10013, "战地军医", "Field medic", type: 1, ai: "medicalDoctor", weapon: 0, hp: 140, calledIn: 4);
        Enemy(tables, 10014, "疯狂药剂师", "Mad chemist", type: 1, ai: "madDoctor", weapon: 0, hp: 150, calledIn: 6);
        Enemy(tables, 10015, "幽灵医生", "Ghost doctor", type: 1, ai: "ghostDoctor", weapon: 0, hp: 150);
        Enemy(tables, 10016, "狂人博士", "Crazy doctor", type: 1, ai: "crazyDoctor", weapon: 0, hp: 220);
        Enemy(tables, 10017, "丧尸", "Zombie", type: 1, ai: "zombie01", weapon: 0, hp: 180, score: 10);
        Enemy(tables, 10018, "投掷丧尸", "Spitter zombie", type: 1, ai: "zombieThrow", weapon: 0, hp: 150, score: 15);
        Enemy(tables, 10019, "自爆丧尸", "Bloater", type: 1, ai: "zombieBoom", weapon: 0, hp: 120, score: 20);
        Enemy(tables, 10020, "自爆机器人", "Bomb robot", type: 1, ai: "walle", weapon: 0, hp: 40);
        // The summons text must stay equal to the bomb robot's id above, as it goes unchanged into
        // targetSummon. The other kinds leave it empty.
        Enemy(
            tables,
            10021,
            "机器人操控员",
            "Robot handler",
            type: 1,
            ai: "buynlarge",
            weapon: 0,
            hp: 170,
            summons: "10020"
        );
        // A gift box pays with a skill, not with points.
        Enemy(tables, 10022, "礼物箱", "Gift box", type: 0, ai: "GiftBox", weapon: 0, hp: 30, score: 0);
        Enemy(tables, 10023, "年兽", "Festival beast", type: 1, ai: "holidayMonster", weapon: 0, hp: 400);
        // Type 2 switches on the tougher values in Enemy: four health layers instead of one,
        // defence 10 instead of 0, injureTimes 0 instead of 2, and a score of 500. A score
        // argument passed here would be ignored.
        Enemy(tables, 10101, "装甲指挥官", "Armoured captain", type: 2, ai: "base", weapon: 104, hp: 2400);
        // Each pair in a list is an enemy id and a number of that enemy: enemyList1 here holds
        // four riflemen and one grenadier.
        tables.Add(
            "CfgEnemyGroup",
            new
            {
                id = 1001,
                enemyListFixedTime = "{10001,2}",
                enemyList1 = "{10001,4}{10002,1}",
            }
        );
        // This 1005 is a group id and has nothing to do with the med kit's drop row of the same
        // number, which lives in CfgDropProp.
        tables.Add(
            "CfgEnemyGroup",
            new
            {
                id = 1005,
                // One rifleman at a time, so the first boss stays the one to shoot.
                enemyListFixedTime = "{10001,1}",
                enemyList1 = "{10210,1}{10001,2}",
            }
        );
        tables.Add("CfgEnemyGroup", new { id = 9901, enemyList1 = "{10004,3}" });
        // The only group here with a second list: two practice targets in the first and three in
        // the second.
        tables.Add(
            "CfgEnemyGroup",
            new
            {
                id = 9903,
                enemyList1 = "{10004,2}",
                enemyList2 = "{10004,3}",
            }
        );
        // Each library holds a single group and repeats its id, so a new group needs a matching
        // row here before a library can lead to it.
        tables.Add("CfgEnemyLib", new { id = 1001, enemyGroupList = "{1001}" });
        tables.Add("CfgEnemyLib", new { id = 1005, enemyGroupList = "{1005}" });
        tables.Add("CfgEnemyLib", new { id = 9901, enemyGroupList = "{9901}" });
        tables.Add("CfgEnemyLib", new { id = 9903, enemyGroupList = "{9903}" });
        // The two weights add up to 100, so they can be read as percentages: 80 for twenty of prop
        // 1001 and 20 for one of the main parts. Changing one weight alone shifts the share of
        // both.
        tables.Add(
            "CfgDropProp",
            new
            {
                id = 1,
                chapterId = 1001,
                propId1 = 1001,
                propCount1 = 20,
                weight1 = 80,
                propId2 = ChapterTables.MainParts,
                propCount2 = 1,
                weight2 = 20,
            }
        );
        // The med kit is a bag group of its own, so that the player's more-med-kits bonus lifts its chance.
        tables.Add(
            "CfgDropProp",
            new
            {
                id = MedKitDrop,
                chapterId = 1001,
                propId1 = 1005,
                propCount1 = 1,
                weight1 = 100,
            }
        );
        // With a single prop in the row, its weight of 100 has no rival to be measured against;
        // the row stands for five of prop 1002.
        tables.Add(
            "CfgDropProp",
            new
            {
                id = 2,
                chapterId = 1001,
                propId1 = 1002,
                propCount1 = 5,
                weight1 = 100,
            }
        );
    }

    /// <summary>An enemy weapon row with its name; the model follows the weapon type unless one is given.</summary>
    internal static void Weapon(
        TableSet tables,
        int id,
        string zh,
        string en,
        int type,
        float attack,
        float rate,
        int magazine,
        string? model = null
    )
    {
        // The weapon row's nameKey and the text row's id must be the same string, so it is built
        // once: id 101 gives KEY_EnemyWeapon_101 in both.
        var key = "KEY_EnemyWeapon_" + id;
        // Type 6 gets a slow bullet (18 against 90), an explosion range of 3, the big bullet
        // effect and the rocket's model and sound. Type 3 changes just the model and sound, and
        // other types fall through to the rifle. A model passed in replaces the model alone, so
        // sound and bullet still follow the type; only null brings the default, while an empty
        // string is kept.
        tables.Add(
            "CfgEnemyWeapon",
            new
            {
                id,
                nameKey = key,
                weaponType = type,
                attack,
                magCapital = magazine,
                shootSpeed = rate,
                ammo = 1,
                maxAccuracy = 1f,
                minAccuracy = 4f,
                diffusion = 0.5f,
                recovery = 1f,
                bulletSpeed = type == 6 ? 18f : 90f,
                explosionRange = type == 6 ? 3f : 0f,
                model = model
                    ?? (
                        type == 6 ? ContentPaths.EnemyRocket
                        : type == 3 ? ContentPaths.EnemyMachineGun
                        : ContentPaths.EnemyRifle
                    ),
                muzzleFX = ContentPaths.MuzzleEnemy,
                bulletFX = type == 6 ? ContentPaths.BulletEnemyBig : ContentPaths.BulletEnemy,
                hitFX = ContentPaths.HitStone,
                hitFXGlass = ContentPaths.HitGlass,
                hitFXMetal = ContentPaths.HitMetal,
                hitFXStone = ContentPaths.HitStone,
                hitFXWood = ContentPaths.HitWood,
                weaponSound = type == 6 ? ContentPaths.EnemyRocketSound
                : type == 3 ? ContentPaths.EnemyMachineGunSound
                : ContentPaths.EnemyRifleSound,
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

    /// <summary>
    /// One enemy kind. <paramref name="calledIn"/> is the chapter (within a difficulty) whose doctors call this kind
    /// in as a reinforcement, 0 for none. A summoning doctor is never called itself, or doctors would call doctors
    /// without end, and every chapter a summoner can reach, at any difficulty, calls in soldiers it has met.
    /// </summary>
    private static void Enemy(
        TableSet tables,
        int id,
        string zh,
        string en,
        int type,
        string ai,
        int weapon,
        float hp,
        int calledIn = 0,
        string summons = "",
        float score = 10f
    )
    {
        // The model hangs on the id, not on the type or AI. An id without an arm in the switch
        // quietly becomes a rifleman, as 10001, 10004 and 10005 do, so a new enemy with its own
        // look needs an arm here. The missionIndex is the id's last two digits and isn't unique:
        // 10021 gives 21, but 10001 and 10101 both give 1.
        tables.Add(
            "CfgEnemy",
            new
            {
                id,
                inMission = calledIn,
                enemyType = type,
                missionIndex = id % 100,
                enemyName = en,
                AIType = ai,
                weaponID01 = weapon,
                baseHP = hp,
                injureTimes = type == 2 ? 0 : 2,
                hpLayer = type == 2 ? 4 : 1,
                baseDef = type == 2 ? 10f : 0f,
                baseDamage = 1f,
                aimTime = 1.2f,
                createType = 1,
                reloadTime = 2.5f,
                unheadshotReduce = 0.5f,
                score = type == 2 ? 500f : score,
                enemyModel = id switch
                {
                    10002 or 10012 => ContentPaths.Grenadier,
                    10013 => ContentPaths.Medic,
                    10014 => ContentPaths.MadDoctor,
                    10015 => ContentPaths.GhostDoctor,
                    10016 => ContentPaths.CrazyDoctor,
                    10017 => ContentPaths.Zombie,
                    10018 => ContentPaths.ZombieThrower,
                    10019 => ContentPaths.ZombieBomber,
                    10020 => ContentPaths.BombRobot,
                    10021 => ContentPaths.SentrySoldier,
                    10022 => ContentPaths.GiftBox,
                    10023 => ContentPaths.HolidayMonster,
                    10101 or 10008 => ContentPaths.HeavyGunner,
                    10006 => ContentPaths.ScoutSoldier,
                    10007 => ContentPaths.ShieldSoldier,
                    10010 => ContentPaths.SentrySoldier,
                    10003 or 10009 or 10011 => ContentPaths.AttackDrone,
                    _ => ContentPaths.Rifleman,
                },
                enemyAnimation = "",
                enemyDie = ContentPaths.HumanDeath,
                targetSummon = summons,
            }
        );
        // Unlike a weapon's, this key isn't stored in the enemy row, which carries just the
        // English name. Only the prefix and the id tie the two together, as in KEY_Enemy_10001, so
        // neither can change alone.
        tables.Add(
            "CfgLanguage",
            new
            {
                id = "KEY_Enemy_" + id,
                Chinese = zh,
                English = en,
            }
        );
    }
}
