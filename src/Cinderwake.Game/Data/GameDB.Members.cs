/*
 * Declares the player-data objects of GameDB and the passes that make, list, serialize and drop
 * them. Init calls CreateMembers, which makes all 37 objects, before InitMembers starts them one
 * by one through Members(). On a reload or Uninit, ReleaseMembers stops them through Members(),
 * and then ClearMembers sets the fields back to null. SerializeMembers is a separate pass over a
 * chosen subset in an order of its own. A new member has to be entered by hand in the field list,
 * CreateMembers, Members() and ClearMembers, at the same position in each.
 */
using Cinderwake.Equipment;
using Cinderwake.Idle;
using Cinderwake.LiveOps;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;
using Cinderwake.Shop;

namespace Cinderwake.Data;

public sealed partial class GameDB
{
    /// <summary>
    /// Doubles as the sign that a set of members exists: Init, Uninit and OnApplicationContinue
    /// test this field alone for null. It must therefore be set and cleared together with the
    /// others. Being first in the order, it is initialised before the rest and cannot rely on any
    /// of them having started.
    /// </summary>
    public PlayerKVProxy PlayerKVProxy = null!;
    /// <summary>
    /// LogicUtil reads Level from here for the FangZhi unlock and the perk points, and Level with
    /// mCharExp for the experience compensation, so those methods need a started registry.
    /// </summary>
    public PlayerBaseProxy PlayerBaseProxy = null!;
    public PlayerVideoProxy PlayerVideoProxy = null!;
    /// <summary>
    /// EasyChapter sets the size of the compensation in LogicUtil.NewVersionCompensation.
    /// </summary>
    public PlayerChapterProxy PlayerChapterProxy = null!;
    public PlayerSignProxy PlayerSignProxy = null!;
    public PlayerPerksProxy PlayerPerksProxy = null!;
    /// <summary>
    /// NewVersionCompensation asks it for the current equipment of types 1 to 6, where null means
    /// nothing of that type.
    /// </summary>
    public PlayerEquipProxy PlayerEquipProxy = null!;
    public PlayerStuffProxy PlayerStuffProxy = null!;
    public PlayerShopGiftProxy PlayerShopGiftProxy = null!;
    public PlayerShopSupplyProxy PlayerShopSupplyProxy = null!;
    public PlayerShopCurrencyProxy PlayerShopCurrencyProxy = null!;
    public PlayerTaskProxy PlayerTaskProxy = null!;
    public PlayerBattleSkillProxy PlayerBattleSkillProxy = null!;
    public PlayerBattleProxy PlayerBattleProxy = null!;
    public PlayerGuideProxy PlayerGuideProxy = null!;
    public PlayerTuJianProxy PlayerTuJianProxy = null!;
    public PlayerFreeDiamondProxy PlayerFreeDiamondProxy = null!;
    public PlayerSupplyProxy PlayerSupplyProxy = null!;
    public PlayerTryWeaponProxy PlayerTryWeaponProxy = null!;
    public PlayerFreeLevelUpProxy PlayerFreeLevelUpProxy = null!;
    public PlayerLuckDrawProxy PlayerLuckDrawProxy = null!;
    public PlayerGetStrongProxy PlayerGetStrongProxy = null!;
    public PlayerLegendProxy PlayerLegendProxy = null!;
    /// <summary>
    /// Second and last step of the start-up fetch: the callback given to RequestMailData is what
    /// lets Init report ready before the time limit.
    /// </summary>
    public PlayerMailProxy PlayerMailProxy = null!;
    /// <summary>
    /// First step of the start-up fetch, although it comes after the mail in this list: GetNotice's
    /// callback starts the mail request. Both are already initialised by then, because the fetch
    /// begins only after InitMembers has succeeded.
    /// </summary>
    public PlayerNoticeProxy PlayerNoticeProxy = null!;
    public PlayerActivityProxy PlayerActivityProxy = null!;
    public PlayerShopAccessoryProxy PlayerShopAccessoryProxy = null!;
    public PlayerDailyOnlineProxy PlayerDailyOnlineProxy = null!;
    public PlayerJumpStageProxy PlayerJumpStageProxy = null!;
    public PlayerSaveClientDataProxy PlayerSaveClientDataProxy = null!;
    public PlayerEquipComposeProxy PlayerEquipComposeProxy = null!;
    public PlayerMiniProxy PlayerMiniProxy = null!;
    public PlayerFangZhiProxy PlayerFangZhiProxy = null!;
    public PlayerVideoShopProxy PlayerVideoShopProxy = null!;
    public PlayerChapterPassRewardProxy PlayerChapterPassRewardProxy = null!;
    public PlayerPopAdsProxy PlayerPopAdsProxy = null!;
    /// <summary>
    /// Last in the order, so its Init may use every other member.
    /// </summary>
    public PlayerBeginProxy PlayerBeginProxy = null!;

