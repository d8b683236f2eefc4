/*
 * Assembles the player's car and boat from code-built meshes and hangs the gameplay components on
 * them. Car and Boat follow the same path: a root with MainVehicle, a named child for the moving
 * shell, then a seat, a cover with its plate, and last an Animator. Only the shell is animated;
 * wheels, wakes, seat and cover hang from the root, so they don't tilt with it. The shell's name
 * ties the parts together, as the string given to AddBrake must match the child object that the
 * clips are to move.
 */
using System.Numerics;
using Cinderwake.Battle.Stage;
using Cinderwake.Combat;
using Cinderwake.Content.Models.Kit;
using Cinderwake.Core;
using Cinderwake.Engine.Animation;
using Cinderwake.Engine.Maths;
using Cinderwake.Engine.Physics;
using Cinderwake.Engine.Rendering;
using Cinderwake.Engine.Scene;
using static Cinderwake.Content.Models.Kit.Colors;

namespace Cinderwake.Content.Stages;

/// <summary>
/// The player's armoured car and gunboat for the chase stages: olive and cyan, a seat for the soldier at the back,
/// a steel shield before it as the cover, and an animator that dips the nose when it brakes.
/// </summary>
public static class PlayerVehicles
{
    /// <summary>
    /// Names the cover object that carries the ShelterPoint; the plate with the collider is a child
    /// of it called "01".
    /// </summary>
    public const string CarCoverName = "vehicle_car_00_yanti";
    public const string BoatCoverName = "vehicle_chuan_00_yanti";

