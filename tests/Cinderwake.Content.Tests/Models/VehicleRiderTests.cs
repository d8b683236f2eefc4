using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Content.Models.Vehicles;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

/// <summary>
/// A rider stands on each seat of an enemy vehicle with its chest above the open frames around it (a truck's hoop,
/// a jeep's roll bar, a boat's gun rail): seen from the chase behind, from either side and from above, a shot at the
/// chest meets no part of the vehicle on its way, since nothing drawn is in between.
/// </summary>
public sealed class VehicleRiderTests : ContentFixture
{
    /// <summary>How far above its seat a standing rider's chest is: where the player aims.</summary>
    private const float ChestHeight = 1.1f;

    /// <summary>Half a rider's chest: a shot this close to the aim point has reached the rider.</summary>
    private const float ChestRadius = 0.3f;

    public static TheoryData<string> Vehicles() => [.. EnemyVehicles.All];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void ARiderCanBeShotInTheChestFromTheChase(string path)
    {
        var vehicle = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        var enemyLayer = Layers.NameToLayer("Enemy");
        var blocked = new List<string>();
        foreach (var seat in vehicle.GetComponentsInChildren<AISpawnPointOnCar>())
        {
            var chest = seat.Transform.Position + new Vector3(0, ChestHeight, 0);
            foreach (var eye in Eyes(chest))
            {
                var along = chest - eye;
                var reach = along.Length() - ChestRadius;
                foreach (var hit in Physics.RaycastAll(eye, Vector3.Normalize(along), reach))
                    if (hit.Collider.GameObject.Layer == enemyLayer)
                        blocked.Add($"{hit.Collider.GameObject.Name} from {eye}");
            }
        }
        Assert.Empty(blocked);
    }

    /// <summary>The chase camera's places around a vehicle 15 m off: behind it, to its sides, and high behind it.</summary>
    private static IEnumerable<Vector3> Eyes(Vector3 chest)
    {
        foreach (var x in new[] { -2f, 0f, 2f })
            yield return chest + new Vector3(x, 0.8f, -15f);
        yield return chest + new Vector3(-12f, 0.8f, -8f);
        yield return chest + new Vector3(12f, 0.8f, -8f);
        yield return chest + new Vector3(0f, 4f, -12f);
    }
}
