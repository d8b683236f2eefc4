namespace Cinderwake.Equipment;

/// <summary>The keys of an item's property map; 0, 7 and 24 mark the base (1-6) and additional (8-23) ranges.</summary>
public enum EquipProperty
{
    BaseBegin = 0,
    Attack = 1,
    ShootSpeed = 2,
    RecoveryTime = 3,
    Capacity = 4,
    HP = 5,
    Defend = 6,
    BaseEnd = 7,
    AdditionalBegin = 7,
    BurnHurt = 8,
    FlashHurt = 9,
    FrozenHurt = 10,
    PoisonHurt = 11,
    CriticalStrikesRate = 12,
    CriticalStrikesHurt = 13,
    HitHead = 14,
    Cure = 15,
    AssaultRifleHurt = 16,
    SMGHurt = 17,
    MachineGunHurt = 18,
    ShotgunHurt = 19,
    SniperRifleHurt = 20,
    GrenadeLauncherHurt = 21,
    UAVHurt = 22,
    NormalHurt = 23,
    AdditionalEnd = 24,
    MagicDamage = 25,
    Accuracy = 26,
}
