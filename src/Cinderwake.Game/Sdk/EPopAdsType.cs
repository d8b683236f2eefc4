/*
 * Numbers the occasions on which a video is offered, from clearing a stage to the shop, sign-in
 * and idle mode, and ties a Chinese label to each through Describe. The numbers are separate from
 * those of EVideoType: 19 is a revival here but offline income there, so a cast between the two
 * picks the wrong placement.
 */
using Cinderwake.Core;

namespace Cinderwake.Sdk;

/// <summary>The kinds of video offer; each carries its label for the log.</summary>
public enum EPopAdsType
{
    /// <summary>
    /// Sits below the real kinds, which run from 1 to 34. Zero has no member, so a default value is
    /// neither Invalid nor an offer.
    /// </summary>
    [Describe("无效")]
    Invalid = -1,

    [Describe("关卡通关后刷新技能")]
    BattleRefreshSkill = 1,

    [Describe("关卡通关后额外选择技能")]
    BattleExtraSkill = 2,

    [Describe("关卡通关后医疗补给")]
    BattleMedical = 3,

    [Describe("挑战结束后奖励翻倍")]
    BattleRewardDouble = 4,

    [Describe("商店钻石奖励")]
    ShopDiamond = 5,

    [Describe("商店史诗武器奖励")]
    ShopEquip = 6,

    [Describe("商店材料补给箱立即获得")]
    ShopMaterial = 7,

    [Describe("商店时装补给箱")]
    ShopAvatar = 8,

    [Describe("商店时装补给箱额外奖励")]
    ShopAvatarExtra = 9,

    [Describe("时装碎片立即获得")]
    ShopAvatarDebris = 10,

    [Describe("签到奖励双倍")]
    SignDouble = 11,

    [Describe("新人专享礼包")]
    NewUser = 12,

    [Describe("商店获得体力")]
    ShopPower = 13,

    [Describe("商店获得金币")]
    ShopGold = 14,

    [Describe("幸运转盘")]
    LuckyTable = 15,

    [Describe("装备补给箱")]
    EquipBox = 16,

    [Describe("在线奖励双倍奖励")]
    OnlineRewardDouble = 17,

    [Describe("传奇奖励双倍奖励")]
    LegendRewardDouble = 18,

    [Describe("游戏死亡后复活")]
    BattleRebirth = 19,

    [Describe("升级奖励翻倍")]
    LevelUpRewardDouble = 20,

    [Describe("放置奖励快速收益")]
    PlaceReward = 21,

    [Describe("放置模式自动释放技能")]
    PlaceAutoSkill = 22,

    [Describe("每日任务更换")]
    DailyTaskChange = 23,

    [Describe("关卡宝箱双倍")]
    StageBoxDouble = 24,

    [Describe("跳关")]
    JumpBattle = 25,

    /// <summary>
    /// Applies after a skipped stage; BattleRefreshSkill is the same offer after a cleared one.
    /// </summary>
    [Describe("跳关后刷新技能")]
    JumpBattleRefreshSkill = 26,

    [Describe("活动副本双倍积分")]
    ActivityBattleDouble = 27,

    [Describe("活动副本额外次数")]
    ActivityBattleExtraCount = 28,

    /// <summary>
    /// Covers the doubled claim of quick idle income, while PlaceReward covers the quick income
    /// itself.
    /// </summary>
    [Describe("放置快速收益双倍领取")]
    PlaceRewardDouble = 29,

    [Describe("离线收益双倍领取")]
    OfflineRewardDouble = 30,

    [Describe("试用武器")]
    TrialEquip = 31,

    [Describe("免费升级装备")]
    FreeUpEquip = 32,

    [Describe("免费升级天赋")]
    FreeUpTalent = 33,

    [Describe("放置快速挑战")]
    PlaceQuickChallge = 34,
}
