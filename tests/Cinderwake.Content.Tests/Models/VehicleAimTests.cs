using System.Numerics;
using Cinderwake.Content.Models.Vehicles;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Tests.Models;

/// <summary>
/// The gun fires by itself while the crosshair is on an aim volume: wherever the chase camera's crosshair rests on
/// an enemy vehicle's body, a cab or turret above the seats, a wheel or a bull bar included, it is on an aim volume
/// too.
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
        foreach (var part in vehicle.GetComponentsInChildren<Collider>())
        {
            if (part.GameObject.Layer != enemyLayer || part.IsTrigger)
                continue;
            foreach (var point in Spots(part))
            foreach (var eye in Eyes(point))
            {
                var direction = Vector3.Normalize(point - eye);
                if (!Physics.Raycast(eye, direction, out var body, 40f, solidMask) || body.Collider != part)
                    continue;
                if (!Physics.Raycast(eye, direction, out var aim, 40f, aimMask))
                    missed.Add($"{part.GameObject.Name} at {point} from {eye}");
            }
        }
        Assert.Empty(missed);
    }

    /// <summary>The part's middle and points most of the way out to its sides, where a shot still strikes it.</summary>
    private static IEnumerable<Vector3> Spots(Collider part)
    {
        var half = part switch
        {
            BoxCollider box => box.Size / 2f,
            SphereCollider ball => new Vector3(ball.Radius),
            _ => Vector3.Zero,
        };
        yield return part.Transform.TransformPoint(part.Center);
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        foreach (var side in new[] { -0.7f, 0.7f })
            yield return part.Transform.TransformPoint(part.Center + axis * half * side);
    }

    /// <summary>The chase camera 3 m up, 15 m ahead of or behind the point and a little to either side.</summary>
    private static IEnumerable<Vector3> Eyes(Vector3 at)
    {
        foreach (var z in new[] { -15f, 15f })
        foreach (var x in new[] { -2f, 0f, 2f })
            yield return new Vector3(at.X + x, 3f, at.Z + z);
    }
}
