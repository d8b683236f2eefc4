using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class WeaponModelTests : FreshGameTest
{
    [Fact]
    public void AReversedDragRollsAtOnce()
    {
        var rig = new GameObject("rig").AddComponent<WeaponRoot>();
        rig.InitParam();
        rig.onRotateCamera([new Vector2(1, 0)]);
        rig.onRotateCamera([new Vector2(3, 0)]);
        Assert.Equal(5, rig._delayMoveAMin);
        rig.onRotateCamera([new Vector2(-2, 0)]);
        Assert.Equal(-5f, rig._moveA);
        Assert.Equal(0, rig._delayMoveAMin);
        rig.onRotateCamera([new Vector2(30, 0)]);
        Assert.Equal(10f, rig._moveA);
    }

    [Fact]
    public void SlotsSwapBetweenHandAndBack()
    {
        var hand = new GameObject("hand").Transform;
        var back = new GameObject("back").Transform;
        var weapons = new WeaponCom();
        weapons.SetHand(hand, back, true);
        var main = new GameObject("main");
        var sub = new GameObject("sub");
        var addOn = new GameObject("addOn");
        weapons._weaponObj = [main, sub, addOn];
        weapons._wps = [new WeaponProperty(), new WeaponProperty { positionY = 0.3f }, new WeaponProperty()];

        weapons.SelectCurrentWeapon(1, false, false);
        Assert.Equal(1, weapons._currentIndex);
        Assert.Null(sub.Transform.Parent);

        weapons.SelectCurrentWeapon(1, true, false);
        Assert.Same(hand, sub.Transform.Parent);
        Assert.Same(back, main.Transform.Parent);
        weapons.SelectCurrentWeapon(1, true, false);
        Assert.Same(hand, sub.Transform.Parent);

        weapons.ChangeWeaponInfo(1, 2);
        Assert.False(sub.ActiveSelf);
        Assert.Same(addOn, weapons.GetWeapon(1));
        Assert.True(addOn.ActiveSelf);
    }

    [Fact]
    public void AMainWeaponAloneLeavesTheBackEmpty()
    {
        var hand = new GameObject("hand").Transform;
        var back = new GameObject("back").Transform;
        var weapons = new WeaponCom();
        weapons.SetHand(hand, back, true);
        var main = new GameObject("main");
        weapons._weaponObj = [main, null, null];
        weapons.SelectCurrentWeapon(0, true, true);
        Assert.Same(hand, main.Transform.Parent);
        Assert.Empty(back.Children);
    }
}