    /// <summary>
    /// Only constructs; no Init runs until all the fields are set. During an Init a member can
    /// therefore reach a later one through GameDB, but that one has not started yet. Code in a
    /// constructor finds only the fields assigned above its own line. On a restart, ReleaseMembers
    /// must have run first, or the old objects would be replaced without their Uninit.
    /// </summary>
    private void CreateMembers()
    {
        PlayerKVProxy = new();
        PlayerBaseProxy = new();
        PlayerVideoProxy = new();
        PlayerChapterProxy = new();
        PlayerSignProxy = new();
        PlayerPerksProxy = new();
        PlayerEquipProxy = new();
        PlayerStuffProxy = new();
        PlayerShopGiftProxy = new();
        PlayerShopSupplyProxy = new();
        PlayerShopCurrencyProxy = new();
        PlayerTaskProxy = new();
        PlayerBattleSkillProxy = new();
        PlayerBattleProxy = new();
        PlayerGuideProxy = new();
        PlayerTuJianProxy = new();
        PlayerFreeDiamondProxy = new();
        PlayerSupplyProxy = new();
        PlayerTryWeaponProxy = new();
        PlayerFreeLevelUpProxy = new();
        PlayerLuckDrawProxy = new();
        PlayerGetStrongProxy = new();
        PlayerLegendProxy = new();
        PlayerMailProxy = new();
        PlayerNoticeProxy = new();
        PlayerActivityProxy = new();
        PlayerShopAccessoryProxy = new();
        PlayerDailyOnlineProxy = new();
        PlayerJumpStageProxy = new();
        PlayerSaveClientDataProxy = new();
        PlayerEquipComposeProxy = new();
        PlayerMiniProxy = new();
        PlayerFangZhiProxy = new();
        PlayerVideoShopProxy = new();
        PlayerChapterPassRewardProxy = new();
        PlayerPopAdsProxy = new();
        PlayerBeginProxy = new();
    }

    /// <summary>The members in creation order; every pass over the registry walks this order.</summary>
    public DataInterface[] Members() =>
        [
            PlayerKVProxy,
            PlayerBaseProxy,
            PlayerVideoProxy,
            PlayerChapterProxy,
            PlayerSignProxy,
            PlayerPerksProxy,
            PlayerEquipProxy,
            PlayerStuffProxy,
            PlayerShopGiftProxy,
            PlayerShopSupplyProxy,
            PlayerShopCurrencyProxy,
            PlayerTaskProxy,
            PlayerBattleSkillProxy,
            PlayerBattleProxy,
            PlayerGuideProxy,
            PlayerTuJianProxy,
            PlayerFreeDiamondProxy,
            PlayerSupplyProxy,
            PlayerTryWeaponProxy,
            PlayerFreeLevelUpProxy,
            PlayerLuckDrawProxy,
            PlayerGetStrongProxy,
            PlayerLegendProxy,
            PlayerMailProxy,
            PlayerNoticeProxy,
            PlayerActivityProxy,
            PlayerShopAccessoryProxy,
            PlayerDailyOnlineProxy,
            PlayerJumpStageProxy,
            PlayerSaveClientDataProxy,
            PlayerEquipComposeProxy,
            PlayerMiniProxy,
            PlayerFangZhiProxy,
            PlayerVideoShopProxy,
            PlayerChapterPassRewardProxy,
            PlayerPopAdsProxy,
            PlayerBeginProxy,
        ];

    /// <summary>
    /// Serializes 13 of the 37 members, in an order that differs from Members(): equipment comes
    /// first here, while PlayerChapterProxy, fourth in creation order, comes eighth. A member that
    /// gains a Serialize method is not picked up until it is added here. There is no null check, so
    /// call it only while the members exist, that is after Init has created them and before Uninit.
    /// An exception from one call passes to the caller and the calls behind it do not run.
    /// </summary>
    internal void SerializeMembers()
    {
        PlayerEquipProxy.Serialize();
        PlayerStuffProxy.Serialize();
        PlayerShopSupplyProxy.Serialize();
        PlayerPerksProxy.Serialize();
        PlayerTaskProxy.Serialize();
        PlayerFangZhiProxy.Serialize();
        PlayerShopGiftProxy.Serialize();
        PlayerChapterProxy.Serialize();
        PlayerLuckDrawProxy.Serialize();
        PlayerShopAccessoryProxy.Serialize();
        PlayerDailyOnlineProxy.Serialize();
        PlayerVideoShopProxy.Serialize();
        PlayerChapterPassRewardProxy.Serialize();
    }

    /// <summary>
    /// Runs at the end of ReleaseMembers, after Uninit has been tried on each member; Members()
    /// would return only nulls if this came first. Dropping the references lets the old objects be
    /// collected once nothing else holds them, and a second Uninit then returns early because
    /// PlayerKVProxy is null.
    /// </summary>
    private void ClearMembers()
    {
        PlayerKVProxy = null!;
        PlayerBaseProxy = null!;
        PlayerVideoProxy = null!;
        PlayerChapterProxy = null!;
        PlayerSignProxy = null!;
        PlayerPerksProxy = null!;
        PlayerEquipProxy = null!;
        PlayerStuffProxy = null!;
        PlayerShopGiftProxy = null!;
        PlayerShopSupplyProxy = null!;
        PlayerShopCurrencyProxy = null!;
        PlayerTaskProxy = null!;
        PlayerBattleSkillProxy = null!;
        PlayerBattleProxy = null!;
        PlayerGuideProxy = null!;
        PlayerTuJianProxy = null!;
        PlayerFreeDiamondProxy = null!;
        PlayerSupplyProxy = null!;
        PlayerTryWeaponProxy = null!;
        PlayerFreeLevelUpProxy = null!;
        PlayerLuckDrawProxy = null!;
        PlayerGetStrongProxy = null!;
        PlayerLegendProxy = null!;
        PlayerMailProxy = null!;
        PlayerNoticeProxy = null!;
        PlayerActivityProxy = null!;
        PlayerShopAccessoryProxy = null!;
        PlayerDailyOnlineProxy = null!;
        PlayerJumpStageProxy = null!;
        PlayerSaveClientDataProxy = null!;
        PlayerEquipComposeProxy = null!;
        PlayerMiniProxy = null!;
        PlayerFangZhiProxy = null!;
        PlayerVideoShopProxy = null!;
        PlayerChapterPassRewardProxy = null!;
        PlayerPopAdsProxy = null!;
        PlayerBeginProxy = null!;
    }
}
