/*
 * Holds the config tables as public fields and pairs each with the step that fills it. Entries()
 * builds, in field order, one TableEntry per table: the resource name and a lambda that parses the
 * loaded text and puts the result in the field. Init takes that array and ReadEachField runs it
 * one entry at a time, so a table is filled only after those above it. Until its entry has run, a
 * field holds the object made by its initialiser, so readers should wait for IsLoaded or for the
 * true callback.
 */
using Cinderwake.Data.Configs;

namespace Cinderwake.Data;

/// <summary>The 53 config tables, loaded once at start-up one after another in member order, then read-only.</summary>
public sealed partial class GameConfigManager
{
    /// <summary>
    /// Filled first. Here, as for the other tables, loading swaps in a new object instead of
    /// filling this one, so a reference copied out before the load keeps pointing at the unfilled
    /// instance.
    /// </summary>
    public CfgLanguage CfgLanguage = new();
    /// <summary>
    /// LogicUtil walks these rows in the order Dic yields them and stops early, so the file must
    /// list the levels with rising id and nextLevelExp. nextLevelExp is a running total, not the
    /// cost of one level: with 100 and 250 in rows 1 and 2, level 2 spans 150.
    /// </summary>
    public CfgPlayerLevel CfgPlayerLevel = new();
    public CfgItemBase CfgItemBase = new();
    public CfgSkill CfgSkill = new();
    /// <summary>
    /// Separate from CfgSignIn, which has its own resource and its own row type, SignInData.
    /// </summary>
    public CfgSignReward CfgSignReward = new();
    public CfgCumulative CfgCumulative = new();
    public CfgEquipment CfgEquipment = new();
    /// <summary>
    /// The one table read with ParseList: its file holds an "mDataList" array instead of a "Dic"
    /// object. LogicUtil finds the cost of step n at index n - 1, so a row inserted, removed or
    /// moved changes the cost of the steps behind it.
    /// </summary>
    public CfgEquipmentEnhancement CfgEquipmentEnhancement = new();
    public CfgEquipmentProperty CfgEquipmentProperty = new();
    public CfgEquipmentTransformation CfgEquipmentTransformation = new();
    public CfgEnemy CfgEnemy = new();
    public CfgEnemyWeapon CfgEnemyWeapon = new();
    public CfgEnemyGroup CfgEnemyGroup = new();
    public CfgEnemyLib CfgEnemyLib = new();
    /// <summary>
    /// Keyed like its neighbours in spite of the name: its entry uses ParseTable, so the file needs
    /// a "Dic" object.
    /// </summary>
    public CfgEnemyList4Mini CfgEnemyList4Mini = new();
    public CfgGiftPackage CfgGiftPackage = new();
    /// <summary>
    /// LogicUtil.IsSpecialChapter reads principalLine here and needs a row for the id it is given;
    /// 1 marks an ordinary chapter, other values a special one.
    /// </summary>
    public CfgChapter CfgChapter = new();
    public CfgChapterStage CfgChapterStage = new();
    public CfgSceneGroup CfgSceneGroup = new();
    public CfgScene CfgScene = new();
    public CfgSceneObject CfgSceneObject = new();
    public CfgChest CfgChest = new();
    public CfgChestCost CfgChestCost = new();
    public CfgPerksId CfgPerksId = new();
    public CfgPerksLevel CfgPerksLevel = new();
    public CfgGems CfgGems = new();
    public CfgCoins CfgCoins = new();
    public CfgDropEquipment CfgDropEquipment = new();
    public CfgDropProp CfgDropProp = new();
    public CfgTask CfgTask = new();
    public CfgBuff CfgBuff = new();
    public CfgBattleExp CfgBattleExp = new();
    public CfgVehicle CfgVehicle = new();
    public CfgEnergy CfgEnergy = new();
    public CfgAcquire CfgAcquire = new();
    public CfgEquipmentAtlas CfgEquipmentAtlas = new();
    public CfgFreeDiamond CfgFreeDiamond = new();
    public CfgSignIn CfgSignIn = new();
    public CfgRewardUp CfgRewardUp = new();
    public CfgLuckyDraw CfgLuckyDraw = new();
    public CfgChapterPlot CfgChapterPlot = new();
    public CfgLoadingText CfgLoadingText = new();
    public CfgGetStrong CfgGetStrong = new();
    public CfgLegendReward CfgLegendReward = new();
    public CfgOrnament CfgOrnament = new();
    /// <summary>
    /// Not to be confused with CfgActivityBase, which is loaded from its own resource into
    /// ActivityBaseData rows.
    /// </summary>
    public CfgActivity CfgActivity = new();
    public CfgOnlineReward CfgOnlineReward = new();
    public CfgFangZhiSkill CfgFangZhiSkill = new();
    public CfgFangZhiStage CfgFangZhiStage = new();
    /// <summary>
    /// The resource is looked up under this same spelling, "Config/CfgVedioShop"; change the string
    /// in Entries() only together with the resource.
    /// </summary>
    public CfgVedioShop CfgVedioShop = new();
    public CfgActivityBase CfgActivityBase = new();
    public CfgIncentiveVideo CfgIncentiveVideo = new();
    /// <summary>
    /// Filled last: once its entry succeeds mReadIndex reaches 53, and the next ReadEachField call
    /// sets IsLoaded and reports success.
    /// </summary>
    public CfgGuideSkillSelect CfgGuideSkillSelect = new();

