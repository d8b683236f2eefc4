/*
 * Collects the stage's cover, spawn points, vehicles, stop points and water from the current world
 * and answers queries about them. The constructor subscribes to the event for broken stop points,
 * Load fills the lists, and Clear ends the subscription. Queries use the first entry of a list, so
 * the order in which the world yields components decides the main vehicle and the default cover.
 * Vehicle and water calls simply pass on to the registered objects.
 */
using Cinderwake.Core;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>
/// The stage's registry of the player's cover and spawn points, the player's vehicles, the enemies' stop points and
/// the water surfaces; it answers where the player starts and which cover is in use.
/// </summary>
public sealed class ShelterManager
{
    public enum PlayerPointKind
    {
        None = 0,
        Spawn = 1,
        Shelter = 2,
    }

    public readonly List<ShelterPoint> PlayerShelterList = [];
    public readonly List<MainSpawnPoint> PlayerSpawnPointList = [];
    public readonly List<MainVehicle> PlayerVehicleList = [];
    public readonly List<AIStopPoint> EnemyStopPointList = [];
    public readonly List<WaterSurface> WaterList = [];
    /// <summary>
    /// Set after a revive; it may still refer to an object that has since been destroyed, so
    /// GetPlayerShelter tests it with IsAlive.
    /// </summary>
    public GameObject? _tempShelter;

    public ShelterManager() =>
        EventManger.Instance.Register(EventName.EVENT_AI_STOP_POINT_INVALID, OnAIStopPointBroken);

    /// <summary>
    /// Appends to the lists without emptying them, so a second call without Clear in between would
    /// register the same objects twice.
    /// </summary>
    public void Load()
    {
        Log.Info(" ************************ Load ************************ ");
        var world = World.Current;
        foreach (var point in world.AllComponents<ShelterPoint>())
        {
            PlayerShelterList.Add(point);
            Log.Info(" ******* add shelter item ******* " + point.GameObject.Name);
        }
        PlayerSpawnPointList.AddRange(world.AllComponents<MainSpawnPoint>());
        PlayerVehicleList.AddRange(world.AllComponents<MainVehicle>());
        EnemyStopPointList.AddRange(world.AllComponents<AIStopPoint>());
        WaterList.AddRange(world.AllComponents<WaterSurface>());
    }

    public void Clear()
    {
        Log.Info(" ************************ Clear ************************ ");
        PlayerShelterList.Clear();
        PlayerSpawnPointList.Clear();
        PlayerVehicleList.Clear();
        EnemyStopPointList.Clear();
        // Only the constructor subscribes, so after this a further Load does not bring the event
        // back.
        EventManger.Instance.Unregister(EventName.EVENT_AI_STOP_POINT_INVALID, OnAIStopPointBroken);
    }

    public void AddRevivePlayerShelter(GameObject shelter) => _tempShelter = shelter;

    /// <summary>The replacement cover after a revive while it exists, else the first cover point; none without either.</summary>
    public Transform? GetPlayerShelter()
    {
        if (_tempShelter.IsAlive())
            return _tempShelter!.Transform;
        return PlayerShelterList.Count > 0 ? PlayerShelterList[0].Transform : null;
    }

    public MainVehicle? GetMainVehicle() => PlayerVehicleList.Count > 0 ? PlayerVehicleList[0] : null;

    /// <summary>
    /// Spawn points take precedence over cover, and the replacement cover from a revive is not
    /// considered. Kind None goes with a null point.
    /// </summary>
    public (PlayerPointKind Kind, Transform? Point) FindPlayerPoint()
    {
        if (PlayerSpawnPointList.Count > 0)
            return (PlayerPointKind.Spawn, PlayerSpawnPointList[0].Transform);
        if (PlayerShelterList.Count > 0)
            return (PlayerPointKind.Shelter, PlayerShelterList[0].Transform);
        return (PlayerPointKind.None, null);
    }

    /// <summary>[stop point id, the one stop point or none]: marks the matching registered stop points invalid.</summary>
    public void OnAIStopPointBroken(object[] args)
    {
        if (args.Length == 0 || args[0] is not int id)
            return;
        // With [3] every registered point of id 3 becomes invalid; with [3, point] just that point
        // does, and only if its id is 3. A second argument of another type counts as absent.
        var only = args.Length > 1 ? args[1] as AIStopPoint : null;
        foreach (var point in EnemyStopPointList)
            if ((only is null || only == point) && point.Id == id)
                point.IsInvalid = true;
    }

    public void PlayMainVehiclePrepare() => GetMainVehicle()?.Prepare();

    public void PlayMainVehicleAppear(Action? onAppeared)
    {
        // Without a vehicle the callback runs at once, so a sequence waiting for the appearance
        // still goes on.
        var vehicle = GetMainVehicle();
        if (vehicle is null)
            onAppeared?.Invoke();
        else
            vehicle.Appear(onAppeared);
    }

    public void WaterMove()
    {
        foreach (var water in WaterList)
            water.SetFoamSpeed(1f);
    }

    public void WatarStop()
    {
        foreach (var water in WaterList)
            water.SetFoamSpeed(0f);
    }
}
