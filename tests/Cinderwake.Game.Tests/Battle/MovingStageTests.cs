/*
 * Exercises the ground plates, the player's vehicle and the wheel marks of a moving stage without
 * loading a chapter. The constructor creates a bare GamePlay and makes it the level's current one;
 * each test adds the plates or vehicle it needs. Plates have to exist before PlateManger.Load,
 * which gathers them into its ring, and StartMove then sets the ground going toward -z. The
 * vehicle stays near the origin while the ground passes beneath it.
 */
using System.Numerics;
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Engine.Scene;
using Cinderwake.Engine.Timing;

namespace Cinderwake.Tests.Battle;

public sealed class MovingStageTests : FreshGameTest
{
    private readonly GamePlay _stage;

    public MovingStageTests()
    {
        _stage = Game.Level.CreateActor<GamePlay>()!;
        Game.Level.GamePlay = _stage;
    }

    private static PlatePoint Plate(PlatePoint.PlateType type = PlatePoint.PlateType.Ground)
    {
        var plate = new GameObject("plate").AddComponent<PlatePoint>();
        plate.Type = type;
        return plate;
    }

    private MainVehicle Vehicle()
    {
        var vehicle = new GameObject("car").AddComponent<MainVehicle>();
        // No stage load fills this list here, so the vehicle is entered by hand for the stage to
        // find it.
        _stage.ShelterManager.PlayerVehicleList.Add(vehicle);
        return vehicle;
    }

    [Fact]
    public void TwoPlatesMakeARingOfFive_RecycledAheadOfThePlateBefore()
    {
        Plate();
        Plate();
        var ground = _stage.PlateManger;
        ground.Load();
        Assert.Equal(5, ground.List!.Count);
        Assert.Empty(ground.BackupList!);
        var zs = ground.List.Select(p => p.Transform.Position.Z).Order().ToArray();
        // Five plates spaced Dis apart span four gaps from the first to the last.
        Assert.Equal(4 * ground.Dis, zs[^1] - zs[0], 2);

        ground.StartMove();
        RunSeconds(5f);
        // A plate that falls behind is moved to the front, so none may be found more than two
        // plate lengths back.
        foreach (var plate in ground.List)
            Assert.True(plate.Transform.Position.Z >= -2 * ground.Dis);
        // GetSpeedZ gives the accumulated travel, not a rate: 0.6 units a step at fifty steps a
        // second come to about -150 after five seconds.
        Assert.True(ground.GetSpeedZ() < -140f);
    }

    [Fact]
    public void ThePetrolStationComesToRestAtTheVehicle_CallingBackOnce_AndAPauseFreezesTheBraking()
    {
        Plate();
        var station = Plate(PlatePoint.PlateType.PetrolStation);
        Vehicle();
        var ground = _stage.PlateManger;
        ground.Load();
        ground.StartMove();
        RunSeconds(0.5f);
        var calls = 0;
        ground.GotoPetroStation(() => calls++);
        RunSeconds(2f);
        // The clock stops while the station is still braking. Its position must not change during
        // the pause, and braking must resume afterwards to end at the same place.
        Time.TimeScale = 0f;
        var held = station.Transform.Position.Z;
        RunSeconds(1f);
        Assert.Equal(held, station.Transform.Position.Z);
        Time.TimeScale = 1f;
        RunSeconds(8f);
        Assert.Equal(1, calls);
        Assert.Equal(PlateManger.MoveState.Stopped, ground.State);
        Assert.Equal(0f, station.Transform.Position.Z, 1);
    }

    [Fact]
    public void WithoutPlatesOrAStationTheEndGoesOnAtOnce()
    {
        var calls = 0;
        _stage.PlateManger.Load();
        _stage.MainVehicleGotoPetroStation(() => calls++);
        Assert.Equal(1, calls);
        Plate();
        _stage.PlateManger.Load();
        // There is ground now but still no petrol station, and no vehicle for the rush. Each
        // callback has to run inside its call, or the stage's ending would wait for something that
        // never arrives.
        _stage.MainVehicleGotoPetroStation(() => calls++);
        _stage.MainVehicleRush(() => calls++);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void TheVehicleBacksOffDrivesInAndStopsAtTheOrigin_ThenRushesAway()
    {
        var vehicle = Vehicle();
        vehicle.Prepare();
        // Prepare puts the vehicle 15 units behind the origin, from where Appear drives it in.
        Assert.Equal(-15f, vehicle.Transform.Position.Z);
        var appeared = 0;
        vehicle.Appear(() => appeared++);
        RunSeconds(3f);
        Assert.Equal(1, appeared);
        Assert.Equal(0f, vehicle.Transform.Position.Z, 2);
        Assert.Equal(MainVehicle.MoveState.Idle, vehicle.State);

        var rushed = 0;
        vehicle.Rush(() => rushed++);
        RunSeconds(0.5f);
        Assert.InRange(vehicle.Speed, 35f, 45f);
        RunSeconds(2f);
        Assert.Equal(1, rushed);
        // Reaching about 40 in half a second means a gain of 80 a second, or 1.6 in a physics step
        // of 0.02 s. The speed stops rising once past 80, so it may overshoot by one step at most.
        Assert.InRange(vehicle.Speed, 80f, 81.61f);
    }

    [Fact]
    public void RecycledPlatesDropWhatLandedOnThem()
    {
        var plate = Plate();
        // Both children are made the same way and differ only in name, so the name decides which
        // one is destroyed.
        var dropped = GameObject.Create("coin_del", plate.Transform);
        var kept = GameObject.Create("lamp", plate.Transform);
        PlateManger.ClearAttachedObj(plate.GameObject);
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
    }

    [Fact]
    public void AnUnlockedWheelLaysAMarkEachTimeTheGroundHasMovedOnMoreThanAUnit()
    {
        Plate();
        _stage.PlateManger.Load();
        _stage.PlateManger.StartMove();
        var wheel = new GameObject("wheel").AddComponent<Wheel>();
        var marks = 0;
        var last = wheel._atPosZ;
        // Counts marks by watching _atPosZ, which changes when the wheel lays one. It looks once a
        // frame, which is finer than the physics step.
        void Watch(float seconds)
        {
            for (var i = 0; i < (int)(seconds * 60f); i++)
            {
                World.Frame();
                if (wheel._atPosZ != last)
                    (marks, last) = (marks + 1, wheel._atPosZ);
            }
        }

        Watch(0.5f);
        Assert.Equal(0, marks);
        wheel.SetEnable(true);
        Watch(1f);
        // The ground moves 0.6 a physics step, so a mark comes every second step: 25 in a second.
        Assert.InRange(marks, 24, 26);
        // The last mark is less than two steps of 0.6 behind the ground's present travel,
        // otherwise a further mark would have been laid.
        Assert.InRange(wheel._atPosZ - _stage.PlateManger.GetSpeedZ(), 0f, 1.2f);
    }
}
