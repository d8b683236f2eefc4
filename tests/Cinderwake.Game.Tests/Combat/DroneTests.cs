/*
 * Runs a Drone frame by frame and follows its firing cycle through the "fireState" number on its
 * blackboard, where 1 is the reload wait. MakeDrone builds and initialises the drone,
 * EVENT_MISSION_START sets it going, and World.Frame moves time on, counted here as 60 frames a
 * second. The static SHOOTINDEX serves as the burst counter.
 */
using Cinderwake.Battle;
using Cinderwake.Combat;
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Combat;

public sealed class DroneTests : BuffFixture
{
    /// <summary>
    /// Three rounds at a shoot speed of 120 a minute put 60 / 120 = 0.5 seconds between bursts;
    /// only the reload time differs between tests.
    /// </summary>
    private Drone MakeDrone(float reload = 0.5f)
    {
        var drone = new GameObject("drone").AddComponent<Drone>();
        drone.Init(
            new WeaponProperty
            {
                BuffProperty = Store,
                _CartridgeCapacity = 3,
                _ReloadTime = reload,
                _ShootSpeed = 120f,
            },
            Player
        );
        return drone;
    }

    [Fact]
    public void WithoutTargetsTheDroneCyclesBetweenReloadAndAim()
    {
        var drone = MakeDrone();
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        var seen = new List<int>();
        for (var i = 0; i < 150; i++)
        {
            World.Frame();
            var state = drone.blackboard!.Get<int>("fireState");
            // Only changes of state are stored, so finding 1 twice means the drone left the reload
            // wait and came back to it.
            if (seen.Count == 0 || seen[^1] != state)
                seen.Add(state);
        }
        Assert.DoesNotContain(4, seen);
        Assert.Contains(2, seen);
        Assert.True(seen.Count(s => s == 1) >= 2, string.Join(",", seen));
    }

    [Fact]
    public void ReloadWaitTakesTheReloadTime()
    {
        var drone = MakeDrone(reload: 1f);
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        RunSeconds(0.8f);
        Assert.Equal(1, drone.blackboard!.Get<int>("fireState"));
        var frames = 0;
        // The cap of 120 frames ends the loop if the state never changes. Expected is about 0.1 +
        // 1 - 0.8 = 0.3 seconds, inside the range below.
        while (drone.blackboard!.Get<int>("fireState") == 1 && frames < 120)
        {
            World.Frame();
            frames++;
        }
        // Entered state 1 about 0.1 s after the start; one second of count-down later it moves on.
        Assert.InRange(frames / 60f, 0.2f, 0.45f);
    }

    [Fact]
    public void ASecondDroneReplacesTheFirst()
    {
        var first = MakeDrone();
        var second = MakeDrone();
        // The check for the first drone's destruction comes after a full frame has run.
        World.Frame();
        Assert.Same(second, Drone.GetInstance());
        Assert.True(first.IsDestroyed);
        second.GameObject.Transform.Position = new System.Numerics.Vector3(0, 0, 0);
        // An ordinary target is aimed at one unit above its position, while a part named
        // "plane_weapon_R" is aimed at exactly where it is.
        Assert.Equal(new System.Numerics.Vector3(0, 1, 0), Drone.AimPoint(new GameObject("soldier").Transform));
        var part = new GameObject("plane_weapon_R");
        part.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        Assert.Equal(part.Transform.Position, Drone.AimPoint(part.Transform));
    }

    // With an enemy in sight a magazine of three gives three bursts half a second apart (120 a minute), then a reload.
    [Fact]
    public void AMagazineOfThreeFiresThreeBurstsThenReloads()
    {
        var controller = Game.Level.CreateActor<PlayerController>()!;
        controller.Target = Player;
        Game.Level.CreateActor<CameraManager>();
        var enemy = new GameObject("soldier");
        enemy.Transform.Position = new System.Numerics.Vector3(0, 0, 20);
        EventManger.Instance.Trigger(EventName.EVENT_CREATE_ENEMY, enemy.Transform);
        var drone = MakeDrone();
        EventManger.Instance.Trigger(EventName.EVENT_MISSION_START);
        var bursts = new List<int>();
        var burstsAtReload = new List<int>();
        var state = 0;
        for (var frame = 0; frame < 60 * 5; frame++)
        {
            var fired = Drone.SHOOTINDEX;
            World.Frame();
            if (Drone.SHOOTINDEX > fired)
                bursts.Add(frame);
            var now = drone.blackboard!.Get<int>("fireState");
            // Notes the burst total only on entering state 1. The drone reloads before its first
            // shot, so the totals run 0, 3, 6, three bursts per magazine.
            if (now == 1 && state != 1)
                burstsAtReload.Add(Drone.SHOOTINDEX);
            state = now;
        }
        Assert.True(burstsAtReload.Count >= 3, string.Join(",", burstsAtReload));
        Assert.Equal([0, 3, 6], burstsAtReload.Take(3));
        var gap = (bursts[1] - bursts[0]) / 60f;
        // The lower bound is the half second set by the shoot speed; the upper one leaves room for
        // frames spent between bursts.
        Assert.InRange(gap, 0.5f, 0.7f);
    }
}
