using System.Numerics;
using Cinderwake.Enemies;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Battle.Stage;

/// <summary>
/// The spawn points of one sort, by class in shuffled order. A point is free when no occupant stands within 1 m of
/// it, measured with the z difference left out.
/// </summary>
public sealed class SpawnPointGroup<T>
    where T : SceneScript
{
    private const float OccupiedDistance = 1f;

    public readonly List<T> EnemyPoints = [];
    public readonly Dictionary<int, List<T>> EnemyPointDic = [];

    public void Load(GameObject? root)
    {
        Clear();
        var found = root is null ? World.Current.AllComponents<T>() : root.GetComponentsInChildren<T>();
        foreach (var point in found)
        {
            EnemyPoints.Add(point);
            var type = CreateTypeOf(point);
            if (!EnemyPointDic.TryGetValue(type, out var list))
                EnemyPointDic[type] = list = [];
            list.Add(point);
        }
        BattleRandom.Shuffle(EnemyPoints);
        foreach (var list in EnemyPointDic.Values)
            BattleRandom.Shuffle(list);
    }

    public void Clear()
    {
        EnemyPoints.Clear();
        EnemyPointDic.Clear();
    }

    /// <summary>Every point of a class above 0, shuffled; points whose object is gone are skipped.</summary>
    public List<T> GetAllFixedPoints()
    {
        var list = new List<T>();
        foreach (var (type, points) in EnemyPointDic)
            if (type > 0)
                foreach (var point in points)
                    if (point.IsAlive())
                        list.Add(point);
        BattleRandom.Shuffle(list);
        return list;
    }

    /// <summary>A random free point of the class (flag true), else any point of it (flag false); none without points.</summary>
    public (T Point, bool IsFree)? FindEnemyPoint(int createType)
    {
        if (!EnemyPointDic.TryGetValue(createType, out var all))
            return null;
        var points = all.FindAll(p => p.IsAlive());
        if (points.Count == 0)
            return null;
        var occupants = Occupants();
        var free = points.FindAll(point => !IsOccupied(point.Transform.Position, occupants));
        if (free.Count > 0)
            return (free[BattleRandom.Index(free.Count)], true);
        return (points[BattleRandom.Index(points.Count)], false);
    }

    private static List<Vector3> Occupants()
    {
        var list = new List<Vector3>();
        foreach (var enemy in Game.Level.ActorsOf<Enemy>())
            list.Add(enemy.Position);
        if (typeof(T) == typeof(SpawnPoint))
            foreach (var vehicle in Game.Level.ActorsOf<Vehicle>())
                list.Add(vehicle.Position);
        return list;
    }

    private static bool IsOccupied(Vector3 point, List<Vector3> occupants)
    {
        foreach (var occupant in occupants)
        {
            var d = point - occupant;
            if (new Vector2(d.X, d.Y).Length() <= OccupiedDistance)
                return true;
        }
        return false;
    }

    private static int CreateTypeOf(T point) =>
        point switch
        {
            SpawnPoint spawn => spawn.CreateType,
            AISpawnPointOnCar seat => seat.CreateType,
            _ => 0,
        };
}
