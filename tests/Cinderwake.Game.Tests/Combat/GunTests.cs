/*
 * Tests a gun's magazine, firing, sound, recoil and hit statistics, mostly on NearWeaponCom. Gun
 * builds the weapon with its properties and fills it without reporting; RaisedGun adds a
 * controller and makes it ready to fire. The magazine tests change the count directly and compare
 * what arrives in _ammo, while the firing tests either let frames run until the crosshair allows a
 * shot or set the private timers and call CheckFire themselves. Mixer volumes can be read only
 * after UseMixer.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Audio;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class GunTests : BuffFixture
{
    /// <summary>
    /// One entry per change, filled by the constructor's handler: count and size before, then count
    /// and size after. A shot from a full 30 gives [30, 30, 29, 30].
    /// </summary>
    private readonly List<int[]> _ammo = [];

    public GunTests() =>
        BuffEventCenter.Register(BuffEvent.EVENT_AMMO_CHANGED, args => _ammo.Add([.. args.Cast<int>()]));

    /// <summary>
    /// The ammo value is what one shot takes from the magazine, not a reserve. The properties and
    /// the owner are set before the init fill.
    /// </summary>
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
        // Filling with init is silent, so the first entry below belongs to the shot.
        Assert.Empty(_ammo);
        gun.UseCapacity();
        Assert.Equal([30, 30, 29, 30], _ammo[0]);
        gun.RoadWeapon();
        Assert.Equal([29, 30, 30, 30], _ammo[1]);
        // Reloading a full magazine changes nothing and reports nothing.
        gun.RoadWeapon();
        Assert.Equal(2, _ammo.Count);
        gun.ChangeCapacity(7, NearWeaponCom.ChangeCapacityType.init, 0);
        gun.SetHarfCapacity();
        // Half of 7 is cut down to 3, and neither the init nor the halving is reported.
        Assert.Equal(3, gun._capacity);
        Assert.Equal(2, _ammo.Count);
    }

    [Fact]
    public void AShotNeverTakesMoreThanIsLeft()
    {
        var gun = Gun<NearWeaponCom>(size: 30, ammo: 5);
        gun.ChangeCapacity(3, NearWeaponCom.ChangeCapacityType.init, 0);
        // The shot would take 5 from 3; the count stops at 0, and the event tells the same.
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
        // The shot leaves the count at 4, yet the event carries 3 as the new count. A listener
        // must not take the event's number for the magazine's.
        Assert.Equal(4, gun._capacity);
        Assert.Equal([4, 30, 3, 30], _ammo[0]);
    }

    [Fact]
    public void ShotgunsTakeOneCartridgePerShot()
    {
        // With 8 per shot the 6 left would all be gone; the shotgun ignores that value and goes
        // from 6 to 5.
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
        // On paper 25 x 1.2 is 30, but the float 1.2f lies slightly above 1.2, so a product
        // rounded up gives 31. Changing the rounding or the number type can move this count.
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
        // The delay starts before the hits come in, and they still count as long as they arrive
        // within the second.
        gun.DelayStatistics("7_2");
        gun.HittedEnemy("7_2_0", false, 1);
        gun.HittedEnemy("7_2_1", true, 1);
        // This hit belongs to shot 8_1, for which no statistics were started, so it must not be
        // added to the two of 7_2.
        gun.HittedEnemy("8_1_0", true, 1);
        // The report has to arrive even though the gun is switched off while the second runs.
        gun.GameObject.SetActive(false);
        RunSeconds(1.1f);
        Assert.Single(reports);
        Assert.Equal([0, true, true, 2], reports[0]);
        Assert.Empty(gun._statisticsList);
    }

    [Fact]
    public void AMagazineLoadedBeforeTheCameraWaitsHiddenAndThenHangsUnderIt()
    {
        Assets.RegisterTemplate(
            "fixture/mag",
            () =>
            {
                var mag = new GameObject("mag");
                // This offset is kept when the magazine is hung under the camera: from (5, 1, 0)
                // it ends at (5.04, 0.96, 0.4).
                mag.Transform.LocalPosition = new Vector3(0.04f, -0.04f, 0.4f);
                mag.AddComponent<MagazineBullet>();
                return mag;
            }
        );
        new GameObject("ticker").AddComponent<GlobalTicker>();
        var gun = RaisedGun();
        gun._wp.magModel = "r:fixture/mag";
        gun.LoadMagazine();
        RunSeconds(0.1f);
        var mag = gun._mb!;
        Assert.Null(mag.Transform.Parent);
        Assert.False(mag.GameObject.ActiveSelf);

        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(5, 1, 0);
        eye.AddComponent<Camera>();
        RunSeconds(1 / 60f);
        Assert.Same(eye.Transform, mag.Transform.Parent);
        Assert.True(Vector3.Distance(new Vector3(5.04f, 0.96f, 0.4f), mag.Transform.Position) < 1e-4f);
        // The gun was raised meanwhile, so the magazine shows as soon as it hangs in its place.
        Assert.True(mag.GameObject.ActiveSelf);
    }

    // The crosshair's aim ray from the origin along z meets an aim volume 10 m ahead while it is shown.
    private static GameObject AimVolume()
    {
        var volume = new GameObject("aim") { Layer = Layers.NameToLayer("AimBody") };
        volume.Transform.Position = new Vector3(0, 0, 10);
        volume.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
        return volume;
    }

    /// <summary>
    /// Sets _canFire directly, so the tests need not wait for the weapon to be raised.
    /// </summary>
    private NearWeaponCom RaisedGun()
    {
        Game.Level.CreateActor<PlayerController>()!.Target = Player;
        Player.MaxHp = Player.CurHp = 100;
        var gun = Gun<NearWeaponCom>();
        gun._wp._ShootSpeed = 600f;
        gun._canFire = true;
        return gun;
    }

    [Fact]
    public void TheFirstShotWaitsForTheCrosshairToHoldItsTargetAndAnEmptyMagazineReloadsInstead()
    {
        var aim = AimVolume();
        var gun = RaisedGun();
        var shots = 0;
        EventManger.Instance.Register(EventName.EVENT_FIRE, _ => shots++);

        // Ten frames are 0.17 s, just short of the 0.2 s the aim must be held; the six that follow
        // bring it to 0.27 s.
        RunSeconds(10 / 60f);
        Assert.Equal(0, shots);
        RunSeconds(6 / 60f);
        Assert.Equal(1, shots);

        // Off target once the shot interval is over, the 0.2 s start again.
        aim.SetActive(false);
        RunSeconds(0.15f);
        Assert.Equal(0.2f, gun._lastCheckTime);
        aim.SetActive(true);
        RunSeconds(10 / 60f);
        Assert.Equal(1, shots);
        RunSeconds(6 / 60f);
        Assert.Equal(2, shots);

        gun.ChangeCapacity(0, NearWeaponCom.ChangeCapacityType.init, 0);
        // The empty magazine refuses the shot, puts the wait back to 0.2 s and starts a reload,
        // without sending a fire event.
        Assert.False(gun.CheckFire());
        Assert.Equal(0.2f, gun._lastCheckTime);
        Assert.Equal(NearWeaponCom.EWeaponState.startReload, gun._weaponState);
        Assert.Equal(2, shots);
    }

    private static void UseMixer()
    {
        Assets.Register(
            SoundManager.MixerPath,
            () =>
            {
                var mixer = new AudioMixer(SoundManager.MixerPath);
                var master = mixer.AddGroup("Master", volume: "MasterVolume");
                mixer.AddGroup("WeapMechanic", master, volume: "Weap_Mechanic_Volume");
                mixer.AddGroup("WeapMain", master, volume: "Weap_Main_Volume");
                return mixer;
            }
        );
        // Init comes after the registration, so the mixer is there to be found under its path.
        SoundManager.Live.Init();
    }

    // The magazine's rattle: quiet in its first half, then 15/size louder a shot, and back to 0 past 5.
    [Theory]
    [InlineData(15, 1f, -2f)]
    [InlineData(10, 1f, 1.5f)]
    [InlineData(10, 4.8f, 0f)]
    public void TheMagazineRattlesLouderInItsSecondHalf(int left, float before, float after)
    {
        UseMixer();
        var gun = RaisedGun();
        gun.ChangeCapacity(left, NearWeaponCom.ChangeCapacityType.init, 0);
        SoundManager.Live.SetMixerParam("Weap_Mechanic_Volume", before);
        // The crosshair is marked as on target and its wait as over, so CheckFire shoots at once
        // without a frame.
        gun._checkedRed = true;
        gun._lastCheckTime = -1f;
        Assert.True(gun.CheckFire());
        // With a size of 30 a shot adds 15 / 30 = 0.5: 1 becomes 1.5, while 4.8 would become 5.3
        // and falls back to 0. At exactly half, 15 left, the quiet level of -2 still applies.
        Assert.Equal(after, SoundManager.Live.GetMixerParam("Weap_Mechanic_Volume"), 4);
    }

    [Fact]
    public void AShotAfterAPauseIsLoudAndABurstQuietensDownToItsFloor()
    {
        UseMixer();
        var gun = RaisedGun();
        // The pause makes the first shot the loud one.
        RunSeconds(0.5f);
        gun._checkedRed = true;
        gun._lastCheckTime = -1f;
        var heard = new List<float>();
        for (var i = 0; i < 9; i++)
        {
            gun.CheckFire();
            heard.Add(SoundManager.Live.GetMixerParam("Weap_Main_Volume"));
        }
        // It starts at 5 and drops by 1.5 a call. After -4 the next step would be -5.5, so it is
        // held at -5.
        Assert.Equal([5f, 3.5f, 2f, 0.5f, -1f, -2.5f, -4f, -5f, -5f], heard);
    }

    [Fact]
    public void RecoilGrowsPerBurstAndStopsAtTheCap()
    {
        var gun = Gun<NearWeaponCom>();
        gun._wp._b_UpBase = 1f;
        gun._wp._b_UpModifier = 0.5f;
        gun._wp._b_UpMax = 3f;
        // The first shot kicks by the base alone, 1.
        gun._shotsFired = 1;
        gun.KickBack();
        Assert.Equal(1f, gun._kickBackPunchAngle);
        gun._shotsFired = 2;
        gun.KickBack();
        // The second shot kicks by 1 + 2 x 0.5 = 2, which takes the angle from 1 to the cap of 3.
        Assert.Equal(3f, gun._kickBackPunchAngle);
        Assert.Equal(2f, gun._lastKickUp);
        gun.KickBack();
        // At the cap nothing is added, and the last kick is recorded as 0 and not as the 2 it
        // would have been.
        Assert.Equal(0f, gun._lastKickUp);
        gun.onRotateCamera([0.5f]);
        Assert.Equal(0f, gun._lastKickUpAll);
    }
}
