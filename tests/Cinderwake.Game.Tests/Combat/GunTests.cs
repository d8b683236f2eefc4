using Cinderwake.Combat;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class GunTests : BuffFixture
{
    private readonly List<int[]> _ammo = [];

    public GunTests() =>
        BuffEventCenter.Register(BuffEvent.EVENT_AMMO_CHANGED, args => _ammo.Add([.. args.Cast<int>()]));

    private T Gun<T>(int size = 30, int ammo = 1)
        where T : NearWeaponCom, new()
    {
        var gun = new GameObject("gun").AddComponent<T>();
        gun._wp = new WeaponProperty
        {
            BuffProperty = Store,
            _CartridgeCapacity = size,
            ammo = ammo,
        };
        gun._owner = Player;
        gun.ChangeCapacity(size, NearWeaponCom.ChangeCapacityType.init, 0);
        return gun;
    }

    [Fact]
    public void ShotsAndReloadsReportTheMagazine()
    {
        var gun = Gun<NearWeaponCom>();
        Assert.Empty(_ammo);
        gun.UseCapacity();
        Assert.Equal([30, 30, 29, 30], _ammo[0]);
        gun.RoadWeapon();
        Assert.Equal([29, 30, 30, 30], _ammo[1]);
        gun.RoadWeapon();
        Assert.Equal(2, _ammo.Count);
        gun.ChangeCapacity(7, NearWeaponCom.ChangeCapacityType.init, 0);
        gun.SetHarfCapacity();
        Assert.Equal(3, gun._capacity);
        Assert.Equal(2, _ammo.Count);
    }

    [Fact]
    public void AShotNeverTakesMoreThanIsLeft()
    {
        var gun = Gun<NearWeaponCom>(size: 30, ammo: 5);
        gun.ChangeCapacity(3, NearWeaponCom.ChangeCapacityType.init, 0);
        gun.UseCapacity();
        Assert.Equal(0, gun._capacity);
        Assert.Equal([3, 30, 0, 30], _ammo[0]);
    }

    [Fact]
    public void KeepFourHoldsTheCountWhileTheEventTellsTheTruth()
    {
        var gun = Gun<NearWeaponCom>();
        gun.SetUnless5(true);
        gun.ChangeCapacity(4, NearWeaponCom.ChangeCapacityType.init, 0);
        gun.UseCapacity();
        Assert.Equal(4, gun._capacity);
        Assert.Equal([4, 30, 3, 30], _ammo[0]);
    }

    [Fact]
    public void ShotgunsTakeOneCartridgePerShot()
    {
        var gun = Gun<NearWeaponShotgun>(size: 8, ammo: 8);
        gun.ChangeCapacity(6, NearWeaponCom.ChangeCapacityType.init, 0);
        gun.UseCapacity();
        Assert.Equal([6, 8, 5, 8], _ammo[0]);
    }

    [Fact]
    public void BuffedMagazineRebuildsTheFullCount()
    {
        var gun = Gun<NearWeaponCom>(size: 25);
        Store.AddValue(BuffTargetType.Player, BuffEffectType.CartridgeCapacityFactor, 1.2f);
        gun.UpdateCartridgeCapacity();
        Assert.Equal(31, gun._capacity);
        Assert.True(gun.IsFull());
    }

    [Fact]
    public void HitsAreBookedPerShotAndReportedOnceASecondLater()
    {
        var gun = Gun<NearWeaponCom>();
        var reports = new List<object[]>();
        BuffEventCenter.Register(BuffEvent.EVENT_SHOOT, args => reports.Add(args));
        gun.StartStatistics("7_2");
        gun.DelayStatistics("7_2");
        gun.HittedEnemy("7_2_0", false, 1);
        gun.HittedEnemy("7_2_1", true, 1);
        gun.HittedEnemy("8_1_0", true, 1);
        gun.GameObject.SetActive(false);
        RunSeconds(1.1f);
        Assert.Single(reports);
        Assert.Equal([0, true, true, 2], reports[0]);
        Assert.Empty(gun._statisticsList);
    }

    [Fact]
    public void RecoilGrowsPerBurstAndStopsAtTheCap()
    {
        var gun = Gun<NearWeaponCom>();
        gun._wp._b_UpBase = 1f;
        gun._wp._b_UpModifier = 0.5f;
        gun._wp._b_UpMax = 3f;
        gun._shotsFired = 1;
        gun.KickBack();
        Assert.Equal(1f, gun._kickBackPunchAngle);
        gun._shotsFired = 2;
        gun.KickBack();
        Assert.Equal(3f, gun._kickBackPunchAngle);
        Assert.Equal(2f, gun._lastKickUp);
        gun.KickBack();
        Assert.Equal(0f, gun._lastKickUp);
        gun.onRotateCamera([0.5f]);
        Assert.Equal(0f, gun._lastKickUpAll);
    }
}
