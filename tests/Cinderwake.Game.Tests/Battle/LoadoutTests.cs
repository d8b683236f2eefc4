/*
 * Builds loadouts with Game.BuildLoadout(chapter, step) and compares the fighting weapons with the
 * add-on list. The constructor lays down small tables, starts the player and equips a drone; the
 * main gun and side arm are already worn after Begin. The tests then vary the chapter, the worn
 * pieces or the state of a trial weapon, and nothing changes a loadout after it is built, so each
 * change needs a new call.
 */
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Equipment;
using Cinderwake.Sdk;
using Cinderwake.Tests.PlayerData;

namespace Cinderwake.Tests.Battle;

/// <summary>The loadout a battle is built with, from the worn pieces, a trial weapon and the chapter's play mode.</summary>
public sealed class LoadoutTests : PlayerDataFixture
{
    private const int MainGun = 1010101;
    private const int SideGun = 2010101;
    private const int Drone = 3010101;
    private const int LentGun = 1010501;

    /// <summary>
    /// The tables go in before Begin and Grant, so that the player's starting pieces and the
    /// granted drone have rows to refer to.
    /// </summary>
    public LoadoutTests()
    {
        UseTable(
            "CfgEquipment",
            Table([
                new { id = MainGun, type = 1 },
                new { id = SideGun, type = 2 },
                new { id = Drone, type = 3 },
                new { id = LentGun, type = 1 },
                new
                {
                    id = AppConst.TrainChapterTryWeaponId,
                    type = 2,
                    attack = 50f,
                },
                new { id = AppConst.YearActivityWeaponId, type = 1 },
            ])
        );
        // The only strengthening row adds half, which turns the lent gun's attack of 50 into 75.
        UseTable("CfgEquipmentEnhancement", """{"mDataList":[{"level":1,"factor":0.5}]}""");
        UseTable(
            "CfgChest",
            Table([
                new
                {
                    // The only chest row that offers a gun, so the random trial pick can only be
                    // LentGun.
                    id = 1,
                    chestType = 4,
                    level = 1001,
                    itemID = LentGun,
                },
            ])
        );
        // Stage ids are the chapter id followed by three digits for the step. Modes 5 and 6 make
        // 1997 and 1998 the activity chapters.
        UseTable(
            "CfgChapterStage",
            Table([
                new { id = 1001001, gamePlay = 1 },
                new { id = 1002001, gamePlay = 2 },
                new { id = 1997001, gamePlay = 5 },
                new { id = 1998001, gamePlay = 6 },
            ])
        );
        UseTable(
            "CfgChapter",
            Table([
                Chapter(1001, 1002, 0),
                Chapter(1002, 0, 0),
                Chapter(1997, 0, 0, principalLine: 0),
                Chapter(1998, 0, 0, principalLine: 0),
            ])
        );
        Begin();
        var drone = Grant(Drone);
        Db.PlayerEquipProxy.Equip(drone.mUid);
    }

    private EquipItem Grant(int equipId)
    {
        LogicUtil.AddItem(equipId, 1, "test");
        // AddItem is not used for a return value, so the new piece is found again by its equipment
        // id. Its uid is what Equip needs.
        return Db.PlayerEquipProxy.GetAllHaveEquipDic().Values.Last(item => item.mEquipId == equipId);
    }

    private static int[] Ids(List<WeaponItem> list) => [.. list.Select(item => item.ItemId)];

    [Theory]
    [InlineData(1998, 1000f)]
    [InlineData(1997, 100f)]
    public void ActivityModesFightWithTheFixedGunAndTheWornSideArm_WithoutTheDrone(int chapter, float hp)
    {
        var loadout = Game.BuildLoadout(chapter, 1);
        // The fixed gun replaces the worn main gun while the worn side arm stays. The drone is
        // dropped even though it is equipped.
        Assert.Equal([AppConst.YearActivityWeaponId, SideGun], Ids(loadout.WeaponList));
        Assert.Equal((hp, 0f, 0f), (loadout.Hp, loadout.Power, loadout.Defend));
        Assert.Empty(loadout.AddOnWeaponList);
    }

    [Fact]
    public void TheFirstChapterLendsItsMachineGun_WithTheWornSideArmsStrengthening()
    {
        var side = Db.PlayerEquipProxy.GetCurrentEquipByType(EquipType.SubWeapon)!;
        // Strengthens the worn side arm. The lent gun has type 2 as well and takes over this
        // strengthening: 50 × 1.5 = 75.
        side.SetData(side.mUid, side.mEquipId, 3, [], 0);

        var loadout = Game.BuildLoadout(1001, 1);

        Assert.Equal([MainGun, SideGun, Drone], Ids(loadout.WeaponList));
        var lent = Assert.Single(loadout.AddOnWeaponList);
        // The lent gun is an add-on but not a trial, so its flag stays false and the worn weapons
        // keep their slots.
        Assert.Equal((AppConst.TrainChapterTryWeaponId, false), (lent.ItemId, lent.IsTryWeapon));
        Assert.Equal(75f, lent.Attack);

        // With no side arm worn there is no strengthening to borrow, and the lent gun falls back
        // to its table attack of 50.
        Db.PlayerEquipProxy.Unequip(side.mUid);
        Assert.Equal(50f, Game.BuildLoadout(1001, 1).AddOnWeaponList[0].Attack);
    }

    [Fact]
    public void ATrialInUseTakesTheMainSlot_AndOnlyAnUntakenOfferRidesAlong()
    {
        // Progress has to move past the first chapter before the pick, as the trial gun comes from
        // the chest row for level 1001.
        Db.PlayerChapterProxy.ChangeStageId(1001003);
        Db.PlayerChapterProxy.UnlockChapter(1002);
        Db.PlayerTryWeaponProxy.RandomWeaponId();
        Assert.Equal(LentGun, Db.PlayerTryWeaponProxy.CurTryWeaponId);

        var offered = Game.BuildLoadout(1002, 1);
        // An offer alone leaves the worn main gun in place and lists the trial gun as an add-on.
        Assert.Equal([MainGun, SideGun, Drone], Ids(offered.WeaponList));
        Assert.Equal([LentGun], Ids(offered.AddOnWeaponList));

        // Using a trial depends on a video, so a successful result is arranged before the call.
        VideosEndWith(VideoResult.Success);
        Db.PlayerTryWeaponProxy.UseTryWeapon(null);
        var taken = Game.BuildLoadout(1002, 1);
        Assert.Equal([LentGun, SideGun, Drone], Ids(taken.WeaponList));
        // Only the gun in the main slot is flagged as a trial, and with the offer taken the add-on
        // list is empty.
        Assert.Equal([true, false, false], taken.WeaponList.Select(item => item.IsTryWeapon));
        Assert.Empty(taken.AddOnWeaponList);
    }

    /// <summary>A record that somehow wears no gun in the first slot still fights with one rather than empty-handed.</summary>
    [Fact]
    public void NoWornMainGunFightsWithTheDefaultOne()
    {
        var main = Db.PlayerEquipProxy.GetCurrentEquipByType(EquipType.MainWeapon)!;
        Db.PlayerEquipProxy.Unequip(main.mUid);
        var loadout = Game.BuildLoadout(1002, 1);
        // The default has the same id as the gun just taken off, but it is now supplied without a
        // worn piece behind it, so its type is checked too.
        Assert.Equal(MainGun, loadout.WeaponList[0].ItemId);
        Assert.Equal((int)EquipType.MainWeapon, loadout.WeaponList[0].EquipType);
    }
}
