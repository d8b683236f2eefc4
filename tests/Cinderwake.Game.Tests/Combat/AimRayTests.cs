/*
 * Places aim bodies ten metres ahead of a camera and asks BattleFrontSight.CheckEnemyRay what lies
 * under the crosshair. The constructor registers listeners on both the event bus and the buff
 * event centre, and they write to one shared list, so a test can assert the order across the two.
 * Tests bring a target under the ray or away from it by changing its x, and clear the list between
 * phases. The last test instead runs crosshair components over time.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Enemies;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

/// <summary>The crosshair's aim ray from a camera at the origin looking down +z, over soldiers' aim bodies.</summary>
public sealed class AimRayTests : FreshGameTest
{
    /// <summary>
    /// Gives the tests a way to call TakeGUID, so that the id the ray returns can be compared with
    /// GetGUID.
    /// </summary>
    private sealed class SoldierAI : EnemyPersonAI
    {
        public void TakeId() => TakeGUID();
    }

    private sealed class TruckAI : EnemyVehicleAI
    {
        public void TakeId() => TakeGUID();
    }

    private sealed class Soldier : Enemy
    {
        /// <summary>
        /// Lets a test make the soldier count as dead without dealing any damage.
        /// </summary>
        public bool Fallen;

        public override bool IsDead() => Fallen;
    }

    private readonly List<string> _heard = [];
    private readonly Camera _eye;

    public AimRayTests()
    {
        var eye = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        _eye = eye.AddComponent<Camera>();
        EventManger.Instance.Register(
            EventName.EVENT_AIM_TARGET_BEGIN,
            args => _heard.Add("bus begin " + ((Transform)args[0]).Name)
        );
        EventManger.Instance.Register(EventName.EVENT_AIM_TARGET_END, _ => _heard.Add("bus end"));
        BuffEventCenter.Register(BuffEvent.EVENT_AIM_TARGET_BEGIN, _ => _heard.Add("buff begin"));
        BuffEventCenter.Register(BuffEvent.EVENT_AIM_TARGET_END, _ => _heard.Add("buff end"));
    }

    /// <summary>
    /// The collider sits on a child in the AimBody layer, so a hit has to be traced back to the
    /// root. It is one unit wide: at x = 0 it spans -0.5 to 0.5 across the ray, and at x = 50 it is
    /// well clear.
    /// </summary>
    private static GameObject Body(string name, float x)
    {
        var root = new GameObject(name);
        root.Transform.Position = new Vector3(x, 0, 10);
        var aim = new GameObject("aim") { Layer = Layers.NameToLayer("AimBody") };
        aim.Transform.SetParent(root.Transform, false);
        aim.AddComponent<BoxCollider>().Size = new Vector3(1, 2, 1);
        return root;
    }

    private static SoldierAI SoldierAt(string name, float x)
    {
        var root = Body(name, x);
        var ai = root.AddComponent<SoldierAI>();
        ai.TakeId();
        ai._enemy = Game.Level.CreateActor<Soldier>(obj: root);
        // Set again after CreateActor, so the logged name is the given one whatever that call does
        // to the object.
        root.Name = name;
        return ai;
    }

    private static int Aim(out Transform? target, out bool isEnemy)
    {
        // A frame runs before the cast, so the world has processed bodies the test has just
        // created or moved.
        World.Current.Frame();
        return BattleFrontSight.CheckEnemyRay(out target, out isEnemy, out _);
    }

    private static void MoveAside(Component thing) => thing.Transform.Position = new Vector3(50, 0, 10);

    [Fact]
    public void ASoldierHeldUnderTheCrosshairIsAnnouncedOnTheBusEveryTimeAndToTheBuffsOnce()
    {
        var a = SoldierAt("A", 0);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(a.GetGUID(), Aim(out var target, out var isEnemy));
            Assert.True(isEnemy);
            Assert.Same(a.Transform, target);
        }
        // Only the first of the three casts reaches the buffs; the bus hears a begin on each.
        Assert.Equal(["bus begin A", "buff begin", "bus begin A", "bus begin A"], _heard);

        MoveAside(a);
        _heard.Clear();
        Assert.Equal(-1, Aim(out _, out var onNothing));
        Assert.False(onNothing);
        Assert.Equal(-1, Aim(out _, out _));
        // Losing the target is announced once on each channel, and the second empty cast adds
        // nothing.
        Assert.Equal(["buff end", "bus end"], _heard);
    }

    [Fact]
    public void MovingFromOneSoldierToAnotherEndsTheFirstBeforeTheSecondBegins()
    {
        var a = SoldierAt("A", 0);
        var b = SoldierAt("B", 50);
        Aim(out _, out _);
        _heard.Clear();
        MoveAside(a);
        b.Transform.Position = new Vector3(0, 0, 10);
        Assert.Equal(b.GetGUID(), Aim(out _, out _));
        // The new target's begin reaches the bus ahead of the old one's end; the buffs hear the
        // end first and then the begin.
        Assert.Equal(["bus begin B", "buff end", "bus end", "buff begin"], _heard);
    }

    [Fact]
    public void ADeadSoldierIsTrackedAsZeroAndAVehicleIsAimedAtWithoutEvents()
    {
        var a = SoldierAt("A", 0);
        ((Soldier)a._enemy!).Fallen = true;
        // A dead soldier gives 0, distinct from the -1 of an empty ray, and still counts as an
        // enemy.
        Assert.Equal(0, Aim(out _, out var onDead));
        Assert.True(onDead);
        Assert.Equal(0, BattleFrontSight._aimEnemyID);

        MoveAside(a);
        var truck = Body("truck", 0).AddComponent<TruckAI>();
        truck.TakeId();
        truck._vehicle = Game.Level.CreateActor<Vehicle>(obj: truck.GameObject)!;
        truck._maxBlood = truck._currentBlood = 10;
        _heard.Clear();
        Assert.Equal(truck.GetGUID(), Aim(out _, out var isEnemy));
        Assert.False(isEnemy);
        Assert.Empty(_heard);
        // The vehicle's id is returned to the caller, but the tracked enemy id stays at 0.
        Assert.Equal(0, BattleFrontSight._aimEnemyID);
    }

    [Fact]
    public void TheAnsweringCrosshairAloneRampsToTheShootingStateAndOnlyWhileACameraShows()
    {
        var enters = 0;
        BuffEventCenter.Register(BuffEvent.EVENT_ENTER_SHOOT_STATE, _ => enters++);
        new GameObject("stand-in").AddComponent<BattleFrontSight>();
        var screen = new GameObject("screen").AddComponent<BattleFrontSight>();
        _eye.Enabled = false;
        // Sent once, while the camera is off. The ramp stays at 0 until the camera is enabled,
        // then runs without a second event.
        EventManger.Instance.Trigger(EventName.EVENT_READY_FIRE, true);
        RunSeconds(0.5f);
        Assert.Equal(0f, screen._changeColorPercent);
        _eye.Enabled = true;
        RunSeconds(0.5f);
        // Two crosshairs exist, yet the shooting state is entered once.
        Assert.Equal(1, enters);
    }
}
