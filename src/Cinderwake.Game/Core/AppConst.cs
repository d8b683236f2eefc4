/*
 * Holds the ids, limits, times and colour tables of the game as writable static fields. The static
 * constructor fills them through ResetDefaults and registers the same method with FreshGame, so
 * first use and each later reset give the same values. The declarations carry no real defaults: a
 * new field also needs its line in ResetDefaults, or it starts at zero or empty and keeps an
 * override across a reset. IsActivityChapterId is separate from the fields and tests a fixed range
 * of chapter ids.
 */
using System.Numerics;

namespace Cinderwake.Core;

/// <summary>
/// Game-wide tuning values. The remote tuning file may replace any public static field by its exact name before the
/// loading chain reads them; <see cref="HidePayment"/> is a constant and cannot be replaced.
/// </summary>
public static class AppConst
{
    /// <summary>
    /// The compiler copies a const into the code that uses it, so a new value takes effect only
    /// once the assemblies that read it are rebuilt.
    /// </summary>
    public const bool HidePayment = true;

    // Identity, layout and resources
    public static uint StandaloneUid;
    public static int DesignWidth;
    public static int DesignHeight;
    public static int UIAdjustY;
    public static string FilterWordPath = "";

    // Energy, revives and idle (times in seconds)
    public static int MaxEnergy;
    public static int MaxCurrentEnergy;
    public static int EnergyRecoverInterval;
    public static int ChapterCostEnergy;
    public static int SaoDangNeedEnergy;
    public static int FangZhiEnergyMax;
    public static int ReviveStageNum;
    public static int ReviveEachBattleNum;
    public static double FangZhiGoldMaxTime;
    public static double ReceiveCountDown;
    public static double FirstUnlockTime;
    public static int MiniSkillAutoDuration;
    public static int MiniChallengeBossDuration;

    // Item ids
    public static int GoldId;
    public static int DiamondId;
    public static int ExpId;
    public static int EnergyId;
    public static int BloodPacketId;
    public static int PerksPoint;
    public static int FreeSupplyBox;
    public static int StuffSupplyBox;
    public static int EquipSupplyBox;
    public static int AccessoryTicketId;
    public static int ActivityPoint;
    public static int MaterialLittleSupplyBox;
    public static int MaterialLargeSupplyBox;
    public static int LegendSupplyBox;
    public static int TransformLockId;

    // Equipment, combat and drops
    public static List<int> DefaultEquips = [];
    public static int[] FirstDropEquipIds = [];
    public static float DefaultHP;
    public static float DefaultCritDamageFactor;
    public static float DefaultHeadshotDamageFactor;
    public static float DefaultAttack;
    public static int MaxStageDropNum;
    public static int SkillSelectNum;
    public static int TrainChapterTryWeaponId;
    public static int YearActivityWeaponId;
    public static float[] MagicRateJudge = [];
    public static float[] AccuracyJudge = [];

    // Colours: quality colours are read at quality - 1, skill colours at the skill quality
    public static string[] QualityColorsStr = [];
    public static Vector4[] QualityColors = [];
    public static Vector4[] SkillColors = [];

    // Daily and periodic limits
    public static int DailyTaskCount;
    public static int WeekTaskCount;
    public static int MonthTaskCount;
    public static int MaxDailyFreeSupplyNum;
    public static int MaxDailyAgentSupplyNum;
    public static int MaxDailySuperSupplyNum;
    public static int[] MaxDailyEnergyNum = [];
    public static int MaxDailyFreeGoldNum;
    public static int MaxDailyAccessoryNum;
    public static int MaxDailyOtherAccessoryNum;
    public static int MaxDailyFreeTryWeaponNum;
    public static int MaxDailyLuckDarwNum;
    public static int FreeLevelUpGoldMaxCount;
    public static int FreeLevelUpStuffMaxCount;
    public static int MaxDailyHardChapterGuideNum;
    public static int MaxDailyJumpStageNum;
    public static int FreeDiamondCnt;
    public static int CutDownTime;
    public static int SupplyDiamondMin;
    public static int SupplyDiamondMax;
    public static int SupplyDiamondNum;
    public static int ShopGiftShowTimeByDay;
    public static int NoticePopupMaxCnt;
    public static int MaxPopAdsNum;
    public static int PopAdsByResumeGameTime;
    public static int DailyOnlineMaxTime;

