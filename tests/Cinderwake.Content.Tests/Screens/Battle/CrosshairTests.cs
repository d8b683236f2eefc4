/*
 * Sends battle events to the active crosshair and checks the hit mark's colour and tilt, and when
 * a weapon's sign is shown. Hit raises a bullet hit on a collider with a given name, because the
 * name decides between head and body. The sight is read through its static Active reference on
 * each use.
 */
using System.Numerics;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.UI;

namespace Cinderwake.Tests.Screens.Battle;

public sealed class CrosshairTests : HudTest
{
    private static readonly Vector4 Red = new(1, 0, 0, 1);

    private static BattleFrontSight Sight => BattleFrontSight.Active!;

    private static void Hit(string colliderName) =>
        EventManger.Instance.Trigger(
            EventName.EVENT_BULLET_HIT,
            new GameObject(colliderName).AddComponent<BoxCollider>()
        );

    /// <summary>
    /// Each child of the effect is a stroke whose image sits on its own first child, so the colour
    /// is read one level down.
    /// </summary>
    private static IEnumerable<Vector4> StrokeColours() =>
        Sight._effect!.Children.Select(stroke => stroke.GetChild(0).GameObject.GetComponent<Image>()!.Color);

    // A bone named with a prefix ("Bip001 Head") is a head; a collider whose name begins with "Head" is not.
    [Fact]
    public void TheHitMarkTurnsRedForAHeadAndBackForTheBody()
    {
        Hit("Bip001 Head");
        Assert.All(StrokeColours(), c => Assert.Equal(Red, c));
        // Follows a head hit on purpose: white strokes here prove both that this name is no head
        // and that the red was reset.
        Hit("Head_collider");
        Assert.All(StrokeColours(), c => Assert.Equal(Vector4.One, c));
        Hit("Bip001 Spine");
        Assert.All(StrokeColours(), c => Assert.Equal(Vector4.One, c));
        Assert.All(Sight._effectAni, a => Assert.True(a.GameObject.ActiveSelf));
        var tilt = Sight._effect!.LocalEulerAngles.Z;
        // Angles above 180 are turned into negative ones before the range check: 350 becomes -10
        // and passes, while 340 becomes -20 and fails.
        Assert.InRange(tilt > 180f ? tilt - 360f : tilt, -15f, 15f);
    }

    [Fact]
    public void AWeaponsSignShowsOnlyWhileAimingAndAReloadPutsItAway()
    {
        EventManger.Instance.Trigger(EventName.EVENT_CHANGE_WEAPON, new WeaponProperty { WeaponType = 4 });
        var shotgun = Sight._shotgun!.GameObject;
        Assert.Same(Sight._shotgun, Sight._currentSign);
        // Changing weapon only selects the sign; it stays hidden until the camera event below.
        Assert.False(shotgun.ActiveSelf);
        EventManger.Instance.Trigger(EventName.EVENT_N_CAMERA);
        Assert.True(shotgun.ActiveSelf);
        // This type brings no sign of its own, so the previous one stays selected.
        EventManger.Instance.Trigger(EventName.EVENT_CHANGE_WEAPON, new WeaponProperty { WeaponType = 9 });
        Assert.Same(Sight._shotgun, Sight._currentSign);

        // Puts the hit strokes up first, so that the reload has something to hide. They go at
        // once, while the sign is only checked after 1.2 seconds.
        Hit("Bip001 Spine");
        EventManger.Instance.Trigger(EventName.EVENT_WEAPON_RELOAD_START);
        Assert.All(Sight._effectAni, a => Assert.False(a.GameObject.ActiveSelf));
        Seconds(1.2f);
        Assert.False(shotgun.ActiveSelf);
    }
}
