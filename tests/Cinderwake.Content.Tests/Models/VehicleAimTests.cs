using System.Numerics;
using Cinderwake.Content.Models.Vehicles;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

/// <summary>
/// The gun fires by itself while the crosshair is on an aim volume: wherever the chase camera's crosshair rests on
/// an enemy vehicle's body, a cab or turret above the seats included, it is on an aim volume too.
/// </summary>
public sealed class VehicleAimTests : ContentFixture
{
    public static TheoryData<string> Vehicles() => [.. EnemyVehicles.All];

    [Theory]
    [MemberData(nameof(Vehicles))]
    public void TheCrosshairOnAnyPartOfTheBodyIsOnItsAimVolume(string path)
    {
        var vehicle = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        var enemyLayer = Layers.NameToLayer("Enemy");
        var aimMask = 1 << Layers.NameToLayer("AimBody");
        var solidMask = ~aimMask;
        var missed = new List<string>();
        foreach (var part in vehicle.GetComponentsInChildren<BoxCollider>())
        {
            if (part.GameObject.Layer != enemyLayer)
                continue;
            var centre = part.Transform.TransformPoint(part.Center);
            foreach (var eye in Eyes(centre))
            {
                var direction = Vector3.Normalize(centre - eye);
                if (!Physics.Raycast(eye, direction, out var body, 40f, solidMask) || body.Collider != part)
                    continue;
                if (!Physics.Raycast(eye, direction, out var aim, 40f, aimMask))
                    missed.Add($"{part.GameObject.Name} from {eye}");
            }
        }
        Assert.Empty(missed);
    }

    /// <summary>The chase camera 3 m up, 15 m ahead of or behind the point and a little to either side.</summary>
    private static IEnumerable<Vector3> Eyes(Vector3 at)
    {
        foreach (var z in new[] { -15f, 15f })
        foreach (var x in new[] { -2f, 0f, 2f })
            yield return new Vector3(at.X + x, 3f, at.Z + z);
    }
}