    // Chapters and unlock levels
    public static int TrainChapterId;
    public static int YearActivityChapterId;
    public static int ZombieActivityChapterId;
    public static int FirstChapterId;
    public static int ShopGuideLevel;
    public static int TaskGuideLevel;
    public static int FangZhiGuideLevel;
    public static int PerksGuideLevel;
    public static int DifficultyChapterGuideLevel;
    public static int ActivityUnlockLevel;

    // Supply boxes, rewards, mail and switches
    public static int LegendSupplyBoxPriceRatio;
    public static int ActivityFragmentOverReplaceDiamond;
    public static List<int> SkinGuideRewards = [];
    public static string SkinGuideNoticeImagePath = "";
    public static int MailValidTime;
    public static double ChunJieBeginTime;
    public static double ChunJieEndTime;
    public static bool VideoFreeUpgradeEquip;
    public static bool VideoHideIcon;
    public static bool EnableAntiAddiction;

    /// <summary>
    /// C# runs this once, before the first access to a static field or method of the class. The
    /// defaults are therefore in place before an override can be written, and this first call
    /// cannot wipe one.
    /// </summary>
    static AppConst()
    {
        ResetDefaults();
        // After such a reset the overrides are gone, and the compiled-in values hold until the
        // fields are written again.
        FreshGame.OnReset(ResetDefaults);
    }

    /// <summary>The activity and special chapters, which include the training and event chapters.</summary>
    public static bool IsActivityChapterId(int chapterId) => chapterId >= 1901 && chapterId <= 1999;