    /// <summary>
    /// Builds a new array on each call; Init keeps it in mFieldInfos. The name is the resource name
    /// under ConfigFolder and also the one printed in the load error; it is a plain string, so the
    /// compiler does not tie it to the field. A lambda assigns only after parsing has returned, so
    /// a bad file leaves the field with the object it had. A new table needs a field and an entry:
    /// without the entry it stays at its initialiser and no error is logged. Use ParseTable for
    /// {key: row} files, ParseList for arrays.
    /// </summary>
    private TableEntry[] Entries() =>
        [
            new("CfgLanguage", text => CfgLanguage = ParseTable<CfgLanguage, LanguageData>(text)),
            new("CfgPlayerLevel", text => CfgPlayerLevel = ParseTable<CfgPlayerLevel, PlayerLevelData>(text)),
            new("CfgItemBase", text => CfgItemBase = ParseTable<CfgItemBase, ItemBaseData>(text)),
            new("CfgSkill", text => CfgSkill = ParseTable<CfgSkill, SkillData>(text)),
            new("CfgSignReward", text => CfgSignReward = ParseTable<CfgSignReward, SignRewardData>(text)),
            new("CfgCumulative", text => CfgCumulative = ParseTable<CfgCumulative, CumulativeData>(text)),
            new("CfgEquipment", text => CfgEquipment = ParseTable<CfgEquipment, EquipmentData>(text)),
            new(
                "CfgEquipmentEnhancement",
                text => CfgEquipmentEnhancement = ParseList<CfgEquipmentEnhancement, EquipmentEnhancementData>(text)
            ),
            new(
                "CfgEquipmentProperty",
                text => CfgEquipmentProperty = ParseTable<CfgEquipmentProperty, EquipmentPropertyData>(text)
            ),
            new(
                "CfgEquipmentTransformation",
                text =>
                    CfgEquipmentTransformation = ParseTable<CfgEquipmentTransformation, EquipmentTransformationData>(
                        text
                    )
            ),
            new("CfgEnemy", text => CfgEnemy = ParseTable<CfgEnemy, EnemyData>(text)),
            new("CfgEnemyWeapon", text => CfgEnemyWeapon = ParseTable<CfgEnemyWeapon, EnemyWeaponData>(text)),
            new("CfgEnemyGroup", text => CfgEnemyGroup = ParseTable<CfgEnemyGroup, EnemyGroupData>(text)),
            new("CfgEnemyLib", text => CfgEnemyLib = ParseTable<CfgEnemyLib, EnemyLibData>(text)),
            new(
                "CfgEnemyList4Mini",
                text => CfgEnemyList4Mini = ParseTable<CfgEnemyList4Mini, EnemyList4MiniData>(text)
            ),
            new("CfgGiftPackage", text => CfgGiftPackage = ParseTable<CfgGiftPackage, GiftPackageData>(text)),
            new("CfgChapter", text => CfgChapter = ParseTable<CfgChapter, ChapterData>(text)),
            new("CfgChapterStage", text => CfgChapterStage = ParseTable<CfgChapterStage, ChapterStageData>(text)),
            new("CfgSceneGroup", text => CfgSceneGroup = ParseTable<CfgSceneGroup, SceneGroupData>(text)),
            new("CfgScene", text => CfgScene = ParseTable<CfgScene, SceneData>(text)),
            new("CfgSceneObject", text => CfgSceneObject = ParseTable<CfgSceneObject, SceneObjectData>(text)),
            new("CfgChest", text => CfgChest = ParseTable<CfgChest, ChestData>(text)),
            new("CfgChestCost", text => CfgChestCost = ParseTable<CfgChestCost, ChestCostData>(text)),
            new("CfgPerksId", text => CfgPerksId = ParseTable<CfgPerksId, PerksIdData>(text)),
            new("CfgPerksLevel", text => CfgPerksLevel = ParseTable<CfgPerksLevel, PerksLevelData>(text)),
            new("CfgGems", text => CfgGems = ParseTable<CfgGems, GemsData>(text)),
            new("CfgCoins", text => CfgCoins = ParseTable<CfgCoins, CoinsData>(text)),
            new("CfgDropEquipment", text => CfgDropEquipment = ParseTable<CfgDropEquipment, DropEquipmentData>(text)),
            new("CfgDropProp", text => CfgDropProp = ParseTable<CfgDropProp, DropPropData>(text)),
            new("CfgTask", text => CfgTask = ParseTable<CfgTask, TaskData>(text)),
            new("CfgBuff", text => CfgBuff = ParseTable<CfgBuff, BuffData>(text)),
            new("CfgBattleExp", text => CfgBattleExp = ParseTable<CfgBattleExp, BattleExpData>(text)),
            new("CfgVehicle", text => CfgVehicle = ParseTable<CfgVehicle, VehicleData>(text)),
            new("CfgEnergy", text => CfgEnergy = ParseTable<CfgEnergy, EnergyData>(text)),
            new("CfgAcquire", text => CfgAcquire = ParseTable<CfgAcquire, AcquireData>(text)),
            new(
                "CfgEquipmentAtlas",
                text => CfgEquipmentAtlas = ParseTable<CfgEquipmentAtlas, EquipmentAtlasData>(text)
            ),
            new("CfgFreeDiamond", text => CfgFreeDiamond = ParseTable<CfgFreeDiamond, FreeDiamondData>(text)),
            new("CfgSignIn", text => CfgSignIn = ParseTable<CfgSignIn, SignInData>(text)),
            new("CfgRewardUp", text => CfgRewardUp = ParseTable<CfgRewardUp, RewardUpData>(text)),
            new("CfgLuckyDraw", text => CfgLuckyDraw = ParseTable<CfgLuckyDraw, LuckyDrawData>(text)),
            new("CfgChapterPlot", text => CfgChapterPlot = ParseTable<CfgChapterPlot, ChapterPlotData>(text)),
            new("CfgLoadingText", text => CfgLoadingText = ParseTable<CfgLoadingText, LoadingTextData>(text)),
            new("CfgGetStrong", text => CfgGetStrong = ParseTable<CfgGetStrong, GetStrongData>(text)),
            new("CfgLegendReward", text => CfgLegendReward = ParseTable<CfgLegendReward, LegendRewardData>(text)),
            new("CfgOrnament", text => CfgOrnament = ParseTable<CfgOrnament, OrnamentData>(text)),
            new("CfgActivity", text => CfgActivity = ParseTable<CfgActivity, ActivityData>(text)),
            new("CfgOnlineReward", text => CfgOnlineReward = ParseTable<CfgOnlineReward, OnlineRewardData>(text)),
            new("CfgFangZhiSkill", text => CfgFangZhiSkill = ParseTable<CfgFangZhiSkill, FangZhiSkillData>(text)),
            new("CfgFangZhiStage", text => CfgFangZhiStage = ParseTable<CfgFangZhiStage, FangZhiStageData>(text)),
            new("CfgVedioShop", text => CfgVedioShop = ParseTable<CfgVedioShop, VedioShopData>(text)),
            new("CfgActivityBase", text => CfgActivityBase = ParseTable<CfgActivityBase, ActivityBaseData>(text)),
            new(
                "CfgIncentiveVideo",
                text => CfgIncentiveVideo = ParseTable<CfgIncentiveVideo, IncentiveVideoData>(text)
            ),
            new(
                "CfgGuideSkillSelect",
                text => CfgGuideSkillSelect = ParseTable<CfgGuideSkillSelect, GuideSkillSelectData>(text)
            ),
        ];
}
