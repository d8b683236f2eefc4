/*
 * Keeps three separate spawn-point groups and forwards each call to one of them, leaving loading
 * and searching to SpawnPointGroup. LoadNormal and LoadOnCar pass null, while LoadOnCarByCar
 * passes its vehicle to a third group, so loading one vehicle does not refill OnCarGroup. The Get
 * and Find methods ask only their own group.
 */
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>The running stage's spawn points: its own, every vehicle's seats, and the seats of one vehicle.</summary>
public sealed class SpawnPointManager
{
    public readonly SpawnPointGroup<SpawnPoint> NormalGroup = new();
    public readonly SpawnPointGroup<AISpawnPointOnCar> OnCarGroup = new();
    public readonly SpawnPointGroup<AISpawnPointOnCar> OnCarGroupByCar = new();

    public void LoadNormal() => NormalGroup.Load(null);

    public void LoadOnCar() => OnCarGroup.Load(null);

    public List<AISpawnPointOnCar> LoadOnCarByCar(GameObject vehicle)
    {
        // The group is loaded first, because the list returned is read from it.
        OnCarGroupByCar.Load(vehicle);
        return OnCarGroupByCar.GetAllFixedPoints();
    }

    public void Clear()
    {
        NormalGroup.Clear();
        OnCarGroup.Clear();
        OnCarGroupByCar.Clear();
    }

    public List<SpawnPoint> GetFixedPointsNormal() => NormalGroup.GetAllFixedPoints();

    public List<AISpawnPointOnCar> GetFixedPointsOnCar() => OnCarGroup.GetAllFixedPoints();

    public (SpawnPoint Point, bool IsFree)? FindEnemyPointNormal(int createType) =>
        NormalGroup.FindEnemyPoint(createType);

    public (AISpawnPointOnCar Point, bool IsFree)? FindEnemyPointOnCar(int createType) =>
        OnCarGroup.FindEnemyPoint(createType);
}
