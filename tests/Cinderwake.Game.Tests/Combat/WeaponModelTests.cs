/*
 * Checks how WeaponRoot turns camera drags into a roll and how WeaponCom places weapon models in
 * the hand, on the back or in reserve. Two tests fill _weaponObj directly to look at placement
 * alone, while the loadout test goes through InitWeapon with templates registered by Gun. In both
 * cases SetHand runs first, because the parent checks compare against the two transforms it is
 * given. Slots 0, 1 and 2 hold the main, sub and add-on models.
 */
using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Resources;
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
        // The drag changes sign here, from 3 to -2, so the roll shows on this very call and the
        // delay value drops from 5 to 0. The roll is not the raw delta: -2 gives -5, and 30 gives
        // 10 below.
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

        // With the second argument false only the index moves to 1; sub gets no parent until the
        // same call is made with true.
        weapons.SelectCurrentWeapon(1, false, false);
        Assert.Equal(1, weapons._currentIndex);
        Assert.Null(sub.Transform.Parent);

        weapons.SelectCurrentWeapon(1, true, false);
        Assert.Same(hand, sub.Transform.Parent);
        Assert.Same(back, main.Transform.Parent);
        // Selecting the slot already in hand must leave it there and not swap it onto the back.
        weapons.SelectCurrentWeapon(1, true, false);
        Assert.Same(hand, sub.Transform.Parent);

        // Slot 1 takes over the object of slot 2, so sub is switched off and GetWeapon(1) now
        // returns the shown add-on.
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
        // Unfilled slots are null, and placing the main weapon must cope with them.
        weapons._weaponObj = [main, null, null];
        weapons.SelectCurrentWeapon(0, true, true);
        Assert.Same(hand, main.Transform.Parent);
        Assert.Empty(back.Children);
    }

    private static readonly Vector3 GripOffset = new(0f, 0.05f, 0.1f);

    /// <summary>
    /// The template is registered without a scheme, but the returned property names it with the
    /// "r:" prefix. The non-zero grip offset lets a test tell a kept local position from one reset
    /// to zero.
    /// </summary>
    private static WeaponProperty Gun(string name, float backY = 0f)
    {
        Assets.RegisterTemplate(
            "fixture/" + name,
            () =>
            {
                var gun = new GameObject(name);
                gun.Transform.LocalPosition = GripOffset;
                gun.AddComponent<Animator>();
                GameObject.Create("ikr", gun.Transform);
                return gun;
            }
        );
        return new WeaponProperty { WeaponModel = "r:fixture/" + name, positionY = backY };
    }

    [Fact]
    public void TheLoadoutsMainSubAndAddOnComeOutInHandOnTheBackAndInReserve()
    {
        new GameObject("ticker").AddComponent<Cinderwake.Core.GlobalTicker>();
        var hand = new GameObject("hand").Transform;
        var back = new GameObject("back").Transform;
        var weapons = new WeaponCom();
        weapons.SetHand(hand, back, true);
        string[]? names = null;
        weapons.InitWeapon([Gun("rifle"), Gun("pistol", 0.3f), Gun("drone gun"), Gun("launcher")], n => names = n);
        RunSeconds(0.1f);

        // Four guns go in and three are loaded: the third entry is left out, so the launcher at
        // loadout index 3 lands in slot 2.
        Assert.Equal(["r:fixture/rifle", "r:fixture/pistol", "r:fixture/launcher"], names!);
        Assert.True(weapons.GetInitReady());
        var (main, sub, addOn) = (weapons._weaponObj[0]!, weapons._weaponObj[1]!, weapons._weaponObj[2]!);
        Assert.Same(hand, main.Transform.Parent);
        Assert.Equal(GripOffset, main.Transform.LocalPosition);
        Assert.Same(back, sub.Transform.Parent);
        Assert.Equal(0.3f, sub.Transform.LocalPosition.Y, 4);
        // The add-on waits under the hand but inactive, so its parent alone does not tell whether
        // it is in use.
        Assert.Same(hand, addOn.Transform.Parent);
        Assert.False(addOn.ActiveSelf);
        Assert.All([main, sub, addOn], m => Assert.Equal(Layers.NameToLayer("Player"), m.Layer));
        Assert.True(main.GetComponent<Animator>()!.Enabled);
        Assert.False(sub.GetComponent<Animator>()!.Enabled);
        Assert.Same(main.Transform.Find("ikr"), weapons.GetIK());

        // The slot shown after loading is the first: selecting it again moves nothing.
        weapons.SelectCurrentWeapon(0, true, false);
        Assert.Equal(GripOffset, main.Transform.LocalPosition);
        weapons.SelectCurrentWeapon(1, true, false);
        Assert.Same(hand, sub.Transform.Parent);
        Assert.Same(back, main.Transform.Parent);
    }
}
