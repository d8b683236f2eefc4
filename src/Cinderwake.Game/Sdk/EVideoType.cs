/*
 * Numbers the places in the game that can show an ad and attaches a VideoTypeInfo to each, holding
 * the display name and, where given, the media type. EVideoTypeUtil reads these attributes by
 * reflection, so editing one changes what ToDescription and ToMediaType return. Values run from 1
 * to 37 without gaps; 0 is not a member.
 */
namespace Cinderwake.Sdk;

/// <summary>The placements of rewarded videos, each with its display name and slot kind.</summary>
public enum EVideoType
{
    [VideoTypeInfo("游戏内复活")]
    Revive = 1,

    [VideoTypeInfo("游戏内获得额外随机技能")]
    SelectSkill = 2,

    [VideoTypeInfo("商店免费补给箱")]
    FreeSuppleBox = 3,

    [VideoTypeInfo("商店材料补给箱")]
    MaterialSuppleBox = 4,

    [VideoTypeInfo("商店装备补给箱")]
    EquipSuppleBox = 5,

    [VideoTypeInfo("商店免费体力")]
    FreeEnergy = 6,

    [VideoTypeInfo("放置系统快速收益")]
    QuickGain = 7,

    [VideoTypeInfo("免费钻石")]
    FreeGem = 8,

    [VideoTypeInfo("签到免费奖励")]
    SignIn = 9,

    [VideoTypeInfo("商店限时特惠礼包")]
    Gift = 10,

    [VideoTypeInfo("商店免费金币")]
    FreeGold = 11,

    [VideoTypeInfo("空投钻石")]
    Supply = 12,

    [VideoTypeInfo("升级多倍")]
    LevelUp = 13,

    [VideoTypeInfo("结算多倍")]
    Settlement = 14,

    [VideoTypeInfo("试用武器")]
    TryWeapon = 15,

    [VideoTypeInfo("免费升级装备")]
    FreeLevelUpEquip = 16,

    [VideoTypeInfo("幸运转盘")]
    LuckDraw = 17,

    [VideoTypeInfo("BOSS掉落加血")]
    BattleAddBlood = 18,

    [VideoTypeInfo("离线收益")]
    OfflineRewards = 19,

    [VideoTypeInfo("空投宝箱")]
    SupplyBox = 20,

    [VideoTypeInfo("传奇奖励")]
    Legend = 21,

    [VideoTypeInfo("免费配饰碎片")]
    FreeAccessory = 22,

    [VideoTypeInfo("任务")]
    Task = 23,

    /// <summary>
    /// Shares the spring festival with SpringFestivalActive (27), but stands for its double points
    /// alone.
    /// </summary>
    [VideoTypeInfo("春节活动双倍积分")]
    GetDoublePoint = 24,

    [VideoTypeInfo("免费升级天赋")]
    FreeLevelUpPerks = 25,

    [VideoTypeInfo("游戏内刷新随机奖励")]
    SelectSkillRefresh = 26,

    [VideoTypeInfo("春节活动")]
    SpringFestivalActive = 27,

    [VideoTypeInfo("在线奖励")]
    Online = 28,

    [VideoTypeInfo("跳关")]
    JumpStage = 29,

    [VideoTypeInfo("跳关刷新随机技能")]
    JumpStageSelectSkillRefresh = 30,

    /// <summary>
    /// The extra reward on top of FreeSuppleBox (3), numbered apart so that the two can be told
    /// from each other.
    /// </summary>
    [VideoTypeInfo("商店免费补给箱额外奖励")]
    FreeSuppleExtraBox = 31,

    [VideoTypeInfo("签到额外奖励")]
    SignInExtra = 32,

    [VideoTypeInfo("放置自动放技能")]
    MiniSkillAuto = 33,

    [VideoTypeInfo("快速收益双倍领取")]
    QuickDoubleGain = 34,

    [VideoTypeInfo("章节闯关奖励")]
    ChapterPassReward = 35,

    /// <summary>
    /// The one placement that names its media type: ToMediaType gives Interstitial for it, so it
    /// must not be handled as a rewarded video.
    /// </summary>
    [VideoTypeInfo("强弹广告", AdMediaType.Interstitial)]
    PopAd = 36,

    [VideoTypeInfo("看视频加快小游戏战斗")]
    AddMiniGameBattleSpeed = 37,
}
