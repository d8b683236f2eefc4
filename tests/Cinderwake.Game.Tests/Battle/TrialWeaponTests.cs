/*
 * Starts chapter 1001 on a cut-down equipment table and moves the soldier to cover before each
 * test. Both tests lend the gun with ChangeWeaponInfo; one then takes it up with SelectWeapon and
 * the other through the gun button, and they read the result from the body's hands and from the
 * soldier's weapon data.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;

namespace Cinderwake.Tests.Battle;

/// <summary>The first chapter's lent machine gun taken into the second slot: in hand, with its own magazine.</summary>
public sealed class TrialWeaponTests : BattleFixture
{
    private const int MachineGun = 2010400;
    private const int MachineGunMagazine = 80;

    protected override void UseStageTables() =>
        UseTable(
            "CfgEquipment",
            """
            {"Dic":{
              "1010101":{"id":1010101,"type":1,"weaponType":1,"attack":20,"shootSpeed":600,"capacity":30,"recoveryTime":1.5},
              "2010101":{"id":2010101,"type":2,"weaponType":2,"attack":30,"shootSpeed":300,"capacity":8,"recoveryTime":2},
              "2010400":{"id":2010400,"type":2,"weaponType":2,"attack":45,"shootSpeed":600,"capacity":80,"recoveryTime":2}}}
            """
        );

    public TrialWeaponTests()
    {
        StartChapter(1001);
        ReachCover();
    }

    [Fact]
    public void TheLentGunPutIntoTheSecondSlotIsTheOneThatSlotFiresAndReloads()
    {
        var changed = new List<object>();
        EventManger.Instance.Register(EventName.EVENT_CHANGE_WEAPON, args => changed.Add(args[0]));
        var body = Soldier.PersonControl;
        // Shows that the slot starts with another gun, so the later equality proves a swap.
        Assert.NotEqual(MachineGun, body.Hands[1]!.Record.ItemId);

        Soldier.ChangeWeaponInfo(1, 2);
        Soldier.SelectWeapon(1);
        Frames(2);

        Assert.Equal(MachineGun, body.Hands[1]!.Record.ItemId);
        Assert.Equal(MachineGun, body.GetWP(1)!.ItemId);
        // The table gives the other second-slot gun a capacity of 8, so 80 can only come from the
        // lent gun's row.
        Assert.Equal(MachineGunMagazine, body.Hands[1]!.Capacity);
        Assert.Contains(changed, record => record is WeaponProperty { ItemId: MachineGun });
    }

    [Fact]
    public void ShotsAreDealtWithTheGunInHand_TheLentOneOnceTheButtonHasTakenItInHand()
    {
        Assert.Equal(1010101, Soldier.GetWeaponData()!.ItemId);
        Soldier.ChangeWeaponInfo(1, 2);
        Assert.True(Soldier.ClickGunBtn(false));
        // An accepted click does not change the weapon data at once: the first gun still counts
        // until the button can be clicked again.
        Assert.Equal(1010101, Soldier.GetWeaponData()!.ItemId);
        RunUntil(() => Soldier._isCanClickWeaponBtn, 2f);

        Assert.Equal(MachineGun, Soldier.GetWeaponData()!.ItemId);
        Assert.Equal(Soldier.GetWeaponData()!.hitFXMetal, Soldier.GetCurrentHitFX(Utils.MaterialType.metal));
    }
}
