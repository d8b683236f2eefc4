/*
 * Tests the 3D characters and models that HallLogic shows on two stages, one for the equipment tab
 * and one for the book. The tests act through events and the equipment store, then inspect the
 * scene objects. Building and loading take frames, so checks wait a few after each change, except
 * where the state in between is the point. Object identity matters throughout: Assert.Same on the
 * character proves that a change swapped a piece and did not rebuild the whole.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Core;
using Cinderwake.Data;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Scene;
using Cinderwake.Equipment;
using Cinderwake.Hall;

namespace Cinderwake.Tests.Screens.Hall;

/// <summary>The hall's 3D showcase over the shipped models: the worn character idling, and its pieces changing.</summary>
public sealed class ShowcaseTests : ScreenTest
{
    private const int Rifle = 1010101;
    private const int Minigun = 1010103;
    private const int Sniper = 1010105;
    private const int Drone = 3010101;
    private const int Vest = 8000401;

    private readonly HallLogic _hall;

    public ShowcaseTests() => _hall = HallLogic.Ensure();

    private static PlayerEquipProxy Store => GameDB.Instance.PlayerEquipProxy;

    private RoleGameObjectData Equip => _hall.mEquipData;

    private GameObject Role => Equip.Role!;

    private int StateD => Role.GetComponent<Animator>()!.GetInteger(PlayerInHall.StateD);

    private static Transform Hand(GameObject role) => role.Transform.Find(PersonControl._rightHandBone)!;

    /// <summary>Builds the equipment character as the hall does and shows it with the tab.</summary>
    private void ShowTab()
    {
        // The character is created first and given frames to finish, so showing the tab finds it
        // ready. Raising only the show event makes the build start at that moment, which another
        // test relies on.
        EventManger.Instance.Trigger(EventName.EVENT_CREATE_3D_ROLE);
        Frames(3);
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_EQUIP_UI);
        Frames(3);
        Assert.True(Role.ActiveInHierarchy);
    }

    /// <summary>
    /// Puts on the piece with this config id, reusing an owned item or creating one at need.
    /// Store.Equip takes the item's own mUid, not the config id, hence the lookup. Skins are
    /// created with 40 as the last argument, other pieces with 0.
    /// </summary>
    private static void Wear(int equipId)
    {
        var item =
            Store.GetAllHaveEquipDic().Values.FirstOrDefault(i => i.mEquipId == equipId)
            ?? Store.CreateNewEuipItem(equipId, 1, null, LogicUtil.IsEquipSkin(equipId) ? 40 : 0);
        Store.Equip(item.mUid);
    }

    /// <summary>The idle values a character showed over a span of game time.</summary>
    private HashSet<int> IdlesOver(float seconds)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < seconds * 10; i++)
        {
            Seconds(0.1f);
            seen.Add(StateD);
        }
        return seen;
    }

    [Theory]
    [InlineData(Rifle, new[] { 20, 21, 22 }, false)]
    [InlineData(Minigun, new[] { 26, 27, 28 }, true)]
    public void TheShownCharacterKeepsPickingIdlesOfItsWeaponClass(int weapon, int[] idles, bool tilted)
    {
        Wear(weapon);
        ShowTab();
        var seen = IdlesOver(40);
        // Assert.Subset takes the allowed set first: each idle seen must belong to the weapon's
        // class, though not all three need to turn up.
        Assert.Subset(idles.ToHashSet(), seen);
        Assert.True(seen.Count >= 2, "the idle never changed");
        var gun = PlayerInHall.HeldWeapon(Role)!;
        // The absolute dot product of two unit quaternions is 1 for the same rotation, whichever
        // sign they carry. An untilted gun is 10 degrees away and gives cos(5°) = 0.9962, below
        // the 0.9999 limit.
        var tilt = MathF.Abs(Quaternion.Dot(gun.Transform.LocalRotation, Rotation.Euler(-10, 0, 0)));
        Assert.Equal(tilted, tilt > 0.9999f);

        // Hidden with the tab, the idle stops and no step is left waiting.
        EventManger.Instance.Trigger(EventName.EVENT_HIDE_EQUIP_UI);
        // Zero is in neither weapon's idle list, so a pick made by a leftover step during the next
        // eight seconds would show.
        Role.GetComponent<Animator>()!.SetInteger(PlayerInHall.StateD, 0);
        Seconds(8);
        Assert.Equal(0, StateD);
        Assert.Empty(Errors);
    }

    [Fact]
    public void AWeaponChangeSwapsOnlyTheGun_TheLatestOfTwoWins_AndAHeavyGunRests()
    {
        ShowTab();
        // The minigun is at hand and lands at once; the earlier change's gun arrives frames later.
        ObjCache.StartLoad(["r:weapon/gun_m134_01"], null, null, ObjCache.CacheType.GamePlay);
        Frames(3);
        var role = Role;
        Wear(Sniper);
        Wear(Minigun);
        Frames(5);
        Assert.Same(role, Role);
        var hand = Hand(role);
        // One child means that the old gun is gone and that the sniper, arriving late, was not
        // added beside the minigun.
        Assert.Equal(1, hand.ChildCount);
        Assert.Same(Equip.Weapon1, hand.GetChild(0).GameObject);
        Assert.True(PlayerInHall.IsHeavy(role));
        Assert.Contains(StateD, new[] { 26, 27, 28 });
        Assert.Empty(Errors);
    }

    [Fact]
    public void AChangeAskedForDuringTheBuildIsWornWhenTheBuildEnds()
    {
        // No frame runs between this event and the next two lines, so the weapon change arrives
        // while the character is still being built.
        EventManger.Instance.Trigger(EventName.EVENT_SHOW_EQUIP_UI);
        Assert.True(Equip.Building);
        Wear(Minigun);
        Frames(5);
        Assert.False(Equip.Building);
        Assert.True(PlayerInHall.IsHeavy(Role));
        // Exactly one character may stand on the turntable; a second would mean that the change
        // had started a build of its own.
        Assert.Single(_hall.EquipStage.Turntable.Transform.Children, c => c.GetComponent<PlayerInHall>() is not null);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASkinIsPutOnAndTakenOffPieceByPiece_OtherSlotsOnlyLog()
    {
        ShowTab();
        var role = Role;
        Wear(Vest);
        Frames(5);
        Assert.Same(role, Role);
        var worn = role.Transform.Find("role_b_01_body_t")!;
        Assert.NotNull(worn);

        Store.Unequip(Store.GetCurrentEquipByType(EquipType.Clothes)!.mUid);
        Frames(5);
        Assert.Same(role, Role);
        // The vest was found under this same name, so only comparing the objects shows that it has
        // been taken off.
        Assert.NotSame(worn, role.Transform.Find("role_b_01_body_t"));
        Assert.DoesNotContain(Vest, Equip.Ids);

        // Neither a drone's removal nor a change for slot 0 with no item may rebuild the character
        // or raise an error.
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_UNEQUIP, Drone);
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_CHANGE_CURRENT, 0, 0L);
        Frames(2);
        Assert.Same(role, Role);
        Assert.Empty(Errors);
    }

    [Fact]
    public void TheBooksDroneChangeLeavesTheTabsDroneAlone()
    {
        Wear(Drone);
        ShowTab();
        Frames(5);
        var drone = Equip.UAV!;
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_SHOW_3D);
        Frames(5);
        // The book's character gets another drone while the tab's keeps its own: the two data sets
        // must not share the object.
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_CHANGE_ROLE_EQUIP, 3010201);
        Frames(5);
        Assert.True(drone.IsAlive());
        Assert.Same(drone, Equip.UAV);
        Assert.NotSame(drone, _hall.mTuJianData.UAV);
        Assert.Contains(3010201, _hall.TuJianIds);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ASingleModelInTheBookStandsWithoutTheShadow_TheCharacterWithIt()
    {
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_SHOW_3D);
        Frames(5);
        var stage = _hall.TuJianStage;
        Assert.True(stage.m_Shadow!.ActiveSelf);
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_CHANGE_EQUIP_EQUIP, Rifle);
        Frames(3);
        Assert.False(stage.m_Shadow.ActiveSelf);
        Assert.False(_hall.mTuJianData.Role!.ActiveSelf);
        // No frames follow: the switch back to the character takes effect inside the Trigger call.
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_SWITCH_ROLE);
        Assert.True(stage.m_Shadow.ActiveSelf);
        Assert.True(_hall.mTuJianData.Role.ActiveSelf);
        Assert.Empty(Errors);
    }

    [Fact]
    public void ADragTurnsTheCharacterAgainstItsHorizontalMovementOnly()
    {
        ShowTab();
        var turntable = _hall.EquipStage.Turntable.Transform;
        EventManger.Instance.Trigger(EventName.EVENT_EQUIP_DRAG_3D_ROLE, new Vector2(10, 40));
        var angles = turntable.LocalEulerAngles;
        // A horizontal drag of 10 turns the stage by -10 degrees, which reads as 350. The vertical
        // 40 must leave X at 0.
        Assert.Equal(350, angles.Y, 1);
        Assert.Equal(0, angles.X, 1);
    }

    [Fact]
    public void ASingleModelFacesTheCameraAtItsOwnSize_WhateverTheDrag_AndTheCameraGoesHomeWithTheCharacter()
    {
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_SHOW_3D);
        Frames(5);
        var stage = _hall.TuJianStage;
        // The drag comes before the model is chosen, so the 315 expected below shows that a single
        // model sets its own angle and does not inherit the turned one.
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_DRAG_3D_ROLE, new Vector2(70, 0));
        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_CHANGE_EQUIP_EQUIP, Rifle);
        Frames(3);
        var row = GameConfigManager.Instance.CfgEquipment.Get(Rifle)!;
        Assert.Equal(315, stage.Turntable.Transform.LocalEulerAngles.Y, 1);
        Assert.Equal(Vector3.One, _hall.mTuJianWeapon!.Transform.LocalScale);
        // The holder's height and the camera's distance come from the weapon's config row, while
        // the camera's height stays at its home value.
        Assert.Equal(new Vector3(0, row.tujianPositionY, 0), stage.Holder.Transform.LocalPosition);
        Assert.Equal(row.tujianCamZ, stage.Camera.Transform.LocalPosition.Z);
        Assert.Equal(stage.CameraHome.Y, stage.Camera.Transform.LocalPosition.Y);

        EventManger.Instance.Trigger(EventName.EVENT_TUJIAN_SWITCH_ROLE);
        Assert.Equal(stage.CameraHome, stage.Camera.Transform.LocalPosition);
        Assert.Empty(Errors);
    }
}
