namespace Cinderwake.Sdk;

<<<<<<< HEAD
// TODO: the other video placements.
public enum EVideoType
{
    LevelUp = 13,
    Settlement = 14,
=======
/// <summary>The placements of rewarded videos.</summary>
public enum EVideoType
{
    Revive = 1,
    SelectSkill = 2,
    FreeSuppleBox = 3,
    MaterialSuppleBox = 4,
    EquipSuppleBox = 5,
    FreeEnergy = 6,
    QuickGain = 7,
    FreeGem = 8,
    SignIn = 9,
    Gift = 10,
    FreeGold = 11,
    Supply = 12,
    LevelUp = 13,
    Settlement = 14,
    TryWeapon = 15,
    FreeLevelUpEquip = 16,
    LuckDraw = 17,
    BattleAddBlood = 18,
    OfflineRewards = 19,
    SupplyBox = 20,
    Legend = 21,
    FreeAccessory = 22,
    Task = 23,
    GetDoublePoint = 24,
    FreeLevelUpPerks = 25,
    SelectSkillRefresh = 26,
    SpringFestivalActive = 27,
    Online = 28,
    JumpStage = 29,
    JumpStageSelectSkillRefresh = 30,
    FreeSuppleExtraBox = 31,
    SignInExtra = 32,
    MiniSkillAuto = 33,
    QuickDoubleGain = 34,
    ChapterPassReward = 35,
    PopAd = 36,
    AddMiniGameBattleSpeed = 37,
>>>>>>> main
}