    private static Matrix4x4 T(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    public static GameObject Car(Transform parent)
    {
        var car = GameObject.Create("vehicle_car_01", parent);
        car.AddComponent<MainVehicle>().Type = MainVehicle.MainVehicleType.Vehicle;
        // Left at the origin without rotation, because the clips key this object's pose from zero
        // and identity; its height off the ground is in the mesh instead.
        var body = GameObject.Create("body", car.Transform);
        var k = new MeshKit()
            .Box(new(1.2f, 0.42f, 2.7f), Olive, T(0, 0.9f, 0), bevel: 0.14f)
            .Box(new(1.05f, 0.4f, 0.95f), OliveDark, T(0, 1.6f, 1.25f), bevel: 0.12f, taper: 0.82f)
            .Box(new(0.85f, 0.16f, 0.03f), Cyan, T(0, 1.72f, 2.18f), bevel: 0.02f)
            .Box(new(1.15f, 0.05f, 1.3f), OliveDark, T(0, 1.35f, -1.05f), bevel: 0.03f)
            .Box(new(1.25f, 0.08f, 0.25f), Black, T(0, 0.62f, 2.8f), bevel: 0.03f)
            .Box(new(0.08f, 0.06f, 1.6f), Cyan, T(-1.2f, 1.05f, 0))
            .Box(new(0.08f, 0.06f, 1.6f), Cyan, T(1.2f, 1.05f, 0));
        Mesh(body, k, "m_player_car");
        // The height of 0.45 equals the tyre's radius, so the wheels just touch y = 0.
        foreach (var sx in new[] { -1.22f, 1.22f })
        foreach (var z in new[] { 1.7f, -1.7f })
            Wheel(car.Transform, new Vector3(sx, 0.45f, z));
        // The rear bed's top is at 1.35 + 0.05 = 1.4, which is the height of both the seat and the
        // cover. The cover stands 0.8 in front of the seat, at z -0.35 against -1.15; the boat
        // keeps the same distance.
        Seat(car.Transform, new Vector3(0, 1.4f, -1.15f));
        // CarCover returns the object it was given, which lets the ShelterPoint go on the cover
        // itself and not on its plate.
        CarCover(GameObject.Create(CarCoverName, car.Transform)).AddComponent<ShelterPoint>();
        AddBrake(car, "body");
        return car;
    }

    public static GameObject Boat(Transform parent)
    {
        var boat = GameObject.Create("vehicle_chuan_01", parent);
        boat.AddComponent<MainVehicle>().Type = MainVehicle.MainVehicleType.Boat;
        var hull = GameObject.Create("hull", boat.Transform);
        var k = new MeshKit()
            .Box(new(1.3f, 0.45f, 3.2f), Olive, T(0, 0.1f, 0), bevel: 0.2f, taper: 0.75f, taperZ: 1f)
            .Box(new(0.7f, 0.4f, 0.9f), Olive, T(0, 0.15f, 3.3f), bevel: 0.25f, taper: 0.2f)
            .Box(new(1.25f, 0.05f, 2.9f), OliveLight, T(0, 0.58f, -0.2f), bevel: 0.03f)
            .Box(new(0.9f, 0.45f, 0.8f), OliveDark, T(0, 1.05f, 1.4f), bevel: 0.12f, taper: 0.85f)
            .Box(new(0.75f, 0.16f, 0.03f), Cyan, T(0, 1.2f, 2.21f), bevel: 0.02f)
            .Box(new(1.32f, 0.05f, 3.0f), Cyan, T(0, 0.35f, -0.1f))
            .Cylinder(0.25f, 0.6f, 8, Gunmetal, T(0, 0.3f, -3.4f));
        Mesh(hull, k, "m_player_boat");
        foreach (var x in new[] { -0.8f, 0.8f })
        {
            // Parented to the boat and not to the hull, so the wakes stay level while the hull
            // rocks.
            var wake = GameObject.Create(x < 0 ? "WaterCirclesL" : "WaterCirclesR", boat.Transform);
            wake.Transform.LocalPosition = new Vector3(x, -0.2f, -3.3f);
            Mesh(
                wake,
                new MeshKit().Flat(new(0.5f, 1.6f), Hex(0xEAF6FA, 0.85f), T(0, 0.01f, -1.2f)),
                "m_player_boat_wake"
            );
        }
        Seat(boat.Transform, new Vector3(0, 0.62f, -1.3f));
        BoatCover(GameObject.Create(BoatCoverName, boat.Transform)).AddComponent<ShelterPoint>();
        AddBrake(boat, "hull");
        return boat;
    }

    /// <summary>
    /// Places and fills an object made by the caller, relative to that object's parent. It adds no
    /// ShelterPoint, so a caller other than Car has to add one if it needs it. Each call adds
    /// another plate.
    /// </summary>
    public static GameObject CarCover(GameObject cover)
    {
        cover.Transform.LocalPosition = new Vector3(0, 1.4f, -0.35f);
        Plate(cover, "m_player_car_cover");
        return cover;
    }

    public static GameObject BoatCover(GameObject cover)
    {
        cover.Transform.LocalPosition = new Vector3(0, 0.62f, -0.5f);
        Plate(cover, "m_player_boat_cover");
        return cover;
    }

    /// <summary>The soldier's shield: a steel plate with a hazard stripe and a view slit, shootable on its own.</summary>
    private static void Plate(GameObject cover, string material)
    {
        var part = GameObject.Create("01", cover.Transform);
        part.Layer = Layers.NameToLayer("Bunker");
        // Box takes half extents. The stripe and the slit are slightly deeper than the plate,
        // 0.075 and 0.08 against 0.07, so they stand out from its faces instead of being buried in
        // it.
        var k = new MeshKit()
            .Box(new(1.05f, 0.38f, 0.07f), Steel, T(0, 0.38f, 0), bevel: 0.03f)
            .Box(new(1.06f, 0.05f, 0.075f), Hazard, T(0, 0.72f, 0))
            .Box(new(0.3f, 0.03f, 0.08f), Black, T(0, 0.55f, 0));
        Mesh(part, k, material);
        var box = part.AddComponent<BoxCollider>();
        // The collider takes full sizes, so these are the plate's half extents doubled: 2.1, 0.76
        // and 0.14. Change them together with the mesh, or shots will no longer match what is
        // seen.
        box.Size = new Vector3(2.1f, 0.76f, 0.14f);
        box.Center = new Vector3(0, 0.38f, 0);
        part.AddComponent<BeShoot>();
    }

    private static void Seat(Transform vehicle, Vector3 at)
    {
        var seat = GameObject.Create("seat", vehicle);
        seat.Transform.LocalPosition = at;
        seat.AddComponent<MainSpawnPoint>();
    }

    private static void Wheel(Transform car, Vector3 at)
    {
        var wheel = GameObject.Create("lun", car);
        wheel.Transform.LocalPosition = at;
        // The quarter turn lays each cylinder along X, reaching from 0 to minus its length, and
        // the shift by half that length centres it. The hub is 0.36 long against the tyre's 0.34,
        // so it shows by 0.01 on either side and one shape serves left and right wheels.
        var k = new MeshKit()
            .Cylinder(0.45f, 0.34f, 12, Black, Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(0.17f, 0, 0))
            .Cylinder(0.25f, 0.36f, 8, OliveDark, Matrix4x4.CreateRotationZ(MathF.PI / 2) * T(0.18f, 0, 0));
        Mesh(wheel, k, "m_player_car_wheel");
        wheel.AddComponent<Wheel>();
        var spin = wheel.AddComponent<AutoRotate>();
        spin.Axsis = Vector3.UnitX;
        spin.Speed = 720f;
    }

    private static void Mesh(GameObject go, MeshKit kit, string material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = kit.Build(material);
        renderer.SharedMaterial = new Material(material);
    }

    /// <summary>
    /// Controllers by shell name, shared by all vehicles built with that name. Car and boat need
    /// separate entries because the clips address their target by name.
    /// </summary>
    private static readonly Dictionary<string, AnimatorController> s_controllers = [];

    /// <summary>"brake" dips the nose and settles; "idle" rocks gently on the move.</summary>
    private static void AddBrake(GameObject vehicle, string body)
    {
        if (!s_controllers.TryGetValue(body, out var controller))
        {
            controller = new AnimatorController("player_vehicle_" + body).Trigger("brake").Trigger("idle");
            // The first and last keys are equal and the last falls on the clip's length, so the
            // loop repeats without a jump.
            var idle = new AnimationClip("Idle") { Loop = true, Length = 0.8f };
            idle.Track(body)
                .Key(0, Quaternion.Identity, Vector3.Zero)
                .Key(0.4f, Rotation.Euler(0.5f, 0, 0.3f), new Vector3(0, 0.02f, 0))
                .Key(0.8f, Quaternion.Identity, Vector3.Zero);
            // Drops to the full dip in 0.3 and takes the other 0.7 to recover. It ends in the pose
            // in which Idle starts, so the return set by AfterEnd doesn't snap.
            var brake = new AnimationClip("Brake") { Length = 1f };
            brake
                .Track(body)
                .Key(0, Quaternion.Identity, Vector3.Zero)
                .Key(0.3f, Rotation.Euler(3f, 0, 0), new Vector3(0, -0.05f, 0))
                .Key(1f, Quaternion.Identity, Vector3.Zero);
            var layer = controller.AddLayer("Base").State("Idle", idle).State("Brake", brake);
            layer.OnTrigger("brake", "Brake").OnTrigger("idle", "Idle").AfterEnd("Brake", "Idle");
            // Stored only once its states and transitions are complete, so a later vehicle finds
            // it ready to use.
            s_controllers[body] = controller;
        }
        vehicle.AddComponent<Animator>().Controller = controller;
    }
}