    /// <summary>Puts back every compiled-in default, dropping tuning overrides.</summary>
    public static void ResetDefaults()
    {
        StandaloneUid = 10000;
        DesignWidth = 640;
        DesignHeight = 1200;
        UIAdjustY = 40;
        FilterWordPath = "FilterWordsCN";

        MaxEnergy = 25;
        MaxCurrentEnergy = 99;
        EnergyRecoverInterval = 1200;
        ChapterCostEnergy = 5;
        SaoDangNeedEnergy = 5;
        FangZhiEnergyMax = 20;
        ReviveStageNum = 99;
        ReviveEachBattleNum = 3;
        // In hours and minutes, this and the next two values are 8 hours, 5 minutes and 1 hour.
        FangZhiGoldMaxTime = 28800.0;
        ReceiveCountDown = 300.0;
        FirstUnlockTime = 3600.0;
        MiniSkillAutoDuration = 3600;
        MiniChallengeBossDuration = 30;

        // The ids from here to LegendSupplyBox run from 1001 to 1014 without a gap. Each is a
        // field of its own, so overriding one does not shift the rest, and a new value must not
        // collide with another item's id.
        GoldId = 1001;
        DiamondId = 1002;
        ExpId = 1003;
        EnergyId = 1004;
        BloodPacketId = 1005;
        PerksPoint = 1006;
        FreeSupplyBox = 1007;
        StuffSupplyBox = 1008;
        EquipSupplyBox = 1009;
        AccessoryTicketId = 1010;
        ActivityPoint = 1011;
        MaterialLittleSupplyBox = 1012;
        MaterialLargeSupplyBox = 1013;
        LegendSupplyBox = 1014;
        TransformLockId = 80001;

        // Lists and arrays are built anew on each reset. Edits made in place to the old ones are
        // dropped, but code that kept a reference from before the reset goes on seeing the old
        // contents.
        DefaultEquips = [1010101, 2010101];
        FirstDropEquipIds = [3010101, 4010101, 5010101, 6010101];
        DefaultHP = 100;
        DefaultCritDamageFactor = 1;
        DefaultHeadshotDamageFactor = 1;
        DefaultAttack = 0;
        MaxStageDropNum = 10;
        SkillSelectNum = 5;
        TrainChapterTryWeaponId = 2010400;
        YearActivityWeaponId = 1120599;
        // This table and the next fall strictly and end at 0, so a value of zero or more reaches
        // at least the last entry. Keep the order and the closing 0 when editing them.
        MagicRateJudge = [0.25f, 0.15f, 0.05f, 0.025f, 0f];
        AccuracyJudge = [3f, 1f, 0.5f, 0.3f, 0f];

        QualityColorsStr = ["#33e749", "#09b2ff", "#d008ff", "#ffa408", "#d41700"];
        // The same five colours as the hex strings above, each channel divided by 255: #33e749 is
        // 51, 231, 73, which gives 0.2, 0.906, 0.286. Nothing derives one table from the other, so
        // change both together. With reads at quality - 1, the five entries cover qualities 1 to
        // 5, and quality 0 would fall outside.
        QualityColors =
        [
            new(0.2f, 0.90588236f, 0.28627452f, 1f),
            new(0.03529412f, 0.69803923f, 1f, 1f),
            new(0.8156863f, 0.03137255f, 1f, 1f),
            new(1f, 0.6431373f, 0.03137255f, 1f),
            new(0.83137256f, 0.09019608f, 0f, 1f),
        ];
        // Read at the skill quality itself, so white belongs to quality 0 and the table ends at
        // quality 4, one lower than the quality tables above.
        SkillColors = [new(1f, 1f, 1f, 1f), Rgb8(0, 255, 0), Rgb8(0, 178, 255), Rgb8(186, 0, 255), Rgb8(255, 126, 0)];

        DailyTaskCount = 8;
        WeekTaskCount = 10;
        MonthTaskCount = 12;
        MaxDailyFreeSupplyNum = 5;
        MaxDailyAgentSupplyNum = 5;
        MaxDailySuperSupplyNum = 5;
        MaxDailyEnergyNum = [5, 2, 2];
        MaxDailyFreeGoldNum = 2;
        MaxDailyAccessoryNum = 2;
        MaxDailyOtherAccessoryNum = 2;
        MaxDailyFreeTryWeaponNum = 1;
        MaxDailyLuckDarwNum = 10;
        FreeLevelUpGoldMaxCount = 5;
        FreeLevelUpStuffMaxCount = 5;
        MaxDailyHardChapterGuideNum = 1;
        MaxDailyJumpStageNum = 10;
        FreeDiamondCnt = 1;
        CutDownTime = 300;
        // The lower and upper values are independent fields, so an override that lifts
        // SupplyDiamondMin above 100 has to lift SupplyDiamondMax as well.
        SupplyDiamondMin = 50;
        SupplyDiamondMax = 100;
        SupplyDiamondNum = 5;
        ShopGiftShowTimeByDay = 3;
        NoticePopupMaxCnt = 3;
        MaxPopAdsNum = 4;
        PopAdsByResumeGameTime = 60;
        DailyOnlineMaxTime = 300;

        // This id and the next two lie inside the 1901 to 1999 range that IsActivityChapterId
        // tests with literal numbers. An override that moves one outside, say to 2001, makes that
        // method return false for it.
        TrainChapterId = 1999;
        YearActivityChapterId = 1998;
        ZombieActivityChapterId = 1997;
        // The same number as GoldId. Chapter ids and item ids overlap, so a bare 1001 does not
        // tell which kind it is. It lies below the activity range, so IsActivityChapterId returns
        // false for it.
        FirstChapterId = 1001;
        ShopGuideLevel = 2;
        TaskGuideLevel = 3;
        FangZhiGuideLevel = 4;
        PerksGuideLevel = 5;
        DifficultyChapterGuideLevel = 7;
        ActivityUnlockLevel = 8;

        LegendSupplyBoxPriceRatio = 3;
        ActivityFragmentOverReplaceDiamond = 10;
        SkinGuideRewards = [7000205, 9000205, 10000205];
        SkinGuideNoticeImagePath = "image/gonggao1";
        MailValidTime = 1296000;
        // Begin and end are equal by default, so the span between them has no length until both
        // are overridden with a later end.
        ChunJieBeginTime = 0;
        ChunJieEndTime = 0;
        VideoFreeUpgradeEquip = false;
        VideoHideIcon = false;
        EnableAntiAddiction = true;
    }

    /// <summary>
    /// Turns channels of 0 to 255 into fractions with full alpha, so 178 becomes about 0.698. The f
    /// suffix matters: integer division would give 0 for each channel below 255. Values outside the
    /// range are not clamped.
    /// </summary>
    private static Vector4 Rgb8(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
