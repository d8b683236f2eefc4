/*
 * Yields a card for each enemy vehicle, one of the armoured vehicle with a trigger fired, and one
 * of all the vehicles together. One and Convoy build the scenes when a card is drawn: both
 * register the content, set up the studio and then call Place. Place loads its models from the
 * assets, so registration has to come first.
 */
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Content;
using Cinderwake.Content.Clips;
using Cinderwake.Content.Models.Figures;
using Cinderwake.Content.Models.Vehicles;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Resources;
using Cinderwake.Engine.Scene;

namespace Cinderwake.Workbench.Gallery;

/// <summary>The enemy vehicles with riflemen on their seats, alone and in a row as the car's gunner sees them.</summary>
public sealed class VehicleGallery : IGallerySource
{
    public IEnumerable<GalleryEntry> Entries()
    {
        foreach (var path in EnemyVehicles.All)
        {
            // The card takes the last part of the path as its name. A path without a slash gives
            // -1 + 1 = 0 and is used whole.
            var name = path[(path.LastIndexOf('/') + 1)..];
            yield return new GalleryEntry("vehicles", name, c => One(c, path))
            {
                Width = 600,
                Height = 600,
                Seconds = 1,
            };
        }
        yield return new GalleryEntry("vehicles", "armoured-doors-open", c => One(c, EnemyVehicles.Armoured, "doorO"))
        {
            Width = 600,
            Height = 600,
            Seconds = 1,
        };
        yield return new GalleryEntry("vehicles", "convoy-15m", Convoy)
        {
            Width = 540,
            Height = 960,
            Seconds = 1,
        };
    }

    private static GameObject Place(string path, Vector3 at, float yaw, string? trigger = null)
    {
        var vehicle = GameObject.Instantiate(Assets.Load<GameObject>(path)!);
        vehicle.Transform.Position = at;
        vehicle.Transform.Rotation = Rotation.Euler(0, yaw, 0);
        // Each seat gets a rifleman as its child, so he follows the vehicle's position and turn,
        // and the rifle hangs from his weapon bone in the same way.
        foreach (var seat in vehicle.GetComponentsInChildren<AISpawnPointOnCar>())
        {
            var rider = GameObject.Instantiate(Assets.Load<GameObject>(EnemyPerson.Rifleman)!, seat.Transform);
            GameObject.Instantiate(
                Assets.Load<GameObject>("weapon/enemy_rifle_01")!,
                rider.Transform.Find(Bones.WeaponPath)!
            );
            rider.GetComponent<Animator>()!.SetInteger(EnemyController.State, 3);
        }
        // Only a vehicle placed with a trigger needs an Animator on its root; without one this
        // call fails on null.
        if (trigger is not null)
            vehicle.GetComponent<Animator>()!.SetTrigger(trigger);
        return vehicle;
    }

    private static void One(GalleryContext context, string path, string? trigger = null)
    {
        ContentLibrary.Register();
        Studio.Set(context.World, new Vector3(5.2f, 3.2f, 6.4f), new Vector3(0, 1.1f, 0));
        Place(path, Vector3.Zero, 200, trigger);
    }

    private static void Convoy(GalleryContext context)
    {
        ContentLibrary.Register();
        Studio.Set(context.World, new Vector3(0, 2.9f, -3), new Vector3(0, 1.2f, 15), 50);
        var x = -4.5f;
        foreach (var path in EnemyVehicles.All)
        {
            // Vehicles stand 3 apart, and those further from the middle stand further back: x =
            // -4.5 gives z = 19.5, x = -1.5 gives z = 16.5.
            Place(path, new Vector3(x, 0, 15 + MathF.Abs(x)), 180);
            x += 3f;
        }
    }
}
