/*
 * Drives a vehicle through Appear, Brake and Rush and checks after each call which clip the
 * player's sound source is playing and whether it loops. The constructor provides what the
 * vehicle's sound needs: coroutine hosts, a working pool and a controller whose target is the
 * player.
 */
using Cinderwake.Battle;
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Sounds;
using Cinderwake.Core;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;
using Cinderwake.Tests.Models;

namespace Cinderwake.Tests.Sounds;

/// <summary>The player's car and boat are heard: the engine idles as it drives in, then stops or speeds up.</summary>
public sealed class VehicleSoundTests : ContentFixture
{
    private readonly Player _player;

    public VehicleSoundTests()
    {
        GlobalCoroutine.CreateHosts();
        PoolCacheManager.IsWorking = true;
        _player = new GameObject("player").AddComponent<Player>();
        var control = new GameObject("control").AddComponent<PlayerController>();
        control.Initialize();
        control.Target = _player;
    }

    private (Engine.Audio.AudioClip? Clip, bool Loop) Heard()
    {
        // The sound list loads, then the source template: two loads of two ticks each.
        for (var frame = 0; frame < 6; frame++)
            World.Current.Frame();
        // SingleOrDefault throws if two sources play at once, so each stage also proves that the
        // previous sound has stopped. With none playing the result is a null clip and no loop.
        var source = _player
            .GameObject.GetComponentsInChildren<SoundPlayer>()
            .Select(s => s._as)
            .SingleOrDefault(s => s is { IsPlaying: true });
        return (source?.Clip, source?.Loop ?? false);
    }

    [Theory]
    [InlineData(MainVehicle.MainVehicleType.Vehicle, SoundPaths.Vehicle)]
    [InlineData(MainVehicle.MainVehicleType.Boat, SoundPaths.Boat)]
    public void TheEngineIdlesOnTheWayIn_ThenStopsOrSpeedsUpOnce(MainVehicle.MainVehicleType type, string path)
    {
        // The list is read by position: 0 is the idle loop, 1 the stop and 2 the speeding up.
        var sounds = Assets.Load<SoundListObj>(path)!.sounds;
        var vehicle = new GameObject("vehicle").AddComponent<MainVehicle>();
        vehicle.Type = type;

        vehicle.Appear(null);
        var idle = Heard();
        Assert.Same(sounds[0].clip, idle.Clip);
        Assert.True(idle.Loop);
        Assert.NotNull(_player.SoundBase);

        vehicle.Brake();
        var stop = Heard();
        Assert.Same(sounds[1].clip, stop.Clip);
        Assert.False(stop.Loop);

        // Rush is called on the same vehicle after it has braked, so it must replace the stop
        // sound.
        vehicle.Rush(null);
        var rush = Heard();
        Assert.Same(sounds[2].clip, rush.Clip);
        Assert.False(rush.Loop);
    }
}
