/*
 * Checks which weapon is lent for a trial, when the trial is offered, and how long a used one
 * blocks the next. CfgChest rows supply the candidates; unlocking a chapter picks one for it, and
 * a lost chapter together with the day's use decides whether the window shows. Tests that move
 * time do so by restarting with a later clock, which also shows what is kept in storage.
 */
using Cinderwake.Core;
using Cinderwake.Equipment;
using Cinderwake.PlayerData;
using Cinderwake.Sdk;

namespace Cinderwake.Tests.PlayerData;

public sealed class TryWeaponTests : PlayerDataFixture
{
    private PlayerTryWeaponProxy Trial => Db.PlayerTryWeaponProxy;

    /// <summary>
    /// Level holds the chapter the weapon belongs to. Row ids count from 1 and the chest type is
    /// the same throughout, so only chapter and item tell the rows apart.
    /// </summary>
    private static void UseChests(params (int Level, int Item)[] rows) =>
        UseTable(
            "CfgChest",
            Table(
                rows.Select(
                    (r, i) =>
                        (object)
                            new
                            {
                                id = i + 1,
                                chestType = 4,
                                level = r.Level,
                                itemID = r.Item,
                            }
                )
            )
        );

    [Fact]
    public void OnlyTopQualityMainWeaponsOfTheCurrentChapterAreLent()
    {
        // Two of the five rows pass for chapter 1002: 1010401 fails on quality, 2010501 is no main
        // weapon, and 1020401 belongs to chapter 1001. That last one is not top quality either, so
        // there is no trial weapon at the start.
        UseChests((1002, 1010501), (1002, 1010401), (1002, 2010501), (1001, 1020401), (1002, 1030501));
        Begin();
        Assert.Equal([1010501, 1030501], Trial.GetRandomList(1002));
        Assert.Null(Trial.CurTryWeaponItem);
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerChapterProxy.UnlockChapter(1002);
        // The pick among the candidates is random, so either one is right.
        Assert.Contains(Trial.CurTryWeaponId, new[] { 1010501, 1030501 });
        Assert.Equal(EquipType.MainWeapon, Trial.CurTryWeaponItem!.mEquipType);
    }

    [Fact]
    public void TheTrialIsOfferedForTheLostChapter_OnceADay_NeverForTheFirst_NorWithoutAWeapon()
    {
        UseChests((1001, 1010501), (1002, 1020501));
        Begin();
        // Chapter 1001 has a candidate and was just lost, so the refusal can only come from its
        // being the first chapter.
        Trial.SetLastFailChapter(1001);
        Assert.False(Trial.CheckIsShowTryWeaponWin(1001));
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerChapterProxy.UnlockChapter(1002);
        Trial.SetLastFailChapter(1002);
        Assert.True(Trial.CheckIsShowTryWeaponWin(1002));
        Assert.False(Trial.CheckIsShowTryWeaponWin(1003));

        VideosEndWith(VideoResult.Success);
        var taken = false;
        Trial.UseTryWeapon(() => taken = true);
        Assert.True(taken && Trial.IsCurUseTryWeapon);
        Assert.True(Trial.CheckIsUewTryWeapon(EquipType.MainWeapon));
        Assert.False(Trial.CheckIsUewTryWeapon(EquipType.SubWeapon));
        Assert.False(Trial.CheckIsShowTryWeaponWin(1002));

        Restart(Start.AddHours(2));
        // The lost chapter is set again after the restart, so the refusal below comes from the
        // stored use of the day and not from a missing loss.
        Trial.SetLastFailChapter(1002);
        Assert.False(Trial.CheckIsShowTryWeaponWin(1002));
        // The daily refresh alone opens the offer again; the lost chapter set above still stands.
        EventManger.Instance.Trigger(EventName.EVENT_ZERO_REFRESH);
        Assert.True(Trial.CheckIsShowTryWeaponWin(1002));
    }

    [Fact]
    public void AChapterWithoutCandidatesKeepsThePreviousOffer()
    {
        // Chapter 1002 has no row, so unlocking it finds nothing to pick and 1010501 stays on
        // offer.
        UseChests((1001, 1010501));
        Begin();
        Assert.Equal(1010501, Trial.CurTryWeaponId);
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerChapterProxy.UnlockChapter(1002);
        Assert.Equal(1010501, Trial.CurTryWeaponId);
    }

    /// <summary>A trial taken while the device's date is already on tomorrow still uses up the game clock's day.</summary>
    [Fact]
    public void ATrialTakenWhileTheDeviceIsAlreadyOnTomorrowStillCountsAtTheNextStart()
    {
        // At 22:00 on the game clock a device eight hours ahead shows 06:00 of the next day. At
        // 22:30 the trial must still count as used; three hours after the start it is 01:00 on the
        // game clock, a new day, and the trial is open again.
        Clock.UtcOffset = TimeSpan.FromHours(8);
        var lateEvening = Start.Date.AddHours(22);
        UseChests((1002, 1010501));
        Begin(lateEvening);
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerChapterProxy.UnlockChapter(1002);
        VideosEndWith(VideoResult.Success);
        Trial.UseTryWeapon(null);

        Restart(lateEvening.AddMinutes(30));
        Trial.SetLastFailChapter(1002);
        Assert.False(Trial.CheckIsShowTryWeaponWin(1002));
        Restart(lateEvening.AddHours(3));
        Db.PlayerChapterProxy.UnlockChapter(1002);
        Trial.SetLastFailChapter(1002);
        Assert.True(Trial.CheckIsShowTryWeaponWin(1002));
    }
}
