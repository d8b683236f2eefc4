/*
 * Supplies the equipment tests with five small config tables, so expected numbers can be worked
 * out by hand from the rows below. The constructor registers them as JSON text, and because base
 * constructors run first they are in place before a derived test class calls Begin. The Property,
 * Line and Piece helpers build single rows. A line reaches a piece through its property: the line
 * names a property, and the property lists the slots it may appear in. Tests then add pieces with
 * Give and read the store through Equip.
 */
using Cinderwake.Equipment;
using Cinderwake.Tests.PlayerData;
using Newtonsoft.Json.Linq;

namespace Cinderwake.Tests.Equipment;

/// <summary>
/// A fresh player on small equipment tables: three strengthen steps (factors 0.1, 0.2, 0.5), properties with their
/// line slots and a handful of lines, and pieces of several types and qualities.
/// </summary>
public abstract class EquipmentFixture : PlayerDataFixture
{
    /// <summary>
    /// The leading digit of a piece id equals the type given for it in the table, and the last two
    /// digits feed nameType in Piece.
    /// </summary>
    public const int Rifle = 1010101;
    public const int Smg = 2010101;
    public const int BlueRifle = 1020201;
    public const int BlueRifleOne = 1010201;
    public const int PurpleRifle = 1010301;
    public const int PoisonRifle = 1010102;
    public const int GrenadeLauncher = 2010103;
    public const int Helmet = 4010101;
    public const int BlueHelmet = 4010201;
    public const int Vest = 5010101;
    public const int Ring = 6010201;
    public const int Clothes = 8000201;
    public const int ClothesFragment = 50080201;

    // Line ids: 101 attack +5 (q1), 102 attack +0.5 (q3), 103 poison (q2), 104 burn (q2), 105 head shot (q5),
    // 106 HP ×1.5 (q5), 107 a buff-only line (q4, buff 9).
    public const int AttackAdd = 101;
    public const int AttackMul = 102;
    public const int PoisonLine = 103;
    public const int BurnLine = 104;
    public const int HeadLine = 105;
    public const int HpLine = 106;
    public const int BuffLine = 107;

    /// <summary>
    /// Looked up from Db on each access and not cached, so it follows whatever Db holds after a
    /// restart.
    /// </summary>
    protected PlayerEquipProxy Equip => Db.PlayerEquipProxy;

    protected EquipmentFixture()
    {
        // This table is a plain list under mDataList, unlike the others, which go through Table.
        // The same shape is used for its empty text in GameFixture.
        UseTable(
            "CfgEquipmentEnhancement",
            new JObject
            {
                ["mDataList"] = JArray.FromObject(
                    new object[]
                    {
                        new
                        {
                            level = 1,
                            factor = 0.1f,
                            gold1 = 100m,
                            stuff1 = 1,
                        },
                        new
                        {
                            level = 2,
                            factor = 0.2f,
                            gold1 = 250m,
                            stuff1 = 2,
                        },
                        new
                        {
                            level = 3,
                            factor = 0.5f,
                            gold1 = 600m,
                            stuff1 = 3,
                        },
                    }
                ),
            }.ToString()
        );
        // The last argument lists the slots a property may appear in: attack (1) fits both weapon
        // slots, HP (5) fits helmet and body armour, and only 14 also names slot 9.
        UseTable(
            "CfgEquipmentProperty",
            Table([
                Property(1, 1, [1, 2]),
                Property(5, 2, [4, 5]),
                Property(8, 1, [1, 2]),
                Property(11, 1, [1, 2]),
                Property(14, 1, [1, 2, 9]),
            ])
        );
        // Equal weights of 10 make draws easy to trace. A plain rifle has three candidates, a
        // total of 30, so a roll of 0 to 9 gives AttackAdd, 10 to 19 AttackMul and 20 to 29
        // HeadLine.
        UseTable(
            "CfgEquipmentTransformation",
            Table([
                Line(AttackAdd, 1, 0, 1, 5f, 10),
                Line(AttackMul, 1, 0, 3, 0.5f, 10),
                Line(PoisonLine, 11, 0, 2, 0.1f, 10),
                Line(BurnLine, 8, 0, 2, 0.1f, 10),
                Line(HeadLine, 14, 0, 5, 0.3f, 10),
                Line(HpLine, 5, 0, 5, 0.5f, 10),
                Line(BuffLine, 0, 9, 4, 0f, 10),
            ])
        );
        // PoisonRifle has the attack of Rifle plus magic damage, and GrenadeLauncher is the one
        // piece with another weaponType, so the draw tests can separate the element rule from the
        // grenade rule.
        UseTable(
            "CfgEquipment",
            Table([
                Piece(Rifle, 1, attack: 30, shootSpeed: 8, capacity: 30),
                Piece(Smg, 2, attack: 18),
                Piece(BlueRifle, 1, attack: 60),
                Piece(BlueRifleOne, 1, attack: 36),
                Piece(PurpleRifle, 1, attack: 40),
                Piece(PoisonRifle, 1, attack: 30, magicDmgType: 2, magicDmg: 10),
                Piece(GrenadeLauncher, 2, attack: 50, weaponType: 6),
                Piece(Helmet, 4, attack: 3, hp: 50, defend: 4),
                Piece(BlueHelmet, 4, hp: 80, defend: 6),
                Piece(Vest, 5, hp: 100, defend: 8),
                Piece(Ring, 6, attack: 10, hp: 10, defend: 2),
                Piece(Clothes, 8, fragmentCount: 10, goldUp: 0.25f),
                Piece(8000301, 8, fragmentCount: 10, goldUp: 0.5f),
            ])
        );
        UseTable("CfgItemBase", Table([new { id = ClothesFragment, goldValue = 40 }]));
    }

    /// <summary>
    /// The anonymous type takes its member names from the parameters, so renaming a parameter also
    /// renames the column it fills. The same holds for Line and Piece.
    /// </summary>
    private static object Property(int id, int effectType, int[] transformPos) =>
        new
        {
            id,
            effectType,
            transformPos,
        };

    /// <summary>
    /// A line uses either a property or a buff, and the unused id is 0.
    /// </summary>
    private static object Line(int id, int propertyId, int buffId, int quality, float addition, int weight) =>
        new
        {
            id,
            propertyId,
            buffId,
            quality,
            addition,
            weight,
        };

    /// <summary>
    /// Omitted stats are 0. The nameType keeps the leading digit and the last two, so 1010101 and
    /// 1020201 both give 1 * 100 + 1 = 101, while 2010103 gives 203.
    /// </summary>
    private static object Piece(
        int id,
        int type,
        float attack = 0,
        float hp = 0,
        float defend = 0,
        float shootSpeed = 0,
        int capacity = 0,
        int weaponType = 1,
        int magicDmgType = 0,
        float magicDmg = 0,
        int fragmentCount = 0,
        float goldUp = 0
    ) =>
        new
        {
            id,
            type,
            attack,
            hp,
            defend,
            shootSpeed,
            capacity,
            weaponType,
            magicDmgType,
            magicDmg,
            fragmentCount,
            goldUp,
            nameType = id / 1_000_000 * 100 + id % 100,
        };

    /// <summary>Adds an owned piece through the ledger's path and returns it.</summary>
    protected EquipItem Give(int equipId, List<int>? lines = null)
    {
        // The piece is found as the last entry of the newly received list, so the push must really
        // create one. A skin that is already owned only fills up, so such tests call PushEquip
        // directly.
        Equip.PushEquip(equipId, 1, lines);
        return Equip.GetEquipByUid(Equip.GetNewGetEquips()[^1])!;
    }
}
