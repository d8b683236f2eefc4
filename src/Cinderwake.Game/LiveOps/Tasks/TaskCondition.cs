/*
 * Explicit numbers matter because TaskProgressData.Init casts a row's conditionType straight to
 * this enum; renumbering a member would change what existing rows count.
 */
namespace Cinderwake.LiveOps;

/// <summary>What a task counts.</summary>
public enum TaskCondition
{
    KillTarget = 1,
    Hurt = 2,
    HitHead = 3,
    BrokeGrenades = 4,
    ThrowEnemyGrenades = 5,
    EquipCollection = 6,
    EquipStrengthen = 7,
    EquipDecompose = 8,
    EquipTransform = 9,
    PlayerLevel = 10,
    ChapterComplete = 11,
    GainGold = 12,
    GainDiamond = 13,
    DestroyCar = 14,
    KillBoss = 15,
    StageComplete = 16,
    WatchVideo = 17,
    OpenSupplyBox = 18,
    MixEquip = 19,
}
